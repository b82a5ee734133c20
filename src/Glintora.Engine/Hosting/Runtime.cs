namespace Glintora.Engine.Hosting;

/// <summary>
/// The frame loop. One frame, in this order:
/// 1. advance the clock (game time scaled by Time.timeScale, capped by Time.maximumDeltaTime);
/// 2. main-loop callbacks from other threads, then the queued pointer and key events (pointer hooks);
/// 3. Start of new behaviours, fixed updates, then Update of every active behaviour in creation order;
/// 4. due delayed calls and routine waits, in (due time, registration) order, then frame/condition waits;
/// 5. tweens, with their callbacks;
/// 6. LateUpdate, pending destroys, a pending scene change;
/// 7. draw, and start scheduled sounds.
/// </summary>
public static class Runtime
{
    private static double _fixedAccumulator;

    public static IGraphics? Graphics { get; private set; }
    public static IAudio? Audio { get; private set; }
    public static IInput? InputSource { get; private set; }

    /// <summary>Connects the backends and clears every piece of engine state.</summary>
    public static void Init(IGraphics? graphics, IInput? input, IAudio? audio, IClock clock)
    {
        Reset();
        Graphics = graphics;
        InputSource = input;
        Audio = audio;
        Clock.Source = clock;
        // each start deals differently; a host on a fixed clock (tests, captures) repeats itself
        Rng.Seed(SeedOf(clock.Now));
        if (graphics != null) Screen.SetTargetSize(graphics.Width, graphics.Height);
    }

    /// <summary>The random seed a start at this moment gets.</summary>
    public static int SeedOf(DateTime now)
    {
        long ticks = now.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }

    /// <summary>
    /// Destroys everything and resets the clock, the scheduler, all registries and every static
    /// registered with <see cref="StaticState"/>.
    /// </summary>
    public static void Reset()
    {
        Lifecycle.Reset();
        World.Reset();
        Scheduler.Reset();
        TweenRunner.Reset();
        PoolRunner.Reset();
        StorageRunner.Reset();
        RenderSystem.Reset();
        Renderer.ResetAll();
        AudioSystem.Reset();
        Input.Reset();
        BoxCollider2D.Reset();
        Camera.Reset();
        SceneManager.Reset();
        MainThread.Reset();
        Screen.Reset();
        Application.Reset();
        Time.Reset();
        HeapCompaction.Reset();
        _fixedAccumulator = 0;
        StaticState.ResetAll();
    }

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public static void Frame(double dt)
    {
        // 1. clock
        double step = Math.Clamp(dt, 0.0, Time.maximumDeltaTime);
        Time.frameCount++;
        Time.unscaledDeltaTime = (float)step;
        Time.UnscaledTimeD += step;
        double scaled = step * Time.timeScale;
        Time.deltaTime = (float)scaled;
        Time.TimeD += scaled;
        Time.RealtimeD = Clock.Source.RealSeconds;

        // 2. callbacks and input
        MainThread.Drain();
        Lifecycle.RunStarts();
        Input.BeginFrame(InputSource);

        // 3. start, fixed update, update
        Lifecycle.RunStarts();
        _fixedAccumulator += scaled;
        for (int n = 0; _fixedAccumulator >= Time.fixedDeltaTime && n < 5; n++)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            Lifecycle.RunUpdates(World.FixedUpdaters, b => b.FixedUpdate(), "FixedUpdate");
        }
        if (_fixedAccumulator > Time.fixedDeltaTime) _fixedAccumulator = 0;
        Lifecycle.RunUpdates(World.Updaters, b => b.Update(), "Update");

        // 4. delayed calls and routines
        Scheduler.Run();

        // 5. tweens
        TweenRunner.Step();

        // 6. late update, destroys, scene change
        Lifecycle.RunUpdates(World.LateUpdaters, b => b.LateUpdate(), "LateUpdate");
        Lifecycle.FlushDestroys();
        SceneManager.Step();
        StorageRunner.Step();

        // 7. draw and sound
        if (Graphics != null)
        {
            // a headless frame draws its cameras only when a test reads what was drawn
            bool lazy = Graphics is RecordingGraphics { DrawsWhenAsked: true };
            try { RenderSystem.Draw(Graphics, cameras: !lazy); }
            catch (Exception ex) { Log.Exception(ex, "drawing"); }
        }
        if (Audio != null)
        {
            try { AudioSystem.Step(Audio); }
            catch (Exception ex) { Log.Exception(ex, "sound"); }
        }
        HeapCompaction.EndOfFrame();
    }

    /// <summary>Quit notices (OnApplicationQuit, then Application.Quitting); hosts call it once on exit.</summary>
    public static void Shutdown() => Application.RunQuitting();

    /// <summary>Scheduled calls and waits not yet run (tests and benchmarks).</summary>
    public static int PendingScheduled => Scheduler.PendingCount;
}
