namespace Glintora;

/// <summary>Engine colours (float channels) to raylib colours (bytes).</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Glintora.Engine.Core.Color c) => new(c.Rb, c.Gb, c.Bb, c.Ab);
}
