/*
 * Serves canned answers to tests over real sockets. The constructor starts listening and leaves
 * AcceptLoop running in the background; it hands each connection to its own Serve task, which
 * reads one request, looks up its path, writes the reply and closes. Tests register replies with
 * On and get addresses from Url. The route table is shared between the test's thread and the
 * serving tasks, so it is used only under its lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glintora.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port, one connection per request, so tests can
/// shape answers the way real hosts misbehave: slow, too long, cut short, with or without a length.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// DeclaredLength replaces the true length in the header, and only when SendLength is on: a
    /// 5-byte body declared as 10 looks cut short to the client. DelayMs is waited before the
    /// header, ChunkDelayMs after each piece of the body.
    /// </summary>
    public sealed record Reply(int Status, byte[] Body, bool SendLength = true, int? DeclaredLength = null, int DelayMs = 0, int ChunkDelayMs = 0)
    {
        public static Reply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, Func<string, Reply>> _routes = new();

    public LoopbackServer()
    {
        // Listening must start here, before Url is called: port 0 asks the system for a free port,
        // and the real number is known only once the listener is bound.
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers a path; the handler gets the request body.</summary>
    public void On(string path, Func<string, Reply> handler) { lock (_routes) _routes[path] = handler; }
    public void On(string path, Reply reply) => On(path, _ => reply);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Dispose ends this wait by cancelling the token, and the exception is the loop's
            // normal way out.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a deliberately slow reply does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, body) = await ReadRequest(stream);
                Func<string, Reply>? handler;
                // The lock covers only the lookup; the handler runs outside it and may take its
                // time or register further routes.
                lock (_routes) _routes.TryGetValue(path, out handler);
                // An unregistered path gets a 404. A handler that throws ends in the catch below,
                // so the client sees the connection close without an answer.
                var reply = handler?.Invoke(body) ?? Reply.Text("no such page", 404);
                if (reply.DelayMs > 0) await Task.Delay(reply.DelayMs, _stop.Token);
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Status")}\r\n");
                head.Append("Content-Type: text/plain; charset=utf-8\r\nConnection: close\r\n");
                if (reply.SendLength) head.Append($"Content-Length: {reply.DeclaredLength ?? reply.Body.Length}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
                // The body goes out in pieces of at most 256 bytes, so 600 bytes become 256, 256
                // and 88, with room for a pause after each.
                for (int i = 0; i < reply.Body.Length; i += 256)
                {
                    await stream.WriteAsync(reply.Body.AsMemory(i, Math.Min(256, reply.Body.Length - i)), _stop.Token);
                    if (reply.ChunkDelayMs > 0) await Task.Delay(reply.ChunkDelayMs, _stop.Token);
                }
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception) { }
        }
    }

    private static async Task<(string Path, string Body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        // Reading a byte at a time stops exactly at the blank line, so no part of the body is
        // swallowed with the head.
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one) == 1) buffer.Add(one[0]);
        string head = Encoding.ASCII.GetString(buffer.ToArray());
        // The second word of the request line: "GET /a HTTP/1.1" gives "/a". A query string stays
        // part of the path and so of the route key.
        string path = head.Split(' ', 3)[1];
        int length = 0;
        // Without this header the length stays 0 and the body is empty.
        foreach (var line in head.Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        var body = new byte[length];
        // One read may return fewer bytes than asked for, so reading goes on from where the last
        // one ended.
        for (int read = 0; read < length;) read += await stream.ReadAsync(body.AsMemory(read));
        return (path, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b)
        => b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        // Cancelling also breaks off replies that are still waiting or writing.
        _stop.Cancel();
        _listener.Stop();
    }
}
