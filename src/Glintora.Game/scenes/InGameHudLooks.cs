using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The pictures of the level scene's heads-up display and win banner: the score bar, its stars
/// and marks, the flash circle, the HUD plates, the banner's ribbon, burst and backdrop, the
/// conversion spark and the treasure exit marker. Painted once on first use and cached.
/// </summary>
internal static class InGameHudLooks
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static readonly Color Gold = Color.FromHex("#FFD54A");
    public static readonly Color GoldDeep = Color.FromHex("#E89B1C");
    public static readonly Color Plate = Color.FromHex("#2A2260");
    public static readonly Color PlateEdge = Color.FromHex("#8E7CFF");
    public static readonly Color FillTop = Color.FromHex("#7CF0A8");
    public static readonly Color FillBottom = Color.FromHex("#1FB86A");

    /// <summary>Width of the score bar in world units; its fill sprite is 1/62 of it so that the fill is its x scale.</summary>
    public const float BarWidth = 3.9f;
    public const float BarHeight = 0.34f;

    /// <summary>A five-pointed star, gold with a darker rim; at the bar's resting scale of 0.75 it fills a star mark.</summary>
    public static Sprite Star() => Paint("hudStar", 96, 96, 96f / 0.56f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float d = StarDistance(u - 0.5f, v - 0.5f, 0.48f, 0.21f);
        if (d > 0f) return Color.Clear;
        var c = d > -0.045f ? GoldDeep : Mix(Gold, Color.White, MathF.Max(0f, (v - 0.55f) * 0.9f));
        return c;
    });

    /// <summary>An empty star slot on the bar.</summary>
    public static Sprite StarMark() => Paint("hudStarMark", 64, 64, 64f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float d = StarDistance(u - 0.5f, v - 0.5f, 0.46f, 0.2f);
        if (d > 0f) return Color.Clear;
        return d > -0.05f ? PlateEdge : new Color(0.1f, 0.08f, 0.25f, 0.9f);
    });

    /// <summary>The bar's frame: a rounded dark trough with a light rim.</summary>
    public static Sprite BarFrame() => Paint("hudBarFrame", 256, 32, 256f / (BarWidth + 0.12f), new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float w = BarWidth + 0.12f, h = BarHeight + 0.12f;
        float d = RoundBox((u - 0.5f) * w, (v - 0.5f) * h, w / 2f, h / 2f, h / 2f);
        if (d > 0f) return Color.Clear;
        return d > -0.035f ? PlateEdge : new Color(0.07f, 0.05f, 0.18f, 1f);
    });

    /// <summary>One sixty-second of the bar's fill, pivot at its left edge.</summary>
    public static Sprite BarFill() => Paint("hudBarFill", 4, 32, 4f / (BarWidth / bar.FullFill), new Vector2(0f, 0.5f), (u, v) =>
    {
        if (v < 0.08f || v > 0.92f) return Color.Clear;
        var c = Mix(FillBottom, FillTop, v);
        return v > 0.62f && v < 0.78f ? Mix(c, Color.White, 0.35f) : c;
    });

    /// <summary>A soft white disc, one unit across (the flash behind a landed star).</summary>
    public static Sprite Glow() => Paint("hudGlow", 64, 64, 64f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
        if (d >= 1f) return Color.Clear;
        float a = (1f - d) * (1f - d);
        return new Color(1f, 0.97f, 0.8f, a);
    });

    /// <summary>A rounded plate of the given size in world units (HUD boxes).</summary>
    public static Sprite PlateBox(string name, float width, float height) =>
        Paint("hudPlate_" + name, (int)(width * 64), (int)(height * 64), 64f, new Vector2(0.5f, 0.5f), (u, v) =>
        {
            float d = RoundBox((u - 0.5f) * width, (v - 0.5f) * height, width / 2f, height / 2f, 0.22f);
            if (d > 0f) return Color.Clear;
            if (d > -0.04f) return PlateEdge;
            return Mix(Plate, Color.FromHex("#3B3385"), v);
        });

    /// <summary>A full-screen dimming square, one unit across.</summary>
    public static Sprite Dim() => Paint("hudDim", 4, 4, 4f, new Vector2(0.5f, 0.5f), (_, _) => new Color(0.04f, 0.02f, 0.12f, 0.62f));

    /// <summary>The win banner's ribbon, 2.6 units wide.</summary>
    public static Sprite Ribbon() => Paint("hudRibbon", 256, 96, 256f / 2.6f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float x = (u - 0.5f) * 2f;
        float curve = 0.12f * x * x;
        float top = 0.86f - curve, bottom = 0.3f - curve;
        float tail = MathF.Abs(x) > 0.8f ? (MathF.Abs(x) - 0.8f) * 1.4f : 0f;
        if (v > top || v < bottom + tail * 0.5f && MathF.Abs(x) > 0.8f || v < bottom) return Color.Clear;
        if (MathF.Abs(x) > 0.8f && MathF.Abs(v - (top + bottom) / 2f) < tail * 0.6f - 0.02f && MathF.Abs(x) > 0.93f) return Color.Clear;
        float edge = MathF.Min(top - v, v - bottom);
        if (edge < 0.05f) return Color.FromHex("#9B1B4F");
        return Mix(Color.FromHex("#E0336E"), Color.FromHex("#FF6B9A"), (v - bottom) / MathF.Max(0.01f, top - bottom));
    });

    /// <summary>A burst of rays, one unit across, that turns behind the banner.</summary>
    public static Sprite Burst() => Paint("hudBurst", 128, 128, 128f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y) * 2f;
        if (r >= 1f) return Color.Clear;
        float ang = MathF.Atan2(y, x);
        float ray = MathF.Cos(ang * 12f);
        if (ray < 0.2f) return Color.Clear;
        return new Color(1f, 0.92f, 0.55f, (1f - r) * 0.55f);
    });

    /// <summary>The spark that flies to a cell being turned into a special.</summary>
    public static Sprite Spark() => Paint("hudSpark", 48, 48, 48f / 0.6f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float x = MathF.Abs(u - 0.5f) * 2f, y = MathF.Abs(v - 0.5f) * 2f;
        float core = 1f - MathF.Sqrt(x * x + y * y);
        float cross = MathF.Max(1f - x * 6f - y, 1f - y * 6f - x);
        float a = MathF.Max(core * core, cross);
        if (a <= 0f) return Color.Clear;
        return new Color(1f, 0.95f, 0.7f, MathF.Min(1f, a));
    });

    /// <summary>The arrow that marks a treasure's exit cell, one unit across, pointing down.</summary>
    public static Sprite ExitArrow() => Paint("hudExitArrow", 48, 48, 48f, new Vector2(0.5f, 0.5f), (u, v) =>
    {
        float x = MathF.Abs(u - 0.5f);
        bool head = v < 0.55f && x < (v - 0.05f) * 0.9f;
        bool shaft = v >= 0.5f && v < 0.95f && x < 0.14f;
        return head || shaft ? Gold : Color.Clear;
    });

    // ---- painting ----

    private static float StarDistance(float x, float y, float outer, float inner)
    {
        float ang = MathF.Atan2(x, y);
        float sector = MathF.PI * 2f / 5f;
        float a = ((ang % sector) + sector) % sector - sector / 2f;
        float t = MathF.Abs(a) / (sector / 2f);
        float radius = inner + (outer - inner) * (1f - t) * (1f - t * 0.15f);
        return MathF.Sqrt(x * x + y * y) - radius;
    }

    private static float RoundBox(float x, float y, float halfW, float halfH, float r)
    {
        float qx = MathF.Abs(x) - (halfW - r), qy = MathF.Abs(y) - (halfH - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Paints a sprite from a shape over (u, v) in [0, 1]², v up; pixels come only when a backend asks.</summary>
    private static Sprite Paint(string name, int w, int h, float pixelsPerUnit, Vector2 pivot, Func<float, float, Color> shape)
    {
        if (Cache.TryGetValue(name, out var s)) return s;
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        var tex = new Texture(name, w, h, () =>
        {
            var img = new ImageData(w, h);
            for (int py = 0; py < h; py++)
                for (int px = 0; px < w; px++)
                    img.SetPixel(px, py, shape((px + 0.5f) / w, 1f - (py + 0.5f) / h));
            return img;
        });
        s = new Sprite(name, tex, new RectF(0, 0, w, h), pivot, pixelsPerUnit);
        Cache[name] = s;
        return s;
    }
}
