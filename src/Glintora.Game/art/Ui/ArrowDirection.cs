/*
 * Names the four headings that IconPainter.Arrow turns into a rotation angle.
 */
namespace Glintora.Game.art.Ui;

public enum ArrowDirection
{
    Left,
    Right,
    Up,
    Down,
}
