/*
 * Checks the HTTP client against a loopback server, including failures, downloads, form posts,
 * cancelling and the limits of headless runs. Serve sets up the replies, a test starts a request,
 * and NetTestKit.WaitFor steps the host until it ends, because completion is delivered by the main
 * loop. The results are then read from the request itself. Http is static, so a HeadlessHost
 * frames its use and its reset drops requests still running.
 */
using System.Collections;
using System.Net;
using System.Text;
using static Glintora.Testing.LoopbackServer;

namespace Glintora.Engine.Tests.Net;

public class HttpTests
{
    /// <summary>
    /// Twice the 1000 byte cap that the failure and download tests set.
    /// </summary>
    private static readonly byte[] TwoKilobytes = Enumerable.Repeat((byte)'x', 2000).ToArray();

    private static void Serve(LoopbackServer server)
    {
        server.On("/ok", Reply.Text("hello ünï"));
        // Three seconds is far beyond the 0.5 second time-out used below, so the request gives up
        // before the answer comes.
        server.On("/slow", Reply.Text("late") with { DelayMs = 3000 });
        server.On("/big", new Reply(200, TwoKilobytes));
        // Without a length header the client cannot refuse up front; it has to notice the cap
        // while reading the body.
        server.On("/bigstream", new Reply(200, TwoKilobytes, SendLength: false));
        // Three bytes are sent where 100 are declared, so the body ends early under a status of
        // 200.
        server.On("/short", new Reply(200, Encoding.ASCII.GetBytes("cut"), DeclaredLength: 100));
        server.On("/error", Reply.Text("oops", 500));
    }

    /// <summary>
    /// Each row gives path, expected status and a part of the error text. The time-out has status 0
    /// because no response arrived, while the capped and cut bodies keep their 200. The empty text
    /// for the cut body matches any message, so that row only asks for the error not to be null.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "/missing", 404, "404" },
        { "/error", 500, "500" },
        { "/slow", 0, "timed out" },
        { "/big", 200, "cap" },
        { "/bigstream", 200, "cap" },
        { "/short", 200, "" },
    };

    [Fact]
    public void A_successful_get_ends_on_the_main_loop_with_its_body_and_resumes_a_waiting_routine()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        Serve(server);
        int mainThread = Environment.CurrentManagedThreadId;
        var waiter = new GameObject("W").AddComponent<Waiter>();

        var request = Http.GetText(server.Url("/ok"));
        int calls = 0;
        request.Completed += r => { calls++; Assert.Equal(mainThread, Environment.CurrentManagedThreadId); };
        waiter.StartCoroutine(waiter.Wait(request));
        // No frame has run since the start, so the request cannot have ended, however fast the
        // server is. That also means the handler and the routine above joined in time.
        Assert.False(request.IsDone);

        NetTestKit.WaitFor(host, request);
        // One more frame lets the waiting routine get past its yield and store the text before it
        // is checked.
        host.Step();
        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Null(request.Error);
        Assert.Equal("hello ünï", request.Text);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(1, calls);
        Assert.Equal("hello ünï", waiter.Got);

        bool late = false;
        request.Completed += _ => late = true;   // joining after the end still hears it
        Assert.True(late);
        Assert.Equal(0, Http.ActiveCount);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Status_time_out_size_cap_and_cut_bodies_end_as_failures_without_a_body(string path, int status, string errorPart)
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        using var log = new LogCapture();
        Serve(server);

        var request = Http.GetBytes(server.Url(path), new HttpOptions { TimeoutSeconds = 0.5f, MaxBytes = 1000 });
        NetTestKit.WaitFor(host, request);

        Assert.False(request.Succeeded);
        Assert.Equal(status, request.StatusCode);
        Assert.Contains(errorPart, request.Error);
        // The status may be 200, but a partial body must not be handed out, neither as bytes nor
        // as text.
        Assert.Null(request.Bytes);
        Assert.Null(request.Text);
    }

    [Fact]
    public void A_download_replaces_the_file_only_when_the_whole_body_arrived()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        using var log = new LogCapture();
        Serve(server);
        PersistentFiles.WriteAllText("chocodata.xml", "old");
        string dest = PersistentFiles.PathOf("chocodata.xml")!;
        var options = new HttpOptions { TimeoutSeconds = 0.5f, MaxBytes = 1000 };

        // These four fail in different ways: by status, by the cap in mid-stream, by a cut body
        // and by time-out. The old content is checked after each one, so a partial write by any of
        // them would show.
        foreach (var path in new[] { "/missing", "/bigstream", "/short", "/slow" })
        {
            var failed = Http.DownloadFile(server.Url(path), dest, options);
            NetTestKit.WaitFor(host, failed);
            Assert.False(failed.Succeeded, path);
            Assert.Equal("old", PersistentFiles.ReadAllText("chocodata.xml"));
        }

        // The server would answer this one properly, so the failure comes from the target path,
        // which lies outside the host's data folder.
        var outside = Http.DownloadFile(server.Url("/ok"), Path.Combine(Path.GetTempPath(), "glintora-outside.xml"));
        NetTestKit.WaitFor(host, outside);
        Assert.False(outside.Succeeded);
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "glintora-outside.xml")));

        var ok = Http.DownloadFile(server.Url("/ok"), dest, options);
        NetTestKit.WaitFor(host, ok);
        Assert.True(ok.Succeeded);
        Assert.Equal("hello ünï", PersistentFiles.ReadAllText("chocodata.xml"));
        // The finished file is the only one in the folder, so the failed attempts left no partial
        // files behind.
        Assert.Equal(new[] { "chocodata.xml" }, Directory.GetFiles(host.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_form_post_sends_its_fields_escaped()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        server.On("/echo", body => Reply.Text(body));
        // The first value holds the form's own separators: unescaped, "&gameno=9" would arrive as
        // a field of its own. The plus sign, the space and the umlaut also have to survive the
        // round trip.
        var fields = new Dictionary<string, string> { ["emailid"] = "a+b@c.d&gameno=9", ["name"] = "Jörg & co" };

        var request = Http.PostForm(server.Url("/echo"), fields);
        NetTestKit.WaitFor(host, request);

        Assert.True(request.Succeeded);
        // The body is split at "&" and "=" before decoding, so escaped separators inside a value
        // stay part of it.
        var echoed = request.Text!.Split('&').Select(p => p.Split('=')).ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p[1]));
        Assert.Equal(fields, echoed);
    }

    [Fact]
    public void Cancelled_requests_fail_and_a_host_reset_silences_the_ones_still_running()
    {
        // The server is declared outside the host blocks, so it is still there when the second
        // host runs.
        using var server = new LoopbackServer();
        Serve(server);
        using (var host = new HeadlessHost())
        {
            var request = Http.GetText(server.Url("/slow"));
            request.Cancel();
            // A cancelled request also ends through the main loop, so it is waited for like any
            // other.
            NetTestKit.WaitFor(host, request);
            Assert.False(request.Succeeded);
            Assert.Equal("cancelled", request.Error);
        }

        // Kept outside the block so that it can still be looked at after its host is gone.
        HttpRequest orphan;
        bool heard = false;
        using (var host = new HeadlessHost())
        {
            orphan = Http.GetText(server.Url("/slow"));
            orphan.Completed += _ => heard = true;
        }
        using (var host = new HeadlessHost())
        {
            for (int i = 0; i < 50; i++) { Thread.Sleep(2); host.Step(); }
            Assert.False(heard);
            // The request was dropped, not completed: it never turns done, its handler stays
            // silent and it no longer counts as active in the next host.
            Assert.False(orphan.IsDone);
            Assert.Equal(0, Http.ActiveCount);
        }
    }

    [Fact]
    public void Headless_runs_reach_only_loopback_or_canned_answers_and_start_unreachable()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // A headless host starts as unreachable; a test has to set the flag to play an online
        // device.
        Assert.False(Http.IsReachable);
        Http.IsReachable = true;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Http.Reachability);

        var external = Http.GetText("http://example.com/allcommon.xml");
        var file = Http.GetText("file:///etc/passwd");
        Assert.False(external.IsDone);          // even a refusal ends on a frame boundary
        host.Step();
        Assert.Contains("headless", external.Error);
        Assert.Contains("http", file.Error);
        Assert.False(Http.ProbeNow("http://example.com/"));

        // A null from the responder means it has no answer for that address, so the request gets
        // the usual headless refusal. Only the matching path receives the canned text, and
        // ProbeNow follows the same responder.
        Http.Responder = url => url.EndsWith("/allcommon.xml", StringComparison.Ordinal) ? HttpFakeResponse.Ok("<gameconfigs/>") : null;
        var canned = Http.GetText("https://config.example/allcommon.xml");
        var other = Http.GetText("https://config.example/other.xml");
        NetTestKit.WaitFor(host, canned);
        NetTestKit.WaitFor(host, other);
        Assert.Equal("<gameconfigs/>", canned.Text);
        Assert.Contains("headless", other.Error);
        Assert.True(Http.ProbeNow("https://config.example/allcommon.xml"));
    }

    /// <summary>
    /// The four addresses cover how the fields are joined: "?" when there is no query, "&amp;"
    /// after an existing one, nothing after a bare "?", and before the fragment, which has to stay
    /// last.
    /// </summary>
    [Theory]
    [InlineData("http://h/p.php", "http://h/p.php?emailid=a%2Bb%40c.d%26x%3D1%20%23&gameno=7")]
    [InlineData("http://h/p.php?gamesid=x", "http://h/p.php?gamesid=x&emailid=a%2Bb%40c.d%26x%3D1%20%23&gameno=7")]
    [InlineData("http://h/p.php?", "http://h/p.php?emailid=a%2Bb%40c.d%26x%3D1%20%23&gameno=7")]
    [InlineData("http://h/p.php#top", "http://h/p.php?emailid=a%2Bb%40c.d%26x%3D1%20%23&gameno=7#top")]
    public void Query_values_are_escaped_whatever_they_hold(string baseUrl, string expected)
    {
        Assert.Equal(expected, UrlQuery.Build(baseUrl, ("emailid", "a+b@c.d&x=1 #"), ("gameno", "7")));
        Assert.Equal("%2F..%2Fetc%3F", UrlQuery.Encode("/../etc?"));
    }

    private sealed class Waiter : Behaviour
    {
        public string? Got;
        public IEnumerator Wait(HttpRequest request)
        {
            // Yielding the request holds the routine until it is done, so Text is filled in when
            // it is copied.
            yield return request;
            Got = request.Text;
        }
    }
}
