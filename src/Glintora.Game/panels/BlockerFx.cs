
namespace Glintora.Game.panels;

/// <summary>A blocker's hit: its slot of the board's sound bank and its effect at the cell, each only when the scene has it.</summary>
internal static class BlockerFx
{
    public static void Play(BoardPanel bp, Func<AudioPlayer, AudioPlayer.customAudio> sound, animType effect)
    {
        var gm = QorvUtils.gm;
        if (!gm.IsAlive()) return;
        if (gm.audioScript.IsAlive()) sound(gm.audioScript).play();
        if (gm.animScript.IsAlive()) gm.animScript.doAnim(effect, bp.master.arrayRef, 0);
    }

    public static void Effect(BoardPanel bp, animType effect)
    {
        var gm = QorvUtils.gm;
        if (gm.IsAlive() && gm.animScript.IsAlive()) gm.animScript.doAnim(effect, bp.master.arrayRef, 0);
    }
}
