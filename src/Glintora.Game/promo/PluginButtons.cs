namespace Glintora.Game.promo;

/// <summary>
/// The plug-in's own buttons, by object name: the update prompt's two, the settings page's promo
/// button and the free-game buttons. A scene that carries any of them adds these routes while it
/// is built; every link they open goes through the plug-in's guarded link path.
/// </summary>
public static class PluginButtons
{
    public const string UpdateBT = "UpdateBT";
    public const string CancelBT = "CancelBT";
    public const string UpdatePopup = "UpdatePopup";
    public const string PromoBT = "Setting_PromoBT";
    public const string FreeLivesClaim = "freeLivesClaim";
    public const string FreeLivesDownload = "freeLivesDownload";
    public const string DownloadFreeGame = "DownlaodFreeGame";
    public const string PromoPrompt = "Enter Promo Code to Get 275 Coins Free, worth $9.99";

    public static void AddRoutes()
    {
        ButtonRouter.Add(UpdateBT, _ => PluginLinks.Open(PackageIds.StoreLink(PluginSettings.PackageId)));
        ButtonRouter.Add(CancelBT, _ => GameObject.Find(UpdatePopup)?.SetActive(false));
        ButtonRouter.Add(PromoBT, _ => AskPromoCode());
        ButtonRouter.Add(FreeLivesClaim, _ => GameConfigs2015.cliamNow());
        ButtonRouter.Add(FreeLivesDownload, _ => GameConfigs2015.downLoadNewGame());
        ButtonRouter.Add(DownloadFreeGame, _ => PluginLinks.Open(GameConfigs2015.DownLoadFreegameData));
    }

    public static void AskPromoCode()
    {
        var plugin = gameConfigs.mee;
        if (plugin.IsAlive()) plugin.usePromoCode(PromoPrompt, PluginSettings.PromoCode);
        else Log.Warning("Promo button: the plug-in is not running");
    }
}
