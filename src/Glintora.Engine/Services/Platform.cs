namespace Glintora.Engine.Services;

/// <summary>
/// The phone's services, each behind an interface with a desktop stand-in. Any of them can be
/// replaced (tests, later integrations); setting null restores the stand-in, and every host
/// reset brings all stand-ins back.
/// </summary>
public static class Platform
{
    private static IAppBridge? _appBridge;
    private static IAdsService? _ads;
    private static IGamesService? _gamesService;
    private static IPurchaseService? _purchases;
    private static ISocialPlatform? _social;
    private static IAnalyticsService? _analytics;
    private static IRemoteConfigService? _remoteConfig;

    public static IAppBridge AppBridge { get => _appBridge ??= new DesktopAppBridge(); set => _appBridge = value; }
    public static IAdsService Ads { get => _ads ??= new DesktopAds(); set => _ads = value; }
    public static IGamesService GamesService { get => _gamesService ??= new DesktopGamesService(); set => _gamesService = value; }
    public static IPurchaseService Purchases { get => _purchases ??= new DesktopPurchases(); set => _purchases = value; }
    public static ISocialPlatform Social { get => _social ??= new DesktopSocial(); set => _social = value; }
    public static IAnalyticsService Analytics { get => _analytics ??= new DesktopAnalytics(); set => _analytics = value; }
    public static IRemoteConfigService RemoteConfig { get => _remoteConfig ??= new DesktopRemoteConfig(); set => _remoteConfig = value; }

    /// <summary>
    /// The native part's way back into the game: on the next frame, the message <paramref name="method"/>
    /// with <paramref name="message"/> goes to the active object named <paramref name="objectName"/>.
    /// Safe to call from any thread.
    /// </summary>
    public static void SendToGame(string objectName, string method, string message)
    {
        MainThread.Post(() =>
        {
            var target = GameObject.Find(objectName);
            if (target == null)
            {
                Log.Warning($"App bridge message '{method}' dropped: no active object named '{objectName}'");
                return;
            }
            target.SendMessage(method, message ?? "");
        });
    }

    internal static void Reset()
    {
        _appBridge = null;
        _ads = null;
        _gamesService = null;
        _purchases = null;
        _social = null;
        _analytics = null;
        _remoteConfig = null;
    }
}
