
namespace Glintora.Game.core;

/// <summary>
/// The scene's clip player: two music sources and four effect sources, each effect source with
/// its own clip list addressed by index. It reads the sound switches when it wakes, so a switch
/// changed in one scene holds in the next. Delays are counted in samples of the output rate.
/// </summary>
public sealed class RPlayer : Behaviour
{
    public AudioSource? MUSICSOURCE, MUSICSOURCE2;
    public AudioSource? SOUNDSOURCE, SOURCE3, SOURCE4, SOURCE5;

    public AudioClip? bg_music_clip, bg_music_clip2;

    /// <summary>Clip lists of the effect sources; a missing clip keeps its slot (null) so indices stay put.</summary>
    public List<AudioClip?> soundclips = new(), source3clips = new(), source4clips = new(), source5clips = new();

    public bool ismutemusic, ismutesound;

    public bool PlayMusicDefault = true;
    public bool PlayMusicLoop = true;
    public bool PlayMusicDefault2;

    /// <summary>The current scene's player; the last one to wake wins.</summary>
    public static RPlayer? obj;
    static RPlayer() => StaticState.Register(typeof(RPlayer));

    public override void Awake()
    {
        obj = this;
        SETTINGUTILS.GetSaved_MusicStatus();
        ismutemusic = !SETTINGUTILS.music;
        SETTINGUTILS.GetSaved_SoundStatus();
        ismutesound = !SETTINGUTILS.sound;
        if (PlayMusicDefault) PlayBgM(PlayMusicLoop);
        if (PlayMusicDefault2) PlayBgM2(true);
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    // ---- effects ----

    /// <summary>Plays a clip of <see cref="SOUNDSOURCE"/> at once; the delay is not used there.</summary>
    public void PlayClip(int clipindex, ulong delayy)
    {
        if (Pick(soundclips, clipindex, SOUNDSOURCE) is not { } source) return;
        source.Play();
    }

    /// <summary>Plays a clip of <see cref="SOURCE3"/> after <paramref name="delayy"/> samples; the label is for the caller.</summary>
    public void PlaySource3Clip(int clipindex, ulong delayy, string Empty)
    {
        if (Pick(source3clips, clipindex, SOURCE3) is not { } source) return;
        source.Play(delayy);
    }

    /// <summary>Plays a clip of <see cref="SOURCE4"/> after the delay, unless that source still plays.</summary>
    public void PlaySource4Clip(int clipindex, ulong delayy)
    {
        if (SOURCE4 != null && SOURCE4.IsPlaying) return;
        if (Pick(source4clips, clipindex, SOURCE4) is not { } source) return;
        source.Play(delayy);
    }

    public void PlaySource5Clip(int clipindex, ulong delayy)
    {
        if (Pick(source5clips, clipindex, SOURCE5) is not { } source) return;
        source.Play(delayy);
    }

    /// <summary>The source with the chosen clip put on it, or null when nothing should play.</summary>
    private AudioSource? Pick(List<AudioClip?> clips, int index, AudioSource? source)
    {
        if (ismutesound || index < 0 || index >= clips.Count || !source.IsAlive()) return null;
        var clip = clips[index];
        if (clip == null) return null;
        source.Clip = clip;
        return source;
    }

    // ---- music ----

    public void PlayBgM(bool sloop) => StartMusic(MUSICSOURCE, bg_music_clip, sloop);

    public void PlayBgM2(bool sloop) => StartMusic(MUSICSOURCE2, bg_music_clip2, sloop);

    private void StartMusic(AudioSource? source, AudioClip? clip, bool loop)
    {
        if (ismutemusic || !source.IsAlive()) return;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    public void StopBgM()
    {
        if (ismutemusic) return;
        if (MUSICSOURCE.IsAlive()) MUSICSOURCE.Stop();
        if (PlayMusicDefault2 && MUSICSOURCE2.IsAlive()) MUSICSOURCE2.Stop();
    }

    // ---- switches ----

    public void EnableSounds()
    {
        ismutesound = false;
        foreach (var s in EffectSources()) Switch(s, true);
    }

    public void DisableSounds()
    {
        ismutesound = true;
        foreach (var s in EffectSources()) Switch(s, false);
    }

    public void EnableMusic()
    {
        Switch(MUSICSOURCE, true);
        ismutemusic = false;
        PlayBgM(true);
        if (PlayMusicDefault2)
        {
            Switch(MUSICSOURCE2, true);
            PlayBgM2(true);
        }
    }

    public void DisableMusic()
    {
        ismutemusic = true;
        Switch(MUSICSOURCE, false);
        if (PlayMusicDefault2) Switch(MUSICSOURCE2, false);
    }

    private AudioSource?[] EffectSources() => new[] { SOUNDSOURCE, SOURCE3, SOURCE4, SOURCE5 };

    private static void Switch(AudioSource? source, bool on)
    {
        if (!source.IsAlive()) return;
        source.Enabled = on;
        source.Mute = !on;
    }

    /// <summary>
    /// A player on a new object with one child per source ("MusicSource", "MusicSource2",
    /// "SoundSource", "Source3", "Source4", "Source5"). Scene builders fill the clips and lists
    /// before the scene wakes.
    /// </summary>
    public static RPlayer Create(string name = "RPlayer", Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var player = go.AddComponent<RPlayer>();
        player.MUSICSOURCE = Source(go, "MusicSource");
        player.MUSICSOURCE2 = Source(go, "MusicSource2");
        player.SOUNDSOURCE = Source(go, "SoundSource");
        player.SOURCE3 = Source(go, "Source3");
        player.SOURCE4 = Source(go, "Source4");
        player.SOURCE5 = Source(go, "Source5");
        return player;
    }

    private static AudioSource Source(GameObject owner, string name)
        => new GameObject(name, owner.Transform).AddComponent<AudioSource>();
}
