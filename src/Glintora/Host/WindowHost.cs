using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glintora;

/// <summary>
/// The desktop window: opens it, runs engine frames (the frame order itself lives in
/// Glintora.Engine's Runtime.Frame), letterboxes the fixed render target into the window and
/// closes everything down. The game and the capture tool both drive the engine through it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowOptions _options;
    private bool _started, _shutDown, _disposed;
    private string? _windowShot;
    private readonly FrameStats? _stats = FrameStats.FromEnvironment();
    private readonly FramePacer _pacer;
    private int _shownWidth, _shownHeight;

    private WindowHost(WindowOptions options, RaylibGraphics graphics)
    {
        _options = options;
        Graphics = graphics;
        _pacer = new FramePacer(options.TargetFps);
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), graphics.Width, graphics.Height);
    }

    public RaylibGraphics Graphics { get; }
    public IAudio? Audio { get; private set; }
    public Letterbox Letterbox { get; private set; }

    /// <summary>
    /// Opens the window, or returns null with a logged reason when there is no display or the
    /// window could not be made (raylib must not be used without one).
    /// </summary>
    public static WindowHost? TryOpen(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (DisplayCheck.Problem() is { } problem)
        {
            Log.Error($"Cannot open the window: {problem}");
            return null;
        }

        if (!InitWindow(options))
        {
            Log.Error("Cannot open the window: the display refused a GL window (see the raylib lines above)");
            return null;
        }

        FitToMonitor();
        Raylib.SetWindowMinSize(WindowSizing.MinWidth, WindowSizing.MinHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key, not a way out
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);

        RaylibGraphics graphics;
        try { graphics = new RaylibGraphics(); }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Cannot draw: {ex.Message}");
            Raylib.CloseWindow();
            return null;
        }
        return new WindowHost(options, graphics);
    }

    private static bool InitWindow(WindowOptions options)
    {
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowSizing.PreferredWidth, WindowSizing.PreferredHeight, options.Title);
        return Raylib.IsWindowReady();
    }

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSizing.Fit(mw, mh);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
    }

    /// <summary>The window's own mouse, keyboard and close button.</summary>
    public IInput CreateInput() => new RaylibInput(() => Letterbox);

    /// <summary>Connects the engine to this window; the first scene is loaded after this.</summary>
    public void Start(IInput input, IClock clock)
    {
        Audio = AudioBackend.Create();
        Runtime.Init(Graphics, input, Audio, clock);
        Application.UrlOpener = UrlLauncher.Open;
        ImageDecoding.Decoder = RaylibImageDecoder.Decode;
        UpdateWindowSize();
        _started = true;
    }

    /// <summary>
    /// One engine frame of <paramref name="dt"/> seconds, then the frame is shown — unless it
    /// left the picture as it was, the window's size is unchanged and nothing reads the window:
    /// then only events are polled and the frame's time waited out.
    /// </summary>
    public void Frame(double dt)
    {
        if (_options.FullscreenKey && Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        UpdateWindowSize();
        Runtime.Frame(dt);
        // a drawing fault can leave a frame open; it is finished (and drawn) before showing
        Graphics.EndFrame();
        bool changed = Graphics.TakeRedrawn();
        bool resized = _shownWidth != Raylib.GetScreenWidth() || _shownHeight != Raylib.GetScreenHeight();
        bool present = changed || resized || _windowShot != null || _pacer.ShowAnyway();
        if (present)
        {
            Present();
            _pacer.Shown();
        }
        else
        {
            Raylib.PollInputEvents();
            _pacer.WaitOutFrame();
        }
        _stats?.Counted(present, Graphics);
    }

    /// <summary>Resizes the window (tools; a player resizes it by hand).</summary>
    public void ResizeWindow(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        UpdateWindowSize();
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    /// <summary>
    /// Writes the whole window, as the next frame shows it, to <paramref name="path"/> as a PNG;
    /// the outcome is in <see cref="LastWindowCapture"/> after that frame.
    /// </summary>
    public void CaptureWindowTo(string path)
    {
        _windowShot = path;
        LastWindowCapture = FrameSaveResult.Failed;
    }

    public FrameSaveResult LastWindowCapture { get; private set; }

    /// <summary>Runs frames at the display's pace until the game quits or the window goes away.</summary>
    public void RunUntilQuit()
    {
        // Ctrl+C and a polite kill end the loop the normal way, so quit notices (saving) still run
        using var sigint = TryRegister(PosixSignal.SIGINT);
        using var sigterm = TryRegister(PosixSignal.SIGTERM);
        // frames that show nothing new do not pass through raylib's frame timing: time them here
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        while (!Application.IsQuitting && Raylib.IsWindowReady())
        {
            double now = watch.Elapsed.TotalSeconds;
            Frame(now - last);
            last = now;
        }
    }

    private static PosixSignalRegistration? TryRegister(PosixSignal signal)
    {
        try { return PosixSignalRegistration.Create(signal, OnSignal); }
        catch (PlatformNotSupportedException) { return null; }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }

    private void UpdateWindowSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Letterbox = Letterbox.Fit(w, h, Graphics.Width, Graphics.Height);
        Screen.SetWindowSize(w, h);
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        _shownWidth = Raylib.GetScreenWidth();
        _shownHeight = Raylib.GetScreenHeight();
        // the bars only: a frame that fills the window leaves nothing to clear
        if (!Letterbox.Covers(_shownWidth, _shownHeight)) Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (!Letterbox.IsEmpty)
        {
            var d = Letterbox.Destination;
            // render targets are stored bottom-up: a negative source height turns the frame upright
            var source = new Rectangle(0, 0, Graphics.Width, -Graphics.Height);
            Raylib.DrawTexturePro(Graphics.Target.Texture, source, new Rectangle(d.X, d.Y, d.Width, d.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        if (_windowShot != null)
        {
            // read back before the buffers swap: after it the drawn picture is gone
            LastWindowCapture = FrameExport.SaveScreen(_windowShot);
            _windowShot = null;
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Writes the last frame (the render target, not the window) as a PNG. With
    /// <paramref name="rejectBlank"/> a frame of one flat colour is not written.
    /// </summary>
    public FrameSaveResult SaveFrame(string path, bool rejectBlank = false) => FrameExport.Save(Graphics, path, rejectBlank);

    /// <summary>Quit notices (OnApplicationQuit, saving); runs once.</summary>
    public void Shutdown()
    {
        if (!_started || _shutDown) return;
        _shutDown = true;
        Runtime.Shutdown();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Shutdown();
        Application.UrlOpener = null;
        ImageDecoding.Decoder = null;
        Graphics.Dispose();
        (Audio as IDisposable)?.Dispose();
        Audio = null;
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
