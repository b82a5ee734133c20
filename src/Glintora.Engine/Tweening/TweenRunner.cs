namespace Glintora.Engine.Tweening;

/// <summary>
/// Advances every running tween once a frame (step 5), in the order they were started, so of two
/// tweens driving the same value the later one wins. Finished tweens are dropped after the pass.
/// </summary>
internal static partial class TweenRunner
{
    private static readonly List<TweenState> Running = new();
    private static Random _jitter = new(7);

    internal static int Count => Running.Count;

    internal static IReadOnlyList<TweenState> All => Running;

    internal static void Add(TweenState t) => Running.Add(t);

    internal static void Step()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        int frame = Time.frameCount;
        int n = Running.Count;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            var t = Running[i];
            if (!t.Done && t.CreatedFrame < frame) t.Step(t.Unscaled ? unscaled : scaled);
            anyDone |= t.Done;
        }
        if (anyDone) Compact();
    }

    private static void Compact()
    {
        int w = 0;
        for (int r = 0; r < Running.Count; r++)
        {
            var t = Running[r];
            if (t.Done) continue;
            Running[w++] = t;
        }
        Running.RemoveRange(w, Running.Count - w);
    }

    /// <summary>A random value in −1..1 for shakes (their own source, so shakes never shift the game's random draws).</summary>
    internal static float Jitter() => (float)(_jitter.NextDouble() * 2.0 - 1.0);

    internal static void Reset()
    {
        Running.Clear();
        _jitter = new Random(7);
        Tween.ResetDefaults();
    }
}
