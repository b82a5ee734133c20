using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>
/// The silhouettes of the pieces as signed distances in piece units: the piece sprite spans -1..1
/// on both axes (y up), and every silhouette is balanced to look the same size inside it.
/// </summary>
internal static class PieceShapes
{
    public static Func<Vector2, float> Of(PieceShape shape) => shape switch
    {
        PieceShape.Heart => Heart,
        PieceShape.Triangle => Triangle,
        PieceShape.Star => Star,
        PieceShape.Square => Square,
        PieceShape.Drop => Drop,
        PieceShape.Diamond => Diamond,
        PieceShape.Hexagon => Hexagon,
        PieceShape.Round => Round,
        PieceShape.Crescent => Crescent,
        _ => Round,
    };

    /// <summary>The silhouette scaled about its centre (k below 1 shrinks it).</summary>
    public static Func<Vector2, float> Scaled(Func<Vector2, float> shape, float k) => p => shape(p / k) * k;

    public static float Round(Vector2 p) => Sdf.Circle(p, 0.76f);

    public static float Square(Vector2 p) => Sdf.RoundBox(p, new Vector2(0.76f, 0.76f), 0.26f);

    public static float Diamond(Vector2 p) => Sdf.Rhombus(p, new Vector2(0.74f, 0.84f)) - 0.08f;

    public static float Hexagon(Vector2 p) => Sdf.Hexagon(new Vector2(p.Y, p.X), 0.75f) - 0.04f;

    public static float Star(Vector2 p) => Sdf.Star5(p + new Vector2(0f, 0.06f), 0.86f, 0.52f) - 0.09f;

    public static float Heart(Vector2 p)
    {
        const float s = 1.42f;
        return Sdf.Heart((p + new Vector2(0f, 0.74f)) / s) * s - 0.06f;
    }

    public static float Triangle(Vector2 p) => Sdf.Triangle(new Vector2(p.X * 1.06f, p.Y * 0.94f + 0.2f), 0.78f) - 0.14f;

    public static float Drop(Vector2 p) => Sdf.UnevenCapsule(p + new Vector2(0f, 0.3f), 0.6f, 0.08f, 1.08f);

    public static float Crescent(Vector2 p)
    {
        var q = Sdf.Rotate(p + new Vector2(0.08f, 0f), -0.5f);
        return Sdf.Moon(q, 0.4f, 0.74f, 0.6f) - 0.08f;
    }
}
