/*
 * Checks buttons sent by name through ButtonTable, and the level-complete hook, against a booted
 * PluginWorld. The results are read from Overlay, Application.OpenedUrls, Prefs and the plug-in's
 * stored level number.
 */
namespace Glintora.Game.Tests.Promo;

public class PluginButtonTests
{
    [Fact]
    public void The_promo_button_opens_the_prompt_and_the_free_game_banner_opens_its_web_link()
    {
        using var w = new PluginWorld();
        Resources.Add("allcommon", ConfigXml.Doc(more: "<DownLoadFreegame FreegameImg=\"\" FreegameLink=\"https://example.com/free\" />"));
        w.Boot();
        ButtonTable.Dispatch("Setting_PromoBT", null);
        Assert.True(Overlay.IsDialogOpen);
        ButtonTable.Dispatch("DownlaodFreeGame", null);
        Assert.Equal(new[] { "https://example.com/free" }, Application.OpenedUrls);
    }

    [Fact]
    public void A_claim_with_nothing_installing_tells_the_player_and_opens_nothing()
    {
        using var w = new PluginWorld();
        w.Boot();
        ButtonTable.Dispatch("freeLivesClaim", null);
        w.Host.RunFor(1.5f);
        Assert.Equal("Install Game to claim Lives.", Overlay.CurrentToast);
        Assert.Empty(Application.OpenedUrls);
        // With no game on offer, a download press must not leave a claim pending, which
        // ClaimingKey would show.
        ButtonTable.Dispatch("freeLivesDownload", null);
        Assert.False(Prefs.HasKey(GameConfigs2015.ClaimingKey));
    }

    [Fact]
    public void The_level_complete_hook_runs_its_page_a_second_after_it_starts()
    {
        using var w = new PluginWorld();
        w.Boot();
        // The level is set before the hook exists, so the 12 found later can only have been copied
        // by the hook. The check just before the delay ends still finds 0, and the 0.1 seconds
        // after it cross the limit.
        FenwaLevelParserXML.currentLevel = 12;
        new GameObject("BeforeLc").AddComponent<BeforeLc>();
        w.Host.RunFor(BeforeLc.PageDelaySeconds - 0.05f);
        Assert.Equal(0, gameConfigs.currentLevelNumberU5);
        w.Host.RunFor(0.1f);
        Assert.Equal(12, gameConfigs.currentLevelNumberU5);
    }
}
