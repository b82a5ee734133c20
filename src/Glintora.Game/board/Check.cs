namespace Glintora.Game.board;

/// <summary>
/// The neighbour's position relative to a moving piece in the would-be match test:
/// <see cref="UP"/> means the cell above the moving piece, so the piece arrives from below.
/// </summary>
public enum Check
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    TopRight = 4,
    TopLeft = 5,
    BottomLeft = 6,
    BottomRight = 7,
}
