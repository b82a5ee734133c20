namespace Glintora.Engine.Rendering;

/// <summary>
/// Turns downloaded picture bytes into pixels. Only PNG and JPEG pass the format sniff, the
/// bytes and the picture's sides are capped, and the window host supplies the decoder (the
/// headless host has none unless a test sets one). Every refusal says why.
/// </summary>
public static class ImageDecoding
{
    /// <summary>Largest picture file accepted.</summary>
    public const long MaxBytes = 2L * 1024 * 1024;
    /// <summary>Longest side accepted, in pixels.</summary>
    public const int MaxSide = 4096;

    /// <summary>Decodes sniffed bytes of the given format ("png" or "jpg"); null when it cannot.</summary>
    public static Func<byte[], string, ImageData?>? Decoder { get; set; }

    /// <summary>"png" or "jpg" by the file's first bytes; null for anything else.</summary>
    public static string? Sniff(byte[]? bytes)
    {
        if (bytes == null || bytes.Length < 8) return null;
        if (bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G'
            && bytes[4] == 0x0D && bytes[5] == 0x0A && bytes[6] == 0x1A && bytes[7] == 0x0A) return "png";
        if (bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return "jpg";
        return null;
    }

    /// <summary>A texture of the picture, or null with the reason in <paramref name="why"/>.</summary>
    public static Texture? Decode(string name, byte[]? bytes, out string? why)
    {
        why = null;
        if (bytes == null || bytes.Length == 0) { why = "no picture data"; return null; }
        if (bytes.LongLength > MaxBytes) { why = $"{bytes.LongLength} bytes is over the {MaxBytes}-byte cap"; return null; }
        string? format = Sniff(bytes);
        if (format == null) { why = "not a PNG or JPEG picture"; return null; }
        var decoder = Decoder;
        if (decoder == null) { why = "no picture decoder in this host"; return null; }
        ImageData? pixels;
        try { pixels = decoder(bytes, format); }
        catch (Exception ex) { why = "the picture could not be decoded: " + ex.Message; return null; }
        if (pixels == null) { why = "the picture could not be decoded"; return null; }
        if (pixels.Width > MaxSide || pixels.Height > MaxSide) { why = $"{pixels.Width}x{pixels.Height} is over {MaxSide} pixels a side"; return null; }
        return new Texture(name, pixels);
    }

    internal static void Reset() => Decoder = null;
}
