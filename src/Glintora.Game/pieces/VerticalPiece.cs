using System.Collections;

namespace Glintora.Game.pieces;

/// <summary>
/// The vertical stripe, made by a horizontal line of four (or a diagonal one on a hexagon board):
/// destroyed, it clears its column. Swapped with another stripe of either kind it clears the
/// target's column and row. It keeps the colour it was made in and lines up with pieces of that
/// colour, so a run through it sets it off.
/// </summary>
public sealed class VerticalPiece : PieceDefinition
{
    /// <summary>The live type; other types and the boosters fire column clears through it.</summary>
    public static VerticalPiece? mee;
    static VerticalPiece() => StaticState.Register(typeof(VerticalPiece));

    public override void Awake() => mee = this;

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        if (linkedCubesX.Count < 3 && linkedCubesTLBR.Count < 3 && linkedCubesTRBL.Count < 3) return false;
        return SpecialRules.PromoteOrigin(this, xPos, yPos, null);
    }

    public override bool performPower(int[] arrayRef)
    {
        doVerticalPower(arrayRef);
        return false;
    }

    public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
    {
        if (SpecialRules.FreeSwitchSelected || otherGp.pd == null) return false;
        if (otherGp.pd is not (VerticalPiece or HorizontalPiece)) return false;
        if (execute) StartCoroutine(doPowerMergeHV(posA, posB, thisGp.master, otherGp.master));
        return true;
    }

    /// <summary>Fires a column clear through <paramref name="type"/> when the scene has it.</summary>
    public static void doVerticalPower(VerticalPiece? type, int[] arrayRef)
    {
        if (type.IsAlive()) type.doVerticalPower(arrayRef);
    }

    /// <summary>The column clear from the cell (the cell itself is not touched); the same on both board types.</summary>
    public void doVerticalPower(int[] arrayRef)
    {
        if (SpecialRules.CellAt(arrayRef) is not { } from) return;
        SpecialRules.Effect(animType.ARROWV, arrayRef);
        Log.Debug("------ verticalBlastSoundPlay");
        SpecialRules.Play(a => a.VericalBlastEffect);
        LineWalk.Column(from, scorePerCube, WalkChain.HorizontalStripes);
    }

    /// <summary>Two stripes, at least one vertical: the target's column, then its row (its diagonals on a hexagon board).</summary>
    public IEnumerator doPowerMergeHV(int[] posA, int[] posB, Board? thisBd, Board? otherBd)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        yield return SpecialRules.SwapAndMark(gm, posA, posB, scorePerCube);

        Log.Debug("------ verticalBlastSoundPlay");
        SpecialRules.Play(a => a.VericalBlastEffect);
        doVerticalPower(posB);
        if (SpecialRules.CellAt(posB) is not { } from) yield break;
        if (gm.boardType == BoardType.Square)
        {
            SpecialRules.Effect(animType.ARROWH, posB);
            LineWalk.Row(from, scorePerCube, WalkChain.HorizontalStripes);
        }
        else if (gm.boardType == BoardType.Hexagon)
        {
            SpecialRules.Effect(animType.ARROWTLBR, posB);
            SpecialRules.Effect(animType.ARROWTRBL, posB);
            LineWalk.Diagonals(from, scorePerCube);
        }
    }
}
