using System.Collections;

namespace Glintora.Game.board;

/// <summary>
/// The board's sound bank: one named slot per board event, played through one shared effects
/// source, and the level's background music (Music file). A slot that sounded is deaf for
/// 0.1 s, so a burst of identical events (several pieces landing in one frame) sounds once.
/// </summary>
public sealed partial class AudioPlayer : Behaviour
{
    /// <summary>Seconds a slot stays silent after it played.</summary>
    public const float CoolDownSeconds = 0.1f;

    /// <summary>One slot of the bank; a repeat within the cool-down is dropped, not queued.</summary>
    public sealed class customAudio
    {
        public AudioClip? audioClip;
        public bool canPlay = true;

        public void play()
        {
            if (audioClip == null || !canPlay) return;
            var manager = QorvUtils.gm;
            var bank = manager.IsAlive() ? manager.audioScript : null;
            if (!bank.IsAlive() || !bank.enableSoundFX || !SETTINGUTILS.sound) return;
            if (!bank.player.IsAlive()) return;
            bank.player.PlayOneShot(audioClip);
            bank.StartCoroutine(bank.CoolDown(this));
        }
    }

    public AudioSource? player;
    public AudioSource? bgmPlayer;
    public bool enableMusic = true;
    public AudioClip?[] bgm = Array.Empty<AudioClip?>();
    public bool enableSoundFX = true;

    public customAudio gameOverSoundFx = new(), switchSoundFx = new(), switchDropSoundFx = new(), DropSoundFx = new(),
        matchSoundFx = new(), specialMatchSoundFx = new(), badMoveSoundFx = new(), arrowSoundFx = new(),
        VericalBlastEffect = new(), bombSoundFx = new(), matchFiveSoundFx = new(), matchSixSoundFx = new(),
        rockPanelHitFx = new(), shadedPanelHitFx = new(), icePanelHitFx = new(), lockedPanelHitFx = new(),
        convertingSpecialFx = new(), treasureCollectedFx = new(), treasureLostFx = new(),
        comboLowFx = new(), comboMidFx = new(), comboHighFx = new();

    /// <summary>The slots by name, in the bank's order (scene builders fill the clips through it).</summary>
    public IReadOnlyList<(string name, customAudio slot)> Slots => new[]
    {
        (nameof(gameOverSoundFx), gameOverSoundFx), (nameof(switchSoundFx), switchSoundFx),
        (nameof(switchDropSoundFx), switchDropSoundFx), (nameof(DropSoundFx), DropSoundFx),
        (nameof(matchSoundFx), matchSoundFx), (nameof(specialMatchSoundFx), specialMatchSoundFx),
        (nameof(badMoveSoundFx), badMoveSoundFx), (nameof(arrowSoundFx), arrowSoundFx),
        (nameof(VericalBlastEffect), VericalBlastEffect), (nameof(bombSoundFx), bombSoundFx),
        (nameof(matchFiveSoundFx), matchFiveSoundFx), (nameof(matchSixSoundFx), matchSixSoundFx),
        (nameof(rockPanelHitFx), rockPanelHitFx), (nameof(shadedPanelHitFx), shadedPanelHitFx),
        (nameof(icePanelHitFx), icePanelHitFx), (nameof(lockedPanelHitFx), lockedPanelHitFx),
        (nameof(convertingSpecialFx), convertingSpecialFx), (nameof(treasureCollectedFx), treasureCollectedFx),
        (nameof(treasureLostFx), treasureLostFx), (nameof(comboLowFx), comboLowFx),
        (nameof(comboMidFx), comboMidFx), (nameof(comboHighFx), comboHighFx),
    };

    public override void Awake()
    {
        // the level scene may be the first to open (a test, a capture): the switches must be read
        // before the first track is chosen, whichever clip player wakes later
        SETTINGUTILS.GetSaved_SoundStatus();
        SETTINGUTILS.GetSaved_MusicStatus();

        if (player == null)
        {
            var holder = GameObject.Find("AudioSource");
            if (holder != null) player = holder.GetComponent<AudioSource>();
        }
        if (bgmPlayer == null && player != null) bgmPlayer = player;
        if (player == null) Log.Error("audio source reference is null. Fix the AudioPlayer script reference !");
        if (bgmPlayer == null) Log.Error("bgm audio source reference is null. Fix the AudioPlayer script reference !");
        StartCoroutine(playNextBGM());
    }

    /// <summary>Flips the in-level effects switch.</summary>
    public void toggleFX() => enableSoundFX = !enableSoundFX;

    private IEnumerator CoolDown(customAudio slot)
    {
        slot.canPlay = false;
        yield return new WaitForSeconds(CoolDownSeconds);
        slot.canPlay = true;
    }
}
