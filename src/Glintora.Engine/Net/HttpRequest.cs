using System.Text;

namespace Glintora.Engine.Net;

/// <summary>
/// One HTTP transfer. It runs off the main loop; its result lands on the main loop at the start
/// of a frame, when <see cref="IsDone"/> flips and <see cref="Completed"/> is raised. A routine
/// can <c>yield return</c> it to wait. A failure is never reported as success: a non-2xx status,
/// a time-out, a body past the size cap or a cancellation all end with <see cref="Succeeded"/> false.
/// </summary>
public sealed class HttpRequest : CustomYield
{
    private readonly CancellationTokenSource _cancel = new();
    private Action<HttpRequest>? _completed;
    private string? _charset;
    private string? _text;
    private long _received;
    private long _expected = -1;

    internal HttpRequest(string url, string? destinationPath)
    {
        Url = url;
        DestinationPath = destinationPath;
    }

    public string Url { get; }

    /// <summary>For file downloads: where the file lands on success.</summary>
    public string? DestinationPath { get; }

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>The response status; 0 when no response arrived.</summary>
    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The body of a successful in-memory request; null otherwise.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The body as text (the response's charset, else UTF-8); null when there is no body.</summary>
    public string? Text => _text ??= Bytes == null ? null : Decode(Bytes, _charset);

    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>0 to 1 while the body arrives (0 when its length is unknown); 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            long expected = Interlocked.Read(ref _expected);
            return expected > 0 ? Math.Clamp(BytesReceived / (float)expected, 0f, 1f) : 0f;
        }
    }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once on the main loop when the request ends; a handler added later runs at once.</summary>
    public event Action<HttpRequest>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) { Invoke(value); return; }
            _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Abandons the transfer; it ends as failed ("cancelled") on a later frame.</summary>
    public void Cancel()
    {
        try { _cancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    internal CancellationToken Token => _cancel.Token;

    internal void ReportProgress(long received, long expected)
    {
        Interlocked.Exchange(ref _received, received);
        Interlocked.Exchange(ref _expected, expected);
    }

    /// <summary>Main loop only.</summary>
    internal void Finish(HttpOutcome outcome)
    {
        if (IsDone) return;
        Succeeded = outcome.Succeeded;
        StatusCode = outcome.StatusCode;
        Error = outcome.Succeeded ? null : outcome.Error ?? "failed";
        Bytes = outcome.Succeeded ? outcome.Bytes : null;
        _charset = outcome.Charset;
        IsDone = true;
        _cancel.Dispose();
        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (Action<HttpRequest> h in handlers.GetInvocationList()) Invoke(h);
    }

    private void Invoke(Action<HttpRequest> handler)
    {
        try { handler(this); }
        catch (Exception ex) { Log.Exception(ex, "download completion handler"); }
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { }
        }
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
