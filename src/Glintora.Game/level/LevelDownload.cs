/*
 * Streams a hosted file to TempPath in the background and reports the outcome on the main loop.
 * Start returns at once while RunAsync does the transfer, keeping its outcome in local variables
 * until a posted callback copies them into the properties and raises Completed. Callers should
 * read the result only once IsDone is true. A failed fetch can leave a partial file at TempPath,
 * so Succeeded is what tells whether the file is whole.
 */
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// One fetch of the hosted level file into a temp file, with a time-out and a size cap.
/// The fetch runs as a task; its end is handed to the main loop, where <see cref="Completed"/> is raised.
/// </summary>
internal sealed class LevelDownload
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        // The client's own limit is off because each fetch has its own token in RunAsync, which
        // also covers reading the body after the headers have arrived.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private LevelDownload() { }

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    /// <summary>
    /// Stays 0 when the fetch ended before any response came.
    /// </summary>
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }
    public string TempPath { get; private init; } = "";

    /// <summary>Raised once on the main loop when the fetch has ended, well or not.</summary>
    public event Action? Completed;

    public static LevelDownload Start(string url, string tempPath, int timeoutSeconds, long maxBytes)
    {
        var d = new LevelDownload { TempPath = tempPath };
        _ = d.RunAsync(url, timeoutSeconds, maxBytes);
        return d;
    }

    private async Task RunAsync(string url, int timeoutSeconds, long maxBytes)
    {
        bool ok = false;
        int status = 0;
        string? error = null;
        try
        {
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            // Returns once the headers are in, so a bad status or an oversized declared length is
            // refused before the body is downloaded.
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) error = $"HTTP {status}";
            else if (response.Content.Headers.ContentLength > maxBytes) error = $"the file is larger than {maxBytes} bytes";
            else
            {
                await using var body = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                // Leaving this block closes the file, which happens before the result is posted,
                // so a Completed handler can open it despite FileShare.None.
                await using var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
                var buffer = new byte[81920];
                long total = 0;
                int n;
                while ((n = await body.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
                {
                    total += n;
                    // The declared length may be absent, and a null length passes the earlier
                    // check, so the bytes are counted too. Counting before the write keeps the
                    // file on disk within maxBytes.
                    if (total > maxBytes) { error = $"the file is larger than {maxBytes} bytes"; break; }
                    await file.WriteAsync(buffer.AsMemory(0, n), cts.Token).ConfigureAwait(false);
                }
                if (error == null)
                {
                    await file.FlushAsync(cts.Token).ConfigureAwait(false);
                    ok = true;
                }
            }
        }
        catch (OperationCanceledException) { error = $"no answer within {timeoutSeconds} s"; }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
        }
        // The properties are set before Completed is raised and on the same thread, so handlers
        // see a finished result.
        MainThread.Post(() =>
        {
            StatusCode = status;
            Succeeded = ok;
            Error = error;
            IsDone = true;
            Completed?.Invoke();
        });
    }
}
