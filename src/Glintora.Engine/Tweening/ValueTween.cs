using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>Runs a value (float, 2D or 3D vector, colour) from one end to the other and reports it each step.</summary>
internal sealed class ValueTween : TweenState
{
    internal ValueKind Kind;
    internal Vector4 From, To;

    private Vector4 _current;

    protected override void Begin() { }

    protected override void Apply(float t)
    {
        _current = t >= 1f ? To : From + (To - From) * Eased(t);
    }

    protected override void Updated() => OnUpdate.InvokeValue(Target, Kind, _current);

    /// <summary>Reads "from" and "to"; false (with a log line) when they are missing or of different kinds.</summary>
    internal bool ReadEnds(TweenArgs args)
    {
        if (!TryRead(args.GetRaw("from"), out var fk, out From) || !TryRead(args.GetRaw("to"), out var tk, out To))
        {
            Log.Error($"ValueTo on '{Target.Name}': \"from\" and \"to\" must be a number, Vector2, Vector3 or Color");
            return false;
        }
        if (fk != tk)
        {
            Log.Error($"ValueTo on '{Target.Name}': \"from\" is a {fk} but \"to\" a {tk}");
            return false;
        }
        Kind = fk;
        return true;
    }

    private static bool TryRead(object? v, out ValueKind kind, out Vector4 value)
    {
        kind = ValueKind.Float;
        value = default;
        switch (v)
        {
            case float f: value = new Vector4(f, 0, 0, 0); return true;
            case double d: value = new Vector4((float)d, 0, 0, 0); return true;
            case int i: value = new Vector4(i, 0, 0, 0); return true;
            case long l: value = new Vector4(l, 0, 0, 0); return true;
            case Vector2 v2: kind = ValueKind.Vector2; value = new Vector4(v2.X, v2.Y, 0, 0); return true;
            case Vector3 v3: kind = ValueKind.Vector3; value = new Vector4(v3, 0); return true;
            case Color c: kind = ValueKind.Color; value = new Vector4(c.R, c.G, c.B, c.A); return true;
            default: return false;
        }
    }
}
