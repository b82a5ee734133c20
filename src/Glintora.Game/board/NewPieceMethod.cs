namespace Glintora.Game.board;

/// <summary>How emptied cells are refilled: grow in place, or fall in from the edge.</summary>
public enum NewPieceMethod
{
    Appear = 0,
    FallByGravity = 1,
}
