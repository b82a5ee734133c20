namespace Glintora;

/// <summary>Checks on a captured frame's RGBA pixels.</summary>
public static class FramePixels
{
    /// <summary>True when every pixel has the same colour (an empty or failed frame).</summary>
    public static bool IsUniform(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < 8) return true;
        var first = rgba[..4];
        for (int i = 4; i + 4 <= rgba.Length; i += 4)
            if (!rgba.Slice(i, 4).SequenceEqual(first)) return false;
        return true;
    }
}
