/*
 * Checks what covers a scene change: the fade image, the loading bar with its percentage and the
 * wheel, and also the Wait component, which starts a load after a pause. Tests that need the
 * overlays call TwoScenes, which registers First and Second and loads First, whose builder makes
 * them. The overlays are then reached through static references and survive the change to Second.
 * The scene registry is static too, so a test that clears it does so before registering its own
 * scenes.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Core;

public sealed class SceneOverlayTests
{
    /// <summary>
    /// The cases fit a factor of 1.15 held between 0 and 1: 0.5 gives 0.575, shown as 57% and not
    /// 58%; 0.87 gives 1.0005, cut to 1; -0.2 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.5f, 0.575f, "57%")]
    [InlineData(0.87f, 1f, "100%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    [InlineData(-0.2f, 0f, "0%")]
    public void The_bar_runs_ahead_of_the_load_and_is_full_from_about_0_87(float progress, float fill, string text)
    {
        float x = AsyncLoading.FillFor(progress);
        Assert.Equal(fill, x, 5);
        Assert.Equal(text, AsyncLoading.PercentText(x));
    }

    /// <summary>Two plain scenes, the first making the kept overlays, and a tap counter in each.</summary>
    private static void TwoScenes(StartupWorld w)
    {
        // The builder runs when its scene is loaded, not here. Each pass of the loop captures its
        // own name, so only First makes the overlays and Second has to find them kept.
        foreach (var name in new[] { "First", "Second" })
            SceneManager.Register(name, () =>
            {
                if (name == "First") StartupOverlays.EnsureCreated();
                var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
                cam.OrthographicSize = 6.4f;
                var button = new GameObject("Button");
                // The button stays at the origin with a 2 × 2 collider, so a tap at the screen
                // point of Vector3.Zero lands on it.
                button.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
                button.AddComponent<TapCounter>();
            });
        w.Host.LoadScene("First");
        w.Host.Step();
    }

    private static AsyncLoading Overlay => AsyncLoading.obj!;

    private static bool PartsShowing(AsyncLoading o)
        => new[] { o.asynCam, o.AsynTint, o.ProgressBar, o.ProgressStatus!.GameObject, o.progressBarBackimg, o.loadingTxt }.All(p => p!.ActiveSelf);

    /// <summary>
    /// Not the opposite of PartsShowing: with one part on and five off, both return false.
    /// Asserting this one therefore catches a single part left behind.
    /// </summary>
    private static bool PartsHidden(AsyncLoading o)
        => new[] { o.asynCam, o.AsynTint, o.ProgressBar, o.ProgressStatus!.GameObject, o.progressBarBackimg, o.loadingTxt }.All(p => !p!.ActiveSelf);

    [Fact]
    public void A_button_scene_change_covers_the_scene_follows_the_load_and_uncovers_on_arrival()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        Assert.True(PartsHidden(Overlay));
        Assert.False(FadeImage.Instance!.IsShowing);

        var load = SceneChange.LoadWithOverlay("Second");
        // These checks come before any frame is stepped, so the call itself must raise the cover
        // and the overlay.
        Assert.True(FadeImage.Instance.IsShowing);
        Assert.Equal("Second", AsyncLoading.levelName);
        Assert.Same(load, AsyncLoading.AsyncOperationObj);
        Assert.True(Overlay.showLoading && PartsShowing(Overlay));

        var fills = new List<float>();
        // The cap of 200 frames turns a stalled load into a failed assertion below instead of an
        // endless loop.
        while (w.Scene != "Second" && fills.Count < 200)
        {
            // the bar is set in the frame's updates, before the load moves on at the frame's end
            float progress = load.Progress;
            w.Host.Step();
            // On the arriving frame the overlay has already hidden itself, so its bar is not
            // sampled.
            if (w.Scene == "Second") break;
            float x = Overlay.ProgressBar!.Transform.LocalScale.X;
            Assert.Equal(AsyncLoading.FillFor(progress), x, 5);
            Assert.Equal(AsyncLoading.PercentText(x), Overlay.ProgressStatus!.Text);
            fills.Add(x);
        }
        Assert.Equal("Second", w.Scene);
        Assert.True(fills.Count > 10, "the bar should be seen filling");
        // Equality with the sorted copy proves the bar never ran backwards; equal neighbours are
        // allowed. The last sample must be full, so the bar is seen complete before the scene
        // changes.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Equal(1f, fills[^1]);

        // on arrival: the overlay hid itself, the kept objects are still the same ones
        Assert.False(Overlay.showLoading);
        Assert.True(PartsHidden(Overlay));
        Assert.False(FadeImage.Instance.IsShowing);
        // Arrival does not clear the reference; the finished operation stays readable.
        Assert.Same(load, AsyncLoading.AsyncOperationObj);
        Assert.Single(Objects.FindObjectsOfType<AsyncLoading>(true));
        Assert.Single(Objects.FindObjectsOfType<FadeImage>(true));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void While_the_cover_or_the_overlay_shows_taps_do_not_reach_the_scene()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        var centre = HeadlessHost.ScreenOf(Vector3.Zero, Camera.Main);
        // This first tap proves that the point hits the button, so a count that stays at 1 later
        // means the tap was blocked.
        w.Host.Tap(centre);
        Assert.Equal(1, TapCounter.Taps);

        FadeImage.Instance!.SetFade(true);
        w.Host.Tap(centre);
        Assert.Equal(1, TapCounter.Taps);

        // The cover is lifted first, so the overlay alone has to stop the next tap.
        FadeImage.Instance.SetFade(false);
        AsyncLoading.obj!.showme();
        w.Host.Tap(centre);
        Assert.Equal(1, TapCounter.Taps);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_that_leaves_the_scene_usable()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        // TwoScenes registers no MainMenu. After the failure both covers must be down again,
        // because they would keep taps from the scene the player is still in.
        var load = SceneChange.LoadWithOverlay("MainMenu");
        w.Host.RunFor(2f);
        Assert.True(load.HasFailed);
        Assert.True(w.Log.Has(LogLevel.Error, "MainMenu"));
        Assert.Equal("First", w.Scene);
        Assert.False(FadeImage.Instance!.IsShowing);
        Assert.False(Overlay.showLoading);
    }

    [Fact]
    public void An_arrival_hides_every_part_even_when_the_overlay_was_never_shown()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        // Parts are switched on directly, bypassing showme, and the load below bypasses
        // SceneChange, so the arrival itself has to do the hiding.
        foreach (var part in new[] { Overlay.AsynTint, Overlay.ProgressBar, Overlay.loadingTxt }) part!.SetActive(true);
        FadeImage.Instance!.SetFade(true);
        SceneManager.LoadScene("Second");
        w.Host.Step();
        Assert.True(PartsHidden(Overlay));
        Assert.False(FadeImage.Instance.IsShowing);
    }

    [Fact]
    public void Without_the_overlays_a_scene_change_still_loads()
    {
        using var w = new StartupWorld();
        // Neither builder makes the overlays, so the change has to work with no cover or bar to
        // show.
        SceneManager.Register("Bare", () => new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>());
        SceneManager.Register("Next", () => { });
        w.Host.LoadScene("Bare");
        SceneChange.LoadWithOverlay("Next");
        Assert.True(w.RunUntilScene("Next", 3f));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void The_wheel_fades_up_in_a_second_and_spins_seven_turns_in_five()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        var loader = Objects.FindObjectOfType<AsyncLevelLoadingAnim>(true)!;
        var wheel = loader.wheel!;
        var look = wheel.GetComponent<SpriteRenderer>()!;
        Assert.False(wheel.ActiveSelf);

        loader.SendMessage(nameof(AsyncLevelLoadingAnim.showme));
        Assert.True(wheel.ActiveSelf);
        Assert.Equal(0f, look.Color.A);
        w.Host.RunFor(1f);
        Assert.Equal(1f, look.Color.A, 3);
        w.Host.RunFor(1.5f);   // half way: 3.5 turns clockwise
        // Seven turns in five seconds are 504° a second. After 1 + 1.5 s that is 1260°, three full
        // turns and 180°.
        Assert.Equal(180f, wheel.Transform.LocalRotation, 1);
        loader.SendMessage(nameof(AsyncLevelLoadingAnim.hideme));
        Assert.False(wheel.ActiveSelf);
        // Shown again first, so that hidemeNow has a visible wheel to hide.
        loader.SendMessage(nameof(AsyncLevelLoadingAnim.showme));
        loader.hidemeNow();
        Assert.False(wheel.ActiveSelf);
    }

    [Fact]
    public void Wait_loads_the_menu_after_a_pause_with_the_plugin_loader_shown()
    {
        using var w = new StartupWorld();
        TwoScenes(w);
        SceneManager.Register(SceneNames.Menu, () => { });
        // TwoScenes makes no plug-in, so one is assembled by hand and given the overlay before the
        // Wait exists. It is kept across scenes so that mee still refers to a live object once the
        // menu arrives.
        var plugin = new GameObject("gameConfigs").AddComponent<gameConfigs>();
        plugin.AsyncLoaderObj = AsyncLoading.obj!.GameObject;
        gameConfigs.mee = plugin;
        Objects.DontDestroyOnLoad(plugin.GameObject);
        new GameObject("Wait").AddComponent<Wait>();

        // The two runs bracket the pause: nothing loads by 0.29 s, and the load is under way by
        // 0.31 s.
        w.Host.RunFor(0.29f);
        Assert.False(SceneManager.IsLoading);
        w.Host.RunFor(0.02f);
        Assert.True(SceneManager.IsLoading);
        Assert.True(Overlay.showLoading);
        Assert.True(w.RunUntilScene(SceneNames.Menu, 2f));
    }

    /// <summary>
    /// The cases give the order of fallbacks: Menu if registered, otherwise Loading, otherwise the
    /// wait stays in its own scene.
    /// </summary>
    [Theory]
    // what exists besides the scene holding the wait, and where the wait then goes
    [InlineData(SceneNames.Menu + "," + SceneNames.Loading, SceneNames.Menu)]
    [InlineData(SceneNames.Loading, SceneNames.Loading)]
    [InlineData("", "First")]
    public void Wait_towards_a_scene_that_does_not_exist_logs_an_error_and_falls_back(string others, string expected)
    {
        using var w = new StartupWorld();
        // Cleared first, so that Menu and Loading exist only where a case names them.
        SceneManager.ClearRegistry();
        // Without RemoveEmptyEntries the empty case would register a scene with an empty name.
        foreach (var name in others.Split(',', StringSplitOptions.RemoveEmptyEntries)) SceneManager.Register(name, () => { });
        TwoScenes(w);
        Wait.NextScene = "MainMenu";
        new GameObject("Wait").AddComponent<Wait>();
        w.Host.RunFor(2f);
        Assert.True(w.Log.Has(LogLevel.Error, "'MainMenu' does not exist"));
        Assert.Equal(expected, w.Scene);
        Assert.False(SceneManager.IsLoading);
    }

    [Fact]
    public void A_wait_in_the_fallback_scene_itself_does_not_load_that_scene_again()
    {
        using var w = new StartupWorld();
        SceneManager.ClearRegistry();
        // Loading is here both the waiting scene and the fallback. Loading it again would build
        // another Wait and repeat without end, so the log may name the scene only once.
        SceneManager.Register(SceneNames.Loading, () => new GameObject("Wait").AddComponent<Wait>());
        Wait.NextScene = "MainMenu";
        w.Host.LoadScene(SceneNames.Loading);
        w.Host.RunFor(3f);
        Assert.Equal(SceneNames.Loading, w.Scene);
        Assert.Single(w.Log.Lines, l => l.Text == "Scene 'Loading'");
        Assert.True(w.Log.Has(LogLevel.Error, "staying in 'Loading'"));
    }
}
