
namespace Glintora.Game.art.Sound;

/// <summary>
/// Short synthesised clips (44.1 kHz mono float PCM, each under 1.5 s, peaks at most 0.9),
/// made the first time a clip's samples are asked for. Board clips are keyed by the board sound
/// bank's slot names ("matchSoundFx", "bombSoundFx", …); scene clips by <see cref="SceneClipNames"/>.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = SynthBuffer.SampleRate;

    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly List<AudioClip> Ordered = new();
    private static string[] _board = Array.Empty<string>(), _scene = Array.Empty<string>();
    static SoundBank() => StaticState.Keep(typeof(SoundBank), "synthesised once by the art kit");

    /// <summary>The 22 board slots, in the sound bank's field order.</summary>
    public static IReadOnlyList<string> BoardSlotNames { get { ArtKit.EnsureInit(); return _board; } }

    /// <summary>
    /// Scene clips: "buttonClick", "popUp", "close", "confirm", "star1", "star2", "star3", "coins",
    /// "boxOpen", "win", "celebration", "hammer", "praise", "logo", "sparkle", "fail", "unlock".
    /// </summary>
    public static IReadOnlyList<string> SceneClipNames { get { ArtKit.EnsureInit(); return _scene; } }

    /// <summary>Every clip of the bank.</summary>
    public static IReadOnlyList<AudioClip> All { get { ArtKit.EnsureInit(); return Ordered; } }

    /// <summary>The clip of a board slot or scene clip name; null (with a warning) for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        ArtKit.EnsureInit();
        if (Clips.TryGetValue(name, out var clip)) return clip;
        Log.Warning($"SoundBank: no clip named '{name}'");
        return null;
    }

    /// <summary>The recipes of every clip, for measuring synthesis.</summary>
    internal static IReadOnlyList<SoundRecipe> Recipes => BoardSounds.All().Concat(SceneSounds.All()).ToList();

    internal static void Reset()
    {
        Clips.Clear();
        Ordered.Clear();
    }

    internal static void Build()
    {
        var board = BoardSounds.All().ToList();
        var scene = SceneSounds.All().ToList();
        _board = board.Select(r => r.Name).ToArray();
        _scene = scene.Select(r => r.Name).ToArray();
        foreach (var r in board.Concat(scene))
        {
            var clip = new AudioClip(r.Name, 1, SampleRate, SynthBuffer.FramesOf(r.Seconds), r.Render);
            ArtKit.AddWarmUp(() => _ = clip.Pcm16);
            Clips.Add(r.Name, clip);
            Ordered.Add(clip);
        }
    }
}
