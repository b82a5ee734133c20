using System.Collections.Concurrent;

namespace Glintora.Engine.Timing;

/// <summary>
/// Hands work from other threads (downloads, platform callbacks) back to the main loop;
/// posted actions run at the start of the next frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void Drain()
    {
        int n = Queue.Count;
        while (n-- > 0 && Queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception ex) { Log.Exception(ex, "main-loop callback"); }
        }
    }

    internal static void Reset() { while (Queue.TryDequeue(out _)) { } }
}
