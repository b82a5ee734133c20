/*
 * Checks what happens when the board settles after a combo: ComboPopUp picks a praise banner from
 * the count, the praise and combo-end sounds play, and the count returns to zero. Settle sets the
 * count and raises the stabilize event, after which the tests look for live banners and count
 * played sounds. Some tests start displayCombo directly to pass a count without a settle. The
 * static colour-bomb flag changes the choice for a short combo, and a settle that uses it clears
 * it.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Effects;

public sealed class ComboPraiseTests
{
    /// <summary>A board whose four praise banners are test templates "praise0".."praise3".</summary>
    private static BoardFixture Board(int banners = 4) => EffectsBoard.Build(configure: gm =>
    {
        // Each template carries its slot number in its name, so a live copy tells which slot was
        // chosen.
        var combo = gm.GetComponent<VisualManager>()!.comboTxtObject!.GetComponent<ComboPopUp>()!;
        combo.skin = Enumerable.Range(0, banners).Select(i => EffectProbe.Template("praise" + i)).ToArray();
    });

    /// <summary>
    /// Returns one entry per live copy, so a banner shown twice is caught by Assert.Single. It
    /// searches all four names even when fewer templates were set.
    /// </summary>
    private static string[] Banners() => Enumerable.Range(0, 4).SelectMany(i => EffectProbe.Live("praise" + i)).Select(p => p.kind).ToArray();

    private static void Settle(BoardFixture f, int combo)
    {
        // The count must be in place before the event, since settling reads it and then resets it.
        f.Gm.currentCombo = combo;
        QorvRelay.onBoardStabilize();
        f.Step(4);   // the praise sound starts 1000 samples later
    }

    /// <summary>
    /// The rows sit on the borders between cases: praise sounds from 3, a banner appears from 4,
    /// and the combo-end sound changes at 6 and again by 9. Count 6 has sounds but no banner, and
    /// the random pick leaves out slot 0.
    /// </summary>
    public static TheoryData<int, string?, string?> Combos => new()
    {
        // combo steps at the settle, banner shown, combo-end sound
        { 2, null, null },
        { 3, null, null },
        { 4, "praise0", "comboLowFx" },
        { 5, "praise3", "comboLowFx" },
        { 6, null, "comboMidFx" },
        { 7, "random", "comboMidFx" },
        { 9, "random", "comboHighFx" },
    };

    [Theory]
    [MemberData(nameof(Combos))]
    public void A_settle_after_a_long_combo_shows_the_praise_and_sounds_the_combo_end(int combo, string? banner, string? sound)
    {
        using var f = Board();
        Settle(f, combo);
        var shown = Banners();
        if (banner == null) Assert.Empty(shown);
        else if (banner == "random") Assert.Contains(Assert.Single(shown), new[] { "praise1", "praise2", "praise3" });
        else Assert.Equal(banner, Assert.Single(shown));

        Assert.Equal(combo >= 3 ? 1 : 0, EffectsBoard.Plays(f, "praise"));
        foreach (var s in new[] { "comboLowFx", "comboMidFx", "comboHighFx" })
            Assert.Equal(s == sound ? 1 : 0, EffectsBoard.Plays(f, s));
        // The settle uses up the count, so the next combo starts from zero.
        Assert.Equal(0, f.Gm.currentCombo);
    }

    [Fact]
    public void A_banner_grows_flies_up_and_is_gone_three_seconds_after_it_appeared()
    {
        using var f = Board();
        Settle(f, 4);
        var banner = Assert.Single(EffectProbe.Live("praise0"));
        Assert.Equal(ComboPopUp.BannerPosition, banner.Transform.Position);
        f.RunFor(0.5f);
        Assert.Equal(2.4f, banner.Transform.LocalScale.X, 3);
        Assert.Equal(3.7f, banner.Transform.LocalScale.Y, 3);
        f.RunFor(1.0f);
        Assert.Equal(9f, banner.Transform.Position.Y, 3);
        // 0.5 + 1 + 1.5 s complete the three seconds; by then the banner is destroyed and the
        // script no longer holds it.
        f.RunFor(1.5f);
        Assert.True(banner.GameObject.IsDestroyed);
        Assert.Null(f.Gm.comboScript!.comboObj);
    }

    [Fact]
    public void After_a_colour_bomb_combination_the_next_short_combo_earns_the_second_banner_once()
    {
        using var f = Board();
        ComboPopUp.IsColorBombUsed = true;
        Settle(f, 8);                           // a long combo picks at random and leaves the flag
        Assert.True(ComboPopUp.IsColorBombUsed);
        // Lets the random banner from the long combo disappear, so that the next check sees just
        // the new one.
        f.RunFor(3f);
        // A count of 3 shows no banner by itself. The flag adds slot 1 and is cleared, so the same
        // count further down shows nothing again.
        Settle(f, 3);
        Assert.Equal("praise1", Assert.Single(Banners()));
        Assert.False(ComboPopUp.IsColorBombUsed);
        f.RunFor(3f);
        Settle(f, 3);
        Assert.Empty(Banners());
    }

    [Fact]
    public void Ending_from_the_offer_praises_with_the_second_banner_only_after_a_colour_bomb()
    {
        using var f = Board();
        var combo = f.Gm.comboScript!;
        // The routine is started by name with a count of 1, too short for a banner of its own,
        // although the praise sound still plays.
        combo.StartCoroutine(nameof(ComboPopUp.displayCombo), 1);
        f.Step(4);
        Assert.Empty(Banners());
        Assert.Equal(1, EffectsBoard.Plays(f, "praise"));

        ComboPopUp.IsColorBombUsed = true;
        combo.StartCoroutine(nameof(ComboPopUp.displayCombo), 1);
        f.Step();
        Assert.Equal("praise1", Assert.Single(Banners()));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 3)]
    public void The_level_scene_praises_in_its_own_words(int combo, int banner)
    {
        // Built without test templates, so the scene's own banners are used and recognised by
        // their words.
        using var f = EffectsBoard.Build();
        Settle(f, combo);
        var shown = Objects.FindObjectsOfType<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && InGamePraise.Words.Contains(t.Text));
        Assert.Equal(InGamePraise.Words[banner], Assert.Single(shown).Text);
    }

    [Fact]
    public void A_missing_banner_template_shows_nothing_but_the_praise_still_sounds()
    {
        using var f = Board(banners: 2);
        // A count of 5 asks for slot 3, which lies past the end of a two-entry array. The missing
        // slot must be skipped without an error.
        Settle(f, 5);
        Assert.Empty(Banners());
        Assert.Equal(1, EffectsBoard.Plays(f, "praise"));
    }

    [Fact]
    public void A_new_praise_replaces_the_banner_still_held()
    {
        using var f = Board();
        var combo = f.Gm.comboScript!;
        combo.StartCoroutine(nameof(ComboPopUp.displayCombo), 4);
        combo.StopCoroutine(nameof(ComboPopUp.displayCombo));   // stopped before it let go of its banner
        // The banner is already live although no step has run: starting the routine carries it as
        // far as its first wait.
        var first = Assert.Single(EffectProbe.Live("praise0"));
        combo.StartCoroutine(nameof(ComboPopUp.displayCombo), 5);
        f.Step();
        // The second run destroys the held banner before showing its own, so two praises do not
        // overlap.
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal("praise3", Assert.Single(Banners()));
    }
}
