namespace Glintora.Game.board;

/// <summary>Direction in which pieces fall.</summary>
public enum Gravity
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
