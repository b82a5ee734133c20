using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Glintora.Bench;

/// <summary>
/// One headless frame with many live objects, each with a looping tween (moves, scales, rotations
/// and fades in turn) and, optionally, a routine that wakes every frame. Mean time per op is the
/// time of one frame (frames per second = 1 / mean); Allocated is the garbage of one frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBench
{
    private HeadlessHost? _host;

    [Params(2000)]
    public int Objects;

    [Params(true, false)]
    public bool WithRoutines;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        _host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Obj" + i);
            go.AddComponent<BenchTint>();
            if (WithRoutines) go.AddComponent<Ticker>();
            go.Transform.Position = new Vector3(i % 50, i / 50, 0);
            float time = 0.5f + (i % 7) * 0.1f;
            switch (i % 4)
            {
                case 0: Tween.MoveTo(go, Tween.Hash("y", i / 50 + 1f, "time", time, "looptype", LoopType.PingPong, "easetype", Ease.EaseInOutQuad)); break;
                case 1: Tween.ScaleTo(go, Tween.Hash("x", 1.3f, "y", 1.3f, "time", time, "looptype", LoopType.PingPong)); break;
                case 2: Tween.RotateBy(go, Tween.Hash("z", 360f, "time", time, "looptype", LoopType.Loop, "easetype", Ease.Linear)); break;
                default: Tween.FadeTo(go, Tween.Hash("alpha", 0f, "time", time, "looptype", LoopType.PingPong, "easetype", Ease.EaseOutSine)); break;
            }
        }
        _host.Step(10);   // everything woke, started and is under way
    }

    [Benchmark(Description = "one frame")]
    public void Frame() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
