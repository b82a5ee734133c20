namespace Glintora.Game.panels;

/// <summary>Glass under a piece; the glass goal counts it when it breaks.</summary>
public sealed class ShadedPanel : GlassLikePanel
{
}
