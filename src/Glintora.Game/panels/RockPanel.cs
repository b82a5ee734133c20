namespace Glintora.Game.panels;

/// <summary>
/// A cell of stone. It keeps the cell's starting piece hidden under it and takes no piece of any
/// kind (a reshuffle passes it by); splash and scheduled destroys crack it. Once broken the piece
/// it hid is back in play.
/// </summary>
public sealed class RockPanel : SolidBlocker
{
    public override bool splashDamage(BoardPanel bp) => Crack(bp, BlockerCounters.LowerRock);

    public override bool isFillable(BoardPanel bp) => false;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.rockPanelHitFx, animType.ROCKHIT);
}
