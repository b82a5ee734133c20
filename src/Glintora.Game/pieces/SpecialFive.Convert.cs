using System.Collections;

namespace Glintora.Game.pieces;

public sealed partial class SpecialFive
{
    /// <summary>Seconds a conversion flyer takes to reach its piece.</summary>
    private const float ConvertFlyerTime = 0.02f;

    /// <summary>Seconds between two conversions of the walk.</summary>
    private const float ConvertGap = 0.03f;

    /// <summary>How one conversion sequence runs; the combinations and the boosters differ only in these.</summary>
    private sealed class Conversion
    {
        public string DebugLine = "";
        /// <summary>The colour bomb and its partner trade cells first (a combination) instead of a bare wait.</summary>
        public bool Swap;
        /// <summary>The piece marked to go at once: the colour bomb of a combination, the tapped piece of a booster.</summary>
        public GamePiece? Marked;
        /// <summary>The piece fired first (the partner), or none.</summary>
        public GamePiece? First;
        /// <summary>Pieces the walk passes over.</summary>
        public GamePiece?[] Skip = Array.Empty<GamePiece?>();
        public int Colour;
        public Func<PieceDefinition?> NewType = () => null;
        public Func<PieceDefinition?, bool> Fires = _ => false;
        /// <summary>An extra wait before each conversion (the boosters' slower walk).</summary>
        public float ExtraGap;
        public float WaitAfterWalk;
        public float WaitAfterFiring;
        /// <summary>Fire in random order with random pauses and release the board at once (the booster's bombs).</summary>
        public bool RandomOrder;
    }

    /// <summary>Colour bomb with a stripe: the partner's colour becomes stripes of its kind, fired 0.4 s apart.</summary>
    public IEnumerator doPowerMergeFiveVH(int[] posA, int[] posB, GamePiece thisGp, GamePiece otherGp, float delay, bool vertpwr)
        => Convert(posA, posB, new Conversion
        {
            DebugLine = "----- special five 6666666",
            Swap = true,
            Marked = thisGp,
            First = otherGp,
            Skip = new[] { thisGp, otherGp },
            Colour = otherGp.slotNum,
            NewType = vertpwr ? () => VerticalPiece.mee : () => HorizontalPiece.mee,
            Fires = pd => pd is VerticalPiece or HorizontalPiece,
            WaitAfterWalk = 1f,
            WaitAfterFiring = 0.4f,
        });

    /// <summary>Colour bomb with a bomb: the partner's colour becomes bombs, fired 0.2 s apart.</summary>
    public IEnumerator doPowerMergeFiveBombPiece(int[] posA, int[] posB, GamePiece thisGp, GamePiece otherGp, float delay)
        => Convert(posA, posB, new Conversion
        {
            DebugLine = "----- special five BombPiece",
            Swap = true,
            Marked = thisGp,
            First = otherGp,
            Skip = new[] { thisGp, otherGp },
            Colour = otherGp.slotNum,
            NewType = () => BombPiece.mee,
            Fires = pd => pd is BombPiece,
            WaitAfterWalk = 0.5f,
            WaitAfterFiring = 0.2f,
        });

    /// <summary>Booster on a stripe: its colour becomes stripes (vertical when <paramref name="i"/> is not 0) and they fire.</summary>
    public void specialfive_zund(int[] arrayRef, Board thisBd, int slotNum, float delay, bool visuals, int i)
        => StartCoroutine(specialFiveColoredVH(arrayRef, thisBd, slotNum, delay, false, i));

    /// <summary>Booster on a bomb: its colour becomes bombs and they fire in random order.</summary>
    public void specialfive_zund_bomb(int[] arrayRef, Board thisBd, int slotNum, float delay, bool visuals)
        => StartCoroutine(specialFiveColoredBomb(arrayRef, thisBd, slotNum, delay, false));

    private IEnumerator specialFiveColoredVH(int[] arrayRef, Board thisGp, int slotNum, float delay, bool visuals, int i)
    {
        var tapped = thisGp.piece;
        return Convert(arrayRef, arrayRef, new Conversion
        {
            DebugLine = "----- special five 44444444",
            Marked = tapped,
            First = tapped?.pd is SpecialFive ? null : tapped,
            Skip = new[] { tapped },
            Colour = slotNum,
            NewType = i != 0 ? () => VerticalPiece.mee : () => HorizontalPiece.mee,
            Fires = pd => pd is VerticalPiece or HorizontalPiece,
            ExtraGap = ConvertGap,
            WaitAfterWalk = 1f,
            WaitAfterFiring = 0.4f,
        });
    }

    private IEnumerator specialFiveColoredBomb(int[] arrayRef, Board thisGp, int slotNum, float delay, bool visuals)
    {
        var tapped = thisGp.piece;
        return Convert(arrayRef, arrayRef, new Conversion
        {
            DebugLine = "----- special five 33333333",
            Marked = tapped,
            First = tapped?.pd is SpecialFive ? null : tapped,
            Skip = new[] { tapped },
            Colour = slotNum,
            NewType = () => BombPiece.mee,
            Fires = pd => pd is BombPiece,
            ExtraGap = ConvertGap,
            WaitAfterWalk = 1f,
            RandomOrder = true,
        });
    }

    private IEnumerator Convert(int[] posA, int[] posB, Conversion plan)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        Log.Debug(plan.DebugLine);
        int ticket = BeginSequence();
        var flyers = new ColourBombFlyers(this);
        try
        {
            var markedType = plan.Marked?.pd;
            if (plan.Swap) gm.mergePieces(posA, posB, true);
            yield return new WaitForSeconds(gm.gemSwitchSpeed);

            SpecialRules.Play(a => a.specialMatchSoundFx);
            var toFire = new List<GamePiece>();
            SpecialRules.MarkRemembered(plan.Marked, markedType, 0f, scorePerCube);
            var start = plan.Swap ? plan.First : plan.Marked;
            if (start != null)
                aa = plan.Swap || !start.thisPiece.IsAlive() ? start.position : start.thisPiece.Transform.Position;
            var from = aa;
            if (plan.First != null) toFire.Add(plan.First);

            foreach (var cell in SpecialRules.BoardOrder(gm))
            {
                if (!SpecialRules.HoldsPlain(cell, plan.Colour)) continue;
                var piece = cell.piece!;
                if (!piece.thisPiece.IsAlive() || Array.IndexOf(plan.Skip, piece) >= 0) continue;

                var copy = flyers.Launch(from);
                var front = cell.panel?.frontPanel;
                if (!front.IsAlive()) ColourBombFlyers.FlyTo(copy, cell.position, ConvertFlyerTime);
                else Log.Debug("----- special five front panel " + front.Name);
                yield return new WaitForSeconds(ConvertGap);
                if (plan.ExtraGap > 0f) yield return new WaitForSeconds(plan.ExtraGap);

                // the piece may have gone, changed or been marked during the wait
                var kind = plan.NewType();
                if (kind == null || SpecialRules.UnderFrost(cell) || piece.pd == null || piece.pd.isSpecial
                    || piece.markedForDestroy || piece.master == null) continue;
                piece.specialMe(kind);
                SpecialRules.Effect(animType.CONVERTSPEC, piece.master.arrayRef);
                toFire.Add(piece);
            }
            yield return new WaitForSeconds(plan.WaitAfterWalk);
            flyers.Clear();

            if (plan.RandomOrder)
            {
                while (toFire.Count > 0)
                {
                    int k = Rng.Range(0, toFire.Count);
                    var entry = toFire[k];
                    if (entry.pd is BombPiece && entry.master != null)
                    {
                        entry.master.destroyBox();
                        yield return new WaitForSeconds(Rng.Range(0.5f, 1.5f));
                    }
                    toFire.Remove(entry);
                }
                yield break;
            }

            foreach (var entry in toFire)
            {
                if (!plan.Fires(entry.pd) || entry.master == null) continue;
                entry.master.destroyBox();
                yield return new WaitForSeconds(plan.WaitAfterFiring);
            }
            toFire.Clear();
            yield return new WaitForSeconds(0.5f);
        }
        finally
        {
            flyers.Clear();
            EndSequence(ticket);
        }
    }
}
