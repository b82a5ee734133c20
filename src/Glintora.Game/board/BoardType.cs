namespace Glintora.Game.board;

/// <summary>Shape of the grid: squares with four edge neighbours, or hexagons with six.</summary>
public enum BoardType
{
    Square = 0,
    Hexagon = 1,
}
