
/*
 * Covers the star bar: how points fill it, when stars appear, and how the result is saved. Most
 * tests use a star base of 980, so the fill is points x 98 / 980, a tenth of the points, capped at
 * 62. The live marks are 15, 35 and 60. Saving reads the static fill and writes one digit per
 * level into a stored string, so some tests set the fill directly instead of scoring.
 */
namespace Glintora.Game.Tests.Goals;

public class StarTests
{
    /// <summary>A level whose star base makes the fill a tenth of the points gained (98 / 980).</summary>
    private static GoalWorld TenthFill() =>
        GoalWorld.Open("score=\"900000\" moves=\"20\"", before: () => FenwaLevelParserXML.currentLevelVo.starsScoreNumber = 980);

    /// <summary>
    /// Cases sit just below and on each mark: 149 points fill 14.9 and bring no star, 150 fill 15
    /// and bring one. 5000 points would fill 500 but stop at 62.
    /// </summary>
    [Theory]
    [InlineData(new[] { 149 }, 14.9f, 0)]
    [InlineData(new[] { 150 }, 15f, 1)]
    [InlineData(new[] { 100, 100, 149 }, 34.9f, 1)]
    [InlineData(new[] { 350 }, 35f, 2)]
    [InlineData(new[] { 599 }, 59.9f, 2)]
    [InlineData(new[] { 300, 300 }, 60f, 3)]
    [InlineData(new[] { 5000 }, 62f, 3)]
    public void The_bar_fills_by_the_star_base_and_brings_each_star_once_at_its_mark(int[] gains, float fill, int stars)
    {
        using var w = TenthFill();
        foreach (int g in gains) bar.AddScore(w.Gm, g);
        Assert.Equal(fill, bar.barDisplay, 3);
        Assert.Equal(stars, bar.StarCount);
        Assert.Equal(fill, bar.bars!.Transform.LocalScale.X, 3);
        // A game manager flag stays true while its star is still to come and turns false once it
        // has appeared.
        Assert.Equal((stars < 1, stars < 2, stars < 3), (w.Gm.starOne, w.Gm.starTwo, w.Gm.starThree));
        // a star that came is not brought again: more points bring only the marks newly passed
        bar.AddScore(w.Gm, 1);
        // The expected count comes from the actual fill, so rounding at a mark cannot upset it.
        // After 149 points the extra one reaches 15 and brings the first star.
        Assert.Equal(new[] { 15f, 35f, 60f }.Count(mark => bar.barDisplay >= mark), bar.StarCount);
    }

    [Fact]
    public void Scoring_runs_through_the_bar_and_a_jump_to_full_brings_all_three_stars_in_order()
    {
        using var w = TenthFill();
        var star3 = bar.obj!.Stars[2]!;
        // The score grows by ten per unit, so 62 gives 620 points and a fill of 62, passing all
        // the marks in one step.
        w.Gm.increaseScore(62, 0, 0);
        Assert.Equal(620L, w.Gm.score);
        Assert.Equal(62f, bar.barDisplay);
        Assert.Equal(3, bar.StarCount);
        // it comes in large (0.3 s), then lands on its mark
        w.F.RunFor(0.29f);
        Assert.InRange(star3.Transform.LocalScale.X, 4.9f, 5f);
        w.F.RunFor(1.2f);
        Assert.Equal(0.75f, star3.Transform.LocalScale.X, 2);
        Assert.Equal(bar.obj.starposi[2]!.Transform.Position.X, star3.Transform.Position.X, 2);
    }

    /// <summary>
    /// With a base of 0, zero points would mean 0 / 0, which is NaN; the fill must stay 0. Any gain
    /// fills the bar to its cap of 62.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 62f)]
    public void A_level_without_a_star_base_fills_at_its_first_points_and_never_gets_a_broken_fill(int gained, float fill)
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"20\"", before: () => FenwaLevelParserXML.currentLevelVo.starsScoreNumber = 0);
        bar.AddScore(w.Gm, gained);
        Assert.Equal(fill, bar.barDisplay);
        Assert.False(float.IsNaN(bar.bars!.Transform.LocalScale.X));
        Assert.Equal(gained > 0 ? 3 : 0, bar.StarCount);
    }

    /// <summary>
    /// Saving has its own thresholds: at least one star even at a fill of 10, two above 35 (exactly
    /// 35 still saves one), and three from 60. A higher stored digit wins, and a stored character
    /// that is no digit gives way to the new value.
    /// </summary>
    [Theory]
    [InlineData(10f, '0', '1')]
    [InlineData(35f, '0', '1')]
    [InlineData(35.01f, '0', '2')]
    [InlineData(59.9f, '0', '2')]
    [InlineData(60f, '0', '3')]
    [InlineData(62f, '2', '3')]
    [InlineData(20f, '2', '2')]
    [InlineData(50f, '3', '3')]
    [InlineData(40f, 'x', '2')]
    public void Saved_stars_follow_the_fill_and_never_go_down(float fill, char stored, char saved)
    {
        using var w = TenthFill();
        // Level 2 owns the middle character; its neighbours must come through unchanged.
        Prefs.SetString(StoreManager.levelstarsStr, "1" + stored + "3");
        bar.barDisplay = fill;
        bar.SaveLevelStars(2);
        Assert.Equal("1" + saved + "3", Prefs.GetString(StoreManager.levelstarsStr));
    }

    [Fact]
    public void A_stars_string_shorter_than_the_level_is_padded_not_broken()
    {
        using var w = TenthFill();
        Prefs.SetString(StoreManager.levelstarsStr, "3");
        bar.barDisplay = 36f;
        // Level 4 needs four characters: "3" is padded with zeros for levels 2 and 3, then 36
        // saves two stars, giving "3002".
        bar.SaveLevelStars(4);
        Assert.Equal("3002", Prefs.GetString(StoreManager.levelstarsStr));
    }

    [Theory]
    [InlineData(false, "0300")]
    [InlineData(true, "0000")]
    public void A_won_level_saves_its_stars_except_in_the_daily_challenge(bool challenge, string stars)
    {
        using var w = GoalWorld.Open("score=\"\" moves=\"1\"", level: 2, before: () =>
        {
            Prefs.SetString(StoreManager.levelstarsStr, "0000");
            LController.ChallengeMode = challenge;
        });
        // Ten points are enough for three stars on this level, which shows as the second digit in
        // "0300"; a daily challenge leaves the string as it was.
        bar.AddScore(w.Gm, 10);
        Assert.NotNull(w.RunToResult());
        Assert.Equal(stars, w.Loaded[0].stars);
    }
}
