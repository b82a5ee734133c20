using System.Collections;

namespace Glintora.Game.pieces;

public sealed partial class SpecialFive
{
    /// <summary>Two colour bombs: both go at once and a wave from the target cell sweeps the board.</summary>
    private IEnumerator doPowerMergeFiveFive(int[] posA, int[] posB, GamePiece thisGp, GamePiece otherGp)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        var thisType = thisGp.pd;
        var otherType = otherGp.pd;
        gm.mergePieces(posA, posB, false);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        SpecialRules.Play(a => a.bombSoundFx);
        SpecialRules.Effect(animType.BOMB, posB);
        SpecialRules.MarkRemembered(thisGp, thisType, 0f, scorePerCube);
        SpecialRules.MarkRemembered(otherGp, otherType, 0f, scorePerCube);
        BoardWave.Schedule(gm, posB[0], posB[1], scorePerCube);
    }

    /// <summary>Booster on a colour bomb: it goes at once and a wave from its cell sweeps the board.</summary>
    public void BlastFullBoard(int[] posB)
    {
        var gm = this.gm;
        if (!gm.IsAlive() || !gm.InBoard(posB[0], posB[1])) return;
        SpecialRules.Play(a => a.bombSoundFx);
        SpecialRules.Effect(animType.BOMB, posB);
        gm.destroyInTimeMarked(posB, 0f, scorePerCube);
        BoardWave.Schedule(gm, posB[0], posB[1], scorePerCube);
    }
}
