/*
 * Checks the plug-in where no phone's native part is installed: PluginBridge then gives fixed
 * desktop answers, and toasts and prompts appear through Overlay. Each test boots its own
 * PluginWorld and calls the bridge, the plug-in or PluginLinks directly. The prompt tests then
 * press keys on the headless host and step a few frames before they read Prefs and Overlay,
 * because the answer is not there until those frames have run.
 */
namespace Glintora.Game.Tests.Promo;

public class DesktopBridgeTests
{
    [Theory]
    [InlineData(PluginBridge.getReferrernow, "")]
    [InlineData(PluginBridge.isInstalled, "false")]
    [InlineData(PluginBridge.SHOWADMOB, DesktopPluginPart.NoAdReady)]
    [InlineData(PluginBridge.LOADADMOB, null)]
    [InlineData(PluginBridge.SetIDsToJar, null)]
    public void The_desktop_answers_of_the_native_part(string method, string? answer)
    {
        using var w = new PluginWorld();
        w.Boot();
        Assert.Equal(answer, PluginBridge.Call(method, "com.brolvanworks.other"));
        Assert.False(gameConfigs.isGameInstalled("com.brolvanworks.other"));
    }

    [Fact]
    public void The_installed_version_is_the_game_assemblys()
    {
        using var w = new PluginWorld();
        w.Boot();
        var v = typeof(gameConfigs).Assembly.GetName().Version!;
        Assert.Equal($"{v.Major}.{v.Minor}", PluginBridge.Call(PluginBridge.getVersionName));
        Assert.NotNull(RemoteConfigDocument.VersionOf(PluginBridge.Call(PluginBridge.getVersionName)));
    }

    [Fact]
    public void A_toast_shows_in_the_window()
    {
        using var w = new PluginWorld();
        var plugin = w.Boot();
        plugin.jarToast("Hello");
        Assert.Equal("Hello", Overlay.CurrentToast);
    }

    [Fact]
    public void The_desktop_is_no_phone_so_no_install_report_and_no_page_actions()
    {
        using var w = new PluginWorld();
        var plugin = w.Boot();
        Assert.False(gameConfigs.ForMobile);
        // Boot has already run the first frame, in which a phone would have set this key, so its
        // absence shows that the install report was skipped.
        Assert.False(Prefs.HasKey(gameConfigs.FirstTimeInstallKey));
        // The level number is still stored on the desktop; only the page's own actions, which
        // would leave a log line, are left out.
        plugin.runActions(gameConfigs.MENU_page, 7);
        Assert.Equal(7, gameConfigs.currentLevelNumberU5);
        Assert.False(w.Logged(LogLevel.Info, "Plug-in page"));
    }

    /// <summary>
    /// The second row shows that outer spaces and letter case do not matter. The credits value is a
    /// multiplier: 1 expects 10 + PromoCoins, 0 expects the balance to stay at 10.
    /// </summary>
    [Theory]
    [InlineData("GLINTORA275", 1, "Successfully Promo Code activated..!")]
    [InlineData("  glintora275 ", 1, "Successfully Promo Code activated..!")]
    [InlineData("WRONG", 0, "Promo Code Invalid..!")]
    public void The_promo_prompt_is_a_text_box_whose_answer_comes_back_by_message(string typed, int credits, string toast)
    {
        using var w = new PluginWorld();
        var plugin = w.Boot();
        // A balance other than zero tells adding the coins apart from overwriting them.
        Prefs.SetInt(StoreManager.KEY_COINS, 10);
        plugin.usePromoCode("Enter Promo Code to Get 275 Coins Free, worth $9.99", PluginSettings.PromoCode);
        Assert.True(Overlay.IsDialogOpen);
        w.Host.Input.Type(typed);
        w.Host.Input.KeyDown(Key.Enter);
        w.Host.Step(3);
        Assert.False(Overlay.IsDialogOpen);
        Assert.Equal(10 + credits * GameConfigs2015.PromoCoins, Prefs.GetInt(StoreManager.KEY_COINS));
        Assert.Equal(toast, Overlay.CurrentToast);
    }

    [Fact]
    public void A_cancelled_promo_prompt_answers_nothing()
    {
        using var w = new PluginWorld();
        var plugin = w.Boot();
        plugin.usePromoCode("Enter Promo Code", PluginSettings.PromoCode);
        // The valid code is typed before Escape, so an unset key proves that cancelling drops the
        // text, not that the code was refused.
        w.Host.Input.Type(PluginSettings.PromoCode);
        w.Host.Input.KeyDown(Key.Escape);
        w.Host.Step(3);
        Assert.False(Prefs.HasKey(GameConfigs2015.PromoUsedKey));
        Assert.Null(Overlay.CurrentToast);
    }

    [Theory]
    [InlineData(Key.Enter, "true")]
    [InlineData(Key.Escape, "false")]
    public void The_rating_prompt_is_a_yes_or_later_box(Key key, string rated)
    {
        using var w = new PluginWorld();
        w.Boot();
        PluginBridge.Call(PluginBridge.SHOWRATING, "Love Glintora ? \n Please rate us in the Play Store. ");
        Assert.True(Overlay.IsDialogOpen);
        w.Host.Input.KeyDown(key);
        w.Host.Step(3);
        // The default "" equals neither expected value, so a key that was never written fails both
        // rows.
        Assert.Equal(rated, Prefs.GetString(gameConfigs.RatedKey, ""));
    }

    [Fact]
    public void A_store_page_is_not_opened_on_the_desktop_and_the_player_is_told()
    {
        using var w = new PluginWorld();
        w.Boot();
        Assert.False(PluginLinks.Open("market://details?id=com.brolvanworks.other"));
        Assert.Empty(Application.OpenedUrls);
        Assert.Equal(PluginLinks.NotAvailable, Overlay.CurrentToast);
    }
}
