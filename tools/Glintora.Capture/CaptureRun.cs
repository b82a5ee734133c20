using System.Text;

namespace Glintora.Capture;

/// <summary>One capture: the real window on a fixed step, scripted pointer events, PNGs out.</summary>
public static class CaptureRun
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitNoWindow = 3;
    public const int ExitNoScene = 4;
    /// <summary>No picture, or not every asked-for picture, was written.</summary>
    public const int ExitNothingWritten = 5;
    public const int ExitBlank = 6;

    /// <summary>Dates in a capture start here and move with the steps, so runs repeat.</summary>
    public static readonly DateTime StartDate = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public static int Run(CaptureOptions options)
    {
        // setup hooks may register the scene they open; without them a wrong name fails before any window
        if (options.Setups.Count == 0 && !SceneExists(options.Scene)) return ExitNoScene;
        using var host = WindowHost.TryOpen(new WindowOptions { Title = "Glintora capture", TargetFps = options.Fps ?? 0, VSync = false, FullscreenKey = false });
        if (host == null) return ExitNoWindow;

        // a fresh data folder: captures neither read nor change the player's progress
        string data = Path.Combine(Path.GetTempPath(), "glintora-capture-" + Guid.NewGuid().ToString("N"));
        try
        {
            Application.SetDataFolder(data);
            return Capture(host, options);
        }
        finally
        {
            host.Dispose();
            Application.SetDataFolder(null);
            try { if (Directory.Exists(data)) Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    private static int Capture(WindowHost host, CaptureOptions options)
    {
        var input = new ScriptedInput();
        var clock = new ManualClock(StartDate);
        host.Start(input, clock);
        SeedOption.Apply(options.Seed);
        // the game boots again on the started host: starting put every registered static back to a fresh run's
        SceneCatalog.RegisterAll();

        foreach (var (hook, value) in options.Setups)
        {
            Log.Info($"Setup --{hook.Name} {value}".TrimEnd());
            try { hook.Run(options, value); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"setup --{hook.Name}");
                return ExitUsage;
            }
        }

        if (!SceneExists(options.Scene)) return ExitNoScene;
        if (options.Window is { } size) host.ResizeWindow(size.Width, size.Height);
        SceneManager.LoadNow(options.Scene);

        int total = options.TotalFrames();
        var saves = options.SaveFrames(total);
        var schedule = PointerScript.Schedule(options.Actions, options.StepSeconds, host.Graphics.Height);
        string prefix = SafeName(options.Scene);
        int written = 0, blank = 0, failed = 0;

        for (int frame = 1; frame <= total; frame++)
        {
            if (schedule.TryGetValue(frame, out var events))
                foreach (var e in events) input.Enqueue(e);
            bool save = saves.Contains(frame);
            string path = Path.Combine(options.OutDir, $"{prefix}-{frame:D5}.png");
            // the window is read back while the frame is shown, so ask before the frame runs
            string? windowShot = save && options.Window != null ? Path.ChangeExtension(path, null) + "-window.png" : null;
            if (windowShot != null) host.CaptureWindowTo(windowShot);
            clock.Advance(options.StepSeconds);
            host.Frame(options.StepSeconds);
            if (windowShot != null)
            {
                if (host.LastWindowCapture == FrameSaveResult.Written) Log.Info($"Wrote {windowShot}");
                else failed++;
            }

            if (save)
            {
                switch (host.SaveFrame(path, options.CheckNotBlank))
                {
                    case FrameSaveResult.Written:
                        written++;
                        Log.Info($"Wrote {path}");
                        break;
                    case FrameSaveResult.Blank: blank++; break;
                    default: failed++; break;
                }
            }
            if (Application.IsQuitting)
            {
                Log.Warning($"The scene quit at frame {frame}; stopping");
                break;
            }
        }

        if (blank > 0) return ExitBlank;
        if (written == 0 || failed > 0)
        {
            Log.Error(written == 0 ? "No picture was written" : $"{failed} picture(s) could not be written");
            return ExitNothingWritten;
        }
        return ExitOk;
    }

    private static bool SceneExists(string scene)
    {
        if (SceneManager.Exists(scene)) return true;
        Log.Error($"Scene '{scene}' does not exist (known: {string.Join(", ", SceneManager.Names.OrderBy(n => n))})");
        return false;
    }

    /// <summary>A scene name as a file name (letters, digits, '-' and '_' only).</summary>
    public static string SafeName(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (char c in name) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return sb.Length == 0 ? "scene" : sb.ToString();
    }
}
