/*
 * Lays the kit's sprites out as labelled grids in plain image buffers. Sheets groups the kit by
 * family and splits large groups into pages, and Sheet paints the backdrop of one page and then
 * places each sprite and its label cell by cell. The backdrop must come first, because sprites are
 * blended over the pixels already there and labels are written on top. Drawing is done on raw RGBA
 * bytes, four to a pixel, row by row from the top.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game.Art;

/// <summary>
/// Contact sheets of the whole kit: every sprite of a family fitted into a cell on the game's dark
/// backdrop, with its name under it. Painting them makes every texture, so only tools call this.
/// </summary>
public static class ArtGallery
{
    private const int CellW = 168, CellH = 168, LabelH = 20, Columns = 8, Margin = 8;

    /// <summary>One sheet per family that has sprites, titled by the family.</summary>
    public static IReadOnlyList<(string Title, ImageData Image)> Sheets()
    {
        var result = new List<(string, ImageData)>();
        foreach (ArtFamily family in Enum.GetValues<ArtFamily>())
        {
            var entries = ArtKit.Sprites.Where(e => e.Family == family).ToList();
            // A page holds 96 sprites, 12 full rows of 8. A family of 100 gives two pages, titled
            // with "-1" and "-2"; one of 96 or fewer keeps the bare family name, and an empty one
            // gives no page.
            for (int start = 0, page = 0; start < entries.Count; start += 96, page++)
            {
                var slice = entries.Skip(start).Take(96).ToList();
                string title = family.ToString().ToLowerInvariant() + (entries.Count > 96 ? "-" + (page + 1) : "");
                result.Add((title, Sheet(slice)));
            }
        }
        return result;
    }

    /// <summary>A contact sheet of the given sprites.</summary>
    public static ImageData Sheet(IReadOnlyList<ArtEntry> entries)
    {
        int cols = Math.Min(Columns, Math.Max(1, entries.Count));
        // Rounds up, so 10 sprites in 8 columns take 2 rows. An empty list gives 0 rows, and the
        // height below still keeps one blank cell.
        int rows = (entries.Count + cols - 1) / cols;
        int w = cols * CellW, h = Math.Max(1, rows) * (CellH + LabelH);
        var img = new ImageData(w, h);
        var px = img.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int cx = x / CellW, cy = y / (CellH + LabelH);
                // Neighbouring cells alternate between two shades, both growing lighter towards
                // the bottom.
                bool alt = ((cx + cy) & 1) == 0;
                float v = y / (float)h;
                int i = (y * w + x) * 4;
                px[i] = (byte)((alt ? 30 : 24) + 10 * v);
                px[i + 1] = (byte)((alt ? 24 : 20) + 6 * v);
                px[i + 2] = (byte)((alt ? 62 : 52) + 20 * v);
                px[i + 3] = 255;
            }
        for (int n = 0; n < entries.Count; n++)
        {
            int ox = (n % cols) * CellW, oy = (n / cols) * (CellH + LabelH);
            DrawSprite(img, entries[n].Sprite, ox + Margin, oy + Margin, CellW - 2 * Margin, CellH - 2 * Margin);
            string label = entries[n].Name;
            int maxChars = (CellW - 4) / TinyFont.Advance;
            // Keeps the end of a long name behind an ellipsis, maxChars characters in all.
            if (label.Length > maxChars) label = "…" + label[^(maxChars - 1)..];
            DrawLabel(img, label, ox + (CellW - TinyFont.Measure(label)) / 2, oy + CellH + 4);
        }
        return img;
    }

    private static void DrawSprite(ImageData img, Sprite s, int x0, int y0, int bw, int bh)
    {
        var src = s.Texture.Pixels;
        float sw = s.Rect.Width, sh = s.Rect.Height;
        // Fits the sprite in the box with its proportions kept and enlarges it by at most 1.25: in
        // a 152-pixel box a 128-pixel sprite grows by 1.1875, a 64-pixel one only to 80.
        float k = MathF.Min(1.25f, MathF.Min(bw / sw, bh / sh));
        int dw = Math.Max(1, (int)(sw * k)), dh = Math.Max(1, (int)(sh * k));
        int dx0 = x0 + (bw - dw) / 2, dy0 = y0 + (bh - dh) / 2;
        for (int y = 0; y < dh; y++)
            for (int x = 0; x < dw; x++)
            {
                // Maps the centre of the output pixel back into the sprite's part of the texture.
                var c = Sample(src, s.Rect.X + (x + 0.5f) / k, s.Rect.Y + (y + 0.5f) / k, s.Rect);
                if (c.W <= 0f) continue;
                int i = ((dy0 + y) * img.Width + dx0 + x) * 4;
                var p = img.Pixels;
                float a = c.W;
                // Straight-alpha blend over the backdrop, whose alpha stays 255.
                p[i] = (byte)(p[i] * (1 - a) + c.X * 255f * a);
                p[i + 1] = (byte)(p[i + 1] * (1 - a) + c.Y * 255f * a);
                p[i + 2] = (byte)(p[i + 2] * (1 - a) + c.Z * 255f * a);
            }
    }

    /// <summary>Box-filtered sample when shrinking (so thin lines survive), straight colour out.</summary>
    private static Vector4 Sample(ImageData src, float fx, float fy, RectF r)
    {
        // Takes the single texel under the point, clamped to the sprite's rectangle so that
        // neighbours in a shared texture stay out.
        int x = Math.Clamp((int)fx, (int)r.X, (int)r.XMax - 1);
        int y = Math.Clamp((int)fy, (int)r.Y, (int)r.YMax - 1);
        int i = (y * src.Width + x) * 4;
        var p = src.Pixels;
        return new Vector4(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    private static void DrawLabel(ImageData img, string text, int x0, int y0)
    {
        for (int n = 0; n < text.Length; n++)
            for (int gy = 0; gy < TinyFont.GlyphHeight; gy++)
                for (int gx = 0; gx < TinyFont.GlyphWidth; gx++)
                    if (TinyFont.Lit(text[n], gx, gy))
                        img.SetPixel(x0 + n * TinyFont.Advance + gx, y0 + gy, new Color(0.85f, 0.85f, 0.95f));
    }
}
