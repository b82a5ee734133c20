/*
 * Carries out one HTTP transfer off the main loop and turns expected failures into a failed
 * HttpOutcome instead of an exception. Run asks Http.Responder first and goes to the network only
 * when that gives no answer. The body is then streamed in chunks into memory or a temp file, and a
 * finished temp file replaces the destination as the last step. Http.Start posts the outcome to
 * the main loop, while Http.ProbeNow blocks on it.
 */
using System.Net;

namespace Glintora.Engine.Net;

/// <summary>The worker side of a request: sends it, checks the status, reads the body under the cap.</summary>
internal static class HttpTransfer
{
    private const int BufferBytes = 64 * 1024;

    internal static readonly HttpClient Client = CreateClient();

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            ConnectTimeout = TimeSpan.FromSeconds(10),
        };
        // HttpClient's own time-out would cut off requests with a longer limit, so it is off and
        // Run applies the limit per request.
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Glintora/1.0");
        return client;
    }

    internal static async Task<HttpOutcome> Run(string url, Func<HttpRequestMessage> message, HttpKind kind, string? destination,
        HttpOptions options, HttpRequest? progress, CancellationToken requestToken)
    {
        using var timeout = new CancellationTokenSource(options.Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, requestToken, options.Cancel);
        var ct = linked.Token;
        // Non-null while a temp file may need deleting; the finally block relies on it.
        string? temp = null;
        // Declared outside the try so a failure after the headers still reports the real status; 0
        // means no response arrived.
        int status = 0;
        try
        {
            var fake = Http.Responder?.Invoke(url);
            if (fake != null) return await FromFake(fake, kind, destination, options, ct).ConfigureAwait(false);
            // Http.Refusal lets outside addresses through in headless runs when a Responder is
            // set, so a null answer from it must be stopped here.
            if (Application.IsHeadless && !Http.IsLoopback(url)) return HttpOutcome.Fail(0, Http.HeadlessRefusal);

            using var request = message();
            // Returning at the headers lets the status and size be checked before the body is
            // read, and lets a probe skip the body.
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return HttpOutcome.Fail(status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            if (kind == HttpKind.Probe) return new HttpOutcome(true, status, null);

            long cap = options.Cap;
            // -1 means unknown length, as with chunked or automatically decompressed answers; only
            // the running total then enforces the cap.
            long length = response.Content.Headers.ContentLength ?? -1;
            if (length > cap) return HttpOutcome.Fail(status, $"response of {length} bytes is over the {cap}-byte cap");
            string? charset = response.Content.Headers.ContentType?.CharSet;

            await using var body = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            Stream sink;
            if (kind == HttpKind.File)
            {
                temp = AtomicFile.TempPathFor(destination!);
                sink = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferBytes, useAsync: true);
            }
            else sink = new MemoryStream(length > 0 ? (int)length : 0);

            await using (sink)
            {
                var buffer = new byte[BufferBytes];
                long total = 0;
                int n;
                while ((n = await body.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0)
                {
                    total += n;
                    // Checked before the write, so the sink never exceeds the cap: with a cap of
                    // 100, a total of 100 passes and 101 fails.
                    if (total > cap) return HttpOutcome.Fail(status, $"response passed the {cap}-byte cap");
                    await sink.WriteAsync(buffer.AsMemory(0, n), ct).ConfigureAwait(false);
                    progress?.ReportProgress(total, length);
                }
                if (length >= 0 && total != length) return HttpOutcome.Fail(status, $"response ended after {total} of {length} bytes");
                // A download is forced to disk before the move; an in-memory request ends in the
                // else branch, so only files go further.
                if (sink is FileStream fs) fs.Flush(flushToDisk: true);
                else return new HttpOutcome(true, status, null, ((MemoryStream)sink).ToArray(), charset);
            }

            // Last point where cancelling leaves the old file untouched. The sink is closed by
            // now, which the move needs as it was opened with FileShare.None.
            ct.ThrowIfCancellationRequested();
            if (!AtomicFile.Replace(temp!, destination!, "download")) return HttpOutcome.Fail(status, "could not move the download into place");
            temp = null;
            return new HttpOutcome(true, status, null);
        }
        catch (OperationCanceledException)
        {
            // Time-out and cancellation throw the same exception; if both have happened, it is
            // reported as cancelled.
            if (timeout.IsCancellationRequested && !requestToken.IsCancellationRequested && !options.Cancel.IsCancellationRequested)
                return HttpOutcome.Fail(status, $"timed out after {options.Timeout.TotalSeconds:0.##} s");
            return HttpOutcome.Fail(status, "cancelled");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return HttpOutcome.Fail(status, ex.InnerException != null ? $"{ex.Message} ({ex.InnerException.Message})" : ex.Message);
        }
        finally
        {
            if (temp != null) AtomicFile.TryDelete(temp);
        }
    }

    private static async Task<HttpOutcome> FromFake(HttpFakeResponse fake, HttpKind kind, string? destination, HttpOptions options, CancellationToken ct)
    {
        await Task.Yield();
        ct.ThrowIfCancellationRequested();
        if (fake.StatusCode < 200 || fake.StatusCode > 299) return HttpOutcome.Fail(fake.StatusCode, $"HTTP {fake.StatusCode}");
        if (kind == HttpKind.Probe) return new HttpOutcome(true, fake.StatusCode, null);
        byte[] body = fake.Body ?? Array.Empty<byte>();
        if (body.LongLength > options.Cap) return HttpOutcome.Fail(fake.StatusCode, $"response passed the {options.Cap}-byte cap");
        // Copied so that changes to the request's Bytes can't alter the canned body.
        if (kind == HttpKind.Memory) return new HttpOutcome(true, fake.StatusCode, null, (byte[])body.Clone());
        return AtomicFile.Write(destination!, body, "download")
            ? new HttpOutcome(true, fake.StatusCode, null)
            : HttpOutcome.Fail(fake.StatusCode, "could not write the download");
    }
}
