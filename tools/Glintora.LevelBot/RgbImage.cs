/*
 * Holds a picture as three bytes per pixel, row by row from the top, the layout PngWriter reads
 * directly. Line draws through Fill and Fill through Set, so the clipping in Set covers them all.
 */
namespace Glintora.LevelBot;

/// <summary>An RGB picture in memory, with the few drawing operations a chart needs.</summary>
public sealed class RgbImage
{
    public readonly int Width, Height;
    public readonly byte[] Pixels;

    public RgbImage(int width, int height, (byte r, byte g, byte b) background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        Fill(0, 0, width, height, background);
    }

    /// <summary>
    /// The caller keeps x and y inside the picture, as Get does no clipping.
    /// </summary>
    public (byte r, byte g, byte b) Get(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public void Set(int x, int y, (byte r, byte g, byte b) c)
    {
        // Pixels outside are dropped, so shapes may overlap the edge.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int i = (y * Width + x) * 3;
        Pixels[i] = c.r;
        Pixels[i + 1] = c.g;
        Pixels[i + 2] = c.b;
    }

    public void Fill(int x, int y, int w, int h, (byte, byte, byte) c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(i, j, c);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide (Bresenham with a square brush).</summary>
    public void Line(int x0, int y0, int x1, int y1, (byte, byte, byte) c, int thickness = 1)
    {
        // dy is kept negative so that err balances both axes. From (0,0) to (3,1), err starts at 3
        // - 1 = 2 and the points are (0,0), (1,0), (2,1), (3,1).
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        // An even brush leans up and left: thickness 2 covers x0 - 1 and x0.
        int half = thickness / 2;
        while (true)
        {
            Fill(x0 - half, y0 - half, thickness, thickness, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }
}
