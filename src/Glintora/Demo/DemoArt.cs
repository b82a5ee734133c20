using Glintora.Engine;

namespace Glintora;

/// <summary>The demo's pictures, painted in code: a backdrop, glossy gems, a button, a soft glow.</summary>
public static class DemoArt
{
    public static readonly Color[] GemColors =
    {
        Color.FromHex("#ff4d6d"), Color.FromHex("#ffa43b"), Color.FromHex("#ffe14d"),
        Color.FromHex("#4ddb7a"), Color.FromHex("#4da6ff"), Color.FromHex("#b56dff"),
    };

    private static readonly Dictionary<string, Texture> Cache = new();

    private static Texture Cached(string name, int w, int h, Func<ImageData> paint)
        => Cache.TryGetValue(name, out var t) ? t : Cache[name] = new Texture(name, w, h, paint);

    /// <summary>A tall gradient from dusk violet at the top to deep blue at the bottom.</summary>
    public static Texture Backdrop() => Cached("DemoBackdrop", 16, 256, () =>
    {
        var img = new ImageData(16, 256);
        var top = Color.FromHex("#3b2466");
        var bottom = Color.FromHex("#0d1633");
        for (int y = 0; y < img.Height; y++)
        {
            var c = Color.Lerp(top, bottom, Smooth(y / (img.Height - 1f)));
            for (int x = 0; x < img.Width; x++) img.SetPixel(x, y, c);
        }
        return img;
    });

    /// <summary>A round gem: lit from the top-left, darker at the rim, with a soft highlight.</summary>
    public static Texture Gem(int index)
    {
        var color = GemColors[((index % GemColors.Length) + GemColors.Length) % GemColors.Length];
        return Cached("DemoGem" + index, 256, 256, () => PaintGem(256, color));
    }

    private static ImageData PaintGem(int size, Color color)
    {
        var img = new ImageData(size, size);
        float r = size / 2f - 2f, cx = size / 2f, cy = size / 2f;
        var light = Color.Lerp(color, Color.White, 0.45f);
        var dark = Color.Lerp(color, Color.Black, 0.45f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f - cx) / r, dy = (y + 0.5f - cy) / r;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // light falls from the top-left; the rim darkens
            float lit = Math.Clamp(0.55f - 0.45f * (dx + dy) / 1.414f, 0f, 1f);
            var c = Color.Lerp(dark, light, lit);
            c = Color.Lerp(c, dark, Smooth(Math.Clamp((d - 0.75f) / 0.25f, 0f, 1f)) * 0.6f);
            float hx = dx + 0.35f, hy = dy + 0.4f;
            float spot = MathF.Max(0f, 1f - MathF.Sqrt(hx * hx * 1.6f + hy * hy * 3.2f) / 0.45f);
            c = Color.Lerp(c, Color.White, Smooth(spot) * 0.85f);
            // a one-pixel soft edge; colour is kept outside the disc so filtering never darkens it
            float alpha = Math.Clamp((1f - d) * r + 0.5f, 0f, 1f);
            img.SetPixel(x, y, c.WithAlpha(alpha));
        }
        return img;
    }

    /// <summary>A rounded, gently shaded button face with a darker border.</summary>
    public static Texture Button() => Cached("DemoButton", 480, 140, () =>
    {
        const int w = 480, h = 140;
        const float radius = 54f, border = 5f;
        var img = new ImageData(w, h);
        var top = Color.FromHex("#ffffff");
        var bottom = Color.FromHex("#c9d2e6");
        var rim = Color.FromHex("#6b7597");
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float dist = RoundedRectDistance(x + 0.5f, y + 0.5f, w, h, radius);
            var face = Color.Lerp(top, bottom, y / (h - 1f));
            float rimMix = Math.Clamp(dist + border + 0.5f, 0f, 1f);
            var c = Color.Lerp(face, rim, rimMix);
            img.SetPixel(x, y, c.WithAlpha(Math.Clamp(0.5f - dist, 0f, 1f)));
        }
        return img;
    });

    /// <summary>A white glow fading to nothing (tinted where it is used).</summary>
    public static Texture Glow() => Cached("DemoGlow", 128, 128, () =>
    {
        var img = new ImageData(128, 128);
        for (int y = 0; y < 128; y++)
        for (int x = 0; x < 128; x++)
        {
            float dx = (x + 0.5f - 64f) / 64f, dy = (y + 0.5f - 64f) / 64f;
            float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            img.SetPixel(x, y, Color.White.WithAlpha(a * a));
        }
        return img;
    });

    /// <summary>A short bright chime: two sine partials with a quick decay.</summary>
    public static AudioClip Chime()
    {
        const int rate = AudioSource.OutputSampleRate;
        int frames = rate * 3 / 10;
        return new AudioClip("DemoChime", 1, rate, frames, () =>
        {
            var s = new float[frames];
            for (int i = 0; i < frames; i++)
            {
                float t = i / (float)rate;
                float env = MathF.Exp(-t * 14f) * Math.Min(1f, t * 400f);
                s[i] = env * (0.5f * MathF.Sin(2 * MathF.PI * 1318.5f * t) + 0.25f * MathF.Sin(2 * MathF.PI * 1975.5f * t));
            }
            return s;
        });
    }

    /// <summary>Signed distance to a rounded rectangle's edge (negative inside), in pixels.</summary>
    private static float RoundedRectDistance(float px, float py, float w, float h, float r)
    {
        float qx = MathF.Abs(px - w / 2f) - (w / 2f - r);
        float qy = MathF.Abs(py - h / 2f) - (h / 2f - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
