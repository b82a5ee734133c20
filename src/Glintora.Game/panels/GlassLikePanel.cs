namespace Glintora.Game.panels;

/// <summary>
/// What glass and the rescue cell share: the cell plays like a plain one, every piece destroyed
/// on it cracks the panel, and matches next to it leave it alone.
/// </summary>
public abstract class GlassLikePanel : PanelDefinition
{
    public override bool allowsGravity(BoardPanel bp) => true;
    public override bool isMatchable(BoardPanel bp) => true;
    public override bool isSwitchable(BoardPanel bp) => true;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => true;
    public override bool isSolid(BoardPanel bp) => false;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.shadedPanelHitFx, animType.SHADEHIT);
}
