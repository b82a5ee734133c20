namespace Glintora.Engine.Timing;

/// <summary>
/// The frame clock. Game time (<see cref="time"/>) advances by the frame's step times
/// <see cref="timeScale"/>; unscaled time ignores the scale. Values are kept as doubles inside
/// so a long run on a fixed step does not drift.
/// </summary>
public static class Time
{
    internal static double TimeD;
    internal static double UnscaledTimeD;
    internal static double RealtimeD;

    /// <summary>Seconds of game time since start.</summary>
    public static float time => (float)TimeD;
    public static double timeAsDouble => TimeD;

    /// <summary>Game-time length of the current frame.</summary>
    public static float deltaTime { get; internal set; }

    public static float unscaledTime => (float)UnscaledTimeD;
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since the host started (headless: equals unscaled time).</summary>
    public static float realtimeSinceStartup => (float)RealtimeD;

    /// <summary>Multiplies game time; 0 freezes game time (unscaled waits still run).</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }
    private static float _timeScale = 1f;

    public static int frameCount { get; internal set; }

    /// <summary>Step of the fixed update.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame step taken (a stall doesn't make the game jump).</summary>
    public static float maximumDeltaTime { get; set; } = 0.1f;

    internal static void Reset()
    {
        TimeD = UnscaledTimeD = RealtimeD = 0;
        deltaTime = unscaledDeltaTime = 0f;
        _timeScale = 1f;
        frameCount = 0;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 0.1f;
    }
}
