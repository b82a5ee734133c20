using Glintora.Engine;

namespace Glintora;

/// <summary>The one place the window host's sound output is made.</summary>
internal static class AudioBackend
{
    /// <summary>The sound device for the window; null plays nothing (the engine accepts that).</summary>
    public static IAudio? Create() => null;
}
