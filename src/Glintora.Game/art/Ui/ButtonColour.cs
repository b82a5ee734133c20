namespace Glintora.Game.art.Ui;

/// <summary>Button faces: green confirms and plays, red closes and cancels, the others are neutral or special.</summary>
public enum ButtonColour
{
    Green,
    Blue,
    Orange,
    Red,
    Purple,
}
