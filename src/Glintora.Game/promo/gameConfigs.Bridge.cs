namespace Glintora.Game.promo;

/// <summary>The plug-in's thin calls on the app's native part.</summary>
public partial class gameConfigs
{
    /// <summary>Shows <paramref name="msgg"/> as a short message through the native part.</summary>
    public void jarToast(string msgg) => PluginBridge.Call(PluginBridge.showGameMsg, msgg ?? "");

    /// <summary>Calls the plug-in class's static <paramref name="method"/> with one text.</summary>
    public void jarclass(string method, string msgg)
    {
        Log.Debug($"jarclass {method}");
        PluginBridge.Call(method, msgg ?? "");
    }

    /// <summary>As <see cref="jarclass"/>, with two texts.</summary>
    public void jarclass2(string method, string first, string second)
    {
        Log.Debug($"jarclass {method}");
        PluginBridge.Call(method, first ?? "", second ?? "");
    }

    public void shareWhatsapp(string msg) => jarclass(PluginBridge.shareWhatsapp, msg);
    public void shareTwitter(string msg) => jarclass(PluginBridge.shareTwitter, msg);
    public void shareFBMessenger(string msg) => jarclass(PluginBridge.shareFBMessenger, msg);

    /// <summary>Opens the native promo-code prompt; its answer comes back as the message "onPromoCode".</summary>
    public void usePromoCode(string message, string codee) => PluginBridge.Call(PluginBridge.showPromoCode, message ?? "", codee ?? "");

    /// <summary>True exactly when the native part answers "true" for that package.</summary>
    public static bool isGameInstalled(string gamePackageID)
        => PluginBridge.Call(PluginBridge.isInstalled, gamePackageID ?? "") == "true";

    /// <summary>The click report to the counter host.</summary>
    public void clickstorePHP(string to, string typee) => PluginReports.Click(gamePackageID, to, typee);

    public static void moreGames() => Log.Debug("moregames...");
}
