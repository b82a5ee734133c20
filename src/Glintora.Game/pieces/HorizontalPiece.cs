using System.Collections;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The horizontal stripe, made by a vertical line of four: destroyed, it clears its row (the four
/// diagonals through it on a hexagon board). Two horizontal stripes swapped together clear the
/// target's row and column.
/// </summary>
public sealed class HorizontalPiece : PieceDefinition
{
    /// <summary>The live type; other types and the boosters fire row clears through it.</summary>
    public static HorizontalPiece? mee;

    public HorizontalPiece()
    {
        isSpecial = true;
    }

    public override void Awake() => mee = this;

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        if (linkedCubesY.Count < 3) return false;
        return SpecialRules.PromoteOrigin(this, xPos, yPos, null, () => Log.Info(" spl 1 "));
    }

    public override bool performPower(int[] arrayRef)
    {
        doHorizontalPower(arrayRef);
        return false;
    }

    public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
    {
        if (SpecialRules.FreeSwitchSelected || otherGp.pd == null) return false;
        if (otherGp.pd is not HorizontalPiece) return false;
        if (execute) StartCoroutine(doPowerMergeHV(posA, posB, thisGp.master, otherGp.master));
        return true;
    }

    /// <summary>Fires a row clear through <paramref name="type"/> when the scene has it.</summary>
    public static void doHorizontalPower(HorizontalPiece? type, int[] arrayRef)
    {
        if (type.IsAlive()) type.doHorizontalPower(arrayRef);
    }

    /// <summary>The row clear from the cell (the cell itself is not touched).</summary>
    public void doHorizontalPower(int[] arrayRef)
    {
        var gm = this.gm;
        if (!gm.IsAlive() || !gm.InBoard(arrayRef[0], arrayRef[1])) return;
        var from = gm.board[arrayRef[0], arrayRef[1]];
        if (gm.boardType == BoardType.Square)
        {
            SpecialRules.Effect(animType.ARROWH, arrayRef);
            SpecialRules.Play(a => a.arrowSoundFx);
            LineWalk.Walk(from, BoardDirection.Left, scorePerCube, WalkChain.VerticalStripes);
            LineWalk.Walk(from, BoardDirection.Right, scorePerCube, WalkChain.VerticalStripes);
        }
        else if (gm.boardType == BoardType.Hexagon)
        {
            WalkDiagonals(gm, from, scorePerCube);
        }
    }

    /// <summary>A hexagon board's row clear: the four diagonals through the cell, nothing spared.</summary>
    internal static void WalkDiagonals(GameManager gm, Board from, int score)
    {
        SpecialRules.Effect(animType.ARROWTLBR, from.arrayRef);
        SpecialRules.Effect(animType.ARROWTRBL, from.arrayRef);
        SpecialRules.Play(a => a.arrowSoundFx);
        foreach (var dir in new[] { BoardDirection.TopLeft, BoardDirection.TopRight, BoardDirection.BottomLeft, BoardDirection.BottomRight })
            LineWalk.Walk(from, dir, score, WalkChain.None);
    }

    /// <summary>Two horizontal stripes: the target's row, then its column.</summary>
    public IEnumerator doPowerMergeHV(int[] posA, int[] posB, Board? thisBd, Board? otherBd)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        gm.mergePieces(posA, posB, false);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        gm.destroyInTimeMarked(posA, 0.1f, scorePerCube);
        gm.destroyInTimeMarked(posB, 0.1f, scorePerCube);

        SpecialRules.Play(a => a.arrowSoundFx);
        doHorizontalPower(posB);
        Log.Info(".....a");
        SpecialRules.Effect(animType.ARROWV, posB);
        var from = gm.board[posB[0], posB[1]];
        LineWalk.Walk(from, BoardDirection.Top, scorePerCube, WalkChain.VerticalStripes);
        LineWalk.Walk(from, BoardDirection.Bottom, scorePerCube, WalkChain.VerticalStripes);
    }
}
