/*
 * Converts colours between Color and float vectors, and mixes, shades and composites them for the
 * painters. Of and Hex give straight colours; Premul turns these into the premultiplied form that
 * Over needs on both sides. The Vector3 helpers work on rgb alone, so a caller has to carry alpha
 * separately.
 */
using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>Colour arithmetic on straight-alpha <see cref="Vector4"/> colours (x r, y g, z b, w a).</summary>
internal static class Rgba
{
    public static Vector4 Of(Color c) => new(c.R, c.G, c.B, c.A);

    public static Vector4 Hex(string hex) => Of(Color.FromHex(hex));

    public static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Straight colour with a coverage → premultiplied.</summary>
    public static Vector4 Premul(Vector4 c, float coverage)
    {
        float a = Math.Clamp(c.W * coverage, 0f, 1f);
        return new Vector4(c.X * a, c.Y * a, c.Z * a, a);
    }

    public static Vector4 Premul(Vector3 rgb, float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        return new Vector4(rgb * a, a);
    }

    /// <summary>Premultiplied source over premultiplied destination.</summary>
    public static Vector4 Over(Vector4 top, Vector4 bottom) => top + bottom * (1f - top.W);

    public static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector3 Lighten(Vector3 c, float t) => Mix(c, Vector3.One, t);

    public static Vector3 Darken(Vector3 c, float t) => c * (1f - Math.Clamp(t, 0f, 1f));

    /// <summary>Hue (0..1), saturation, value → rgb.</summary>
    public static Vector3 Hsv(float h, float s, float v)
    {
        // Keeps the fraction, so 1.25 and -0.75 both mean 0.25. A tiny negative hue can round up
        // to 1, and the % 6 below then takes sector 6 back to red.
        h = h - MathF.Floor(h);
        float i = MathF.Floor(h * 6f);
        float f = h * 6f - i;
        float p = v * (1f - s), q = v * (1f - f * s), t = v * (1f - (1f - f) * s);
        return ((int)i % 6) switch
        {
            0 => new(v, t, p),
            1 => new(q, v, p),
            2 => new(p, v, t),
            3 => new(p, q, v),
            4 => new(t, p, v),
            _ => new(v, p, q),
        };
    }

    /// <summary>Saturation boost / cut around the colour's grey.</summary>
    public static Vector3 Saturate(Vector3 c, float amount)
    {
        float grey = c.X * 0.3f + c.Y * 0.59f + c.Z * 0.11f;
        // An amount of 0 gives the grey, 1 keeps the colour, and more pushes the channels apart,
        // possibly beyond 0..1, hence the clamp.
        return Vector3.Clamp(new Vector3(grey) + (c - new Vector3(grey)) * amount, Vector3.Zero, Vector3.One);
    }
}
