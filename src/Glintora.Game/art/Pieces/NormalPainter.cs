using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>The plain glossy piece of a colour.</summary>
internal static class NormalPainter
{
    public static Glossy Look(int colour, float scale = 1f)
    {
        var shape = PieceShapes.Of(Palette.Shape(colour));
        if (scale != 1f) shape = PieceShapes.Scaled(shape, scale);
        var g = new Glossy(shape, Rgba.Rgb(Rgba.Of(Palette.Piece(colour))));
        if (colour == 8)
        {
            // the pearl needs a cooler rim to read against the light
            g.Rim = Rgba.Of(Palette.PearlRim).AsVector3();
            g.Top = new Vector3(1f, 1f, 1f);
        }
        if (colour == 2) g.Rim = Rgba.Of(Palette.YellowRim).AsVector3();
        return g;
    }

    public static void Paint(Canvas c, int colour)
    {
        var f = UnitFrame.Square(c.Width);
        var g = Look(colour);
        c.Paint((x, y) => g.Shade(f.ToUnits(x, y), f));
    }
}
