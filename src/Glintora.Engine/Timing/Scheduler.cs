namespace Glintora.Engine.Timing;

/// <summary>
/// Delayed calls and routine waits. Every frame, after the updates, the entries that are due run
/// in (due time, registration) order; then routines waiting on a frame or a condition resume.
/// An entry registered during a frame never runs before the next one, so a zero delay means
/// "next frame" and a repeating call with a tiny period cannot spin.
/// </summary>
internal static class Scheduler
{
    /// <summary>Slack for comparing due times, so 20 steps of 0.01 s reach a 0.2 s wait.</summary>
    private const double Epsilon = 1e-6;

    internal sealed class Entry
    {
        internal double Due;
        internal long Seq;
        internal int Frame;
        internal bool Unscaled;
        internal bool Cancelled;
        internal Behaviour? Owner;
        internal string? Method;
        internal float Rate = -1f;
        internal Action? Action;
        internal Coroutine? Routine;
    }

    private static readonly PriorityQueue<Entry, (double, long)> Scaled = new();
    private static readonly PriorityQueue<Entry, (double, long)> Unscaled = new();
    private static List<Coroutine> Polled = new();
    private static List<Coroutine> _polledSpare = new();
    private static long _seq;

    private static Entry Push(Entry e, double delay)
    {
        e.Seq = ++_seq;
        e.Frame = Time.frameCount;
        e.Due = (e.Unscaled ? Time.UnscaledTimeD : Time.TimeD) + Math.Max(0.0, delay);
        (e.Unscaled ? Unscaled : Scaled).Enqueue(e, (e.Due, e.Seq));
        return e;
    }

    internal static void AddInvoke(Behaviour owner, string method, float delay, float rate)
    {
        if (owner.IsDestroyed) return;
        if (!Messages.Has(owner.GetType(), method))
        {
            Log.Error($"{owner}: Invoke of unknown method '{method}'");
            return;
        }
        var e = Push(new Entry { Owner = owner, Method = method, Rate = rate }, delay);
        owner.Invokes.Add(e);
    }

    /// <summary>Runs an action after a delay of game time (or unscaled time).</summary>
    internal static Entry AddAction(float delay, Action action, bool unscaled = false)
        => Push(new Entry { Action = action, Unscaled = unscaled }, delay);

    internal static Entry AddRoutineWait(Coroutine routine, float seconds, bool unscaled)
        => Push(new Entry { Routine = routine, Unscaled = unscaled }, seconds);

    internal static void AddPolled(Coroutine routine) => Polled.Add(routine);

    internal static void CancelInvokes(Behaviour owner, string? method)
    {
        for (int i = owner.Invokes.Count - 1; i >= 0; i--)
        {
            var e = owner.Invokes[i];
            if (method != null && e.Method != method) continue;
            e.Cancelled = true;
            owner.Invokes.RemoveAt(i);
        }
    }

    internal static bool IsInvoking(Behaviour owner, string? method)
    {
        foreach (var e in owner.Invokes)
            if (!e.Cancelled && (method == null || e.Method == method)) return true;
        return false;
    }

    /// <summary>Step 4 of the frame: due calls and waits, then frame and condition waits.</summary>
    internal static void Run()
    {
        RunQueue(Scaled, Time.TimeD);
        RunQueue(Unscaled, Time.UnscaledTimeD);
        RunPolled();
    }

    private static void RunQueue(PriorityQueue<Entry, (double, long)> q, double now)
    {
        int frame = Time.frameCount;
        while (q.TryPeek(out var e, out _))
        {
            if (e.Cancelled) { q.Dequeue(); continue; }
            if (e.Frame >= frame || e.Due > now + Epsilon) break;
            q.Dequeue();
            Fire(e, q);
        }
    }

    private static void Fire(Entry e, PriorityQueue<Entry, (double, long)> q)
    {
        if (e.Routine != null)
        {
            e.Routine.Resume();
            return;
        }
        if (e.Action != null)
        {
            try { e.Action(); }
            catch (Exception ex) { Log.Exception(ex, "delayed call"); }
            return;
        }
        var owner = e.Owner!;
        if (owner.IsDestroyed) { e.Cancelled = true; return; }
        bool repeat = e.Rate >= 0f;
        if (!repeat) owner.Invokes.Remove(e);
        Messages.CallByName(owner, e.Method!);
        if (repeat && !e.Cancelled && !owner.IsDestroyed)
        {
            // keep a repeating call on its own grid: due + rate, never earlier than the next frame
            e.Seq = ++_seq;
            e.Frame = Time.frameCount;
            e.Due = e.Rate > 0f ? e.Due + e.Rate : e.Due;
            q.Enqueue(e, (e.Due, e.Seq));
        }
    }

    private static void RunPolled()
    {
        if (Polled.Count == 0) return;
        // swap the two lists rather than copying: waits registered while resuming go to the fresh one
        var batch = Polled;
        Polled = _polledSpare;
        foreach (var r in batch)
        {
            if (r.IsDone) continue;
            if (r.ReadyToResume()) r.Resume();
            else Polled.Add(r);
        }
        batch.Clear();
        _polledSpare = batch;
    }

    internal static int PendingCount => Scaled.Count + Unscaled.Count + Polled.Count;

    internal static void Reset()
    {
        Scaled.Clear();
        Unscaled.Clear();
        Polled.Clear();
        _polledSpare.Clear();
        _seq = 0;
    }
}
