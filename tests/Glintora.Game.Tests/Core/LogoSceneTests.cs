
/*
 * Runs the start-up scenes on a headless host and checks the logo's walk, box drop, sound and
 * shadow, then the hand-over through Loading to the menu. Each test owns a StartupWorld, puts
 * preferences or hooks in place before loading a scene, and then advances time by Step, RunFor or
 * RunUntil. The times asserted are therefore those of the host's clock, and the order of the steps
 * matters: a look too early or too late sees another phase of the animation.
 */
namespace Glintora.Game.Tests.Core;

public sealed class LogoSceneTests
{
    /// <summary>
    /// Searches again at each read, so read it only once the logo scene is loaded; a test that
    /// outlasts the scene keeps the result in a local.
    /// </summary>
    private static KelzuLogoAnim Logo => Objects.FindObjectOfType<KelzuLogoAnim>()!;

    [Fact]
    public void The_walk_ends_by_its_animation_event_the_box_drops_and_Loading_follows()
    {
        using var w = new StartupWorld();
        w.Host.LoadScene(GameBoot.FirstScene);
        var logo = Logo;
        var box = logo.KelzuBox!;
        w.Host.Step();
        Assert.False(box.ActiveSelf);

        Assert.True(w.Host.RunUntil(() => logo.WalkHasEnded, 5f));
        float walkEnded = Time.time;
        // Precision 1 rounds both values to one decimal, which leaves room for the walk ending on
        // a whole frame slightly after the clip's time.
        Assert.Equal(LogoClips.WalkEndSeconds, walkEnded, 1);
        Assert.True(box.ActiveSelf);
        Assert.Equal(0, logo.anim!.GetInteger(KelzuLogoAnim.CountParameter));
        // The animator gets one frame to act on the count of 0 before its state is read.
        w.Host.Step();
        Assert.Equal(LogoClips.IdleState, logo.anim.CurrentStateName);

        // The extra 0.01 s carries the run just past the drop, so Y is read at rest. Loading must
        // not have begun yet, so the load delay has to stay longer than the drop.
        w.Host.RunFor(KelzuLogoAnim.BoxDropSeconds + 0.01f);
        Assert.Equal(KelzuLogoAnim.BoxY, box.Transform.Position.Y, 3);
        Assert.False(SceneManager.IsLoading);

        Assert.True(w.Host.RunUntil(() => SceneManager.IsLoading, 1f));
        // The delay counts from the end of the walk, not from the landing of the box.
        Assert.Equal(walkEnded + KelzuLogoAnim.LoadDelaySeconds, Time.time, 1);
        Assert.True(w.RunUntilScene(SceneNames.Loading, 2f));
        // No watchdog warning means the animation event itself ended the walk.
        Assert.False(w.Log.Has(LogLevel.Warning, "did not end its walk"));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Without_the_animation_event_the_watchdog_still_moves_on_to_Loading()
    {
        using var w = new StartupWorld();
        // Set before the load so that it is in place when the logo is made; with its animator
        // disabled, the clip can't reach the event that ends the walk.
        LogoScene.BeforeWake = logo => logo.GetComponent<Animator>()!.Enabled = false;
        w.Host.LoadScene(GameBoot.FirstScene);
        var kelzu = Logo;
        // Stops 0.05 s short of the limit, to show that the watchdog does not cut in early.
        w.Host.RunFor(kelzu.WatchdogSeconds - 0.05f);
        Assert.False(kelzu.WalkHasEnded);

        Assert.True(w.RunUntilScene(SceneNames.Loading, 3f));
        Assert.True(w.Log.Has(LogLevel.Warning, "did not end its walk"));
        Assert.False(w.Errors, w.ErrorText);
    }

    /// <summary>
    /// An unset key counts as music on, so null expects one play just as 1 does, while 0 expects
    /// none and a set mute flag.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_logo_sound_follows_the_music_switch(int? musicKey, int plays)
    {
        using var w = new StartupWorld();
        if (musicKey is { } m) Prefs.SetInt("mkey", m);
        Prefs.SetInt("skey", 0);   // the effects switch has no say
        w.Host.LoadScene(GameBoot.FirstScene);
        w.Host.Step();
        Assert.Equal(plays, w.Host.Audio.Plays.Count(p => p.Clip == LogoScene.LogoSoundName));
        Assert.Equal(plays == 0, Logo.ismutemusic);
        Assert.True(w.RunUntilScene(SceneNames.Loading, 6f));
    }

    [Fact]
    public void The_shadow_slides_under_the_gem_after_a_short_pause()
    {
        using var w = new StartupWorld();
        w.Host.LoadScene(GameBoot.FirstScene);
        var shadow = Logo.Shadow!;
        // At 0.6 s the shadow has not moved. At 2.6 s it need not have arrived, only have covered
        // at least three quarters of the way from its start towards zero.
        w.Host.RunFor(0.6f);
        Assert.Equal(LogoScene.ShadowStartX, shadow.Transform.Position.X, 3);
        w.Host.RunFor(2f);
        Assert.InRange(shadow.Transform.Position.X, KelzuLogoAnim.ShadowX, LogoScene.ShadowStartX * 0.25f);
    }

    [Fact]
    public void The_gem_stands_over_the_middle_of_the_name_plate_once_the_plate_has_landed()
    {
        using var w = new StartupWorld();
        w.Host.LoadScene(GameBoot.FirstScene);
        var logo = Logo;
        Assert.True(w.Host.RunUntil(() => logo.WalkHasEnded, 5f));
        w.Host.RunFor(KelzuLogoAnim.BoxDropSeconds + 0.01f);
        // The gem is a child of the shadow, so it is compared by its world position after the
        // slide. The float 0.1f is a tolerance, unlike the whole-number precisions used elsewhere.
        var gem = logo.Shadow!.Transform.Find("Gem")!;
        // a tenth of a unit is seven pixels of the 720-pixel width
        Assert.Equal(logo.KelzuBox!.Transform.Position.X, gem.Position.X, 0.1f);
    }

    [Fact]
    public void The_kept_overlays_are_made_once_and_outlive_the_logo()
    {
        using var w = new StartupWorld();
        w.Host.LoadScene(GameBoot.FirstScene);
        Assert.True(w.RunUntilScene(SceneNames.Loading, 6f));
        // Loading the logo scene a second time gives its set-up the chance to make duplicates,
        // which Assert.Single would catch, inactive ones included.
        SceneManager.LoadNow(GameBoot.FirstScene);
        w.Host.Step();
        Assert.Single(Objects.FindObjectsOfType<FadeImage>(true));
        Assert.Single(Objects.FindObjectsOfType<AsyncLoading>(true));
        Assert.Single(Objects.FindObjectsOfType<AsyncLevelLoadingAnim>(true));
        Assert.True(FadeImage.Instance.IsAlive() && AsyncLoading.obj.IsAlive());
    }

    [Fact]
    public void Loading_hands_over_to_the_menu_once_with_the_loading_bar()
    {
        using var w = new StartupWorld();
        Prefs.SetInt(StoreManager.levelsUnlockedStr, 3);
        w.Host.LoadScene(SceneNames.Loading);
        Assert.True(w.Host.RunUntil(() => AsyncLoading.obj!.showLoading, gameConfigs.ForcedHandOverSeconds + 1f));
        Assert.Equal(SceneNames.Menu, AsyncLoading.levelName);
        // the reader runs from here on, so the map can read the level count
        Assert.True(FenwaLevelParserXML.mee.IsAlive());

        // Counting starts only after Loading is up. The event is static, so the finally block must
        // unsubscribe or the handler would outlive this test.
        int menus = 0;
        SceneManager.SceneLoaded += Count;
        try
        {
            Assert.True(w.RunUntilScene(SceneNames.Menu, 2f));
            // past the plug-in's forced hand-over too: still one menu
            w.Host.RunFor(gameConfigs.ForcedHandOverSeconds);
        }
        finally { SceneManager.SceneLoaded -= Count; }
        Assert.Equal(1, menus);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.False(AsyncLoading.obj!.showLoading);
        Assert.False(w.Errors, w.ErrorText);

        void Count(string scene)
        {
            if (scene == SceneNames.Menu) menus++;
        }
    }
}
