using System.Collections;

namespace Glintora.Game.pieces;

/// <summary>
/// The six piece, made by a line of six: destroyed, it sends a wave over the whole board,
/// spreading from its cell one step per 0.05 s. Swapped with any destructible piece (even while
/// the free switch is selected) it sends the wave from the cell it was dragged onto.
/// </summary>
public sealed class SpecialSix : PieceDefinition
{
    public static SpecialSix? mee;
    static SpecialSix() => StaticState.Register(typeof(SpecialSix));

    /// <summary>Score of every cell the wave takes; as with every power, a cell scores ten times it.</summary>
    public const int WaveScore = 50;

    public SpecialSix()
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
        if (linkedCubesX.Count < 5 && linkedCubesY.Count < 5 && linkedCubesTLBR.Count < 5 && linkedCubesTRBL.Count < 5)
            return false;
        var wc = QorvUtils.wc;
        if (wc.IsAlive() && wc.ismergeGame) Log.Debug("coming to special six ...");
        return SpecialRules.PromoteOrigin(this, xPos, yPos, 0);
    }

    public override bool performPower(int[] arrayRef)
    {
        doPower6Match(arrayRef);
        return false;
    }

    public override bool powerMatched(int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition pdSub)
    {
        if (pdSub == null || !pdSub.isDestructible) return false;
        if (execute) StartCoroutine(doPower6Merge(posX1, posY1, posX2, posY2));
        return true;
    }

    /// <summary>The wave from the cell: its own piece goes next frame without firing, every other cell after 0.05 s per step.</summary>
    public void doPower6Match(int[] pos)
    {
        var gm = this.gm;
        if (!gm.IsAlive() || !gm.InBoard(pos[0], pos[1])) return;
        SpecialRules.Play(a => a.bombSoundFx);
        SpecialRules.Effect(animType.BOMB, pos);
        gm.destroyInTimeMarked(pos[0], pos[1], 0f, WaveScore);
        BoardWave.Schedule(gm, pos[0], pos[1], WaveScore);
    }

    /// <summary>The combination: the pieces trade cells, then the wave from the target cell.</summary>
    public IEnumerator doPower6Merge(int posX1, int posY1, int posX2, int posY2)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        gm.mergePieces(posX1, posY1, posX2, posY2, false);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        doPower6Match(new[] { posX2, posY2 });
    }
}
