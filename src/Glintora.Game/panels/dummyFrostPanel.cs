
namespace Glintora.Game.panels;

/// <summary>
/// A block of ice with a small animal frozen inside, over the cell's piece. It answers like
/// frost; when it breaks, by a hit or by splash, the animal is free: the key flies to the
/// rescue goal and the rescue counter goes down (the panel layer does the counting, once).
/// </summary>
public sealed class dummyFrostPanel : SolidBlocker
{
    // The picture and sound come after the durability drops, so the breaking hit shows the key too.
    public override bool gotHit(BoardPanel bp)
    {
        Log.Debug("---PanelDefination gotHit::" + GetType().Name + " panel");
        bp.durability--;
        playAudioVisuals(bp);
        return true;
    }

    public override bool splashDamage(BoardPanel bp)
    {
        Crack(bp, null);
        Log.Debug("Dummy frost panel Durability::" + bp.durability);
        return true;
    }

    public override bool isFillable(BoardPanel bp) => true;

    public override void playAudioVisuals(BoardPanel bp)
    {
        BlockerFx.Play(bp, a => a.icePanelHitFx, animType.ICEHIT);
        if (bp.durability < 0) BlockerFx.Effect(bp, animType.FINDKEY);
    }
}
