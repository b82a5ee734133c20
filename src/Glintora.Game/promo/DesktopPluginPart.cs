using System.Globalization;

namespace Glintora.Game.promo;

/// <summary>
/// The desktop's stand-in for the plug-in's native class: the installed version from the game's
/// assembly, no referrer, no other game installed, no interstitial ready, and the promo-code and
/// rating prompts as dialogs in the window whose answers come back to the plug-in object by
/// message, as the native part's do.
/// </summary>
public static class DesktopPluginPart
{
    public const string RatingTitle = "Rate " + PluginSettings.GameName;
    public const int PromoCodeMaxLength = 32;
    /// <summary>The native part's "no interstitial ready" answer: short, but never empty (empty means an outdated native part).</summary>
    public const string NoAdReady = "no";

    /// <summary>Registers the answers on the desktop bridge; a phone's (or a test's) bridge is left alone.</summary>
    public static void Install()
    {
        if (Platform.AppBridge is not DesktopAppBridge bridge) return;
        const string c = PluginBridge.PluginClass;
        bridge.Handle(c, PluginBridge.getVersionName, _ => VersionName);
        bridge.Handle(c, PluginBridge.getReferrernow, _ => "");
        bridge.Handle(c, PluginBridge.isInstalled, _ => "false");
        bridge.Handle(c, PluginBridge.SHOWADMOB, _ => NoAdReady);
        bridge.Handle(c, PluginBridge.showPromoCode, args => { AskPromoCode(Arg(args, 0), Arg(args, 1)); return null; });
        bridge.Handle(c, PluginBridge.SHOWRATING, args => { AskRating(Arg(args, 0)); return null; });
    }

    /// <summary>The game's version as "major.minor".</summary>
    public static string VersionName
    {
        get
        {
            var v = typeof(DesktopPluginPart).Assembly.GetName().Version ?? new Version(1, 0);
            return v.Major.ToString(CultureInfo.InvariantCulture) + "." + v.Minor.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string Arg(string[] args, int i) => args != null && i < args.Length ? args[i] ?? "" : "";

    /// <summary>"yes" when the entry is the code (spaces around it and letter case aside), "no" otherwise.</summary>
    public static string PromoAnswer(string? entry, string code)
        => !string.IsNullOrEmpty(code) && string.Equals(entry?.Trim(), code, StringComparison.OrdinalIgnoreCase) ? "yes" : "no";

    private static void AskPromoCode(string message, string code)
        => Overlay.ShowTextEntry(message, "", PromoCodeMaxLength, entry =>
        {
            // a cancelled prompt answers nothing, as the native dialog's back button does
            if (entry == null) return;
            Platform.SendToGame(gameConfigs.ObjectName, PluginBridge.onPromoCode, PromoAnswer(entry, code));
        });

    private static void AskRating(string text)
        => Overlay.ShowDialog(RatingTitle, text, "Yes", "Later", yes =>
            Platform.SendToGame(gameConfigs.ObjectName, PluginBridge.OnRateClicked, yes ? "yes" : "later"));
}
