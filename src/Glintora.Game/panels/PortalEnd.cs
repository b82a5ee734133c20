namespace Glintora.Game.panels;

/// <summary>What both ends of a portal share: they ignore hits and splash, never break, count nothing and show their picture turned.</summary>
public abstract class PortalEnd : PanelDefinition
{
    public override bool gotHit(BoardPanel bp) => false;
    public override bool splashDamage(BoardPanel bp) => false;
    public override void onPanelDestroy(BoardPanel bp) { }
    public override void onPlayerMove(BoardPanel bp) { }
    public override void onBoardStabilize(BoardPanel bp) { }
    public override void onPanelCreate(BoardPanel bp) => PortalLook.Turn(bp);
    public override bool isMatchable(BoardPanel bp) => false;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => false;
    public override void playAudioVisuals(BoardPanel bp) { }
}
