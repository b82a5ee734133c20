/*
 * Drives one transform value between two vectors that are fixed before the first step: Prepare
 * sets them for a From tween, Begin for To and By, and Apply then interpolates by eased progress.
 * Prepare reads the target and settings, so those must be filled in before it is called. Axes
 * outside the mask are read afresh on each step and written back as found.
 */
using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>Moves, scales or rotates an object to, by or from a value on the masked axes.</summary>
internal sealed class VectorTween : TweenState
{
    internal TweenProperty Property;
    internal TweenMode Mode;
    internal bool Local;
    internal AxisMask Mask;
    internal Vector3 Value;
    /// <summary>Units per second instead of a time (moves only); 0 when unused.</summary>
    internal float Speed;

    private Vector3 _start, _end;

    /// <summary>A "from" tween shows its start value at once, even during its delay.</summary>
    internal void Prepare()
    {
        if (Mode != TweenMode.From) return;
        var t = Target.Transform;
        _end = TransformAccess.Read(t, Property, Local);
        _start = TransformAccess.Merge(_end, Value, Mask);
        if (Property == TweenProperty.Rotation) _end.Z = TransformAccess.RotationStart(_end.Z, _start.Z);
        TransformAccess.Write(t, Property, Local, _start);
    }

    protected override void Begin()
    {
        if (Mode == TweenMode.From) return;
        var cur = TransformAccess.Read(Target.Transform, Property, Local);
        _start = cur;
        if (Mode == TweenMode.To)
        {
            _end = TransformAccess.Merge(cur, Value, Mask);
            if (Property == TweenProperty.Rotation) _start.Z = TransformAccess.RotationStart(cur.Z, _end.Z);
        }
        else
        {
            // A scale amount multiplies, so 2 doubles the size; position and rotation amounts add.
            var by = Property == TweenProperty.Scale ? cur * Value : cur + Value;
            _end = TransformAccess.Merge(cur, by, Mask);
        }
        // The distance is known only now, so the time is set here: 3 units at speed 2 take 1.5 s.
        // Equal ends give 0, which the base step finishes at once.
        if (Speed > 0f && Property == TweenProperty.Position) Duration = Vector3.Distance(_start, _end) / Speed;
    }

    protected override void Apply(float t)
    {
        float e = Eased(t);
        var tr = Target.Transform;
        var v = Mask == AxisMask.All ? Vector3.Zero : TransformAccess.Read(tr, Property, Local);
        if ((Mask & AxisMask.X) != 0) v.X = _start.X + (_end.X - _start.X) * e;
        if ((Mask & AxisMask.Y) != 0) v.Y = _start.Y + (_end.Y - _start.Y) * e;
        if ((Mask & AxisMask.Z) != 0) v.Z = _start.Z + (_end.Z - _start.Z) * e;
        // Lands on the exact end, which the eased sum can miss by rounding.
        if (t >= 1f) v = TransformAccess.Merge(v, _end, Mask);
        TransformAccess.Write(tr, Property, Local, v);
    }
}
