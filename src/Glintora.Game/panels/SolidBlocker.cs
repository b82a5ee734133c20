namespace Glintora.Game.panels;

/// <summary>
/// What frost, the cub's ice and rock share: the piece under them can be neither matched,
/// swapped, destroyed nor moved, nothing falls into the cell and falls slide round it. Splash
/// from a neighbouring match wears them down as well as hits do.
/// </summary>
public abstract class SolidBlocker : PanelDefinition
{
    public override bool allowsGravity(BoardPanel bp) => false;
    public override bool isMatchable(BoardPanel bp) => false;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => false;
    public override bool isStealable(BoardPanel bp) => false;
    public override bool isSolid(BoardPanel bp) => true;

    /// <summary>One splash: a durability less, the goal counter when it breaks, then the hit's sound and picture.</summary>
    protected bool Crack(BoardPanel bp, Action? whenBroken)
    {
        bp.durability--;
        if (bp.durability < 0) whenBroken?.Invoke();
        playAudioVisuals(bp);
        return true;
    }
}
