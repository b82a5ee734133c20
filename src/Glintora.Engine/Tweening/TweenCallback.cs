using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>
/// One of a tween's callbacks: a delegate, or a method name sent as a message to a target
/// object (the tweened object unless the table names another), with an optional argument.
/// </summary>
internal struct TweenCallback
{
    internal string? Method;
    internal Delegate? Action;
    internal GameObject? Target;
    internal object? Params;

    internal readonly bool IsSet => Method != null || Action != null;

    /// <summary>Reads "&lt;key&gt;", "&lt;key&gt;target" and "&lt;key&gt;params" (e.g. "oncomplete").</summary>
    internal static TweenCallback Read(TweenArgs args, string key)
    {
        var cb = new TweenCallback();
        switch (args.GetRaw(key))
        {
            case null: return cb;
            case string s when s.Length > 0: cb.Method = s; break;
            case Delegate d: cb.Action = d; break;
            case var other:
                Log.Warning($"Tween key '{key}': expected a method name or a delegate, got {other.GetType().Name}");
                return cb;
        }
        cb.Target = args.GetRaw(key + "target") switch
        {
            GameObject g => g,
            Component c => c.GameObject,   // a destroyed one's object is tested when the call is due
            Transform t => t.GameObject,
            _ => null,
        };
        cb.Params = args.GetRaw(key + "params");
        return cb;
    }

    /// <summary>Calls with the table's argument; a failure is logged.</summary>
    internal readonly void Invoke(GameObject owner, string what)
    {
        if (!IsSet) return;
        try { Call(owner, what); }
        catch (System.Reflection.TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"tween {what} of '{owner.Name}'"); }
        catch (Exception ex) { Log.Exception(ex, $"tween {what} of '{owner.Name}'"); }
    }

    /// <summary>Calls with the table's argument; a failure is the caller's to handle.</summary>
    internal readonly void Call(GameObject owner, string what)
    {
        if (!IsSet) return;
        if (Action != null) CallDelegate(Params);
        else Send(owner, Params, what);
    }

    /// <summary>Calls with the current value of a value tween; typed delegates get it unboxed.</summary>
    internal readonly void InvokeValue(GameObject owner, ValueKind kind, Vector4 v)
    {
        if (!IsSet) return;
        switch (Action)
        {
            case Action<float> f when kind == ValueKind.Float: f(v.X); return;
            case Action<Vector2> f2 when kind == ValueKind.Vector2: f2(new Vector2(v.X, v.Y)); return;
            case Action<Vector3> f3 when kind == ValueKind.Vector3: f3(new Vector3(v.X, v.Y, v.Z)); return;
            case Action<Color> fc when kind == ValueKind.Color: fc(new Color(v.X, v.Y, v.Z, v.W)); return;
            case System.Action a: a(); return;
        }
        object boxed = kind switch
        {
            ValueKind.Float => v.X,
            ValueKind.Vector2 => new Vector2(v.X, v.Y),
            ValueKind.Vector3 => new Vector3(v.X, v.Y, v.Z),
            _ => new Color(v.X, v.Y, v.Z, v.W),
        };
        if (Action != null) CallDelegate(boxed);
        else Send(owner, boxed, "onupdate");
    }

    private readonly void CallDelegate(object? arg)
    {
        switch (Action)
        {
            case System.Action a: a(); return;
            case Action<object?> o: o(arg); return;
        }
        var ps = Action!.Method.GetParameters();
        Action.DynamicInvoke(ps.Length == 0 ? null : new[] { arg });
    }

    private readonly void Send(GameObject owner, object? arg, string what)
    {
        var to = Target ?? owner;
        if (!to.IsAlive()) return;
        bool taken = Messages.Send(to, Method!, arg, false);
        if (!taken && to.ActiveInHierarchy)
            Log.Warning($"tween {what} '{Method}' found no receiver on '{to.Name}'");
    }
}
