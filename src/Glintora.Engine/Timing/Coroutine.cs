using System.Collections;

namespace Glintora.Engine.Timing;

/// <summary>
/// A running routine. It runs at once up to its first wait; afterwards the scheduler resumes it.
/// It belongs to the behaviour that hosts it and dies with that behaviour's object (destroyed or
/// switched off). An exception ends this routine only, with a log line.
/// </summary>
public sealed class Coroutine
{
    private readonly IEnumerator _body;
    private Scheduler.Entry? _timed;
    private object? _waitOn;   // CustomYield, Task, Coroutine or the "next frame" marker
    private int _waitFrame;
    private Coroutine? _child;

    private static readonly object NextFrame = new();

    private Coroutine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        _body = body;
        MethodName = methodName ?? NameOf(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The method that made the routine (for stopping by name).</summary>
    public string MethodName { get; }

    public bool IsDone { get; private set; }

    internal bool Runs(IEnumerator e) => ReferenceEquals(_body, e);

    internal static Coroutine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var r = new Coroutine(owner, body, methodName);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"{owner}: routine '{r.MethodName}' not started, the object is inactive");
            r.IsDone = true;
            return r;
        }
        owner.Routines.Add(r);
        r.Resume();
        return r;
    }

    // The compiler names an iterator's class "<Method>d__N".
    private static string NameOf(IEnumerator e)
    {
        string n = e.GetType().Name;
        if (n.StartsWith('<'))
        {
            int end = n.IndexOf('>');
            if (end > 1) return n.Substring(1, end - 1);
        }
        return n;
    }

    public void Stop()
    {
        if (IsDone) return;
        Finish();
        _child?.Stop();
    }

    private void Finish()
    {
        IsDone = true;
        if (_timed != null) _timed.Cancelled = true;
        _timed = null;
        _waitOn = null;
        Owner.Routines.Remove(this);
    }

    internal bool ReadyToResume()
    {
        if (Time.frameCount <= _waitFrame) return false;
        return _waitOn switch
        {
            CustomYield y => !SafeKeepWaiting(y),
            Task t => t.IsCompleted,
            Coroutine c => c.IsDone,
            _ => true,
        };
    }

    private bool SafeKeepWaiting(CustomYield y)
    {
        try { return y.KeepWaiting; }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{Owner} routine '{MethodName}' wait");
            Finish();
            return false;
        }
    }

    /// <summary>Runs the body to its next wait and registers that wait.</summary>
    internal void Resume()
    {
        if (IsDone) return;
        if (Owner.IsDestroyed) { Finish(); return; }
        _timed = null;
        _waitOn = null;
        bool more;
        try { more = _body.MoveNext(); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{Owner} routine '{MethodName}'");
            Finish();
            return;
        }
        if (IsDone) return;   // stopped from inside its own body
        if (!more) { Finish(); return; }
        Wait(_body.Current);
    }

    private void Wait(object? y)
    {
        _waitFrame = Time.frameCount;
        switch (y)
        {
            case WaitForSeconds w when w.Seconds > 0f:
                _timed = Scheduler.AddRoutineWait(this, w.Seconds, false);
                break;
            case WaitForSecondsRealtime w when w.Seconds > 0f:
                _timed = Scheduler.AddRoutineWait(this, w.Seconds, true);
                break;
            case CustomYield c:
                _waitOn = c;
                Scheduler.AddPolled(this);
                break;
            case Task t:
                _waitOn = t;
                Scheduler.AddPolled(this);
                break;
            case Coroutine c:
                _waitOn = c;
                Scheduler.AddPolled(this);
                break;
            case IEnumerator nested:
                _child = Start(Owner, nested, null);
                _waitOn = _child;
                Scheduler.AddPolled(this);
                break;
            default:
                _waitOn = NextFrame;
                Scheduler.AddPolled(this);
                break;
        }
    }
}
