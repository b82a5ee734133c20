using System.Collections;

namespace Glintora.Game.board;

/// <summary>
/// The level's music: a random track of <see cref="bgm"/>, and another one at most 2 s after a
/// track ends, while the level runs. The in-level music switch is a state that is set, never
/// guessed from the source: a gap between two tracks is not a pause.
/// </summary>
public sealed partial class AudioPlayer
{
    /// <summary>Seconds between two looks at whether the music has run out.</summary>
    public const float MusicPollSeconds = 2f;

    public IEnumerator playNextBGM()
    {
        while (true)
        {
            if (enableMusic && bgmPlayer.IsAlive() && !bgmPlayer.IsPlaying && LevelRuns() && SETTINGUTILS.music) loadBGM();
            yield return new WaitForSeconds(MusicPollSeconds);
        }
    }

    /// <summary>Puts a random track on the music source and plays it from the start when allowed.</summary>
    public void loadBGM()
    {
        if (!bgmPlayer.IsAlive() || bgm.Length == 0) return;
        var clip = bgm[Rng.Range(0, bgm.Length)];
        // taking the clip off first makes even the same track start from its beginning
        bgmPlayer.Clip = null;
        bgmPlayer.Loop = false;
        bgmPlayer.Clip = clip;
        if (enableMusic && clip != null && SETTINGUTILS.music) bgmPlayer.Play();
    }

    /// <summary>
    /// Switches the level's music on or off. Off pauses the track where it is; on resumes a paused
    /// track, or starts a new one when none is left to resume and the level still runs. With the
    /// saved music switch off nothing sounds, but the choice is kept.
    /// </summary>
    public void SetMusic(bool on)
    {
        enableMusic = on;
        if (!bgmPlayer.IsAlive()) return;
        if (!on)
        {
            bgmPlayer.Pause();
            return;
        }
        if (!SETTINGUTILS.music) return;
        bgmPlayer.UnPause();
        if (!bgmPlayer.IsPlaying && LevelRuns()) loadBGM();
    }

    /// <summary>
    /// Turns the music to the other state. Once the level is over it only ever silences: the win
    /// asks for the music to stop this way, and must not bring back music the player turned off.
    /// </summary>
    public void toggleBGM() => SetMusic(LevelRuns() && !enableMusic);

    private static bool LevelRuns()
    {
        var wc = WinningConditions.obj.IsAlive() ? WinningConditions.obj : QorvUtils.wc;
        return wc.IsAlive() && !wc.isGameOver;
    }
}
