namespace Glintora;

/// <summary>How the window host opens its window.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Glintora";

    /// <summary>Frames a second the loop aims at; 0 runs as fast as it can (captures).</summary>
    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; } = true;

    /// <summary>Multisampled window; off, since the art is anti-aliased already and the frame arrives as one scaled picture.</summary>
    public bool Msaa { get; init; }

    /// <summary>F11 switches between the window and borderless fullscreen.</summary>
    public bool FullscreenKey { get; init; } = true;
}
