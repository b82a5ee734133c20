using System.Net;
using System.Net.NetworkInformation;

namespace Glintora.Engine.Net;

/// <summary>
/// HTTP for the game: text, bytes, files and form posts, each with a time-out, a size cap and
/// cancellation, finished on the main loop. Only absolute http and https addresses are fetched.
/// Under the headless host only loopback addresses go out (tests serve their own files), unless
/// <see cref="Responder"/> answers first.
/// </summary>
public static class Http
{
    private static readonly object Gate = new();
    private static readonly HashSet<HttpRequest> Active = new();
    private static int _generation;
    private static NetworkReachability? _reachability;

    /// <summary>Canned answers by URL (tests), asked off the main loop; null lets the request go to the network.</summary>
    public static Func<string, HttpFakeResponse?>? Responder { get; set; }

    /// <summary>
    /// How the network is reached. Unless set (by tests or a probe), it follows the machine's
    /// network interfaces; the headless host starts unreachable.
    /// </summary>
    public static NetworkReachability Reachability
    {
        get
        {
            if (_reachability is { } r) return r;
            if (Application.IsHeadless) return NetworkReachability.NotReachable;
            try { return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
            catch (NetworkInformationException) { return NetworkReachability.NotReachable; }
        }
        set => _reachability = value;
    }

    /// <summary>The reachability flag: reachable by any means.</summary>
    public static bool IsReachable
    {
        get => Reachability != NetworkReachability.NotReachable;
        set => _reachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>Requests still running (tests).</summary>
    public static int ActiveCount { get { lock (Gate) return Active.Count; } }

    public static HttpRequest GetText(string url, HttpOptions? options = null)
        => Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), HttpKind.Memory, null, options);

    public static HttpRequest GetBytes(string url, HttpOptions? options = null)
        => Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), HttpKind.Memory, null, options);

    /// <summary>
    /// Downloads into a temp file beside <paramref name="destinationPath"/> and moves it into place
    /// only once the whole body has arrived; on any failure the old file is left as it was.
    /// The destination must lie inside the app's data folder.
    /// </summary>
    public static HttpRequest DownloadFile(string url, string destinationPath, HttpOptions? options = null)
    {
        string? dest = CheckDestination(destinationPath);
        if (dest == null)
            return Failed(url, destinationPath, "the destination is not inside the app's data folder");
        return Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), HttpKind.File, dest, options);
    }

    /// <summary>Posts the fields form-encoded; the answer's body is kept as for <see cref="GetText"/>.</summary>
    public static HttpRequest PostForm(string url, IReadOnlyDictionary<string, string> fields, HttpOptions? options = null)
    {
        var pairs = fields.Select(p => new KeyValuePair<string, string>(p.Key ?? "", p.Value ?? "")).ToArray();
        return Start(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(pairs) }, HttpKind.Memory, null, options);
    }

    /// <summary>Succeeds once a 2xx answer starts arriving; the body is not read.</summary>
    public static HttpRequest Probe(string url, HttpOptions? options = null)
        => Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), HttpKind.Probe, null, options);

    /// <summary>
    /// A connection probe that blocks the caller until it has an answer, at most
    /// <paramref name="timeoutSeconds"/>. False when unreachable, refused or slow.
    /// </summary>
    public static bool ProbeNow(string url, float timeoutSeconds = 3f)
    {
        if (!IsReachable || Refusal(url) != null) return false;
        var options = new HttpOptions { TimeoutSeconds = timeoutSeconds };
        try
        {
            var outcome = Task.Run(() => HttpTransfer.Run(url, () => new HttpRequestMessage(HttpMethod.Get, url), HttpKind.Probe, null, options, null, CancellationToken.None))
                .GetAwaiter().GetResult();
            return outcome.Succeeded;
        }
        catch (Exception ex)
        {
            Log.Info($"Probe of {Describe(url)} failed: {ex.Message}");
            return false;
        }
    }

    internal static void Reset()
    {
        HttpRequest[] running;
        lock (Gate)
        {
            _generation++;
            running = Active.ToArray();
            Active.Clear();
        }
        foreach (var r in running) r.Cancel();
        Responder = null;
        _reachability = null;
    }

    private static HttpRequest Start(string url, Func<HttpRequestMessage> message, HttpKind kind, string? destination, HttpOptions? options)
    {
        string? refusal = Refusal(url);
        if (refusal != null) return Failed(url, destination, refusal);

        var request = new HttpRequest(url, destination);
        options ??= new HttpOptions();
        int generation;
        lock (Gate)
        {
            generation = _generation;
            Active.Add(request);
        }
        var token = request.Token;
        _ = Task.Run(async () =>
        {
            HttpOutcome outcome;
            try { outcome = await HttpTransfer.Run(url, message, kind, destination, options, request, token).ConfigureAwait(false); }
            catch (Exception ex) { outcome = HttpOutcome.Fail(0, $"{ex.GetType().Name}: {ex.Message}"); }
            MainThread.Post(() => Deliver(request, outcome, generation));
        });
        return request;
    }

    private static void Deliver(HttpRequest request, HttpOutcome outcome, int generation)
    {
        lock (Gate)
        {
            // A request of a host that has been reset belongs to a world that no longer exists.
            if (generation != _generation) return;
            Active.Remove(request);
        }
        if (!outcome.Succeeded) Log.Info($"HTTP {Describe(request.Url)} failed: {outcome.Error}");
        request.Finish(outcome);
    }

    /// <summary>A request that can't start still ends on a frame boundary, like every other.</summary>
    private static HttpRequest Failed(string url, string? destination, string error)
    {
        var request = new HttpRequest(url ?? "", destination);
        int generation;
        lock (Gate)
        {
            generation = _generation;
            Active.Add(request);
        }
        MainThread.Post(() => Deliver(request, HttpOutcome.Fail(0, error), generation));
        return request;
    }

    private static string? Refusal(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return "not an http(s) address";
        if (Application.IsHeadless && !IsLoopback(uri) && Responder == null) return HeadlessRefusal;
        return null;
    }

    internal const string HeadlessRefusal = "the network is off in headless runs (loopback addresses only)";

    internal static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsLoopback(uri);

    private static bool IsLoopback(Uri uri)
        => uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    private static string? CheckDestination(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetFullPath(Application.PersistentDataPath).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return full.StartsWith(folder, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)
                   && full.Length > folder.Length ? full : null;
        }
        catch (Exception) { return null; }
    }

    /// <summary>The address without its query, for logs: queries may carry personal data.</summary>
    public static string Describe(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.GetLeftPart(UriPartial.Path) : "(bad address)";
}
