using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>
/// A jolt: the value swings out by the amount, springs back with a few shrinking wobbles and ends
/// exactly where it started. Position, scale or z rotation; the easing key has no effect.
/// </summary>
internal sealed class PunchTween : TweenState
{
    /// <summary>Half-swings over the run: out, back past rest, out again a little, settle.</summary>
    private const float HalfSwings = 3f;

    /// <summary>Scales the curve so its first swing reaches the full amount.</summary>
    private static readonly float Peak = FindPeak();

    internal TweenProperty Property;
    internal bool Local;
    internal Vector3 Amount;
    internal AxisMask Mask;

    private Vector3 _start;

    protected override void Begin() => _start = TransformAccess.Read(Target.Transform, Property, Local);

    internal static float Curve(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        return Raw(t) / Peak;
    }

    private static float Raw(float t) => MathF.Sin(HalfSwings * MathF.PI * t) * (1f - t);

    private static float FindPeak()
    {
        float best = 0f;
        for (int i = 1; i < 1000; i++) best = MathF.Max(best, Raw(i / 1000f));
        return best;
    }

    protected override void Apply(float t)
    {
        var tr = Target.Transform;
        var v = TransformAccess.Read(tr, Property, Local);
        var off = t >= 1f ? Vector3.Zero : Amount * Curve(t);
        v = TransformAccess.Merge(v, _start + off, Mask);
        if (t >= 1f) v = TransformAccess.Merge(v, _start, Mask);
        TransformAccess.Write(tr, Property, Local, v);
    }
}
