namespace Glintora.Engine.Tests.Net;

internal static class NetTestKit
{
    /// <summary>Steps frames in real time until the request ends (the transfer runs on real sockets).</summary>
    public static void WaitFor(HeadlessHost host, HttpRequest request, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
            host.Step();
        }
        Assert.True(request.IsDone, $"request to {request.Url} did not end within {seconds} s");
    }
}
