/*
 * Answers requests with one fixed status and body from a background loop, so download code runs
 * over real HTTP. Listening starts before the constructor returns, so Url is usable at once.
 * Dispose stops the listener, which makes the pending GetContextAsync throw and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glintora.Game.Tests.Level;

/// <summary>Serves one fixed answer on 127.0.0.1 at a free port, for as long as it lives.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;
    private int _hits;

    public LoopbackServer(int status, string body)
    {
        Port = FreePort();
        Url = $"http://127.0.0.1:{Port}/brolvanworks/glintora.xml";
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        _loop = Task.Run(async () =>
        {
            while (_listener.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await _listener.GetContextAsync(); }
                catch (Exception) { return; }
                // Counted before the answer goes out, so a client holding its reply is already in
                // Hits; atomic because the tests read it from another thread.
                Interlocked.Increment(ref _hits);
                ctx.Response.StatusCode = status;
                ctx.Response.ContentLength64 = bytes.Length;
                try { await ctx.Response.OutputStream.WriteAsync(bytes); ctx.Response.Close(); }
                catch (Exception) { }
            }
        });
    }

    public int Port { get; }
    public string Url { get; }
    public int Hits => Volatile.Read(ref _hits);

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is read back before the probe lets go
        // of it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(2));
    }
}
