using System.Collections;
using System.Numerics;

namespace Glintora.Game.pieces;

/// <summary>
/// The bomb, made where two runs of one colour cross (an L, T or plus): destroyed, it blasts the
/// ring round it. With a stripe it clears three rows and three columns; with another bomb it
/// blasts twice as far at both cells and once more two seconds later; with a colour bomb the
/// colour bomb's bomb combination runs. It keeps the colour it was made in and lines up with
/// pieces of that colour, so a run through it sets it off.
/// </summary>
public sealed class BombPiece : PieceDefinition
{
    /// <summary>The live type; the line powers and the boosters fire blasts through it.</summary>
    public static BombPiece? mee;
    static BombPiece() => StaticState.Register(typeof(BombPiece));

    /// <summary>How much the two bombs of a bomb-and-bomb swell while they pulse.</summary>
    private const float PulseScale = 1.45f;

    public override void Awake() => mee = this;

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        int runs = 0;
        foreach (var list in new[] { linkedCubesX, linkedCubesY, linkedCubesTRBL, linkedCubesTLBR })
            if (list.Count >= 2) runs++;
        if (runs < 2) return false;
        return SpecialRules.PromoteOrigin(this, xPos, yPos, null);
    }

    public override bool performPower(int[] arrayRef)
    {
        doBombPower(arrayRef, 1);
        return false;
    }

    public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
    {
        if (SpecialRules.FreeSwitchSelected || otherGp.pd == null) return false;
        switch (otherGp.pd)
        {
            case VerticalPiece or HorizontalPiece:
                if (execute)
                {
                    StartCoroutine(doPowerMergeXV(posA, posB, 1, false));
                    // the row routine shares the column routine's swap and marks: a second swap would put both pieces back
                    StartCoroutine(MergeLines(posA, posB, columns: false, swap: false, wait: true));
                }
                return true;
            case SpecialFive:
                var five = SpecialFive.mee;
                if (!five.IsAlive()) return false;
                if (execute) StartCoroutine(five.doPowerMergeFiveBombPiece(posA, posB, otherGp, thisGp, 0f));
                return true;
            case BombPiece:
                if (execute) StartCoroutine(doPowerMergeXX(posA, posB, 2, thisGp, otherGp));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Fires a blast through <paramref name="type"/> when the scene has it.</summary>
    public static void doBombPower(BombPiece? type, int[] arrayRef, int radius)
    {
        if (type.IsAlive()) type.doBombPower(arrayRef, radius);
    }

    /// <summary>
    /// The blast: every cell at ring distance 1 to <paramref name="radius"/>, nearest ring first,
    /// goes 0.1 s later; colour bombs and the centre are spared.
    /// </summary>
    public void doBombPower(int[] arrayRef, int radius)
    {
        var gm = this.gm;
        if (!gm.IsAlive() || !gm.InBoard(arrayRef[0], arrayRef[1])) return;
        SpecialRules.Effect(animType.BOMB, arrayRef);
        SpecialRules.Play(a => a.bombSoundFx);
        foreach (var cell in gm.getBoardsFromDistance(arrayRef, 1, radius))
        {
            if (cell.pd is SpecialFive) continue;
            gm.destroyInTime(cell, 0.1f, scorePerCube);
        }
    }

    /// <summary>The bomb's own column walk: up, then down; horizontal stripes and bombs met are set off.</summary>
    public void doVertilcePower(int[] posB)
    {
        if (SpecialRules.CellAt(posB) is not { } from) return;
        SpecialRules.Effect(animType.ARROWV, posB);
        LineWalk.Column(from, scorePerCube, WalkChain.HorizontalStripes);
    }

    /// <summary>The bomb's own row walk: left, then right; vertical stripes and bombs met are set off.</summary>
    public void doHorizontalPower(int[] posB)
    {
        // a hexagon board has no rows to walk: no sweep is shown for a row that nothing clears
        if (SpecialRules.CellAt(posB) is not { } from || from.gm.boardType == BoardType.Hexagon) return;
        SpecialRules.Effect(animType.ARROWH, posB);
        LineWalk.Row(from, scorePerCube, WalkChain.VerticalStripes);
    }

    /// <summary>Three columns through posB; from a booster (<paramref name="isBooster"/>) without swap or marks.</summary>
    public IEnumerator doPowerMergeXV(int[] posA, int[] posB, int radius, bool isBooster)
        => MergeLines(posA, posB, columns: true, swap: !isBooster, wait: !isBooster);

    /// <summary>Three rows through posB; from a booster (<paramref name="isBooster"/>) without swap or marks.</summary>
    public IEnumerator doPowerMergeXH(int[] posA, int[] posB, int radius, bool isBooster)
        => MergeLines(posA, posB, columns: false, swap: !isBooster, wait: !isBooster);

    /// <summary>
    /// Three lines through posB. In a combination the pieces swap and are marked first; the second
    /// routine of the pair only waits for that swap (<paramref name="swap"/> false, <paramref name="wait"/> true).
    /// </summary>
    private IEnumerator MergeLines(int[] posA, int[] posB, bool columns, bool swap, bool wait)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        if (swap) yield return SpecialRules.SwapAndMark(gm, posA, posB, scorePerCube);
        else if (wait) yield return new WaitForSeconds(gm.gemSwitchSpeed);
        int x = posB[0], y = posB[1];
        if (columns)
        {
            SpecialRules.Play(a => a.VericalBlastEffect);
            doVertilcePower(new[] { x, y });
            doVertilcePower(new[] { x - 1, y });
            doVertilcePower(new[] { x + 1, y });
        }
        else
        {
            SpecialRules.Play(a => a.arrowSoundFx);
            doHorizontalPower(new[] { x, y });
            doHorizontalPower(new[] { x, y - 1 });
            doHorizontalPower(new[] { x, y + 1 });
        }
    }

    /// <summary>Two bombs: both pulse, a blast of radius 2 at each cell at once, one of radius 1 at each 2 s later.</summary>
    public IEnumerator doPowerMergeXX(int[] posA, int[] posB, int radius, GamePiece thisGp, GamePiece otherGp)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        gm.mergePieces(posA, posB, true);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        gm.destroyInTimeMarked(posA, 2.1f, scorePerCube);
        gm.destroyInTimeMarked(posB, 2.1f, scorePerCube);

        var s = thisGp.thisPiece.IsAlive() ? thisGp.thisPiece.Transform.LocalScale : Vector3.One;
        var swollen = new Vector3(PulseScale * s.X, PulseScale * s.Y, s.Z);
        foreach (var gp in new[] { thisGp, otherGp })
        {
            var obj = gp.thisPiece;
            if (!obj.IsAlive()) continue;
            Tween.ScaleTo(obj, Tween.Hash("x", swollen.X, "y", swollen.Y, "z", swollen.Z, "time", 0.5f, "looptype", LoopType.PingPong));
            var tracker = obj.GetComponent<PieceTracker>();
            if (tracker != null) tracker.Enabled = false;
        }

        doBombPower(posA, radius);
        doBombPower(posB, radius);
        yield return new WaitForSeconds(2f);
        if (thisGp.master != null) doBombPower(thisGp.master.arrayRef, 1);
        if (otherGp.master != null) doBombPower(otherGp.master.arrayRef, 1);
    }

    /// <summary>Booster: three columns through posB at once.</summary>
    public void VerticleBomb(int[] posA, int[] posB) => StartCoroutine(doPowerMergeXV(posA, posB, 1, true));

    /// <summary>Booster: three rows through posB at once.</summary>
    public void HorizontalBomb(int[] posA, int[] posB) => StartCoroutine(doPowerMergeXH(posA, posB, 1, true));

    /// <summary>Booster: the colour bomb's bomb combination with the pieces of the two cells.</summary>
    public void ZundBombFive(int[] posA, int[] posB)
    {
        var gm = this.gm;
        var five = SpecialFive.mee;
        if (!gm.IsAlive() || !five.IsAlive() || !gm.InBoard(posA[0], posA[1]) || !gm.InBoard(posB[0], posB[1])) return;
        var a = gm.board[posA[0], posA[1]].piece;
        var b = gm.board[posB[0], posB[1]].piece;
        if (a == null || b == null) return;
        StartCoroutine(five.doPowerMergeFiveBombPiece(posA, posB, a, b, 0f));
    }
}
