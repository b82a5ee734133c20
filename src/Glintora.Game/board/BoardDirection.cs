/*
 * Names the eight neighbour steps used to walk from cell to cell.
 */
namespace Glintora.Game.board;

/// <summary>A cell's neighbour directions.</summary>
public enum BoardDirection
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
    BottomRight = 4,
    BottomLeft = 5,
    TopLeft = 6,
    TopRight = 7,
}
