using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>
/// A float RGBA picture with premultiplied alpha, painted by per-pixel shaders and composited
/// source-over. Rows are painted in parallel: every shader must be a pure function of the pixel.
/// </summary>
internal sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Px = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied colours, row 0 at the top.</summary>
    public Vector4[] Px { get; }

    /// <summary>A shader gets the pixel centre (x + 0.5, y + 0.5) and returns a premultiplied colour.</summary>
    public delegate Vector4 PixelShader(float x, float y);

    /// <summary>Composites the shader over the whole canvas.</summary>
    public void Paint(PixelShader shader) => Paint(0, 0, Width, Height, shader);

    /// <summary>Composites the shader over a pixel rectangle (clipped to the canvas).</summary>
    public void Paint(int x0, int y0, int w, int h, PixelShader shader)
    {
        int xa = Math.Max(0, x0), ya = Math.Max(0, y0);
        int xb = Math.Min(Width, x0 + w), yb = Math.Min(Height, y0 + h);
        if (xb <= xa || yb <= ya) return;
        var px = Px;
        int width = Width;
        void Row(int y)
        {
            float fy = y + 0.5f;
            int row = y * width;
            for (int x = xa; x < xb; x++)
            {
                var s = shader(x + 0.5f, fy);
                if (s.W <= 0f) continue;
                ref var d = ref px[row + x];
                d = s + d * (1f - s.W);
            }
        }
        if ((long)(xb - xa) * (yb - ya) >= 8192) Parallel.For(ya, yb, Row);
        else for (int y = ya; y < yb; y++) Row(y);
    }

    /// <summary>Multiplies every pixel's alpha (and so its premultiplied colour) by a mask.</summary>
    public void Mask(Func<float, float, float> mask)
    {
        var px = Px;
        int width = Width;
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < width; x++) px[y * width + x] *= Math.Clamp(mask(x + 0.5f, y + 0.5f), 0f, 1f);
        });
    }

    /// <summary>Composites another canvas over this one at a pixel offset.</summary>
    public void Draw(Canvas src, int dx, int dy, float opacity = 1f)
    {
        for (int y = 0; y < src.Height; y++)
        {
            int ty = y + dy;
            if ((uint)ty >= (uint)Height) continue;
            for (int x = 0; x < src.Width; x++)
            {
                int tx = x + dx;
                if ((uint)tx >= (uint)Width) continue;
                var s = src.Px[y * src.Width + x] * opacity;
                ref var d = ref Px[ty * Width + tx];
                d = s + d * (1f - s.W);
            }
        }
    }

    /// <summary>Straight-alpha 8-bit pixels for the texture.</summary>
    public ImageData ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        var px = Px;
        int n = px.Length;
        for (int i = 0; i < n; i++)
        {
            var c = px[i];
            float a = Math.Clamp(c.W, 0f, 1f);
            int o = i * 4;
            if (a <= 0.0005f) continue;
            float inv = 1f / a;
            bytes[o] = ToByte(c.X * inv);
            bytes[o + 1] = ToByte(c.Y * inv);
            bytes[o + 2] = ToByte(c.Z * inv);
            bytes[o + 3] = ToByte(a);
        }
        return new ImageData(Width, Height, bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
