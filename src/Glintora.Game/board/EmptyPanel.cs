
namespace Glintora.Game.board;

/// <summary>
/// A hole: no piece of its own, no frame, not refilled by a reshuffle; pieces pass through it
/// only while a cell beyond it in the gravity direction still needs one.
/// </summary>
public class EmptyPanel : PanelDefinition
{
    public EmptyPanel()
    {
        hasStartingPiece = false;
        hasDefaultPanel = false;
        hasNoSkin = true;
    }

    public override bool gotHit(BoardPanel bp) => false;

    public override bool allowsGravity(BoardPanel bp)
    {
        var m = QorvUtils.gm;
        return m.IsAlive() && m.countBlockedUnfilled(bp.master.arrayRef[0], bp.master.arrayRef[1], true) >= 1;
    }

    public override bool isMatchable(BoardPanel bp) => true;
    public override bool isSwitchable(BoardPanel bp) => false;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => false;
    public override bool isSolid(BoardPanel bp) => false;
    public override void playAudioVisuals(BoardPanel bp) { }
}
