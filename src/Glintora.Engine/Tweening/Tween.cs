namespace Glintora.Engine.Tweening;

/// <summary>
/// Tweens from argument tables: move, scale, rotate, fade and tint, punch and shake, and plain
/// value runs. Common keys: "time" (seconds; the default time when absent), "delay", "easetype"
/// (an <see cref="Ease"/> or its name), "looptype" ("none", "loop", "pingPong"), "islocal",
/// "ignoretimescale", "name", and the callbacks "onstart", "onupdate", "oncomplete", each a
/// delegate or a method name sent to "&lt;callback&gt;target" (the tweened object by default)
/// with "&lt;callback&gt;params" as its argument. Tweens run on game time, end silently when their
/// object is destroyed, and several may drive one object at once (the later wins on a shared
/// axis); <see cref="Stop(GameObject)"/> is how a caller clears them first. Tweens keep running
/// while their object is switched off (a reset started in OnDisable finishes), but a callback
/// sent by name to a switched-off object is not delivered. A looping tween runs until stopped
/// and never calls "oncomplete".
/// </summary>
public static partial class Tween
{
    public const float StandardTime = 1f;
    public const Ease StandardEase = Ease.EaseOutExpo;

    /// <summary>Seconds a tween takes when its table has no "time".</summary>
    public static float DefaultTime { get; set; } = StandardTime;

    /// <summary>Easing of a tween whose table has no "easetype".</summary>
    public static Ease DefaultEase { get; set; } = StandardEase;

    internal static void ResetDefaults()
    {
        DefaultTime = StandardTime;
        DefaultEase = StandardEase;
    }

    /// <summary>A table from key/value pairs: <c>Tween.Hash("x", 1f, "time", 0.3f, "oncomplete", "Done")</c>.</summary>
    public static TweenArgs Hash(params object?[] keyValues)
    {
        if (keyValues.Length % 2 != 0) throw new ArgumentException("Tween.Hash needs key/value pairs (an even number of arguments)");
        var args = new TweenArgs();
        for (int i = 0; i < keyValues.Length; i += 2)
        {
            if (keyValues[i] is not string key || key.Length == 0)
                throw new ArgumentException($"Tween.Hash: argument {i} must be a key name, got {keyValues[i]?.GetType().Name ?? "null"}");
            args[key] = keyValues[i + 1];
        }
        return args;
    }

    // ---- stopping and counting ----

    /// <summary>Stops every tween of the object (its children's go on).</summary>
    public static void Stop(GameObject? target)
    {
        if (target == null) return;
        foreach (var t in TweenRunner.All) if (t.Target == target) t.Kill();
    }

    /// <summary>Stops every tween of the object and, optionally, of all its descendants.</summary>
    public static void StopAll(GameObject? target, bool includeChildren)
    {
        if (target == null) return;
        if (!includeChildren) { Stop(target); return; }
        var root = target.Transform;
        foreach (var t in TweenRunner.All)
            if (!t.Done && (t.Target == target || t.Target.Transform.IsChildOf(root))) t.Kill();
    }

    /// <summary>Stops every running tween.</summary>
    public static void StopAll()
    {
        foreach (var t in TweenRunner.All) t.Kill();
    }

    /// <summary>Stops every tween whose "name" key is <paramref name="name"/>.</summary>
    public static void StopByName(string? name)
    {
        if (name == null) return;
        foreach (var t in TweenRunner.All) if (t.Name == name) t.Kill();
    }

    /// <summary>Running tweens of the object (those still waiting out a delay included).</summary>
    public static int Count(GameObject? target)
    {
        if (target == null) return 0;
        int n = 0;
        foreach (var t in TweenRunner.All) if (!t.Done && t.Target == target && !target.IsDestroyed) n++;
        return n;
    }

    /// <summary>Running tweens of every object.</summary>
    public static int CountAll()
    {
        int n = 0;
        foreach (var t in TweenRunner.All) if (!t.Done && !t.Target.IsDestroyed) n++;
        return n;
    }

    // ---- shared set-up ----

    private static bool Usable(GameObject? target, string what)
    {
        if (target == null)
        {
            Log.Error($"Tween.{what}: no object to tween");
            return false;
        }
        return !target.IsDestroyed;
    }

    private static TweenHandle Run(TweenState state)
    {
        TweenRunner.Add(state);
        return new TweenHandle(state);
    }

    private static TweenArgs Simple(string key, object value, float time) => Hash(key, value, "time", time);
}
