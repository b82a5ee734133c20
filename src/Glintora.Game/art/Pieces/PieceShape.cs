namespace Glintora.Game.art.Pieces;

/// <summary>The silhouette of a piece colour: every colour has its own, so colour is never the only cue.</summary>
public enum PieceShape
{
    Heart,
    Triangle,
    Star,
    Square,
    Drop,
    Diamond,
    Hexagon,
    Round,
    Crescent,
}
