namespace Glintora.Game.promo;

/// <summary>The look of an immediate-mode button: its normal background and the glyph drawn over it.</summary>
public sealed class ButtonStyle
{
    public Texture? normalBackground;
    public Texture? icon;
}
