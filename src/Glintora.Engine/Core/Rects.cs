/*
 * Two mutable rectangle values that store a corner and a size, with far edges computed on demand,
 * so changing X or Y moves the whole rectangle.
 */
using System.Numerics;

namespace Glintora.Engine.Core;

/// <summary>An axis-aligned rectangle with float coordinates.</summary>
public struct RectF
{
    public float X, Y, Width, Height;

    public RectF(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);

    /// <summary>
    /// All four edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Corners are not sorted: a max below min gives a negative size, and Contains then matches
    /// nothing.
    /// </summary>
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override readonly string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##}x{Height:0.##})";
}

/// <summary>An axis-aligned rectangle of whole pixels.</summary>
public struct RectInt
{
    public int X, Y, Width, Height;

    public RectInt(int x, int y, int width, int height) { X = x; Y = y; Width = width; Height = height; }

    /// <summary>
    /// Far edges are excluded, so X = 0 with Width = 10 covers pixels 0 to 9.
    /// </summary>
    public readonly bool Contains(int px, int py) => px >= X && px < X + Width && py >= Y && py < Y + Height;

    public override readonly string ToString() => $"({X}, {Y}, {Width}x{Height})";
}
