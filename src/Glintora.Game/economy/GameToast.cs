
namespace Glintora.Game.economy;

/// <summary>
/// Short messages to the player through the app's native toast call (the plug-in's toast). On
/// the desktop the app bridge's stand-in shows them in the overlay.
/// </summary>
public static class GameToast
{
    /// <summary>The plug-in bridge class of the app's native part.</summary>
    public const string BridgeClass = PluginBridge.PluginClass;

    public static void Show(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Platform.AppBridge.CallStatic(BridgeClass, DesktopAppBridge.ToastMethod, text);
    }
}
