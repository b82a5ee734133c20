/*
 * Paints an opaque backdrop from two hues picked by index. The circles and ray angle are drawn
 * from a seed before painting, so the pixels share them; each pixel then adds up gradient, glows,
 * rays and circles, and is finally scaled by noise and a vignette.
 */
using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>The dark, softly glowing backdrop behind the board: one hue per board background index.</summary>
internal static class BackdropPainter
{
    public static void Paint(Canvas c, int index)
    {
        // The index isn't wrapped here, so one outside 0..8 throws.
        var (deepHex, glowHex) = Palette.Backdrops[index];
        var deep = Rgba.Hex(deepHex).AsVector3();
        var glow = Rgba.Hex(glowHex).AsVector3();
        float w = c.Width, h = c.Height;
        int seed = 100 + index * 17;
        // The key offsets 0, 50, 100 and 150 keep the draws for x, y, radius and strength apart,
        // as i stays below 18.
        var bokeh = new (Vector2 At, float R, float A)[18];
        for (int i = 0; i < bokeh.Length; i++)
            bokeh[i] = (new Vector2(Hash.Float(seed, i) * w, Hash.Float(seed, i + 50) * h),
                        (0.03f + 0.09f * Hash.Float(seed, i + 100)) * w,
                        0.05f + 0.12f * Hash.Float(seed, i + 150));
        float rayAngle = 0.35f + 0.3f * Hash.Float(seed, 999);
        c.Paint((x, y) =>
        {
            float u = x / w, v = y / h;
            // deep at the top and bottom, a glow behind the board in the middle
            var col = Rgba.Mix(deep * 0.7f, deep * 1.2f, 1f - MathF.Abs(v - 0.5f) * 2f);
            float dx = (u - 0.5f) * 1.1f, dy = (v - 0.5f) * 0.9f;
            float centre = MathF.Exp(-(dx * dx + dy * dy) * 5f);
            col += glow * centre * 0.32f;
            float top = MathF.Exp(-((u - 0.3f) * (u - 0.3f) + v * v) * 6f);
            col += Rgba.Lighten(glow, 0.3f) * top * 0.12f;
            // slow diagonal light rays
            float along = u * MathF.Cos(rayAngle) + v * MathF.Sin(rayAngle) * (h / w) * 0.5f;
            // The sixth power leaves narrow rays: a sine of 0 gives 0.5^6, about 0.016, against 1
            // at the crest.
            float ray = MathF.Pow(0.5f + 0.5f * MathF.Sin(along * 9f + 1.7f * MathF.Sin(along * 3f)), 6f);
            col += glow * ray * 0.05f * (1f - v * 0.6f);
            foreach (var b in bokeh)
            {
                float d = (new Vector2(x, y) - b.At).Length() / b.R;
                // Disc and ring have both faded out by 0.92 + 0.12 = 1.04, so the skip loses
                // nothing.
                if (d < 1.2f)
                {
                    float disc = 1f - Sdf.Smooth(0.75f, 1f, d);
                    float ring = (1f - Sdf.Smooth(0f, 0.12f, MathF.Abs(d - 0.92f))) * 0.6f;
                    col += Rgba.Lighten(glow, 0.4f) * (disc * 0.6f + ring) * b.A;
                }
            }
            float n = Hash.Fbm(seed, u * 6f, v * 10f, 3);
            col *= 0.92f + n * 0.16f;
            // vignette
            float vig = 1f - 0.45f * MathF.Pow(MathF.Min(1f, (dx * dx * 2.2f + dy * dy * 2.6f)), 1.2f);
            col *= vig;
            return new Vector4(Vector3.Clamp(col, Vector3.Zero, Vector3.One), 1f);
        });
    }
}
