using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>Makes sprites over lazily painted textures: the size is known at once, the pixels only when a backend asks.</summary>
internal static class Tex
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A sprite over its own texture of w × h pixels.</summary>
    public static Sprite Single(string name, int w, int h, float ppu, Action<Canvas> paint, Vector2? pivot = null)
    {
        var tex = new Texture(name, w, h, Pending(name, () => Run(w, h, paint)));
        return new Sprite(name, tex, new RectF(0, 0, w, h), pivot ?? Centre, ppu);
    }

    /// <summary>
    /// Frames side by side on one texture; <paramref name="paint"/> paints frame i on a canvas of
    /// one frame, with t = i / count running from 0 up to (count - 1) / count.
    /// </summary>
    public static Sprite[] Sheet(string name, int frameW, int frameH, int count, float ppu, Action<Canvas, int, float> paint)
    {
        int w = frameW * count;
        var tex = new Texture(name, w, frameH, Pending(name, () => Run(w, frameH, sheet =>
        {
            var frames = new Canvas[count];
            Parallel.For(0, count, i =>
            {
                var c = new Canvas(frameW, frameH);
                paint(c, i, i / (float)count);
                frames[i] = c;
            });
            for (int i = 0; i < count; i++) sheet.Draw(frames[i], i * frameW, 0);
        })));
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = new Sprite($"{name}.{i}", tex, new RectF(i * frameW, 0, frameW, frameH), Centre, ppu);
        return sprites;
    }

    /// <summary>
    /// Wraps a painter so it runs once, whether the backend or <see cref="ArtKit.PrewarmAsync"/>
    /// asks first (the texture itself is only ever asked on the main thread).
    /// </summary>
    private static Func<ImageData> Pending(string name, Func<ImageData> paint)
    {
        ArtKit.AddPainter(name, paint);
        var once = new PaintedOnce(paint);
        ArtKit.AddWarmUp(once.WarmUp);
        return once.Take;
    }

    private static ImageData Run(int w, int h, Action<Canvas> paint)
    {
        var c = new Canvas(w, h);
        paint(c);
        ArtKit.CountPainted();
        return c.ToImage();
    }
}
