using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Paints the start-up scenes' pictures from signed-distance shapes: a picture is a function
/// from a point in world units (centre origin, y up) to a colour, sampled once per pixel the
/// first time a backend needs it. Shapes get one pixel of soft edge.
/// </summary>
internal static class StartupPaint
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    static StartupPaint() => StaticState.Keep(typeof(StartupPaint), "pictures painted once for the whole run");

    /// <summary>A sprite of <paramref name="width"/> × <paramref name="height"/> world units at <paramref name="pixelsPerUnit"/>.</summary>
    public static Sprite Picture(string name, float width, float height, float pixelsPerUnit, Func<Vector2, float, Color> paint,
        Vector2? pivot = null)
    {
        if (Cache.TryGetValue(name, out var cached)) return cached;
        int w = Math.Max(1, (int)MathF.Round(width * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Round(height * pixelsPerUnit));
        var piv = pivot ?? new Vector2(0.5f, 0.5f);
        float pixel = 1f / pixelsPerUnit;
        var texture = new Texture("startup_" + name, w, h, () =>
        {
            var img = new ImageData(w, h);
            for (int py = 0; py < h; py++)
                for (int px = 0; px < w; px++)
                {
                    var p = new Vector2((px + 0.5f) / pixelsPerUnit - piv.X * width, height - (py + 0.5f) / pixelsPerUnit - piv.Y * height);
                    img.SetPixel(px, py, paint(p, pixel));
                }
            return img;
        });
        var sprite = new Sprite(name, texture, new RectF(0, 0, w, h), piv, pixelsPerUnit);
        Cache[name] = sprite;
        return sprite;
    }

    /// <summary>How much of a pixel lies inside a shape at signed distance <paramref name="d"/> (negative inside).</summary>
    public static float Cover(float d, float pixel) => Math.Clamp(0.5f - d / pixel, 0f, 1f);

    public static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, float radius) => p.Length() - radius;

    /// <summary>Distance to a segment.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float t = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * t).Length();
    }

    /// <summary>Paints <paramref name="top"/> over <paramref name="bottom"/> (straight alpha).</summary>
    public static Color Over(Color bottom, Color top)
    {
        float a = top.A + bottom.A * (1f - top.A);
        if (a <= 0f) return Color.Clear;
        float Mix(float t, float b) => (t * top.A + b * bottom.A * (1f - top.A)) / a;
        return new Color(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), a);
    }

    internal static void ClearCache() => Cache.Clear();
}
