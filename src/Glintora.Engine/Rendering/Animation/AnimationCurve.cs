/*
 * Turns a set of timed keys into a value for any moment. The constructor sorts the keys once, and
 * Evaluate relies on that order for its end checks and binary search. The interpolation mode then
 * decides how two neighbouring keys are blended.
 */
namespace Glintora.Engine.Rendering.Animation;

/// <summary>A value over time, given by keys; before the first key and after the last it holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        // Copied so that sorting does not reorder the caller's array, and later edits to that
        // array cannot break the order.
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, (a, b) => a.Time.CompareTo(b.Time));
        Interpolation = interpolation;
    }

    public static AnimationCurve Linear(params (float time, float value)[] keys) => Make(CurveInterpolation.Linear, keys);
    public static AnimationCurve Stepped(params (float time, float value)[] keys) => Make(CurveInterpolation.Stepped, keys);
    public static AnimationCurve Smooth(params (float time, float value)[] keys) => Make(CurveInterpolation.Smooth, keys);
    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Stepped, new Keyframe(0f, value));

    private static AnimationCurve Make(CurveInterpolation mode, (float time, float value)[] keys)
        => new(mode, Array.ConvertAll(keys, k => new Keyframe(k.time, k.value)));

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float Length => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        // the last key at or before the time
        int lo = 0, hi = _keys.Length - 1;
        // Throughout, key lo is at or before the time and key hi is after it; the loop ends when
        // they are neighbours.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        if (Interpolation == CurveInterpolation.Stepped || b.Time <= a.Time) return a.Value;
        float t = (time - a.Time) / (b.Time - a.Time);
        // Eases in and out: 0.25 becomes 0.15625, so between values 10 and 20 the result is
        // 11.5625 instead of the linear 12.5.
        if (Interpolation == CurveInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return a.Value + (b.Value - a.Value) * t;
    }
}
