namespace Glintora.Game.promo;

/// <summary>The app's native classes and the methods the plug-in calls on them, by name.</summary>
public static class PluginBridge
{
    public const string PluginClass = "com.example.passmsg.MainActivity";
    public const string ShareClass = "com.kelzu.moregames.webViewClass";

    public const string showGameMsg = "showGameMsg";
    public const string SHOWADMOB = "SHOWADMOB";
    public const string LOADADMOB = "LOADADMOB";
    public const string SHOWRATING = "SHOWRATING";
    public const string getVersionName = "getVersionName";
    public const string getReferrernow = "getReferrernow";
    public const string SetIDsToJar = "SetIDsToJar";
    public const string showPromoCode = "showPromoCode";
    public const string isInstalled = "isInstalled";
    public const string shareWhatsapp = "shareWhatsapp";
    public const string shareTwitter = "shareTwitter";
    public const string shareFBMessenger = "shareFBMessenger";

    /// <summary>The messages the native part answers with, sent to the plug-in's object.</summary>
    public const string OnRateClicked = "OnRateClicked";
    public const string myreferrer = "myreferrer";
    public const string onPromoCode = "onPromoCode";
    public const string OnEmail = "OnEmail";

    /// <summary>Calls a static method of the plug-in class; the answer, or null when there is none.</summary>
    public static string? Call(string method, params string[] args)
    {
        try { return Platform.AppBridge.CallStatic(PluginClass, method, args); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"app bridge call {method}");
            return null;
        }
    }
}
