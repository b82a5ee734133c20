using System.Numerics;

namespace Glintora.Game.art.Paint;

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

    /// <summary>
    /// A flash of light: white-hot at its centre, the given colour towards its edge, fading smoothly
    /// out to about 1.5 radii. Effects are blended over the board, not added to it, so a flat
    /// translucent disc would read as a grey bubble; a bright centre that falls away reads as light.
    /// </summary>
    public static void Flash(Canvas c, Vector2 centre, float radius, Vector3 edge, float strength, UnitFrame f)
    {
        if (strength <= 0.01f || radius <= 0f) return;
        var (x0, y0, w, h) = Bounds(f, centre, radius * 1.6f);
        c.Paint(x0, y0, w, h, (x, y) =>
        {
            float r = (f.ToUnits(x, y) - centre).Length() / radius;
            var col = Rgba.Mix(Vector3.One, edge, Math.Clamp(r * 1.2f, 0f, 1f));
            return Rgba.Premul(col, strength * MathF.Exp(-r * r * 2.5f));
        });
    }

    /// <summary>An outline (stroke) centred on the shape's edge.</summary>
    public static void Stroke(Canvas c, Func<Vector2, float> shape, float halfWidth, Vector4 colour, UnitFrame f)
        => c.Paint((x, y) => Rgba.Premul(colour, f.Cover(MathF.Abs(shape(f.ToUnits(x, y))) - halfWidth)));
}
