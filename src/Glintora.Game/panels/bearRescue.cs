namespace Glintora.Game;

/// <summary>
/// The rescue cell: breaks like glass under destroyed pieces, but counts toward no goal and no
/// statistic.
/// </summary>
public sealed class bearRescue : PanelDefinition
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
