using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Effects;

/// <summary>
/// A level scene for the effect, sound and HUD tests: a quiet 5 × 5 board (no run, a move left)
/// whose sound bank slots carry silent test clips named after the slots, and, when asked, music
/// tracks of given lengths and the combo praise clip on the clip player.
/// </summary>
internal static class EffectsBoard
{
    public static readonly string[] Quiet = { "01234", "12340", "23401", "34012", "40123" };

    public static AudioClip Clip(string name, float seconds = 0.3f)
        => new(name, 1, AudioSource.OutputSampleRate, new float[(int)(seconds * AudioSource.OutputSampleRate)]);

    public static BoardFixture Build(float[]? trackSeconds = null, bool pooling = true, Action<GameManager>? configure = null,
        string[]? rows = null, bool? soundSwitch = null, bool? musicSwitch = null)
    {
        return BoardFixture.FromGrid(rows ?? Quiet, configure: gm =>
        {
            // the switches as saved, read again when the bank wakes
            if (soundSwitch is { } s) Prefs.SetInt(SETTINGUTILS.soundKEY, s ? 1 : 0);
            if (musicSwitch is { } m) Prefs.SetInt(SETTINGUTILS.musicKEY, m ? 1 : 0);
            gm.usingObjectPool = pooling;
            var bank = gm.GetComponent<AudioPlayer>()!;
            foreach (var (name, slot) in bank.Slots) slot.audioClip = Clip(name);
            bank.bgm = (trackSeconds ?? Array.Empty<float>()).Select((t, i) => (AudioClip?)Clip("track" + i, t)).ToArray();
            var player = Objects.FindObjectOfType<RPlayer>(true);
            if (player != null)
            {
                while (player.source3clips.Count < 3) player.source3clips.Add(null);
                player.source3clips[2] = Clip("praise");
            }
            configure?.Invoke(gm);
        });
    }

    public static int Plays(BoardFixture f, string clip) => f.Host.Audio.Plays.Count(p => p.Clip == clip);

    /// <summary>Game times at which the clip started.</summary>
    public static float[] Starts(BoardFixture f, string clip) => f.Host.Audio.Plays.Where(p => p.Clip == clip).Select(p => p.Time).ToArray();
}
