using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>Reads and writes the transform value a tween drives (scale is always local).</summary>
internal static class TransformAccess
{
    internal static Vector3 Read(Transform t, TweenProperty p, bool local) => p switch
    {
        TweenProperty.Position => local ? t.LocalPosition : t.Position,
        TweenProperty.Scale => t.LocalScale,
        _ => new Vector3(0f, 0f, local ? t.LocalRotation : t.Rotation),
    };

    internal static void Write(Transform t, TweenProperty p, bool local, Vector3 v)
    {
        switch (p)
        {
            case TweenProperty.Position:
                if (local) t.LocalPosition = v; else t.Position = v;
                break;
            case TweenProperty.Scale:
                t.LocalScale = v;
                break;
            default:
                if (local) t.LocalRotation = v.Z; else t.Rotation = v.Z;
                break;
        }
    }

    /// <summary><paramref name="over"/>'s masked axes on top of <paramref name="baseValue"/>.</summary>
    internal static Vector3 Merge(Vector3 baseValue, Vector3 over, AxisMask mask) => new(
        (mask & AxisMask.X) != 0 ? over.X : baseValue.X,
        (mask & AxisMask.Y) != 0 ? over.Y : baseValue.Y,
        (mask & AxisMask.Z) != 0 ? over.Z : baseValue.Z);

    /// <summary>
    /// Where a rotation "to" an angle starts: within a turn the short way round (so 350° to 60°
    /// turns 70°); a target beyond a full turn (1080°, −720°) spins from the current angle.
    /// </summary>
    internal static float RotationStart(float current, float target)
    {
        if (MathF.Abs(target) > 360f) return current > 180f ? current - 360f : current;
        float best = current;
        foreach (float c in stackalloc[] { current - 360f, current + 360f })
            if (MathF.Abs(target - c) < MathF.Abs(target - best)) best = c;
        return best;
    }
}
