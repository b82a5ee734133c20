using System.Diagnostics;

namespace Glintora;

/// <summary>
/// Keeps the frame rate on frames that are not shown (raylib paces only the frames that go
/// through its end of drawing), and asks for a frame to be shown now and then even when nothing
/// changed, so a window uncovered by another still gets its picture back soon.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Longest time an unchanged picture goes without being shown again.</summary>
    private const double RefreshSeconds = 0.5;

    private readonly double _frameSeconds;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrameEnd, _lastShown;

    public FramePacer(int targetFps) => _frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0;

    public bool ShowAnyway() => _watch.Elapsed.TotalSeconds - _lastShown >= RefreshSeconds;

    public void Shown()
    {
        _lastShown = _lastFrameEnd = _watch.Elapsed.TotalSeconds;
    }

    /// <summary>Sleeps until one frame's time has passed since the last frame ended.</summary>
    public void WaitOutFrame()
    {
        double wait = _lastFrameEnd + _frameSeconds - _watch.Elapsed.TotalSeconds;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
        _lastFrameEnd = _watch.Elapsed.TotalSeconds;
    }
}
