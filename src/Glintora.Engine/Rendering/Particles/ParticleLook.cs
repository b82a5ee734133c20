/*
 * Creates one shared white dot texture on first use, with pixels computed by PaintDot.
 */
namespace Glintora.Engine.Rendering.Particles;

/// <summary>The picture particles use when their emitter has no sprite: a soft round dot.</summary>
internal static class ParticleLook
{
    private const int DotSize = 32;
    private static Texture? _dot;

    public static Texture Dot => _dot ??= new Texture("particle-dot", DotSize, DotSize, PaintDot);

    private static ImageData PaintDot()
    {
        var img = new ImageData(DotSize, DotSize);
        // 15.5, midway between pixels 15 and 16, keeps the dot symmetric.
        float c = (DotSize - 1) / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (DotSize / 2f);
                // Corners lie about 1.37 radii out; clamping makes them fully transparent.
                float a = Mathx.Clamp01(1f - d);
                // Smoothstep eases the fade at centre and rim: 0.25 becomes about 0.16.
                img.SetPixel(x, y, new Color(1, 1, 1, a * a * (3f - 2f * a)));
            }
        return img;
    }
}
