using System.Numerics;

namespace Glintora.Engine.Tweening;

public static partial class Tween
{
    // ---- move ----

    /// <summary>
    /// Moves to "position" (a Vector3, Vector2, Transform or object) and/or "x", "y", "z" (world
    /// space unless "islocal"); a missing axis keeps its value. With "path" (points) the object
    /// follows a smooth curve through them, from where it stands unless "movetopath" is false.
    /// "speed" (units per second) may replace "time".
    /// </summary>
    public static TweenHandle MoveTo(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(MoveTo))) return TweenHandle.None;
        if (args.Contains("path")) return MovePath(target, args);
        return Run(Vector(target, args, TweenProperty.Position, TweenMode.To, "position"));
    }

    public static TweenHandle MoveTo(GameObject target, Vector3 position, float time) => MoveTo(target, Simple("position", position, time));

    /// <summary>Moves by "amount" and/or "x", "y", "z" (world space unless "islocal").</summary>
    public static TweenHandle MoveBy(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(MoveBy))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Position, TweenMode.By, "amount"));
    }

    public static TweenHandle MoveBy(GameObject target, Vector3 amount, float time) => MoveBy(target, Simple("amount", amount, time));

    /// <summary>Puts the object at the given position at once and moves it back to where it was.</summary>
    public static TweenHandle MoveFrom(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(MoveFrom))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Position, TweenMode.From, "position"));
    }

    public static TweenHandle MoveFrom(GameObject target, Vector3 position, float time) => MoveFrom(target, Simple("position", position, time));

    // ---- scale (always the local scale) ----

    /// <summary>Scales to "scale" (a Vector3, or a float for all axes) and/or "x", "y", "z".</summary>
    public static TweenHandle ScaleTo(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(ScaleTo))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Scale, TweenMode.To, "scale"));
    }

    public static TweenHandle ScaleTo(GameObject target, Vector3 scale, float time) => ScaleTo(target, Simple("scale", scale, time));

    /// <summary>Multiplies the scale by "amount" and/or "x", "y", "z".</summary>
    public static TweenHandle ScaleBy(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(ScaleBy))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Scale, TweenMode.By, "amount"));
    }

    public static TweenHandle ScaleBy(GameObject target, Vector3 factor, float time) => ScaleBy(target, Simple("amount", factor, time));

    /// <summary>Sets the given scale at once and scales back to the current one.</summary>
    public static TweenHandle ScaleFrom(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(ScaleFrom))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Scale, TweenMode.From, "scale"));
    }

    public static TweenHandle ScaleFrom(GameObject target, Vector3 scale, float time) => ScaleFrom(target, Simple("scale", scale, time));

    // ---- rotate (about z, in degrees; world unless "islocal") ----

    /// <summary>
    /// Rotates to "z" (or "rotation": a float, or a Vector3 whose z counts) degrees. Within a turn
    /// it goes the short way round; a target beyond a full turn (1080) spins there. The 2D
    /// transform has no x or y rotation, so those keys are not used.
    /// </summary>
    public static TweenHandle RotateTo(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(RotateTo))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Rotation, TweenMode.To, "rotation"));
    }

    public static TweenHandle RotateTo(GameObject target, float degrees, float time) => RotateTo(target, Simple("z", degrees, time));
    public static TweenHandle RotateTo(GameObject target, Vector3 rotation, float time) => RotateTo(target, Simple("z", rotation.Z, time));

    /// <summary>Rotates by "z" (or "amount") degrees: −2520 is seven turns clockwise.</summary>
    public static TweenHandle RotateBy(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(RotateBy))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Rotation, TweenMode.By, "amount"));
    }

    public static TweenHandle RotateBy(GameObject target, float degrees, float time) => RotateBy(target, Simple("z", degrees, time));

    /// <summary>Sets the given angle at once and rotates back to the current one.</summary>
    public static TweenHandle RotateFrom(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(RotateFrom))) return TweenHandle.None;
        return Run(Vector(target, args, TweenProperty.Rotation, TweenMode.From, "rotation"));
    }

    public static TweenHandle RotateFrom(GameObject target, float degrees, float time) => RotateFrom(target, Simple("z", degrees, time));

    // ---- builders ----

    private static VectorTween Vector(GameObject target, TweenArgs args, TweenProperty property, TweenMode mode, string vectorKey)
    {
        var s = new VectorTween { Property = property, Mode = mode };
        s.Configure(target, args, DefaultTime);
        s.Local = property == TweenProperty.Scale || args.GetBool("islocal", false);
        Vector3 value = mode == TweenMode.By && property == TweenProperty.Scale ? Vector3.One : Vector3.Zero;
        AxisMask mask = AxisMask.None;
        if (args.TryGetVector(vectorKey, out var v, out var m))
        {
            if (property == TweenProperty.Scale && mode == TweenMode.By) v = TransformAccess.Merge(Vector3.One, v, m);
            value = v;
            mask = m;
        }
        args.ReadAxes(ref value, ref mask);
        if (property == TweenProperty.Rotation) mask &= AxisMask.Z;
        s.Value = value;
        s.Mask = mask;
        if (property == TweenProperty.Position && !args.Contains("time")) s.Speed = Math.Max(0f, args.GetFloat("speed", 0f));
        s.Prepare();
        return s;
    }

    private static TweenHandle MovePath(GameObject target, TweenArgs args)
    {
        var points = ReadPoints(args.GetRaw("path"));
        if (points == null || points.Length == 0)
        {
            Log.Error($"Tween.MoveTo on '{target.Name}': \"path\" must hold points (Vector3[], a list of Vector3, or transforms)");
            return TweenHandle.None;
        }
        var s = new PathTween
        {
            Points = points,
            Local = args.GetBool("islocal", false),
            MoveToPath = args.GetBool("movetopath", true),
        };
        s.Configure(target, args, DefaultTime);
        if (!args.Contains("time")) s.Speed = Math.Max(0f, args.GetFloat("speed", 0f));
        return Run(s);
    }

    private static Vector3[]? ReadPoints(object? raw) => raw switch
    {
        Vector3[] a => (Vector3[])a.Clone(),
        IEnumerable<Vector3> e => e.ToArray(),
        IEnumerable<Transform> ts => ts.Where(t => t.IsAlive()).Select(t => t.Position).ToArray(),
        IEnumerable<GameObject> gs => gs.Where(g => g.IsAlive()).Select(g => g.Transform.Position).ToArray(),
        _ => null,
    };
}
