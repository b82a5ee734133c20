/*
 * Boots the game's real scene registry on a headless host and checks the hand-over from the
 * plug-in to the menu, along with the objects the loading scene leaves behind. The registry is
 * static, so it is cleared and filled again before a scene is loaded. One test goes through the
 * first scene, while the others start at the loading scene through OpenLoading.
 */
namespace Glintora.Game.Tests.Promo;

public class BootChainTests
{
    /// <summary>The game's own scenes, with "Loading" open and started.</summary>
    private static void OpenLoading(HeadlessHost host)
    {
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        host.LoadScene(SceneNames.Loading);
        host.Step();
    }

    [Fact]
    public void The_game_boots_through_the_plug_in_to_the_menu_on_the_built_in_configuration_with_no_request()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        int requests = 0;
        // Each request is counted and answered with 404, so a stray one is seen in the count and
        // brings no content. The counter is updated atomically in case the responder runs on
        // another thread.
        Http.Responder = _ => { Interlocked.Increment(ref requests); return HttpFakeResponse.Status(404); };
        host.LoadScene(GameBoot.FirstScene);
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == SceneNames.Menu, 20f));
        Assert.Equal("built-in", gameConfigs.mee!.ParsedSource);
        // One log line for the menu means that it was loaded once; the same check after the
        // plug-in's page shows that the page did not load it again.
        Assert.Single(log.Texts, t => t == "Scene 'Menu'");

        // the menu runs the plug-in's page for the current level; the desktop's page does nothing more
        FenwaLevelParserXML.currentLevel = 3;
        // The extra 0.1 seconds carry the run just past the moment the menu calls the plug-in's
        // page, which then takes over level 3.
        host.RunFor(Menu.PluginPageSeconds + 0.1f);
        Assert.Equal(3, gameConfigs.currentLevelNumberU5);
        Assert.Equal(0, Volatile.Read(ref requests));
        Assert.Single(log.Texts, t => t == "Scene 'Menu'");
        log.AssertNoErrors();
    }

    [Fact]
    public void The_exit_page_carries_the_plug_ins_picture_seen_by_its_own_camera()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        OpenLoading(host);
        var page = ExitPage.Obj!;
        Assert.Same(ExitPageImage.obj!.GameObject, page.ExitImg);
        Assert.True(page.ExitImg!.Transform.IsChildOf(page.newExitBG!.Transform));
        // Passing true includes inactive children, so parts that are still hidden are checked for
        // the overlay layer too.
        Assert.All(page.ExitImg.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(StartupOverlays.OverlayLayer, r.GameObject.Layer));
    }

    [Fact]
    public void A_granted_unlimited_lives_flag_is_taken_by_the_menu_once()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        OpenLoading(host);
        // The flag is raised before the menu exists; the menu must find it, and clearing it is
        // what keeps the grant from being taken twice.
        GameConfigs2015.mee!.GotUnlimitedLives = true;
        Assert.True(host.RunUntil(() => Menu.obj != null, 5f));
        host.Step();
        Assert.False(GameConfigs2015.mee.GotUnlimitedLives);
    }
}
