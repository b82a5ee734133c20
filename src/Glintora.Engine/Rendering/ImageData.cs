/*
 * Holds a picture as one byte array, four bytes a pixel, row after row, which the pixel methods
 * index directly.
 */
namespace Glintora.Engine.Rendering;

/// <summary>RGBA pixels, 8 bits a channel, row 0 at the top. Straight (not premultiplied) alpha.</summary>
public sealed class ImageData
{
    public ImageData(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// Keeps the caller's array without copying, so later writes to it change the image.
    /// </summary>
    public ImageData(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Width × height × 4 bytes, RGBA.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // In an image 10 wide, pixel (2, 1) starts at byte (1 * 10 + 2) * 4 = 48.
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        // The uint cast turns negatives into huge values, so one comparison per axis checks both
        // bounds; writes outside are ignored.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.Rb; Pixels[i + 1] = c.Gb; Pixels[i + 2] = c.Bb; Pixels[i + 3] = c.Ab;
    }
}
