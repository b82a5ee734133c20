using System.Numerics;

namespace Glintora.Game.Art;

/// <summary>Common layers painted over a canvas in unit space.</summary>
internal static class Layers
{
    public static void Glossy(Canvas c, Glossy g, UnitFrame f) => c.Paint((x, y) => g.Shade(f.ToUnits(x, y), f));

    public static void Glossy(Canvas c, Glossy g) => Glossy(c, g, UnitFrame.Square(c.Width));

    /// <summary>Glossy shading painted only within a radius (units) of a point: for small shapes.</summary>
    public static void Glossy(Canvas c, Glossy g, UnitFrame f, Vector2 centre, float radius)
    {
        var (x0, y0, w, h) = Bounds(f, centre, radius);
        c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f));
    }

    /// <summary>The pixel rectangle covering a circle of the frame.</summary>
    public static (int X, int Y, int W, int H) Bounds(UnitFrame f, Vector2 centre, float radius)
    {
        float r = radius * f.PixelsPerUnit + 2f;
        float cx = f.CentreX + centre.X * f.PixelsPerUnit, cy = f.CentreY - centre.Y * f.PixelsPerUnit;
        int x0 = (int)MathF.Floor(cx - r), y0 = (int)MathF.Floor(cy - r);
        int size = (int)MathF.Ceiling(2f * r) + 1;
        return (x0, y0, size, size);
    }

    /// <summary>A flat antialiased fill.</summary>
    public static void Fill(Canvas c, Func<Vector2, float> shape, Vector4 colour, UnitFrame f)
        => c.Paint((x, y) => Rgba.Premul(colour, f.Cover(shape(f.ToUnits(x, y)))));

    /// <summary>A flat fill of a small shape that lies within <paramref name="radius"/> units of <paramref name="centre"/>.</summary>
    public static void Fill(Canvas c, Func<Vector2, float> shape, Vector4 colour, UnitFrame f, Vector2 centre, float radius)
    {
        var (x0, y0, w, h) = Bounds(f, centre, radius);
        c.Paint(x0, y0, w, h, (x, y) => Rgba.Premul(colour, f.Cover(shape(f.ToUnits(x, y)))));
    }

    /// <summary>A fill whose colour varies over the shape.</summary>
    public static void Fill(Canvas c, Func<Vector2, float> shape, Func<Vector2, Vector4> colour, UnitFrame f)
        => c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float cov = f.Cover(shape(p));
            return cov <= 0f ? Vector4.Zero : Rgba.Premul(colour(p), cov);
        });

    /// <summary>A soft glow around (and under) a shape, fading over <paramref name="radius"/> units.</summary>
    public static void Glow(Canvas c, Func<Vector2, float> shape, Vector3 colour, float radius, float strength, UnitFrame f)
        => c.Paint((x, y) =>
        {
            float d = MathF.Max(shape(f.ToUnits(x, y)), 0f) / radius;
            return Rgba.Premul(colour, strength * MathF.Exp(-d * d * 2.2f));
        });

    /// <summary>An outline (stroke) centred on the shape's edge.</summary>
    public static void Stroke(Canvas c, Func<Vector2, float> shape, float halfWidth, Vector4 colour, UnitFrame f)
        => c.Paint((x, y) => Rgba.Premul(colour, f.Cover(MathF.Abs(shape(f.ToUnits(x, y))) - halfWidth)));
}
