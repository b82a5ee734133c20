namespace Glintora.Game.panels;

/// <summary>
/// Chains over a piece: it can still be matched and destroyed, but not swapped, and it does not
/// fall out of the cell. A matched locked piece goes and its lock takes the hit; a line or blast
/// passing over only hits the lock. Matches next to it do not touch it.
/// </summary>
public sealed class LockedPanel : PanelDefinition
{
    public override bool allowsGravity(BoardPanel bp) => true;
    public override bool isMatchable(BoardPanel bp) => true;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => false;
    public override bool isFillable(BoardPanel bp) => false;
    // A locked piece never falls out, so while the lock holds one the cells below it would wait
    // for ever; falls slide round it instead, as round frost. An empty lock lets pieces fall in.
    public override bool isSolid(BoardPanel bp) => bp.master.isFilled;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.lockedPanelHitFx, animType.LOCKHIT);
}
