/*
 * Checks the desktop versions of the phone services reached through Platform, such as ads,
 * purchases, the app bridge and remote config. Their answers are held back until the host steps,
 * so the tests first assert that nothing has happened, then step and assert the result. Services
 * are shared static state: a test may replace one, and a new HeadlessHost puts a fresh one in its
 * place.
 */
namespace Glintora.Engine.Tests.Services;

public class PlatformTests
{
    /// <summary>
    /// SendToGame finds the object and the method by their names as strings, so renaming
    /// OnRateClicked here would break the delivery without a compile error.
    /// </summary>
    private sealed class PlugIn : Behaviour
    {
        public readonly List<string> Heard = new();
        public void OnRateClicked(string answer) => Heard.Add(answer);
    }

    [Fact]
    public void Native_answers_reach_the_named_object_on_the_main_loop_from_any_thread()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var plugIn = new GameObject("gameConfigs").AddComponent<PlugIn>();

        var native = new Thread(() => Platform.SendToGame("gameConfigs", "OnRateClicked", "yes"));
        native.Start();
        // Joining makes sure the message has been sent before the step; the empty list below then
        // shows that sending alone doesn't run the handler.
        native.Join();
        Platform.SendToGame("nobody", "OnRateClicked", "no");
        Assert.Empty(plugIn.Heard);
        host.Step();
        Assert.Equal(new[] { "yes" }, plugIn.Heard);
        Assert.True(log.Has(LogLevel.Warning, "no active object named 'nobody'"));
    }

    /// <summary>
    /// A game waiting for a callback must get a failure rather than silence, and no reward: showing
    /// and loading an ad both report failed events, in the order of the calls.
    /// </summary>
    [Fact]
    public void Desktop_stand_ins_never_grant_what_a_phone_service_would_pay_for()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var events = new List<(AdKind, AdEventKind)>();
        Platform.Ads.AdEvent += (kind, what, _) => events.Add((kind, what));
        bool ready = false, rewarded = false;
        string? failed = null;

        Platform.Ads.Initialize(() => ready = true);
        Assert.False(Platform.Ads.IsReady(AdKind.Rewarded));
        Platform.Ads.Show(AdKind.Rewarded, () => rewarded = true);
        Platform.Ads.Load(AdKind.Interstitial);
        ((DesktopPurchases)Platform.Purchases).Enabled = false;   // the build's switch: no simulated store
        Platform.Purchases.PurchaseFailed += (product, _) => failed = product;
        Platform.Purchases.Buy("coins_wagon");
        Assert.Empty(events);                      // answers come on the main loop, not inside the call
        host.Step(3);

        Assert.True(ready);
        Assert.False(rewarded);
        Assert.Equal(new[] { (AdKind.Rewarded, AdEventKind.FailedToShow), (AdKind.Interstitial, AdEventKind.FailedToLoad) }, events);
        Assert.Equal("coins_wagon", failed);
        Assert.False(Platform.Purchases.IsAvailable);
        Assert.False(Glintora.Engine.Overlays.Overlay.IsDialogOpen);

        // A bridge method without an answer gives null, whereas showGameMsg is acted on and
        // appears as a toast after the next step.
        Assert.Null(Platform.AppBridge.CallStatic("com.example.passmsg.MainActivity", "SHOWADMOB"));
        Platform.AppBridge.CallStatic("com.example.passmsg.MainActivity", "showGameMsg", "275 Coins Added Successfully..!");
        host.Step();
        Assert.Equal("275 Coins Added Successfully..!", Glintora.Engine.Overlays.Overlay.CurrentToast);
    }

    [Fact]
    public void Replaced_services_last_until_the_host_resets()
    {
        // Made outside the host so that it outlives it and can be compared with the service of the
        // next host.
        var remote = new DesktopRemoteConfig();
        remote.Values["InterstitialAd"] = true;
        using (var host = new HeadlessHost())
        {
            Platform.RemoteConfig = remote;
            bool? ok = null;
            Platform.RemoteConfig.Fetch(r => ok = r);
            // Values that are already set stay hidden until the fetch has completed, which takes a
            // step.
            Assert.False(Platform.RemoteConfig.HasKey("InterstitialAd"));
            host.Step();
            Assert.True(ok);
            Assert.True(Platform.RemoteConfig.GetBool("InterstitialAd", false));
            Assert.True(Platform.RemoteConfig.GetBool("MrecAd", true));   // absent keys keep the caller's value
        }
        using (new HeadlessHost())
        {
            Assert.NotSame(remote, Platform.RemoteConfig);
            Assert.False(Platform.RemoteConfig.HasKey("InterstitialAd"));
        }
    }
}
