namespace Glintora.Game.art.Panels;

/// <summary>
/// The nine parts of the board's frame piece, named as its children: the four corners, the four
/// sides, the box, and the four inner curves that round the corners of a hole.
/// </summary>
public enum BorderPart
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Top,
    Right,
    Down,
    Left,
    Box,
    CurveTopLeft,
    CurveTopRight,
    CurveBottomLeft,
    CurveBottomRight,
}
