namespace Glintora.Game.promo;

/// <summary>
/// How the plug-in opens a link from its configuration: store pages ("market://") exist only on a
/// phone, so on the desktop the player is told; everything else goes through the app's one
/// guarded link opener, which takes web addresses only.
/// </summary>
public static class PluginLinks
{
    public const string NotAvailable = "Not available on this platform";

    /// <summary>True when the link was handed on.</summary>
    public static bool Open(string? link)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Log.Warning("Plug-in: no link to open");
            return false;
        }
        if (link.StartsWith("market://", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("Plug-in: store pages open only on a phone");
            Toast(NotAvailable);
            return false;
        }
        return Application.OpenURL(link);
    }

    /// <summary>A short message through the native part, with or without the plug-in object.</summary>
    public static void Toast(string text)
    {
        var plugin = gameConfigs.mee;
        if (plugin.IsAlive()) plugin.jarToast(text);
        else GameToast.Show(text);
    }
}
