/*
 * Finds methods on behaviour types by name through reflection and runs them. Pick chooses an
 * overload from the cached list that Methods builds, converting the argument where needed; Send,
 * CallByName and InvokeForRoutine all go through it. Send and CallByName then run the method
 * through CallOn, which logs exceptions and starts a returned IEnumerator as a coroutine, while
 * InvokeForRoutine invokes it directly and hands the enumerator back unstarted.
 */
using System.Collections;
using System.Reflection;

namespace Glintora.Engine.SceneGraph;

/// <summary>Calls by method name: messages, delayed calls and routines started by name.</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Empty results are stored too, so a name a type lacks is searched for only once.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Methods(Type t, string name)
    {
        if (Cache.TryGetValue((t, name), out var m)) return m;
        var list = new List<MethodInfo>();
        // Walks from the derived type down to its bases because reflection leaves out a base
        // class's private methods when asked on the derived type. Derived methods come first, so
        // SameSignature drops the base version of an override.
        for (var cur = t; cur != null && cur != typeof(object); cur = cur.BaseType)
            foreach (var mi in cur.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (mi.Name == name && mi.GetParameters().Length <= 1 && !mi.IsGenericMethodDefinition && !list.Exists(x => SameSignature(x, mi)))
                    list.Add(mi);
        m = list.ToArray();
        Cache[(t, name)] = m;
        return m;
    }

    /// <summary>
    /// Compares parameters only: the names already match, and candidates have at most one
    /// parameter.
    /// </summary>
    private static bool SameSignature(MethodInfo a, MethodInfo b)
    {
        var pa = a.GetParameters();
        var pb = b.GetParameters();
        return pa.Length == pb.Length && (pa.Length == 0 || pa[0].ParameterType == pb[0].ParameterType);
    }

    /// <summary>Picks the overload that fits the argument: one taking it, else one taking nothing.</summary>
    internal static MethodInfo? Pick(Type t, string name, object? arg, out object?[] args)
    {
        MethodInfo? none = null;
        foreach (var m in Methods(t, name))
        {
            var ps = m.GetParameters();
            // A parameterless method is only remembered, as a later overload that takes the
            // argument wins over it.
            if (ps.Length == 0) { none ??= m; continue; }
            var pt = ps[0].ParameterType;
            // Null fits a reference type or a Nullable; anything else must already be an instance
            // of the parameter type.
            if (arg == null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) != null : pt.IsInstanceOfType(arg))
            {
                args = new[] { arg };
                return m;
            }
            if (arg != null && TryConvert(arg, pt, out var conv)) { args = new[] { conv }; return m; }
        }
        args = Array.Empty<object?>();
        return none;
    }

    /// <summary>
    /// Converts simple values, so int 3 reaches a float parameter as 3f. Text such as "abc" for an
    /// int throws inside ChangeType, and the catch turns that into "does not fit".
    /// </summary>
    private static bool TryConvert(object arg, Type target, out object? result)
    {
        result = null;
        try
        {
            if (arg is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(decimal)))
            {
                result = Convert.ChangeType(arg, target, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (Exception) { }
        return false;
    }

    /// <summary>Sends to every behaviour of an active object; true when someone took it.</summary>
    internal static bool Send(GameObject go, string method, object? arg, bool requireReceiver)
    {
        bool any = false;
        if (go.IsAlive() && go.ActiveInHierarchy)
        {
            // Loops over a copy because a receiver may add or remove components; the IsDestroyed
            // test skips those an earlier receiver destroyed.
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed) continue;
                var mi = Pick(b.GetType(), method, arg, out var args);
                if (mi == null) continue;
                // Set before the call, so a receiver that throws still counts as one.
                any = true;
                CallOn(b, mi, args, method);
            }
        }
        if (!any && requireReceiver) Log.Error($"SendMessage '{method}' on '{go?.Name}' had no receiver");
        return any;
    }

    /// <summary>Calls a method on a behaviour; a routine-returning one is started as a routine.</summary>
    internal static void CallOn(Behaviour b, MethodInfo mi, object?[] args, string label)
    {
        object? result;
        // Invoke wraps whatever the method throws, so the inner exception is the one logged.
        try { result = mi.Invoke(b, args); }
        catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"{b} {label}"); return; }
        catch (Exception ex) { Log.Exception(ex, $"{b} {label}"); return; }
        if (result is IEnumerator e) Coroutine.Start(b, e, mi.Name);
    }

    /// <summary>Calls the named method with no arguments (delayed calls); false when it does not exist.</summary>
    internal static bool CallByName(Behaviour b, string method)
    {
        var mi = Pick(b.GetType(), method, null, out var args);
        if (mi == null || mi.GetParameters().Length != 0)
        {
            Log.Error($"{b}: no method '{method}' to call");
            return false;
        }
        // CallOn logs exceptions instead of passing them on, so true means found and called, not
        // finished without error.
        CallOn(b, mi, args, method);
        return true;
    }

    /// <summary>Calls the named method (with an optional argument) expecting a routine back.</summary>
    internal static IEnumerator? InvokeForRoutine(Behaviour b, string method, object? arg)
    {
        var mi = Pick(b.GetType(), method, arg, out var args);
        if (mi == null) { Log.Error($"{b}: no routine '{method}'"); return null; }
        try
        {
            // A null result fails this test too and is logged as not a routine.
            if (mi.Invoke(b, args) is IEnumerator e) return e;
            Log.Error($"{b}: '{method}' is not a routine");
        }
        catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"{b} {method}"); }
        return null;
    }

    /// <summary>True when the behaviour's type has a method of that name.</summary>
    internal static bool Has(Type t, string method) => Methods(t, method).Length > 0;
}
