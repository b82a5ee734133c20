namespace Glintora.Game.Tests.Promo;

public class PluginButtonTests
{
    private static void Tap(string name) => ButtonRouter.Route(new GameObject(name));

    [Fact]
    public void The_update_button_cannot_open_a_store_page_on_the_desktop_and_cancel_hides_the_prompt()
    {
        using var w = new PluginWorld();
        w.Boot();
        PluginButtons.AddRoutes();
        var prompt = new GameObject(PluginButtons.UpdatePopup);
        Tap(PluginButtons.UpdateBT);
        Assert.Empty(Application.OpenedUrls);
        Assert.Equal(PluginLinks.NotAvailable, Overlay.CurrentToast);
        Tap(PluginButtons.CancelBT);
        Assert.False(prompt.ActiveSelf);
    }

    [Fact]
    public void The_promo_button_opens_the_prompt_and_the_free_game_banner_opens_its_web_link()
    {
        using var w = new PluginWorld();
        Resources.Add("allcommon", ConfigXml.Doc(more: "<DownLoadFreegame FreegameImg=\"\" FreegameLink=\"https://example.com/free\" />"));
        w.Boot();
        PluginButtons.AddRoutes();
        Tap(PluginButtons.PromoBT);
        Assert.True(Overlay.IsDialogOpen);
        Tap(PluginButtons.DownloadFreeGame);
        Assert.Equal(new[] { "https://example.com/free" }, Application.OpenedUrls);
    }

    [Fact]
    public void A_claim_with_nothing_installing_tells_the_player_and_opens_nothing()
    {
        using var w = new PluginWorld();
        w.Boot();
        PluginButtons.AddRoutes();
        Tap(PluginButtons.FreeLivesClaim);
        w.Host.RunFor(1.5f);
        Assert.Equal("Install Game to claim Lives.", Overlay.CurrentToast);
        Assert.Empty(Application.OpenedUrls);
        Tap(PluginButtons.FreeLivesDownload);
        Assert.False(Prefs.HasKey(GameConfigs2015.ClaimingKey));
    }

    [Fact]
    public void The_level_complete_hook_runs_its_page_a_second_after_it_starts()
    {
        using var w = new PluginWorld();
        w.Boot();
        FenwaLevelParserXML.currentLevel = 12;
        new GameObject("BeforeLc").AddComponent<BeforeLc>();
        w.Host.RunFor(BeforeLc.PageDelaySeconds - 0.05f);
        Assert.Equal(0, gameConfigs.currentLevelNumberU5);
        w.Host.RunFor(0.1f);
        Assert.Equal(12, gameConfigs.currentLevelNumberU5);
    }
}
