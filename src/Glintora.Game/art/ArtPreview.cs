/*
 * Keeps a floating-point picture that each Draw call blends a sprite into, and ToImage turns into
 * bytes at the end. Calls are painted in order, the later over the earlier. Sprites are sampled as
 * straight colour, tinted, then premultiplied for the blend. World positions become pixels by the
 * scale and a flip of y, since rows run downwards.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game.Art;

/// <summary>
/// Software compositing of sprites into a screen-sized picture, as the level camera shows them
/// (7.2 units across 720 pixels, origin at the centre, y up): the gallery's board mock-up.
/// </summary>
public sealed class ArtPreview
{
    /// <summary>
    /// Premultiplied colour, row by row from the top, starting out transparent.
    /// </summary>
    private readonly Vector4[] _px;

    public ArtPreview(int width = 720, int height = 1280, float pixelsPerUnit = 100f)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        _px = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Draws a sprite with its pivot at a world position, scaled (x, y) and tinted.</summary>
    public void Draw(Sprite s, Vector2 world, Vector2 scale, Color? tint = null, float alpha = 1f)
    {
        var tex = s.Texture.Pixels;
        var size = s.Size * scale * PixelsPerUnit;
        float left = Width / 2f + world.X * PixelsPerUnit - s.Pivot.X * size.X;
        // The pivot is measured from the sprite's bottom, hence 1 − Y. On the default canvas a
        // one-unit sprite with a central pivot at the world origin has its left edge at 310 and
        // its top at 590.
        float top = Height / 2f - world.Y * PixelsPerUnit - (1f - s.Pivot.Y) * size.Y;
        var t = tint.HasValue ? new Vector4(tint.Value.R, tint.Value.G, tint.Value.B, tint.Value.A) : Vector4.One;
        t.W *= alpha;
        // Clipped to the canvas, so a sprite wholly outside gives an empty range.
        int x0 = Math.Max(0, (int)MathF.Floor(left)), x1 = Math.Min(Width, (int)MathF.Ceiling(left + size.X));
        int y0 = Math.Max(0, (int)MathF.Floor(top)), y1 = Math.Min(Height, (int)MathF.Ceiling(top + size.Y));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float u = (x + 0.5f - left) / size.X, v = (y + 0.5f - top) / size.Y;
                if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                // Texel centres lie at half positions, so 0.5 is taken off before the four
                // neighbours are chosen.
                var c = Bilinear(tex, s.Rect, u * s.Rect.Width - 0.5f, v * s.Rect.Height - 0.5f);
                c = new Vector4(c.X * t.X, c.Y * t.Y, c.Z * t.Z, c.W * t.W);
                var pm = new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                ref var d = ref _px[y * Width + x];
                // Source-over with premultiplied colour: what lies beneath shows through by 1 −
                // alpha.
                d = pm + d * (1f - pm.W);
            }
    }

    public void Draw(Sprite s, Vector2 world, float scale = 1f) => Draw(s, world, new Vector2(scale), null);

    public ImageData ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i++)
        {
            var c = _px[i];
            // Premultiplied colour written as opaque amounts to a black background wherever
            // nothing covers it.
            bytes[i * 4] = B(c.X); bytes[i * 4 + 1] = B(c.Y); bytes[i * 4 + 2] = B(c.Z); bytes[i * 4 + 3] = 255;
        }
        return new ImageData(Width, Height, bytes);
    }

    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static Vector4 Bilinear(ImageData img, RectF r, float fx, float fy)
    {
        int rx0 = (int)r.X, ry0 = (int)r.Y, rx1 = (int)r.XMax - 1, ry1 = (int)r.YMax - 1;
        int xa = (int)MathF.Floor(fx), ya = (int)MathF.Floor(fy);
        float tx = fx - xa, ty = fy - ya;
        // Reads one texel, clamped to the sprite's rectangle, with its colour weighted by alpha so
        // that hidden colour in transparent texels doesn't fringe the edges.
        Vector4 P(int x, int y)
        {
            x = Math.Clamp(x + rx0, rx0, rx1); y = Math.Clamp(y + ry0, ry0, ry1);
            int i = (y * img.Width + x) * 4;
            var p = img.Pixels;
            float a = p[i + 3] / 255f;
            return new Vector4(p[i] / 255f * a, p[i + 1] / 255f * a, p[i + 2] / 255f * a, a);
        }
        var c = Vector4.Lerp(Vector4.Lerp(P(xa, ya), P(xa + 1, ya), tx), Vector4.Lerp(P(xa, ya + 1), P(xa + 1, ya + 1), tx), ty);
        // Back to straight colour, which Draw expects; almost clear samples return zero to avoid
        // dividing by a tiny alpha.
        return c.W > 1e-5f ? new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W) : Vector4.Zero;
    }
}
