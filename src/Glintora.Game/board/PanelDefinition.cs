using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// Base of every panel type; one shared component on the panel manager object, whose index is
/// the level file's panel code. The virtual operations are declared in the order of the type's
/// table of operations; the seven questions are each type's own.
/// </summary>
public abstract class PanelDefinition : Behaviour
{
    /// <summary>The picture is drawn over the piece instead of behind it.</summary>
    public bool isInFront;
    /// <summary>A cell with this panel keeps its piece at the start; otherwise the piece is removed.</summary>
    public bool hasStartingPiece = true;
    /// <summary>The plain cell tile is drawn under the panel.</summary>
    public bool hasDefaultPanel = true;
    public bool hasNoSkin;
    public int defaultStrength = 1;
    /// <summary>Pictures by remaining durability: entry min(|durability|, count - 1).</summary>
    public GameObject[] skin = Array.Empty<GameObject>();
    public Vector3 pannelposi;
    public BoardPanel? boardPanelObj;

    // 1
    public virtual bool gotHit(BoardPanel bp)
    {
        Log.Debug("---PanelDefination gotHit::" + GetType().Name + " panel");
        playAudioVisuals(bp);
        bp.durability--;
        if (this is ShadedPanel) Log.Debug("--- ShadedPanel blast from panel Defination");
        return true;
    }

    // 2
    public virtual void onGameStart(Board board) { }

    // 3
    public virtual void onPanelCreate(BoardPanel bp) { }

    // 4: the statistics and the lock and glass goals of a panel whose type is replaced (a broken blocker).
    public virtual void onPanelDestroy(BoardPanel bp) => BlockerCounters.PanelGone(this);

    // 5: the tapped-cell boosters hook in here.
    public virtual void onPanelClicked(BoardPanel bp) { }

    // 6
    public virtual void onPlayerMove(BoardPanel bp) { }

    // 7
    public virtual void onBoardStabilize(BoardPanel bp) { }

    // 8: true when the panel took the damage.
    public virtual bool splashDamage(BoardPanel bp) => false;

    // 9..16
    public abstract bool allowsGravity(BoardPanel bp);
    public abstract bool isMatchable(BoardPanel bp);
    public abstract bool isSwitchable(BoardPanel bp);
    public abstract bool isDestructible(BoardPanel bp);
    public abstract bool isStealable(BoardPanel bp);
    public abstract bool isFillable(BoardPanel bp);
    public abstract bool isSolid(BoardPanel bp);
    public abstract void playAudioVisuals(BoardPanel bp);

    /// <summary>The hammer animation of the tapped-cell booster; called by name.</summary>
    public virtual void lollyPopAnim() { }

    /// <summary>The tapped cell's panel takes one splash; called by name by the boosters.</summary>
    public virtual void splashPanel() => boardPanelObj?.splashDamage();
}
