namespace Glintora.Game;

/// <summary>
/// Ice over a piece: the piece can be neither matched, swapped, destroyed nor moved until the
/// ice breaks, and falling pieces slide round the cell. Hits from scheduled destroys and splash
/// from neighbouring matches wear it down; each broken frost counts toward the frost goal once.
/// </summary>
public sealed class FrostPanel : PanelDefinition
{
    public override bool splashDamage(BoardPanel bp)
    {
        bp.durability--;
        if (bp.durability < 0) BlockerCounters.LowerFrost();
        playAudioVisuals(bp);
        return true;
    }

    public override bool allowsGravity(BoardPanel bp) => false;
    public override bool isMatchable(BoardPanel bp) => false;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => false;
    public override bool isStealable(BoardPanel bp) => false;
    public override bool isFillable(BoardPanel bp) => true;
    public override bool isSolid(BoardPanel bp) => true;

    public override void playAudioVisuals(BoardPanel bp) => BlockerFx.Play(bp, a => a.icePanelHitFx, animType.ICEHIT);
}
