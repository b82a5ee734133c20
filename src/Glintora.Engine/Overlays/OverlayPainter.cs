using System.Numerics;

namespace Glintora.Engine.Overlays;

/// <summary>Drawing helpers of the overlay: rounded boxes, text placed in rectangles, word wrap.</summary>
internal static class OverlayPainter
{
    private const int DiscSize = 64;
    private static Texture? _disc;

    public static FontAsset Font => FontAsset.Default;

    /// <summary>A white disc; its quarters make the corners of rounded boxes.</summary>
    private static Texture Disc => _disc ??= new Texture("overlay-disc", DiscSize, DiscSize, PaintDisc);

    private static ImageData PaintDisc()
    {
        var img = new ImageData(DiscSize, DiscSize);
        float c = DiscSize / 2f;
        for (int y = 0; y < DiscSize; y++)
            for (int x = 0; x < DiscSize; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                img.SetPixel(x, y, new Color(1, 1, 1, Mathx.Clamp01(c - d + 0.5f)));
            }
        return img;
    }

    /// <summary>A filled box with round corners, in pieces that never overlap (so see-through colours stay even).</summary>
    public static void RoundedBox(IGraphics g, RectF r, float radius, Color color)
    {
        r = Snap(r);
        float rad = MathF.Floor(MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f));
        if (rad < 1f)
        {
            g.DrawRect(r, color);
            return;
        }
        var disc = Disc;
        float q = DiscSize / 2f;
        var size = new Vector2(rad, rad);
        g.DrawSprite(disc, new RectF(0, 0, q, q), new Vector2(r.X, r.Y), size, Vector2.Zero, 0f, color);
        g.DrawSprite(disc, new RectF(q, 0, q, q), new Vector2(r.XMax - rad, r.Y), size, Vector2.Zero, 0f, color);
        g.DrawSprite(disc, new RectF(0, q, q, q), new Vector2(r.X, r.YMax - rad), size, Vector2.Zero, 0f, color);
        g.DrawSprite(disc, new RectF(q, q, q, q), new Vector2(r.XMax - rad, r.YMax - rad), size, Vector2.Zero, 0f, color);
        g.DrawRect(new RectF(r.X + rad, r.Y, r.Width - 2 * rad, r.Height), color);
        g.DrawRect(new RectF(r.X, r.Y + rad, rad, r.Height - 2 * rad), color);
        g.DrawRect(new RectF(r.XMax - rad, r.Y + rad, rad, r.Height - 2 * rad), color);
    }

    /// <summary>A rounded box with a rim of another colour.</summary>
    public static void FramedBox(IGraphics g, RectF r, float radius, float edge, Color fill, Color rim)
    {
        RoundedBox(g, r, radius, rim);
        RoundedBox(g, new RectF(r.X + edge, r.Y + edge, r.Width - 2 * edge, r.Height - 2 * edge), radius - edge, fill);
    }

    public static Vector2 Measure(string text, float size) => TextMeasure.Measure(Font, text, size);

    /// <summary>One line of text placed in a rectangle: aligned across, centred down.</summary>
    public static void TextIn(IGraphics g, RectF r, string text, float size, Color color, TextAlignment align = TextAlignment.Center)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0f) return;
        var m = Measure(text, size);
        float x = align switch
        {
            TextAlignment.Left => r.X,
            TextAlignment.Right => r.XMax - m.X,
            _ => r.X + (r.Width - m.X) / 2f,
        };
        float y = r.Y + (r.Height - m.Y) / 2f;
        g.DrawText(Font, text, new Vector2(MathF.Round(x), MathF.Round(y)), Vector2.Zero, 0f, size, color);
    }

    /// <summary>Lines drawn from the top of a rectangle, each aligned across it.</summary>
    public static void Lines(IGraphics g, RectF r, IReadOnlyList<string> lines, float size, float lineHeight, Color color, TextAlignment align)
    {
        for (int i = 0; i < lines.Count; i++)
            TextIn(g, new RectF(r.X, r.Y + i * lineHeight, r.Width, lineHeight), lines[i], size, color, align);
    }

    public static float LineHeight(float size) => Measure("Ag", size).Y;

    /// <summary>Breaks text into lines no wider than <paramref name="width"/>, at spaces where it can.</summary>
    public static List<string> Wrap(string? text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (Measure(candidate, size).X <= width) { line = candidate; continue; }
                if (line.Length > 0) lines.Add(line);
                line = word;
                // a word wider than the box is cut where it has to be
                while (line.Length > 1 && Measure(line, size).X > width)
                {
                    int cut = line.Length - 1;
                    while (cut > 1 && Measure(line[..cut], size).X > width) cut--;
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static RectF Snap(RectF r)
    {
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y);
        return new RectF(x0, y0, MathF.Round(r.XMax) - x0, MathF.Round(r.YMax) - y0);
    }
}
