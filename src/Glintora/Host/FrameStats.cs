using System.Diagnostics;

namespace Glintora;

/// <summary>
/// Whole-process figures for the side-by-side script (bench/side-by-side.sh): with
/// GLINTORA_FRAME_STATS=1 the host prints the time from process start to the first shown frame
/// once, then every second the running counts of engine frames and of frames actually presented.
/// Off by default: nothing is measured or printed.
/// </summary>
public sealed class FrameStats
{
    public const string Variable = "GLINTORA_FRAME_STATS";

    private readonly Stopwatch _since = Stopwatch.StartNew();
    private long _frames, _presented;
    private bool _firstShown;
    private double _nextReport = 1.0;

    public static FrameStats? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new FrameStats() : null;

    public void Counted(bool presented, RaylibGraphics graphics)
    {
        _frames++;
        if (presented) _presented++;
        if (presented && !_firstShown)
        {
            _firstShown = true;
            var started = Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"frame-stats first-frame-ms {(DateTime.Now - started).TotalMilliseconds:F0}");
        }
        double now = _since.Elapsed.TotalSeconds;
        if (now < _nextReport) return;
        _nextReport = now + 1.0;
        Console.WriteLine($"frame-stats frames {_frames} presented {_presented} seconds {now:F2} drawn {graphics.FramesDrawn} layer-rebuilds {graphics.LayerRebuilds} {graphics.LastShape} heap-mb {GC.GetTotalMemory(false) >> 20} committed-mb {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20}");
    }
}
