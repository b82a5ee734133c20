namespace Glintora.Game;

/// <summary>
/// The exit of a portal: pieces arrive only from its entrance and fall on from here. It ignores
/// hits and splash and never breaks.
/// </summary>
public sealed class PortalB : PanelDefinition
{
    public override bool gotHit(BoardPanel bp) => false;
    public override bool splashDamage(BoardPanel bp) => false;
    public override void onPanelDestroy(BoardPanel bp) { }
    public override void onPlayerMove(BoardPanel bp) { }
    public override void onBoardStabilize(BoardPanel bp) { }
    public override void onPanelCreate(BoardPanel bp) => PortalLook.Turn(bp);

    public override bool allowsGravity(BoardPanel bp) => false;
    public override bool isMatchable(BoardPanel bp) => false;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => false;
    public override bool isSolid(BoardPanel bp) => false;
    public override void playAudioVisuals(BoardPanel bp) { }
}
