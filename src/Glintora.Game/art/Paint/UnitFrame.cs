using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>
/// Maps canvas pixels to a shape's units: the centre of the frame is (0, 0), y points up, and
/// <see cref="PixelsPerUnit"/> pixels make one unit.
/// </summary>
internal readonly struct UnitFrame
{
    public UnitFrame(float centreX, float centreY, float pixelsPerUnit)
    {
        CentreX = centreX;
        CentreY = centreY;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A square canvas of the given size spanning -1..1 on both axes.</summary>
    public static UnitFrame Square(int sizePx) => new(sizePx / 2f, sizePx / 2f, sizePx / 2f);

    /// <summary>A canvas spanning -w/2..w/2 units across, centred.</summary>
    public static UnitFrame Centred(int widthPx, int heightPx, float pixelsPerUnit) => new(widthPx / 2f, heightPx / 2f, pixelsPerUnit);

    public float CentreX { get; }
    public float CentreY { get; }
    public float PixelsPerUnit { get; }

    /// <summary>One pixel in units.</summary>
    public float Pixel => 1f / PixelsPerUnit;

    public Vector2 ToUnits(float x, float y) => new((x - CentreX) / PixelsPerUnit, (CentreY - y) / PixelsPerUnit);

    /// <summary>Coverage of a shape at this pixel from its distance in units.</summary>
    public float Cover(float distanceUnits) => Math.Clamp(0.5f - distanceUnits * PixelsPerUnit, 0f, 1f);
}
