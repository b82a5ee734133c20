namespace Glintora.Game.pieces;

/// <summary>The treasure of the treasure goal. Filled in by the specials work; until then a plain type.</summary>
public sealed class TreasurePiece : PlaceholderPiece
{
}
