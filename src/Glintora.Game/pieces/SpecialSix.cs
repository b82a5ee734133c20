namespace Glintora.Game;

/// <summary>The six piece: its power clears the board. Filled in by the specials work; until then a plain type.</summary>
public sealed class SpecialSix : PlaceholderPiece
{
}
