namespace Glintora.Game.promo;

/// <summary>
/// Where the plug-in talks to. Every address is empty in the desktop build, so nothing is
/// contacted: the built-in configuration is used and no report is sent. A build that has the
/// maker's servers fills these in; only https addresses (or loopback ones, for tests) are used.
/// </summary>
public static class PluginSettings
{
    /// <summary>The remote configuration document.</summary>
    public static string ConfigAddress = "";
    static PluginSettings() => StaticState.Register(typeof(PluginSettings));
    /// <summary>The backup copy of the remote configuration.</summary>
    public static string BackupAddress = "";
    /// <summary>The maker's counter host (install, click and referrer reports), without a trailing "/".</summary>
    public static string CounterHost = "";
    /// <summary>The push host of the beaten-friend notice.</summary>
    public static string PushHost = "";
    /// <summary>The code that the settings page's promo prompt accepts.</summary>
    public static string PromoCode = "GLINTORA275";
    /// <summary>The game's own package id.</summary>
    public const string PackageId = "com.brolvanworks.glintora";
    public const string GameName = "Glintora";
}
