using Raylib_cs;

namespace Glintora;

/// <summary>Decodes sniffed PNG and JPEG bytes with the window library into RGBA pixels.</summary>
internal static unsafe class RaylibImageDecoder
{
    public static ImageData? Decode(byte[] bytes, string format)
    {
        var image = Raylib.LoadImageFromMemory("." + format, bytes);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            // the side cap is checked before the pixels are copied out
            if (image.Width > ImageDecoding.MaxSide || image.Height > ImageDecoding.MaxSide) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ImageData(image.Width, image.Height, rgba);
        }
        finally
        {
            if (image.Data != null) Raylib.UnloadImage(image);
        }
    }
}
