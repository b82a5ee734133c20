using System.Collections;
using System.Numerics;

namespace Glintora.Game.pieces;

/// <summary>
/// The colour bomb, made by a straight run of five. Destroyed, it clears a random colour in play;
/// swapped with a plain piece it clears that piece's colour; with a stripe or a bomb it turns
/// that colour into the partner's kind and fires them one after another; with another colour bomb
/// it sends a wave over the board. It also carries the routines the boosters apply to a cell.
/// Split by concern: the colour clear, the conversions, the waves, the colour changer.
/// </summary>
public sealed partial class SpecialFive : PieceDefinition
{
    /// <summary>The live type; the bomb, the boosters and the help pop-ups reach the colour bomb through it.</summary>
    public static SpecialFive? mee;

    // Colour-bomb sequences still running. Each one leaves by its own ticket, so the first to end
    // does not release the board while another still runs; a level start drops them all, so a
    // sequence cut short by the end of a level cannot hold the next level.
    private static readonly HashSet<int> RunningSequences = new();
    private static int _nextSequence;
    static SpecialFive() => StaticState.Register(typeof(SpecialFive), level: ClearSequences);

    /// <summary>A colour-bomb sequence runs: the goal checks, the timer bombs and the settle bookkeeping wait.</summary>
    public static bool BoardShouldNotStable => RunningSequences.Count > 0;

    /// <summary>How many colour-bomb sequences run now.</summary>
    public static int RunningSequenceCount => RunningSequences.Count;

    /// <summary>Forgets every running sequence; the board calls it when a level starts.</summary>
    public static void ClearSequences() => RunningSequences.Clear();

    private static int BeginSequence()
    {
        int ticket = ++_nextSequence;
        RunningSequences.Add(ticket);
        return ticket;
    }

    private static void EndSequence(int ticket) => RunningSequences.Remove(ticket);

    /// <summary>The effect copies of the running sequences (each sequence removes only its own).</summary>
    public List<GameObject> effGMList = new();

    /// <summary>Where the effect copies of the latest sequence start.</summary>
    public Vector3 aa;

    public SpecialFive()
    {
        isSpecial = true;
    }

    public override void Awake()
    {
        mee = this;
        PieceTracker.inpowerupmode = false;
    }

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        if (linkedCubesX.Count < 4 && linkedCubesY.Count < 4 && linkedCubesTLBR.Count < 4 && linkedCubesTRBL.Count < 4)
            return false;
        var gm = this.gm;
        if (gm.IsAlive() && gm.InBoard(xPos, yPos))
        {
            var obj = gm.board[xPos, yPos].piece?.thisPiece;
            Log.Debug(" calling to become spl " + (obj.IsAlive() ? obj.Tag : ""));
        }
        return SpecialRules.PromoteOrigin(this, xPos, yPos, 0);
    }

    /// <summary>Destroyed by a power: clears a random colour in play, 2 s after the pieces are reached.</summary>
    public override bool performPower(int[] arrayRef)
    {
        Log.Debug("----- specialFive Colored 1111111111");
        var gm = this.gm;
        if (!gm.IsAlive() || !gm.InBoard(arrayRef[0], arrayRef[1])) return false;
        int colour = Rng.Range(0, Math.Max(1, gm.NumOfActiveType));
        StartCoroutine(specialFiveColored(arrayRef, gm.board[arrayRef[0], arrayRef[1]], colour, 2f, true));
        return false;
    }

    /// <summary>
    /// The colour bomb's combinations; thisGp is the colour bomb whichever piece was dragged,
    /// posA the dragged piece's cell.
    /// </summary>
    public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
    {
        if (SpecialRules.FreeSwitchSelected || otherGp.pd == null) return false;
        var other = otherGp.pd;
        Func<IEnumerator>? start = other switch
        {
            VerticalPiece => () => doPowerMergeFiveVH(posA, posB, thisGp, otherGp, 0f, true),
            HorizontalPiece => () => doPowerMergeFiveVH(posA, posB, thisGp, otherGp, 0f, false),
            BombPiece => () => doPowerMergeFiveBombPiece(posA, posB, thisGp, otherGp, 0f),
            SpecialFive => () => doPowerMergeFiveFive(posA, posB, thisGp, otherGp),
            TimerBombPiece => () => specialMergeFive(posA, posB, thisGp, otherGp, 0f),
            _ when other.GetType() == typeof(NormalPiece) => () => specialMergeFive(posA, posB, thisGp, otherGp, 0f),
            _ => null,
        };
        if (start == null) return false;
        if (execute)
        {
            StartCoroutine(start());
            ComboPopUp.IsColorBombUsed = true;
        }
        return true;
    }

    /// <summary>The colour bomb is drawn nearer the viewer than the pieces round it.</summary>
    public override void extraPiecePositioning(GameObject thisPiece)
    {
        var t = thisPiece.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y, p.Z - t.LocalScale.Z);
    }
}
