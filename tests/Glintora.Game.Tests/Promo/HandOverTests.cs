/*
 * Checks when the boot scene hands over to the menu and that it does so only once. The menu can
 * load after the load time, when the advert's picture fails, when the advert's close button is
 * tapped, or by force once ForcedHandOverSeconds have passed. MenuLoads counts the loads, and the
 * forced path is recognised by its log line, so a test can tell which path was taken.
 * Configurations come from a LoopbackServer or from the "allcommon" resource, which is set before
 * Boot; StepUntil is used where a real socket has to answer.
 */
using System.Numerics;
using static Glintora.Testing.LoopbackServer;

namespace Glintora.Game.Tests.Promo;

public class HandOverTests
{
    /// <summary>
    /// ForcedLines compares the whole text, so this must match the logged line character for
    /// character.
    /// </summary>
    private const string Forced = "-- Loading next scene forcefully";

    private static int ForcedLines(PluginWorld w) => w.Log.Lines.Count(l => l.Text == Forced);

    [Fact]
    public void An_answer_that_comes_after_the_forced_hand_over_is_applied_but_loads_nothing_more()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        using var gate = new ManualResetEventSlim();
        // The reply is held back until the test opens the gate, which puts it after the forced
        // load for certain. The 20 seconds only keep the handler from waiting forever if the test
        // stops early.
        server.On("/a.xml", _ => { gate.Wait(TimeSpan.FromSeconds(20)); return Reply.Text(ConfigXml.Marked(6f)); });
        // The 30 second timeout outlasts the forced hand-over, so the request is still pending
        // when the gate opens.
        var plugin = w.Boot(server.Url("/a.xml"), timeoutSeconds: 30f);
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds - 0.1f);
        Assert.Equal(0, w.MenuLoads);
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, 2f));
        Assert.Equal(1, ForcedLines(w));

        gate.Set();
        Assert.True(w.StepUntil(() => plugin.ParsedSource != null));
        Assert.Equal("address", plugin.ParsedSource);
        // The served document was marked with 6, so this value shows that the late answer was
        // applied and not just received.
        Assert.Equal(6f, gameConfigs.LcAdDelay);
        w.Host.RunFor(3f);
        Assert.Equal(1, w.MenuLoads);
        Assert.Equal(gameConfigs.MenuSceneName, w.Scene);
    }

    [Fact]
    public void With_both_addresses_hanging_the_menu_loads_once_at_ten_seconds_and_the_built_in_copy_follows()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        // Replies delayed by 60 seconds cannot beat a timeout of 1.5 seconds, so both addresses
        // fail and the built-in copy is parsed.
        server.On("/a.xml", Reply.Text(ConfigXml.Marked(6f)) with { DelayMs = 60_000 });
        server.On("/b.xml", Reply.Text(ConfigXml.Marked(6f)) with { DelayMs = 60_000 });
        var plugin = w.Boot(server.Url("/a.xml"), server.Url("/b.xml"), timeoutSeconds: 1.5f);
        Assert.True(w.StepUntil(() => plugin.ParsedSource != null, 20));
        Assert.Equal("built-in", plugin.ParsedSource);
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, gameConfigs.ForcedHandOverSeconds + 1f));
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds + 1f);
        Assert.Equal(1, w.MenuLoads);
        // The menu may load through the parsed built-in copy or by force, so the forced line may
        // be missing but must not appear twice.
        Assert.True(ForcedLines(w) <= 1);
    }

    [Fact]
    public void The_forced_hand_over_counts_real_seconds_even_with_the_clock_stopped()
    {
        using var w = new PluginWorld();
        // With no readable configuration nothing else starts the menu, which leaves the forced
        // hand-over as the only path.
        Resources.Add("allcommon", "not a configuration");
        w.Boot();
        // A countdown in scaled game time would stand still from here on and the menu would never
        // load.
        Time.timeScale = 0f;
        // the scene load itself takes real time too
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds + 1.5f);
        Time.timeScale = 1f;
        Assert.Equal(1, w.MenuLoads);
        Assert.Equal(1, ForcedLines(w));
        Assert.True(w.Logged(LogLevel.Error, "no configuration could be read"));
    }

    [Fact]
    public void Without_a_menu_scene_the_boot_scene_stays_and_names_the_missing_scene()
    {
        using var w = new PluginWorld(withMenu: false);
        w.Boot();
        // LoadedNextScene turns true although no menu exists: it marks that the hand-over was
        // made, not that a scene was loaded.
        Assert.True(w.Host.RunUntil(() => gameConfigs.LoadedNextScene, gameConfigs.ForcedHandOverSeconds + 1f));
        w.Host.RunFor(1f);
        Assert.Equal(SceneNames.Loading, w.Scene);
        Assert.True(w.Logged(LogLevel.Error, "there is no scene 'Menu'"));
    }

    // ---- the menu advert's paths ----

    private static string Advert(string st, string img) => ConfigXml.Doc(
        mpad: $"<mpad need=\"true\" img1=\"{img}\" img2=\"\" linkto=\"https://example.com/game\" />",
        g1: $"<g1 st=\"{st}_0_0\" />");

    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    [InlineData("yes")]
    public void An_advert_switch_other_than_one_loads_the_menu_after_the_load_time(string sw)
    {
        using var w = new PluginWorld();
        // The switch is the part of st before the first underscore, as in "2_0_0". The picture
        // address is usable, so the switch alone keeps the advert from being fetched.
        Resources.Add("allcommon", Advert(sw, "https://example.com/ad.png"));
        w.Boot();
        w.Host.RunFor(ImageLoader.DefaultMenuLevelLoadTime - 0.05f);
        Assert.False(gameConfigs.LoadedNextScene);
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, 2f));
        Assert.Equal(0, Http.ActiveCount);
    }

    [Fact]
    public void Switch_one_with_an_address_of_two_characters_leaves_only_the_forced_hand_over()
    {
        using var w = new PluginWorld();
        // "01" counts as one, so the menu waits for the advert, but "ab" is too short to be
        // fetched. Neither a picture nor a failure follows, and the ordinary load time does not
        // apply.
        Resources.Add("allcommon", Advert("01", "ab"));
        w.Boot();
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds - 0.2f);
        Assert.False(gameConfigs.LoadedNextScene);
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, 1f));
        Assert.Equal(1, ForcedLines(w));
    }

    [Fact]
    public void A_failing_advert_picture_loads_the_menu_at_once()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/ad.png", Reply.Text("not a picture"));
        Resources.Add("allcommon", Advert("1", server.Url("/ad.png")));
        w.Boot();
        Assert.True(w.StepUntil(() => gameConfigs.LoadedNextScene));
        // The clock is still short of the ordinary load time, so the failure itself must have
        // started the menu.
        Assert.True(Time.time < ImageLoader.DefaultMenuLevelLoadTime);
        Assert.True(w.Logged(LogLevel.Warning, "menu advert picture is refused"));
        Assert.Null(ImageLoader.mee!.menuImg);
    }

    private static readonly byte[] Png = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0 };

    [Fact]
    public void A_shown_advert_holds_the_menu_until_its_close_button_is_tapped()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/ad.png", new Reply(200, Png));
        ImageDecoding.Decoder = (_, _) => new ImageData(40, 60);
        Resources.Add("allcommon", Advert("1", server.Url("/ad.png")));
        w.Boot();
        var loader = ImageLoader.mee!;
        Assert.True(w.StepUntil(() => loader.menuImg != null));
        Assert.Equal(new Vector3(0f, 0f, 11f), loader.menuImg!.Transform.Position);
        // The 1.5 seconds of slack allow for the time already spent on fetching the picture, so
        // the forced hand-over is not yet due.
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds - 1.5f);
        Assert.False(gameConfigs.LoadedNextScene);

        var close = ImageLoader.CloseButtonRect(Screen.Width, leftSide: false);
        // The button's rectangle is measured from the top of the screen and a tap from the bottom,
        // so y is turned over: at a width of 1080 the centre lies at 10 + 36 = 46, and the tap
        // goes to the screen height minus 46.
        w.Host.Tap(new Vector2(close.Center.X, Screen.Height - close.Center.Y));
        Assert.True(gameConfigs.LoadedNextScene);
        Assert.False(loader.Enabled);
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, 2f));
        // These two seconds pass the moment at which the forced hand-over would have come, so the
        // checks below show that the tap has called it off.
        w.Host.RunFor(2f);
        Assert.Equal(1, w.MenuLoads);
        Assert.Equal(0, ForcedLines(w));
    }

    /// <summary>
    /// Side and x scale with the width: 72 and 990 at 1080 become 48 and 660 at 720, while the top
    /// margin stays 10. The box starts 90 from the chosen edge at 1080, which leaves 18 free on its
    /// right when it sits in the right corner.
    /// </summary>
    [Theory]
    [InlineData(1080, false, 990, 72)]
    [InlineData(1080, true, 90, 72)]
    [InlineData(720, false, 660, 48)]
    public void The_close_button_sits_in_a_top_corner(int width, bool left, int x, int side)
        => Assert.Equal(new RectF(x, 10, side, side), ImageLoader.CloseButtonRect(width, left));

    /// <summary>
    /// A load progress of 0.87 already fills the bar, so 0.5 shows as 57%, about 0.5 / 0.87.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "57%")]
    [InlineData(0.87f, "100%")]
    [InlineData(0f, "0%")]
    public void The_bar_follows_the_menu_load(float progress, string text)
        => Assert.Equal(text, AsyncLoading.PercentText(ImageLoader.FillFor(progress)));
}
