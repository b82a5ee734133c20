using System.Numerics;

namespace Glintora.Engine.Inputs;

/// <summary>A box the pointer can hit: size and centre in the object's local space.</summary>
public sealed class BoxCollider2D : Component
{
    internal static readonly List<BoxCollider2D> All = new();

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool Enabled { get; set; } = true;

    protected internal override void OnAdded() => All.Add(this);
    protected internal override void OnRemoved() => All.Remove(this);

    /// <summary>True when the world point lies inside the box.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // a box shrunk to nothing covers nothing (a pop-up scaled away must not take taps)
        var scale = Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2f && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2f;
    }

    /// <summary>World-space bounds of the box (axis-aligned).</summary>
    public RectF WorldBounds
    {
        get
        {
            var t = Transform;
            Span<Vector2> corners = stackalloc Vector2[4];
            corners[0] = t.TransformPoint(new Vector3(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, 0)).XY();
            corners[1] = t.TransformPoint(new Vector3(Offset.X + Size.X / 2, Offset.Y - Size.Y / 2, 0)).XY();
            corners[2] = t.TransformPoint(new Vector3(Offset.X + Size.X / 2, Offset.Y + Size.Y / 2, 0)).XY();
            corners[3] = t.TransformPoint(new Vector3(Offset.X - Size.X / 2, Offset.Y + Size.Y / 2, 0)).XY();
            var min = corners[0];
            var max = corners[0];
            foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
            return RectF.FromMinMax(min, max);
        }
    }

    internal static void Reset() => All.Clear();
}
