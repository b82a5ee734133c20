/*
 * Checks the counter reports: how their addresses are built, when they are sent and what is
 * remembered about them. The first tests call the PluginReports builders alone; the others boot a
 * PluginWorld with a counter host and count the requests that reach a LoopbackServer. CounterHost
 * and the fake native part must be set before Boot, since the install report is decided in the
 * first frame. Prefs holds the state that stops a report from being repeated.
 */
using static Glintora.Testing.LoopbackServer;

namespace Glintora.Game.Tests.Promo;

public class ReportTests
{
    private const string Host = "https://count.example";
    private const string Package = PluginSettings.PackageId;

    /// <summary>
    /// The first part is the source and the second the type; a third, like the C in "A_B_C", is
    /// dropped. Without an underscore there is no d_type at all, and a leading one leaves the
    /// source empty. The split comes before the encoding, so each part is escaped by itself.
    /// </summary>
    [Theory]
    [InlineData("store", "store", null)]
    [InlineData("A_B_C", "A", "B")]
    [InlineData("A_B", "A", "B")]
    [InlineData("utm source_x&y=1", "utm%20source", "x%26y%3D1")]
    [InlineData("_lead", "", "lead")]
    public void The_referrer_report_is_split_at_its_underscores_and_every_value_encoded(string referrer, string from, string? type)
    {
        string expected = Host + "/gamedownload/download.php?download_from=" + from + "&download_to=" + Package
            + (type == null ? "" : "&d_type=" + type);
        Assert.Equal(expected, PluginReports.ReferrerUrl(Host, referrer, Package));
    }

    /// <summary>
    /// An unescaped &amp; in a value would start a new parameter. A letter outside ASCII is written
    /// as its UTF-8 bytes, so ü becomes %C3%BC.
    /// </summary>
    [Theory]
    [InlineData("com.a.b", "menu", Host + "/gamedownload/click.php?click_from=" + Package + "&click_to=com.a.b&click_type=menu")]
    [InlineData("a&b", "x y/ü", Host + "/gamedownload/click.php?click_from=" + Package + "&click_to=a%26b&click_type=x%20y%2F%C3%BC")]
    public void The_click_report_encodes_its_values(string to, string type, string expected)
        => Assert.Equal(expected, PluginReports.ClickUrl(Host, Package, to, type));

    [Fact]
    public void The_install_report_encodes_the_package()
        => Assert.Equal(Host + "/gamedownload/installcount.php?gamesid=a%3Fb%3Dc", PluginReports.InstallUrl(Host, "a?b=c"));

    private const string InstallPath = "/gamedownload/installcount.php?gamesid=" + Package;

    [Fact]
    public void A_phone_sends_the_install_report_once_per_install()
    {
        using var server = new LoopbackServer();
        int hits = 0;
        // The handler runs on the server's side while the test reads the count, hence the
        // interlocked increment here and the volatile reads below.
        server.On(InstallPath, _ => { Interlocked.Increment(ref hits); return Reply.Text("ok"); });
        using (var w = new PluginWorld())
        {
            FakeNativePart.Install();
            PluginSettings.CounterHost = server.Url("");
            w.Boot();
            Assert.Equal("true", Prefs.GetString(gameConfigs.FirstTimeInstallKey, ""));
            Assert.True(w.StepUntil(() => w.Logged(LogLevel.Info, "the install report arrived")));
            Assert.Equal(1, Volatile.Read(ref hits));
        }
        using (var again = new PluginWorld())
        {
            // The key is set by hand to make this world a later start of the same installation.
            Prefs.SetString(gameConfigs.FirstTimeInstallKey, "true");
            FakeNativePart.Install();
            PluginSettings.CounterHost = server.Url("");
            again.Boot();
            again.Host.Step(5);
            Assert.Equal(0, Http.ActiveCount);
            Assert.Equal(1, Volatile.Read(ref hits));
        }
    }

    [Fact]
    public void Without_a_counter_host_nothing_is_sent_even_on_a_phone()
    {
        using var w = new PluginWorld();
        FakeNativePart.Install();
        w.Boot();
        // The key is set even though nothing was sent: it records that the first start was
        // handled, not that a report arrived.
        Assert.Equal("true", Prefs.GetString(gameConfigs.FirstTimeInstallKey, ""));
        Assert.Equal(0, Http.ActiveCount);
        Assert.True(w.Logged(LogLevel.Info, "no counter host; the install report is not sent"));
    }

    [Fact]
    public void A_counter_host_that_is_not_https_gets_nothing()
    {
        using var w = new PluginWorld();
        FakeNativePart.Install();
        PluginSettings.CounterHost = "http://count.example";
        w.Boot();
        Assert.Equal(0, Http.ActiveCount);
        Assert.True(w.Logged(LogLevel.Warning, "is not an https address"));
    }

    // ---- the referrer's state ----

    private static string ReferrerPath(string from) => "/gamedownload/download.php?download_from=" + from + "&download_to=" + Package;

    [Fact]
    public void A_reported_referrer_is_never_sent_again()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        int hits = 0;
        server.On(ReferrerPath("store"), _ => { Interlocked.Increment(ref hits); return Reply.Text("ok"); });
        PluginSettings.CounterHost = server.Url("");
        w.Boot();
        var cross = GameConfigs2015.mee!;
        cross.myreferrer("store");
        cross.myreferrer("store");           // still in flight: ignored
        Assert.True(w.StepUntil(() => !cross.processingRef));
        // SentRefKey holds "yes" after a delivery and the referrer itself after a failure, which
        // is how a later call knows whether something is still owed.
        Assert.Equal("yes", Prefs.GetString(GameConfigs2015.SentRefKey, ""));
        cross.myreferrer("store");
        Assert.False(cross.processingRef);
        Assert.Equal(1, Volatile.Read(ref hits));
        Assert.Equal("store", GameConfigs2015.myrefff);
    }

    [Fact]
    public void A_failed_referrer_report_is_sent_again_on_a_later_visit_even_without_a_referrer()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        int calls = 0;
        // The first request fails with 503 and later ones succeed, so the same address serves both
        // halves of the test.
        server.On(ReferrerPath("abcd"), _ => Interlocked.Increment(ref calls) == 1 ? Reply.Text("down", 503) : Reply.Text("ok"));
        PluginSettings.CounterHost = server.Url("");
        w.Boot();
        var cross = GameConfigs2015.mee!;
        cross.myreferrer("abcd");
        Assert.True(w.StepUntil(() => !cross.processingRef));
        Assert.Equal("abcd", Prefs.GetString(GameConfigs2015.SentRefKey, ""));
        // The empty referrer makes the call fall back on the stored "abcd", and the second request
        // therefore reaches the same address.
        cross.myreferrer("");
        Assert.True(w.StepUntil(() => !cross.processingRef));
        Assert.Equal("yes", Prefs.GetString(GameConfigs2015.SentRefKey, ""));
        Assert.Equal(2, Volatile.Read(ref calls));
    }

    [Theory]
    [InlineData("ab")]
    [InlineData("")]
    [InlineData(null)]
    public void A_short_or_missing_referrer_is_not_reported(string? referrer)
    {
        using var w = new PluginWorld();
        // A usable host is set so that a missing one cannot be the reason that nothing is sent.
        PluginSettings.CounterHost = "https://count.example";
        w.Boot();
        var cross = GameConfigs2015.mee!;
        cross.myreferrer(referrer!);
        Assert.False(cross.processingRef);
        Assert.Equal(0, Http.ActiveCount);
        // Nothing is stored either, so a later visit finds no referrer to send again.
        Assert.False(Prefs.HasKey(GameConfigs2015.SentRefKey));
    }

    [Fact]
    public void An_e_mail_address_is_never_sent()
    {
        using var w = new PluginWorld();
        PluginSettings.CounterHost = "https://count.example";
        w.Boot();
        GameConfigs2015.mee!.OnEmail("someone@example.com");
        Assert.Equal(0, Http.ActiveCount);
        // The address must stay out of the log as well as off the network.
        Assert.False(w.Log.Lines.Exists(l => l.Text.Contains("someone")));
    }
}
