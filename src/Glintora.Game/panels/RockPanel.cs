namespace Glintora.Game;

/// <summary>
/// A cell of stone. It keeps the cell's starting piece hidden under it, takes no falling piece
/// and makes falls slide round it; splash and scheduled destroys crack it. Once broken the
/// piece it hid is back in play.
/// </summary>
public sealed class RockPanel : PanelDefinition
{
    public override bool splashDamage(BoardPanel bp)
    {
        bp.durability--;
        if (bp.durability < 0) BlockerCounters.LowerRock();
        playAudioVisuals(bp);
        return true;
    }

    public override bool allowsGravity(BoardPanel bp) => false;
    public override bool isMatchable(BoardPanel bp) => false;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => false;
    public override bool isStealable(BoardPanel bp) => false;
    public override bool isFillable(BoardPanel bp) => false;
    public override bool isSolid(BoardPanel bp) => true;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.rockPanelHitFx, animType.ROCKHIT);
}
