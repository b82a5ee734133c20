
namespace Glintora.Game.scenes;

/// <summary>
/// The level scene's sound objects: the board sound bank's effects source ("AudioSource") and
/// its own music source with the level tracks, the bank's slot clips, and the scene's clip
/// player, whose music stays silent because the level's music is the sound bank's.
/// </summary>
internal static class InGameSounds
{
    public const string EffectsSourceName = "AudioSource";
    public const string MusicSourceName = "LevelMusic";

    public static void Build(GameObject boardObj)
    {
        var effects = new GameObject(EffectsSourceName).AddComponent<AudioSource>();
        var music = new GameObject(MusicSourceName).AddComponent<AudioSource>();
        var bank = boardObj.GetComponent<AudioPlayer>();
        if (bank != null)
        {
            bank.player = effects;
            bank.bgmPlayer = music;
            foreach (var (name, slot) in bank.Slots) slot.audioClip = SoundBank.Get(name);
            bank.bgm = MusicBank.LevelTracks.Select(c => (AudioClip?)c).ToArray();
        }

        var clips = RPlayer.Create();
        clips.PlayMusicDefault = false;
        // clip indices as the level scene's callers use them; unused indices stay empty
        clips.soundclips.AddRange(Clips("confirm", "star1", "sparkle", null, null, null, "sparkle", "close"));
        clips.source3clips.AddRange(Clips("star1", "hammer", "praise"));
        clips.source4clips.AddRange(Clips(null, null, null, "win"));
        clips.source5clips.AddRange(Clips("buttonClick", "popUp", null, null, null, null, null, null, "celebration"));
    }

    private static IEnumerable<AudioClip?> Clips(params string?[] names) => names.Select(n => n == null ? null : SoundBank.Get(n));
}
