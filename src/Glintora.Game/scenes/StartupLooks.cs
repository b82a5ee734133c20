using System.Numerics;
using static Glintora.Game.scenes.StartupPaint;

namespace Glintora.Game.scenes;

/// <summary>
/// The pictures of the logo and loading scenes and of the kept overlays: a night-violet
/// backdrop, the maker's faceted gem with its shadow, the name plate, the spinning
/// wheel and sparkles.
/// </summary>
internal static class StartupLooks
{
    public static readonly Color Night = Color.FromHex("#120A30");
    public static readonly Color Dusk = Color.FromHex("#3A2378");
    public static readonly Color Glow = Color.FromHex("#7C5CFF");
    public static readonly Color Ink = Color.FromHex("#4A2B7A");
    public static readonly Color Edge = Color.FromHex("#7A3FC8");
    public static readonly Color Paper = Color.FromHex("#FFF6FB");
    public static readonly Color Lilac = Color.FromHex("#E9DDFF");

    public const float ScreenWidth = SceneKit.ViewWidth, ScreenHeight = SceneKit.ViewHeight;
    public const float GemWidth = 2.2f, GemHeight = 1.9f;
    public const float PlateWidth = 5.2f, PlateHeight = 1.7f;

    /// <summary>The screen-sized backdrop: violet dusk at the top, night at the bottom, a soft glow at <paramref name="glowY"/>.</summary>
    public static Sprite Backdrop(float glowY) => Picture("backdrop" + glowY.ToString("0.00"), ScreenWidth, ScreenHeight, 40f, (p, _) =>
    {
        float t = Math.Clamp((p.Y + ScreenHeight / 2f) / ScreenHeight, 0f, 1f);
        var c = Color.Lerp(Night, Dusk, t * t * (3f - 2f * t));
        float glow = MathF.Exp(-Vector2.DistanceSquared(p, new Vector2(0f, glowY)) / 6.5f);
        c = Color.Lerp(c, Glow, glow * 0.45f);
        // a gentle vignette keeps the eye in the middle
        float edge = MathF.Max(MathF.Abs(p.X) / (ScreenWidth / 2f), MathF.Abs(p.Y) / (ScreenHeight / 2f));
        return Color.Lerp(c, Night, MathF.Max(0f, edge - 0.7f) * 1.2f);
    });

    // The gem's outline and facets: a zigzag crown over three pavilion faces.
    private static readonly Vector2[] GemOutline = { new(-1f, 0.2f), new(-0.5f, 0.75f), new(0.5f, 0.75f), new(1f, 0.2f), new(0f, -0.95f) };

    private static readonly (Vector2[] shape, float light)[] GemFacets =
    {
        (new[] { new Vector2(-1f, 0.2f), new Vector2(-0.5f, 0.75f), new Vector2(-0.33f, 0.2f) }, 0.78f),
        (new[] { new Vector2(-0.5f, 0.75f), new Vector2(0f, 0.75f), new Vector2(-0.33f, 0.2f) }, 1.0f),
        (new[] { new Vector2(0f, 0.75f), new Vector2(0.33f, 0.2f), new Vector2(-0.33f, 0.2f) }, 0.88f),
        (new[] { new Vector2(0f, 0.75f), new Vector2(0.5f, 0.75f), new Vector2(0.33f, 0.2f) }, 0.7f),
        (new[] { new Vector2(0.5f, 0.75f), new Vector2(1f, 0.2f), new Vector2(0.33f, 0.2f) }, 0.55f),
        (new[] { new Vector2(-1f, 0.2f), new Vector2(-0.33f, 0.2f), new Vector2(0f, -0.95f) }, 0.62f),
        (new[] { new Vector2(-0.33f, 0.2f), new Vector2(0.33f, 0.2f), new Vector2(0f, -0.95f) }, 0.45f),
        (new[] { new Vector2(0.33f, 0.2f), new Vector2(1f, 0.2f), new Vector2(0f, -0.95f) }, 0.3f),
    };

    private static readonly Color GemDeep = Color.FromHex("#1E4FB8");
    private static readonly Color GemBright = Color.FromHex("#9BF3FF");

    /// <summary>The maker's gem, its girdle at the local origin's height + 0.2.</summary>
    public static Sprite Gem => Picture("gem", GemWidth, GemHeight, 120f, (p, px) =>
    {
        var q = p / 1.05f;
        float d = Sdf.Polygon(q, GemOutline) * 1.05f;
        float inside = Cover(d, px);
        if (inside <= 0f) return Color.Clear;
        float light = 0.5f;
        foreach (var (shape, l) in GemFacets)
            if (Sdf.Polygon(q, shape) <= 0f) { light = l; break; }
        // facets brighten towards the upper left, where the light comes from
        light += 0.08f * (q.Y - q.X * 0.5f);
        var c = Color.Lerp(GemDeep, GemBright, Math.Clamp(light, 0f, 1f));
        float seam = float.MaxValue;
        foreach (var (shape, _) in GemFacets)
            for (int i = 0, j = shape.Length - 1; i < shape.Length; j = i, i++)
                seam = MathF.Min(seam, Segment(q, shape[j], shape[i]));
        c = Color.Lerp(c, Color.White, Cover(seam * 1.05f - 0.012f, px) * 0.55f);
        c = Color.Lerp(c, Color.White, Cover(MathF.Abs(d) - 0.02f, px) * 0.7f);
        return c.WithAlpha(inside);
    });

    /// <summary>A soft oval shadow for the gem to walk on.</summary>
    public static Sprite Shadow => Picture("shadow", 2.2f, 0.5f, 100f, (p, _) =>
    {
        float r = MathF.Sqrt(p.X * p.X / (1.05f * 1.05f) + p.Y * p.Y / (0.22f * 0.22f));
        float a = Math.Clamp(1f - r, 0f, 1f);
        return new Color(0.02f, 0f, 0.08f, a * a * 0.75f);
    });

    /// <summary>The name plate: a rounded paper card with a violet rim and a drop shadow.</summary>
    public static Sprite Plate => Picture("plate", PlateWidth + 0.3f, PlateHeight + 0.3f, 100f, (p, px) =>
    {
        var half = new Vector2(PlateWidth / 2f, PlateHeight / 2f);
        float shadow = RoundBox(p - new Vector2(0f, -0.09f), half, 0.42f);
        var c = new Color(0.02f, 0f, 0.1f, 0.45f * Math.Clamp(0.5f - shadow / 0.12f, 0f, 1f));
        float d = RoundBox(p, half, 0.4f);
        float t = Math.Clamp((p.Y + half.Y) / PlateHeight, 0f, 1f);
        var face = Color.Lerp(Lilac, Paper, t);
        // a violet rim 0.09 units wide round the paper face
        var card = Color.Lerp(Edge, face, Cover(d + 0.09f, px));
        c = Over(c, card.WithAlpha(Cover(d, px)));
        // a thin highlight along the top inside edge
        float shine = Cover(MathF.Abs(RoundBox(p - new Vector2(0f, -0.04f), half - new Vector2(0.14f), 0.3f)) - 0.012f, px);
        return Over(c, Color.White.WithAlpha(shine * 0.8f * t));
    });

    /// <summary>A ring of twelve dots fading round the circle, for the spinning loader.</summary>
    public static Sprite Wheel => Picture("wheel", 1.4f, 1.4f, 100f, (p, px) =>
    {
        var c = Color.Clear;
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            var centre = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.52f;
            float cover = Cover(Circle(p - centre, 0.1f), px);
            if (cover > 0f) c = Over(c, Color.Lerp(Glow, Color.White, i / 11f).WithAlpha(cover * (0.25f + 0.75f * i / 11f)));
        }
        return c;
    });

    /// <summary>A four-pointed sparkle.</summary>
    public static Sprite Sparkle => Picture("sparkle", 0.6f, 0.6f, 100f, (p, _) =>
    {
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
        float star = MathF.Max(0f, 1f - (MathF.Sqrt(ax) + MathF.Sqrt(ay)) / MathF.Sqrt(0.3f));
        float core = MathF.Exp(-(p.X * p.X + p.Y * p.Y) / 0.004f);
        return Color.White.WithAlpha(Math.Clamp(star * 1.6f + core, 0f, 1f));
    });
}
