using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The board's sound bank: one named slot per board event.</summary>
public sealed class AudioPlayer : Behaviour
{
    /// <summary>One slot of the bank; a repeat within the cool-down is dropped.</summary>
    public sealed class customAudio
    {
        public AudioClip? audioClip;
        public bool canPlay = true;

        public void play() { }
    }

    public bool enableMusic = true;
    public bool enableSoundFX = true;

    public customAudio gameOverSoundFx = new(), switchSoundFx = new(), switchDropSoundFx = new(), DropSoundFx = new(),
        matchSoundFx = new(), specialMatchSoundFx = new(), badMoveSoundFx = new(), arrowSoundFx = new(),
        VericalBlastEffect = new(), bombSoundFx = new(), matchFiveSoundFx = new(), matchSixSoundFx = new(),
        rockPanelHitFx = new(), shadedPanelHitFx = new(), icePanelHitFx = new(), lockedPanelHitFx = new(),
        convertingSpecialFx = new(), treasureCollectedFx = new(), treasureLostFx = new(),
        comboLowFx = new(), comboMidFx = new(), comboHighFx = new();
}
