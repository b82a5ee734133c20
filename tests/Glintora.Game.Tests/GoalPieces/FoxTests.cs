/*
 * Loads an animal-rescue level and checks which of the fox's four pose objects is active as it is
 * hit, recovers and falls. RescueLevel builds and settles the board, the tests then hit the fox
 * directly or by destroying cells, and Showing turns the active poses into one string to compare.
 * Part of the state is static (FoxAnimss.mee, its flags and isanimalRescueGame), so it is read
 * only after a fixture has loaded the level.
 */
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.GoalPieces;

public class FoxTests
{
    /// <summary>An animal-rescue level (the 9 that leads the top row) with a target for every colour.</summary>
    private static BoardFixture RescueLevel()
    {
        string rows = Row("900000") + string.Concat(Enumerable.Range(0, 5).Select(_ => Row("000000")));
        string xml = OneLevel("activeObj=\"5\" bid=\"b1\" score=\"\" moves=\"20\" collecttarget=\"5_5_5_5_5\"", rows);
        var f = BoardFixture.FromLevelXml(xml, 1);
        Assert.NotNull(f.RunUntilSettled(10f));
        return f;
    }

    /// <summary>
    /// Joins the names of the active poses with commas, so matching a single name also proves that
    /// the other three are hidden.
    /// </summary>
    private static string Showing(GameManager gm)
        => string.Join(",", new[] { gm.FoxIdel, gm.FoxHit, gm.FoxAngry, gm.FoxFallDown }.Where(p => p!.ActiveSelf).Select(p => p!.Name));

    [Fact]
    public void A_rescue_level_shows_the_fox_at_ease_with_full_health()
    {
        using var f = RescueLevel();
        Assert.True(FenwaLevelParserXML.isanimalRescueGame);
        Assert.True(f.Gm.FoxThings!.ActiveSelf);
        Assert.Equal("FoxIdel", Showing(f.Gm));
        Assert.Same(FoxAnimss.mee, f.Gm.Fox!.GetComponent<FoxAnimss>());
    }

    [Fact]
    public void A_hit_shows_the_hit_then_the_angry_then_the_idle_face_and_a_second_hit_starts_over()
    {
        using var f = RescueLevel();
        var fox = FoxAnimss.mee!;
        fox.foxHitAnim();
        Assert.Equal("FoxHit", Showing(f.Gm));
        f.RunFor(0.3f);
        fox.foxHitAnim();
        // This ends 0.6 s after the first hit but 0.3 s after the second. The hit face must still
        // show, so its time runs from the latest hit; 0.25 s later it has given way to the angry
        // one.
        f.RunFor(0.3f);
        Assert.Equal("FoxHit", Showing(f.Gm));
        f.RunFor(0.25f);
        Assert.Equal("FoxAngry", Showing(f.Gm));
        f.RunFor(0.5f);
        Assert.Equal("FoxIdel", Showing(f.Gm));
        // The fall comes while the hit sequence is still running. The 1.5 s wait outlasts that
        // sequence, so a leftover step would bring back the angry or idle face.
        fox.foxHitAnim();
        fox.showFoxFallAnim();
        f.RunFor(1.5f);
        Assert.Equal("FoxFallDown", Showing(f.Gm));
    }

    [Fact]
    public void Each_collected_piece_hits_the_fox_and_at_no_health_it_falls_and_the_rescue_is_over()
    {
        using var f = RescueLevel();
        var bar = GameObject.Find("fh")!;
        var text = f.Gm.Fox_txt_health!.GetComponent<TextMesh>()!;
        f.Cell(0, 0).destroyBox();
        Assert.Equal(0.99f, bar.Transform.LocalScale.X, 3);
        Assert.Equal("99%", text.Text);
        Assert.Equal("FoxHit", Showing(f.Gm));
        Assert.True(FoxAnimss.PlayHittingAnim);
        Assert.True(FenwaLevelParserXML.isanimalRescueGame);

        // Health is carried by the bar's X scale, and one piece takes 0.01 off it. Shrinking the
        // bar to 0.01 makes the next piece the last, without destroying 99 more.
        bar.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 1f, 1f);
        f.Cell(1, 0).destroyBox();
        Assert.Equal("0%", text.Text);
        Assert.Equal("FoxFallDown", Showing(f.Gm));
        Assert.True(FoxAnimss.StopAnimating);
        Assert.False(FenwaLevelParserXML.isanimalRescueGame);
        f.RunFor(1.5f);
        Assert.Equal("FoxFallDown", Showing(f.Gm));
        // hits after the fall change nothing
        FoxAnimss.mee!.foxHitAnim();
        Assert.Equal("FoxFallDown", Showing(f.Gm));
    }
}
