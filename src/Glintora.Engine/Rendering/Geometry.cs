namespace Glintora.Engine.Rendering;

/// <summary>Small shape helpers of the render pass.</summary>
internal static class Geometry
{
    /// <summary>
    /// Axis-aligned world bounds of a rectangle given in the object's scaled local frame
    /// (x0..x1, y0..y1 around its position), turned counter-clockwise by <paramref name="degrees"/>.
    /// </summary>
    public static RectF RotatedBounds(float px, float py, float degrees, float x0, float y0, float x1, float y1)
    {
        if (degrees == 0f) return new RectF(px + MathF.Min(x0, x1), py + MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        float rad = degrees * Mathx.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Corner(x0, y0); Corner(x1, y0); Corner(x1, y1); Corner(x0, y1);
        return new RectF(px + minX, py + minY, maxX - minX, maxY - minY);

        void Corner(float x, float y)
        {
            float rx = x * c - y * s, ry = x * s + y * c;
            if (rx < minX) minX = rx;
            if (rx > maxX) maxX = rx;
            if (ry < minY) minY = ry;
            if (ry > maxY) maxY = ry;
        }
    }

    /// <summary>World z rotation (counter-clockwise, y up) as the target's clockwise, y-down angle in (-180, 180].</summary>
    public static float ToTargetRotation(float worldDegrees)
    {
        float r = -worldDegrees % 360f;
        if (r <= -180f) r += 360f;
        else if (r > 180f) r -= 360f;
        return r == 0f ? 0f : r;
    }

    public static bool IsEmpty(in RectF r) => r.Width <= 0f && r.Height <= 0f;

    public static RectF Union(in RectF a, in RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.XMax, b.XMax), y1 = MathF.Max(a.YMax, b.YMax);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
