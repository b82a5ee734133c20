using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The level scene's sound objects: the board sound bank's effects source ("AudioSource") and
/// its own music source, and the scene's clip player, whose music stays silent because the
/// level's music is the sound bank's.
/// </summary>
internal static class InGameSounds
{
    public const string EffectsSourceName = "AudioSource";
    public const string MusicSourceName = "LevelMusic";

    public static void Build(GameObject boardObj)
    {
        var bank = boardObj.GetComponent<AudioPlayer>();
        var effects = new GameObject(EffectsSourceName).AddComponent<AudioSource>();
        var music = new GameObject(MusicSourceName).AddComponent<AudioSource>();
        if (bank != null)
        {
            bank.player = effects;
            bank.bgmPlayer = music;
        }
        var clips = RPlayer.Create();
        clips.PlayMusicDefault = false;
    }
}
