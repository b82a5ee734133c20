using System.Collections;

namespace Glintora.Game.pieces;

/// <summary>
/// The horizontal stripe, made by a vertical line of four: destroyed, it clears its row (the four
/// diagonals through it on a hexagon board). Two horizontal stripes swapped together clear the
/// target's row and column. It keeps the colour it was made in and lines up with pieces of that
/// colour, so a run through it sets it off.
/// </summary>
public sealed class HorizontalPiece : PieceDefinition
{
    /// <summary>The live type; other types and the boosters fire row clears through it.</summary>
    public static HorizontalPiece? mee;
    static HorizontalPiece() => StaticState.Register(typeof(HorizontalPiece));

    public override void Awake() => mee = this;

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        if (linkedCubesY.Count < 3) return false;
        return SpecialRules.PromoteOrigin(this, xPos, yPos, null, () => Log.Debug(" spl 1 "));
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
        if (SpecialRules.CellAt(arrayRef) is not { } from) return;
        if (from.gm.boardType == BoardType.Square)
        {
            SpecialRules.Effect(animType.ARROWH, arrayRef);
            SpecialRules.Play(a => a.arrowSoundFx);
            LineWalk.Row(from, scorePerCube, WalkChain.VerticalStripes);
        }
        else if (from.gm.boardType == BoardType.Hexagon)
        {
            // a hexagon board's "row": the four diagonals through the cell, nothing spared
            SpecialRules.Effect(animType.ARROWTLBR, arrayRef);
            SpecialRules.Effect(animType.ARROWTRBL, arrayRef);
            SpecialRules.Play(a => a.arrowSoundFx);
            LineWalk.Diagonals(from, scorePerCube);
        }
    }

    /// <summary>Two horizontal stripes: the target's row, then its column.</summary>
    public IEnumerator doPowerMergeHV(int[] posA, int[] posB, Board? thisBd, Board? otherBd)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        yield return SpecialRules.SwapAndMark(gm, posA, posB, scorePerCube);

        SpecialRules.Play(a => a.arrowSoundFx);
        doHorizontalPower(posB);
        Log.Debug(".....a");
        SpecialRules.Effect(animType.ARROWV, posB);
        if (SpecialRules.CellAt(posB) is { } from) LineWalk.Column(from, scorePerCube, WalkChain.VerticalStripes);
    }
}
