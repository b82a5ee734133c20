using System.Collections;

namespace Glintora.Game.pieces;

public sealed partial class SpecialFive
{
    /// <summary>Seconds between two flyers of the colour clear.</summary>
    private const float ClearFlyerGap = 0.05f;

    /// <summary>Seconds a colour-clear flyer takes to reach its piece.</summary>
    private const float ClearFlyerTime = 0.5f;

    /// <summary>Slot of the scene clip player's clip that goes with each flyer.</summary>
    private const int FlyerClip = 2;

    /// <summary>Delay of that clip, in samples, when it plays once for a whole clear at the end of a level.</summary>
    private const ulong EndingClipDelay = 1000;

    /// <summary>
    /// The colour clear: a flyer goes to every plain piece of the colour, then those pieces go
    /// together; the piece of <paramref name="thisBd"/> (the colour bomb, or the tapped piece of a
    /// booster) is marked to go <paramref name="delay"/> seconds later.
    /// </summary>
    private IEnumerator specialFiveColored(int[] arrayRef, Board? thisBd, int slotNum, float delay, bool visuals)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        int ticket = BeginSequence();
        var flyers = new ColourBombFlyers(this);
        try
        {
            Log.Debug("----- special five 55555555");
            if (visuals) SpecialRules.Play(a => a.matchFiveSoundFx);
            var source = thisBd != null && thisBd.isFilled ? thisBd.piece : null;
            var sourceType = source?.pd;
            var from = aa;
            if (source != null && source.thisPiece.IsAlive()) aa = from = source.thisPiece.Transform.Position;
            Log.Debug("---- color ball perform power");
            // while the level ends (the leftover bonus fires many at once) the clip plays once, not per piece
            bool ending = SpecialRules.LevelEnding;
            if (ending) SpecialRules.SceneClip(FlyerClip, EndingClipDelay);

            foreach (var cell in SpecialRules.BoardOrder(gm))
            {
                if (!SpecialRules.HoldsPlain(cell, slotNum)) continue;
                var copy = flyers.Launch(from);
                if (!SpecialRules.UnderFrost(cell)) ColourBombFlyers.FlyTo(copy, cell.position, ClearFlyerTime);
                if (!ending) SpecialRules.SceneClip(FlyerClip, 0);
                yield return new WaitForSeconds(ClearFlyerGap);
            }
            yield return new WaitForSeconds(1f);
            flyers.Clear();

            // the pieces are chosen anew: one changed or moved meanwhile counts as it is now
            foreach (var cell in SpecialRules.BoardOrder(gm))
                if (SpecialRules.HoldsPlain(cell, slotNum)) gm.destroyInTime(cell, 0.01f, scorePerCube);
            SpecialRules.MarkRemembered(source, sourceType, delay, scorePerCube);
            yield return new WaitForSeconds(0.5f);
        }
        finally
        {
            flyers.Clear();
            EndSequence(ticket);
        }
    }

    /// <summary>Booster: the colour clear of a tapped plain piece's colour.</summary>
    public void specialfive_powerup(int[] arrayRef, Board thisBd, int slotNum, float delay, bool visuals)
    {
        Log.Debug("----- specialFive Colored 22222222");
        StartCoroutine(specialFiveColored(arrayRef, thisBd, slotNum, delay, visuals));
    }

    /// <summary>Colour bomb with a plain piece or a timer bomb: the partner's colour is cleared, the partner with it.</summary>
    private IEnumerator specialMergeFive(int[] posA, int[] posB, GamePiece thisGp, GamePiece otherGp, float delay)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        // both pieces slide: the partner must be seen in its new cell, where its flyer goes and
        // where it waits the second and a half of the clear
        gm.mergePieces(posA, posB, true);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        aa = otherGp.position;
        Log.Debug("----- specialFive Colored 3333333");
        var at = thisGp.master;
        yield return specialFiveColored(at?.arrayRef ?? posB, at, otherGp.slotNum, 0.1f, true);
    }
}
