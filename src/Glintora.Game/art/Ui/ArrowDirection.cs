namespace Glintora.Game.Art;

public enum ArrowDirection
{
    Left,
    Right,
    Up,
    Down,
}
