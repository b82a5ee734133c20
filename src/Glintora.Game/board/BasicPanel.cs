/*
 * Answers each question about a cell with a constant, ignoring the panel passed in, so this layer
 * itself never blocks matching, switching or falling.
 */
namespace Glintora.Game.board;

/// <summary>The plain panel (type 0): never changes; every broken blocker becomes it.</summary>
public class BasicPanel : PanelDefinition
{
    /// <summary>
    /// False means no hit was taken, so Board.panelHit falls back to the cell's isActive.
    /// </summary>
    public override bool gotHit(BoardPanel bp) => false;
    public override bool splashDamage(BoardPanel bp) => false;
    public override bool allowsGravity(BoardPanel bp) => true;
    public override bool isMatchable(BoardPanel bp) => true;
    public override bool isSwitchable(BoardPanel bp) => true;
    public override bool isDestructible(BoardPanel bp) => true;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isFillable(BoardPanel bp) => true;
    /// <summary>
    /// With false here, only a piece's landslideEffect can stop straight falls.
    /// </summary>
    public override bool isSolid(BoardPanel bp) => false;
    public override void playAudioVisuals(BoardPanel bp) { }
}
