namespace Glintora.Engine.Services;

/// <summary>The app itself: quitting, the data folder, opening links.</summary>
public static class Application
{
    private static string? _dataFolder;

    public static bool IsQuitting { get; private set; }

    /// <summary>True under the headless host (no window, no sound device).</summary>
    public static bool IsHeadless { get; internal set; }

    /// <summary>Raised once when the app is about to quit; the store saves itself right after.</summary>
    public static event Action? Quitting;

    /// <summary>Asks the host to end the loop after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Log.Info("Quit requested");
    }

    /// <summary>Runs the quit notices: every behaviour's OnApplicationQuit, then the Quitting event.</summary>
    internal static void RunQuitting()
    {
        foreach (var b in World.AllBehaviours.ToArray())
            if (!b.IsDestroyed && b.Awoken) Lifecycle.SafeCall(b, "OnApplicationQuit", b.OnApplicationQuit);
        try { Quitting?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "quit notice"); }
        StorageRunner.Quit();
    }

    /// <summary>
    /// The app's data folder: $XDG_DATA_HOME/Glintora (or ~/.local/share/Glintora),
    /// %APPDATA%\Glintora on Windows. Created when first asked for.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_dataFolder != null) return _dataFolder;
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = !OperatingSystem.IsWindows() && !string.IsNullOrEmpty(xdg)
                ? xdg
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "glintora-data");
            string folder = Path.Combine(root, "Glintora");
            try { Directory.CreateDirectory(folder); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // A read-only or missing home must not stop the game; progress then lasts this session's temp folder.
                string fallback = Path.Combine(Path.GetTempPath(), "glintora-data", "Glintora");
                Log.Error($"Data folder '{folder}' unavailable ({ex.Message}); using '{fallback}'");
                folder = fallback;
                Directory.CreateDirectory(folder);
            }
            _dataFolder = folder;
            return _dataFolder;
        }
    }

    /// <summary>Points the data folder elsewhere (tests use a temp folder).</summary>
    public static void SetDataFolder(string? folder)
    {
        _dataFolder = folder;
        if (folder != null) Directory.CreateDirectory(folder);
    }

    /// <summary>How a checked link is handed to the system; the window host sets it.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Links handed to the system, in order (tests look here).</summary>
    public static IReadOnlyList<string> OpenedUrls => Opened;
    private static readonly List<string> Opened = new();

    /// <summary>
    /// The one way the game opens a link. Only absolute http and https addresses pass; anything
    /// else (other schemes, relative or malformed text) is refused with a log line.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenURL refused: '{url}' is not an http(s) address");
            return false;
        }
        string clean = uri.AbsoluteUri;
        Log.Info($"OpenURL {clean}");
        Opened.Add(clean);
        try { UrlOpener?.Invoke(clean); }
        catch (Exception ex) { Log.Exception(ex, "opening a link"); return false; }
        return true;
    }

    internal static void Reset()
    {
        IsQuitting = false;
        Quitting = null;
        Opened.Clear();
    }
}
