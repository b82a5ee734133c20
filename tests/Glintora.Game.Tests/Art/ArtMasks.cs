
namespace Glintora.Game.Tests.Art;

/// <summary>Alpha masks of sprites, for comparing silhouettes.</summary>
internal static class ArtMasks
{
    /// <summary>Which pixels of the sprite are mostly opaque.</summary>
    public static bool[] Mask(Sprite s, byte threshold = 160)
    {
        var img = s.Texture.Pixels;
        var r = s.Rect;
        int w = (int)r.Width, h = (int)r.Height;
        var mask = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                mask[y * w + x] = img.Pixels[((y + (int)r.Y) * img.Width + x + (int)r.X) * 4 + 3] >= threshold;
        return mask;
    }

    /// <summary>Intersection over union of two masks of the same size.</summary>
    public static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 1.0 : both / (double)either;
    }

    /// <summary>Mean absolute difference of two same-sized sprites' RGBA bytes, 0..255.</summary>
    public static double PixelDifference(Sprite a, Sprite b)
    {
        var pa = a.Texture.Pixels;
        var pb = b.Texture.Pixels;
        int w = (int)a.Rect.Width, h = (int)a.Rect.Height;
        double sum = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                    sum += Math.Abs(pa.Pixels[((y + (int)a.Rect.Y) * pa.Width + x + (int)a.Rect.X) * 4 + c] - pb.Pixels[((y + (int)b.Rect.Y) * pb.Width + x + (int)b.Rect.X) * 4 + c]);
        return sum / (w * h * 4.0);
    }
}
