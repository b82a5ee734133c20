using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at its transform's x/y. <see cref="OrthographicSize"/>
/// is half the visible height in world units; the width follows the aspect. Cameras draw in
/// depth order (higher depth on top) into their viewport (normalised, origin bottom-left).
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Registry = new();

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Always true: the engine has orthographic cameras only (kept for code that checks).</summary>
    public bool Orthographic => true;

    /// <summary>Set to a positive value to fix the aspect; otherwise the viewport's pixel aspect.</summary>
    public float AspectOverride { get; set; }

    public float Aspect => AspectOverride > 0f ? AspectOverride : PixelRect.Height <= 0 ? 1f : PixelRect.Width / PixelRect.Height;

    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn and picked by this camera.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Fill the viewport with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearsBackground { get; set; }

    public Color BackgroundColor { get; set; } = new(0.05f, 0.05f, 0.1f, 1f);

    /// <summary>A press inside this camera's viewport that hits nothing here does not reach cameras below.</summary>
    public bool BlocksPicking { get; set; }

    /// <summary>Viewport in normalised screen coordinates (0..1, origin bottom-left).</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Viewport in screen pixels (origin bottom-left).</summary>
    public RectF PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Registry) if (c.IsActiveAndEnabled && c.Tag == "MainCamera") return c;
            return null;
        }
    }

    /// <summary>Enabled cameras, lowest depth first (drawing order).</summary>
    public static IEnumerable<Camera> AllCameras
    {
        get
        {
            var list = new List<Camera>();
            CollectEnabled(list);
            return list;
        }
    }

    private static readonly Comparison<Camera> ByDepth =
        (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.CreationIndex.CompareTo(b.CreationIndex);

    /// <summary>Fills <paramref name="into"/> with the enabled cameras, lowest depth first (no allocation).</summary>
    internal static void CollectEnabled(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Registry) if (c.IsActiveAndEnabled) into.Add(c);
        into.Sort(ByDepth);
    }

    protected internal override void OnAdded() => Registry.Add(this);
    protected internal override void OnRemoved() => Registry.Remove(this);

    /// <summary>Half extents of the view in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        float nx = r.Width <= 0 ? 0.5f : (screen.X - r.X) / r.Width;
        float ny = r.Height <= 0 ? 0.5f : (screen.Y - r.Y) / r.Height;
        return ViewportToWorldPoint(new Vector3(nx, ny, screen.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        var h = HalfExtents;
        return new Vector3(p.X + (viewport.X - 0.5f) * 2f * h.X, p.Y + (viewport.Y - 0.5f) * 2f * h.Y, viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        var h = HalfExtents;
        float nx = h.X == 0 ? 0.5f : (world.X - p.X) / (2f * h.X) + 0.5f;
        float ny = h.Y == 0 ? 0.5f : (world.Y - p.Y) / (2f * h.Y) + 0.5f;
        return new Vector3(nx, ny, world.Z - p.Z);
    }

    /// <summary>World-space rectangle the camera shows.</summary>
    public RectF WorldRect
    {
        get
        {
            var p = Transform.Position;
            var h = HalfExtents;
            return new RectF(p.X - h.X, p.Y - h.Y, 2 * h.X, 2 * h.Y);
        }
    }

    internal static void Reset() => Registry.Clear();
}
