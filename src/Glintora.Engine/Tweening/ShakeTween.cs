using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>
/// Jitters an object's position by up to the amount on each axis, dying away over the run, and
/// puts it back exactly where it started. The easing key has no effect.
/// </summary>
internal sealed class ShakeTween : TweenState
{
    internal bool Local;
    internal Vector3 Amount;
    internal AxisMask Mask;

    private Vector3 _start;

    protected override void Begin() => _start = Local ? Target.Transform.LocalPosition : Target.Transform.Position;

    protected override void Apply(float t)
    {
        var tr = Target.Transform;
        var v = Local ? tr.LocalPosition : tr.Position;
        Vector3 target = _start;
        if (t < 1f)
        {
            float k = 1f - t;
            target += new Vector3(TweenRunner.Jitter() * Amount.X, TweenRunner.Jitter() * Amount.Y, TweenRunner.Jitter() * Amount.Z) * k;
        }
        v = TransformAccess.Merge(v, target, Mask);
        if (Local) tr.LocalPosition = v; else tr.Position = v;
    }
}
