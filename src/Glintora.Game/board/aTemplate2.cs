/*
 * Answers a panel's hooks with empty bodies and its rule queries with constants, refusing only
 * splash damage and solidity, so gotHit is the one member here that changes a panel.
 */
namespace Glintora.Game.board;

/// <summary>The neutral panel template new panel types are written from; each accepted hit costs two durability.</summary>
public class aTemplate2 : PanelDefinition
{
    /// <summary>
    /// Runs the inherited hit first, then the effects hook, then takes one durability itself, so an
    /// overridden playAudioVisuals sees the value before this decrement. The base result is dropped
    /// and true is returned.
    /// </summary>
    public override bool gotHit(BoardPanel bp)
    {
        base.gotHit(bp);
        playAudioVisuals(bp);
        bp.durability--;
        return true;
    }

    public override void onGameStart(Board board) { }
    public override void onPanelCreate(BoardPanel bp) { }
    public override void onPanelDestroy(BoardPanel bp) { }
    public override void onPanelClicked(BoardPanel bp) { }
    public override void onPlayerMove(BoardPanel bp) { }
    public override void onBoardStabilize(BoardPanel bp) { }
    public override bool splashDamage(BoardPanel bp) => false;
    public override bool allowsGravity(BoardPanel bp) => true;
    public override bool isMatchable(BoardPanel bp) => true;
    public override bool isSwitchable(BoardPanel bp) => true;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => true;
    public override bool isSolid(BoardPanel bp) => false;
    public override void playAudioVisuals(BoardPanel bp) { }
}
