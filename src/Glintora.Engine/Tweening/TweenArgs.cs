using System.Globalization;
using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>
/// The argument table of a tween: string keys in any case ("onComplete" and "oncomplete" are
/// the same key) with loosely typed values; numbers may be given as int, float or double.
/// </summary>
public sealed class TweenArgs
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.OrdinalIgnoreCase);

    public object? this[string key]
    {
        get => _values.TryGetValue(key, out var v) ? v : null;
        set => _values[key] = value;
    }

    public int Count => _values.Count;

    public bool Contains(string key) => _values.ContainsKey(key);

    public bool Remove(string key) => _values.Remove(key);

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Adds or replaces a value; returns the table so calls chain.</summary>
    public TweenArgs Set(string key, object? value)
    {
        _values[key] = value;
        return this;
    }

    /// <summary>A copy that can be changed without touching this table.</summary>
    public TweenArgs Clone()
    {
        var copy = new TweenArgs();
        foreach (var kv in _values) copy._values[kv.Key] = kv.Value;
        return copy;
    }

    // ---- typed reads (tween set-up only; never per frame) ----

    internal bool TryGetFloat(string key, out float value)
    {
        value = 0f;
        if (!_values.TryGetValue(key, out var v) || v == null) return false;
        switch (v)
        {
            case float f: value = f; return true;
            case double d: value = (float)d; return true;
            case int i: value = i; return true;
            case long l: value = l; return true;
            case decimal m: value = (float)m; return true;
            case short s: value = s; return true;
            case byte b: value = b; return true;
            case string str when float.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out var p): value = p; return true;
            default:
                Log.Warning($"Tween key '{key}': expected a number, got {v.GetType().Name}");
                return false;
        }
    }

    internal float GetFloat(string key, float fallback) => TryGetFloat(key, out var f) ? f : fallback;

    internal bool GetBool(string key, bool fallback)
    {
        if (!_values.TryGetValue(key, out var v) || v == null) return fallback;
        return v switch
        {
            bool b => b,
            int i => i != 0,
            string s when bool.TryParse(s, out var p) => p,
            _ => fallback,
        };
    }

    internal string? GetString(string key) => _values.TryGetValue(key, out var v) ? v as string : null;

    internal object? GetRaw(string key) => _values.TryGetValue(key, out var v) ? v : null;

    /// <summary>
    /// A vector value: Vector3, Vector2 (x and y only), a float (all three axes), or a Transform or
    /// object (its world position). <paramref name="mask"/> tells which axes were given.
    /// </summary>
    internal bool TryGetVector(string key, out Vector3 value, out AxisMask mask)
    {
        value = Vector3.Zero;
        mask = AxisMask.None;
        if (!_values.TryGetValue(key, out var v) || v == null) return false;
        switch (v)
        {
            case Vector3 v3: value = v3; mask = AxisMask.All; return true;
            case Vector2 v2: value = new Vector3(v2.X, v2.Y, 0f); mask = AxisMask.X | AxisMask.Y; return true;
            case Transform t when t.IsAlive(): value = t.Position; mask = AxisMask.All; return true;
            case GameObject g when g.IsAlive(): value = g.Transform.Position; mask = AxisMask.All; return true;
            case Component c when c.IsAlive(): value = c.Transform.Position; mask = AxisMask.All; return true;
        }
        if (TryGetFloat(key, out var f)) { value = new Vector3(f); mask = AxisMask.All; return true; }
        return false;
    }

    /// <summary>Reads "x", "y" and "z" over a base vector; the mask gains the axes found.</summary>
    internal void ReadAxes(ref Vector3 value, ref AxisMask mask)
    {
        if (TryGetFloat("x", out var x)) { value.X = x; mask |= AxisMask.X; }
        if (TryGetFloat("y", out var y)) { value.Y = y; mask |= AxisMask.Y; }
        if (TryGetFloat("z", out var z)) { value.Z = z; mask |= AxisMask.Z; }
    }

    internal Ease GetEase(Ease fallback)
    {
        var v = GetRaw("easetype");
        switch (v)
        {
            case null: return fallback;
            case Ease e: return e;
            case int i when Enum.IsDefined(typeof(Ease), i): return (Ease)i;
            case string s when Easing.TryParse(s, out var parsed): return parsed;
        }
        Log.Warning($"Tween: unknown easetype '{v}', using {fallback}");
        return fallback;
    }

    internal LoopType GetLoop()
    {
        var v = GetRaw("looptype");
        switch (v)
        {
            case null: return LoopType.None;
            case LoopType l: return l;
            case string s:
                string k = s.Replace("-", "").Replace("_", "").Replace(" ", "");
                if (k.Equals("none", StringComparison.OrdinalIgnoreCase)) return LoopType.None;
                if (k.Equals("loop", StringComparison.OrdinalIgnoreCase)) return LoopType.Loop;
                if (k.Equals("pingpong", StringComparison.OrdinalIgnoreCase)) return LoopType.PingPong;
                break;
        }
        Log.Warning($"Tween: unknown looptype '{v}', not looping");
        return LoopType.None;
    }

    public override string ToString() => "{" + string.Join(", ", _values.Select(kv => $"{kv.Key}: {kv.Value}")) + "}";
}
