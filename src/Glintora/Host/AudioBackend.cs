
namespace Glintora;

/// <summary>The one place the window host's sound output is made.</summary>
internal static class AudioBackend
{
    /// <summary>The sound device for the window (silent, never failing, when the machine has none).</summary>
    public static IAudio Create() => new Audio.RaylibAudio();
}
