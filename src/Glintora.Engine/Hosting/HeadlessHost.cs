using System.Numerics;

namespace Glintora.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a fixed step (10 ms by default, so every game constant is
/// a whole number of frames). Drawing and sound are recorded, input is injected, the wall clock
/// moves with the steps, and the data folder is a fresh temp folder unless one is given.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsFolder;

    public HeadlessHost(float stepSeconds = 0.01f, DateTime? start = null, string? dataFolder = null)
    {
        StepSeconds = stepSeconds;
        Graphics = new RecordingGraphics();
        Audio = new RecordingAudio();
        Input = new ScriptedInput();
        Clock = new ManualClock(start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Runtime.Init(Graphics, Input, Audio, Clock);
        Application.IsHeadless = true;
        if (dataFolder == null)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "glintora-test-" + Guid.NewGuid().ToString("N"));
            _ownsFolder = true;
        }
        DataFolder = dataFolder;
        Application.SetDataFolder(dataFolder);
    }

    public float StepSeconds { get; set; }
    public RecordingGraphics Graphics { get; }
    public RecordingAudio Audio { get; }
    public ScriptedInput Input { get; }
    public ManualClock Clock { get; }
    public string DataFolder { get; }

    /// <summary>Runs whole frames of the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(StepSeconds);
            Runtime.Frame(StepSeconds);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)Math.Round(seconds / StepSeconds)));

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int max = Math.Max(1, (int)Math.Round(maxSeconds / StepSeconds));
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Builds a scene at once.</summary>
    public void LoadScene(string name) => SceneManager.LoadNow(name);

    // ---- pointer helpers (screen pixels, y up) ----

    public void Press(Vector2 screen) { Input.PointerMove(screen); Input.PointerDown(screen); Step(); }
    public void MoveTo(Vector2 screen) { Input.PointerMove(screen); Step(); }
    public void Release(Vector2 screen) { Input.PointerUp(screen); Step(); }
    public void Tap(Vector2 screen) { Press(screen); Release(screen); }

    /// <summary>Press at one point, move to the other in a few frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 3)
    {
        Press(from);
        for (int i = 1; i <= moveFrames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)moveFrames));
        Release(to);
    }

    /// <summary>The screen point of a world position through a camera (the main one by default).</summary>
    public static Vector2 ScreenOf(Vector3 world, Camera? camera = null)
    {
        var cam = camera ?? Camera.Main ?? Camera.AllCameras.FirstOrDefault();
        if (cam == null) throw new InvalidOperationException("no camera to map a world point");
        return cam.WorldToScreenPoint(world).XY();
    }

    public void TapWorld(Vector3 world, Camera? camera = null) => Tap(ScreenOf(world, camera));
    public void DragWorld(Vector3 from, Vector3 to, Camera? camera = null, int moveFrames = 3)
        => Drag(ScreenOf(from, camera), ScreenOf(to, camera), moveFrames);

    public void Dispose()
    {
        Runtime.Reset();
        Application.IsHeadless = false;
        Application.SetDataFolder(null);
        if (_ownsFolder)
            try { if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, true); }
            catch (IOException) { }
    }
}
