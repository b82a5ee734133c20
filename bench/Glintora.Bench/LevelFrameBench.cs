using BenchmarkDotNet.Attributes;

namespace Glintora.Bench;

/// <summary>
/// A steady frame of a level on the headless host, level 1 (6×6) and level 11 (9×9), idle after
/// the opening has settled. "frame, drawn" runs the whole render pass into a recording backend
/// that keeps nothing (the baseline); "frame" is what a headless run costs now, the cameras'
/// pass skipped until a test reads the drawing. The difference is the draw submission, the
/// Ratio column the headless speed-up; real time per frame is 10 ms, so 10 ms / Mean is how many
/// times faster than real time the host plays. Allocated is the garbage of one steady frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelFrameBench
{
    private HeadlessHost _host = null!;

    [Params(1, 11)]
    public int Level;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        _host = new HeadlessHost();
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        Rng.Seed(7);
        LevelReaderStart.EnsureReader();
        if (!LevelReaderStart.ReadBoard(Level)) throw new InvalidOperationException($"level {Level} can't be read");
        _host.LoadScene(SceneNames.InGame);
        // the opening, the first rest and the hint's first pulse
        _host.RunFor(8f);
    }

    [Benchmark(Baseline = true, Description = "frame, drawn")]
    public void FrameDrawn()
    {
        _host.Graphics.DrawsWhenAsked = false;
        _host.Graphics.Record = false;
        _host.Step();
    }

    [Benchmark(Description = "frame")]
    public void Frame()
    {
        _host.Graphics.DrawsWhenAsked = true;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
