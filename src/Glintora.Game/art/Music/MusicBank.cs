
namespace Glintora.Game.art.Music;

/// <summary>
/// Synthesised music, 44.1 kHz stereo float PCM, peaks at 0.5 so effects sit on top. The level
/// tracks and the menu track loop over the whole clip (loop start frame 0, loop end the clip's
/// last frame; the join is seamless); the stings play once.
/// </summary>
public static class MusicBank
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly List<AudioClip> Ordered = new();
    private static AudioClip[] _levels = Array.Empty<AudioClip>();
    private static readonly HashSet<string> Looping = new(StringComparer.Ordinal);
    static MusicBank() => StaticState.Keep(typeof(MusicBank), "synthesised once by the art kit");

    /// <summary>The level scene's music list: a random one plays, then another.</summary>
    public static IReadOnlyList<AudioClip> LevelTracks { get { ArtKit.EnsureInit(); return _levels; } }

    /// <summary>The menu's and the level map's music.</summary>
    public static AudioClip Menu => Named("menu");

    /// <summary>A short fanfare when a level is won.</summary>
    public static AudioClip WinSting => Named("winSting");

    /// <summary>A short falling phrase when a level is lost.</summary>
    public static AudioClip FailSting => Named("failSting");

    public static IReadOnlyList<AudioClip> All { get { ArtKit.EnsureInit(); return Ordered; } }

    /// <summary>Whether the clip is meant to loop.</summary>
    public static bool Loops(AudioClip clip) => Looping.Contains(clip.Name);

    /// <summary>A track by name ("level1", "level2", "menu", "winSting", "failSting"), or null with a warning.</summary>
    public static AudioClip? Get(string name)
    {
        ArtKit.EnsureInit();
        if (Clips.TryGetValue(name, out var c)) return c;
        Log.Warning($"MusicBank: no track named '{name}'");
        return null;
    }

    internal static void Reset()
    {
        Clips.Clear();
        Ordered.Clear();
        Looping.Clear();
    }

    internal static void Build()
    {
        foreach (var t in Tracks.All())
        {
            // the clip synthesises once; the warm-up leaves it as the 16-bit samples the device plays
            var clip = new AudioClip(t.Name, 2, SynthBuffer.SampleRate, t.Frames, t.Render);
            ArtKit.AddWarmUp(() => _ = clip.Pcm16);
            Clips.Add(t.Name, clip);
            Ordered.Add(clip);
            if (t.Loops) Looping.Add(t.Name);
        }
        _levels = new[] { Clips["level1"], Clips["level2"] };
    }

    private static AudioClip Named(string name)
    {
        ArtKit.EnsureInit();
        return Clips[name];
    }
}
