namespace Glintora.Engine.Audio;

/// <summary>The ears of the game: a master volume over every source, and a global pause.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    /// <summary>Master volume, 0 to 1; multiplies every source's volume.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every voice where it is while set; sources keep their own pause state.</summary>
    public static bool Pause { get; set; }

    internal static void Reset()
    {
        _volume = 1f;
        Pause = false;
    }
}
