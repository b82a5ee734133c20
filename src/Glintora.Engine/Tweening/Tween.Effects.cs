using System.Numerics;

namespace Glintora.Engine.Tweening;

public static partial class Tween
{
    // ---- punch: a jolt by "amount" (or "x", "y", "z") that springs back to the start ----

    /// <summary>Jolts the position (world unless "islocal") and springs back exactly to it.</summary>
    public static TweenHandle PunchPosition(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(PunchPosition))) return TweenHandle.None;
        return Run(Punch(target, args, TweenProperty.Position));
    }

    public static TweenHandle PunchPosition(GameObject target, Vector3 amount, float time) => PunchPosition(target, Simple("amount", amount, time));

    /// <summary>Jolts the local scale by the amount (added) and springs back exactly to it.</summary>
    public static TweenHandle PunchScale(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(PunchScale))) return TweenHandle.None;
        return Run(Punch(target, args, TweenProperty.Scale));
    }

    public static TweenHandle PunchScale(GameObject target, Vector3 amount, float time) => PunchScale(target, Simple("amount", amount, time));

    /// <summary>Jolts the z rotation by "z" (or "amount") degrees and springs back exactly to it.</summary>
    public static TweenHandle PunchRotation(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(PunchRotation))) return TweenHandle.None;
        return Run(Punch(target, args, TweenProperty.Rotation));
    }

    public static TweenHandle PunchRotation(GameObject target, float degrees, float time) => PunchRotation(target, Simple("z", degrees, time));

    // ---- shake ----

    /// <summary>Shakes the position by up to "amount" (or "x", "y", "z") per axis, dying away, ending where it started.</summary>
    public static TweenHandle ShakePosition(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(ShakePosition))) return TweenHandle.None;
        var s = new ShakeTween { Local = args.GetBool("islocal", false) };
        s.Configure(target, args, DefaultTime);
        (s.Amount, s.Mask) = Amount(args, TweenProperty.Position);
        return Run(s);
    }

    public static TweenHandle ShakePosition(GameObject target, Vector3 amount, float time) => ShakePosition(target, Simple("amount", amount, time));

    // ---- value ----

    /// <summary>
    /// Runs "from" to "to" (numbers, Vector2, Vector3 or Color) and hands each step's value to
    /// "onupdate": an Action&lt;float&gt; (Action&lt;Vector3&gt;, …) or a method name on
    /// "onupdatetarget" (the owner by default). The tween belongs to <paramref name="owner"/>:
    /// it ends with it and <see cref="Stop(GameObject)"/> of the owner stops it.
    /// </summary>
    public static TweenHandle ValueTo(GameObject owner, TweenArgs args)
    {
        if (!Usable(owner, nameof(ValueTo))) return TweenHandle.None;
        var s = new ValueTween();
        s.Configure(owner, args, DefaultTime);
        if (!s.ReadEnds(args)) return TweenHandle.None;
        return Run(s);
    }

    private static PunchTween Punch(GameObject target, TweenArgs args, TweenProperty property)
    {
        var s = new PunchTween { Property = property, Local = property == TweenProperty.Scale || args.GetBool("islocal", false) };
        s.Configure(target, args, DefaultTime);
        (s.Amount, s.Mask) = Amount(args, property);
        return s;
    }

    // Only axes that move are written, so a punch on y leaves x free for another tween.
    private static (Vector3, AxisMask) Amount(TweenArgs args, TweenProperty property)
    {
        var value = Vector3.Zero;
        var mask = AxisMask.None;
        if (args.TryGetVector("amount", out var v, out var m)) { value = v; mask = m; }
        args.ReadAxes(ref value, ref mask);
        if (property == TweenProperty.Rotation) mask &= AxisMask.Z;
        if (value.X == 0f) mask &= ~AxisMask.X;
        if (value.Y == 0f) mask &= ~AxisMask.Y;
        if (value.Z == 0f) mask &= ~AxisMask.Z;
        return (value, mask);
    }
}
