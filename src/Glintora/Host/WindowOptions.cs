namespace Glintora;

/// <summary>How the window host opens its window.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Glintora";

    /// <summary>Frames a second the loop aims at; 0 runs as fast as it can (captures).</summary>
    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; } = true;

    public bool Msaa { get; init; } = true;

    /// <summary>F11 switches between the window and borderless fullscreen.</summary>
    public bool FullscreenKey { get; init; } = true;
}
