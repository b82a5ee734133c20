namespace Glintora.Game.panels;

/// <summary>
/// Ice over a piece: the piece stays put and out of play until the ice breaks. Hits from
/// scheduled destroys and splash from neighbouring matches wear it down; each broken frost
/// counts toward the frost goal once. A reshuffle still gives the cell a piece.
/// </summary>
public sealed class FrostPanel : SolidBlocker
{
    public override bool splashDamage(BoardPanel bp) => Crack(bp, BlockerCounters.LowerFrost);

    public override bool isFillable(BoardPanel bp) => true;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.icePanelHitFx, animType.ICEHIT);
}
