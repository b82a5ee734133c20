using System.Collections;

namespace Glintora.Game.pieces;

public sealed partial class SpecialFive
{
    /// <summary>Seconds a colour-changer flyer takes, and the pause between two recoloured pieces.</summary>
    private const float ChangeStep = 0.2f;

    /// <summary>
    /// Booster: the tapped piece, then every plain piece of its colour, take <paramref name="newColour"/>.
    /// The colour is taken once, when the booster is used, so a long walk keeps one colour to the end.
    /// </summary>
    public void colorChange_zundar(int[] arrayRef, Board thisBd, int slotNum, float delay, bool visuals, int newColour)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) return;
        var tapped = thisBd.piece?.thisPiece;
        if (tapped.IsAlive())
        {
            aa = tapped.Transform.Position;
            Log.Debug("----- special five colour change from " + aa);
        }
        StartCoroutine(Zund_ColorChange(arrayRef, thisBd, slotNum, delay, visuals, newColour));
    }

    private IEnumerator Zund_ColorChange(int[] arrayRef, Board thisBd, int slotNum, float delay, bool visuals, int newColour)
    {
        var gm = this.gm;
        if (!gm.IsAlive()) yield break;
        Log.Debug("----- special five 2222222");
        if (visuals) SpecialRules.Play(a => a.matchFiveSoundFx);
        var from = aa;
        StartCoroutine(ChangeColorInTime(thisBd, ChangeStep, newColour));
        thisBd.isActive = true;
        yield return new WaitForSeconds(ChangeStep);

        var flyers = new ColourBombFlyers(this);
        foreach (var cell in SpecialRules.BoardOrder(gm))
        {
            if (!SpecialRules.HoldsPlain(cell, slotNum)) continue;
            var copy = flyers.Launch(from);
            ColourBombFlyers.FlyTo(copy, cell.position, ChangeStep);
            yield return new WaitForSeconds(ChangeStep);
            StartCoroutine(ChangeColorInTime(cell, 0.1f, newColour));
            flyers.Drop(copy);
        }
    }

    /// <summary>
    /// Recolours the cell's piece after <paramref name="delay"/>: it is dressed again in its own
    /// type's look of the new colour (a type without that look keeps its colour), and its cell is
    /// checked for matches 3 s later.
    /// </summary>
    private IEnumerator ChangeColorInTime(Board thisBd, float delay, int newColour)
    {
        yield return new WaitForSeconds(delay);
        var piece = thisBd.isFilled ? thisBd.piece : null;
        if (piece != null && piece.pd!.getSkin(newColour) != null && !piece.markedForDestroy)
        {
            piece.slotNum = newColour;
            piece.dressMe();
        }
        yield return new WaitForSeconds(3f);
        thisBd.isActive = true;
    }
}
