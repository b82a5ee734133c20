namespace Glintora.Engine.Services;

/// <summary>The app itself: quitting, the data folder, opening links.</summary>
public static class Application
{
    private static readonly object FolderGate = new();
    private static string? _dataFolder;
    private static string? _legacyFolder;
    private static bool _folderResolved;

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
    /// %APPDATA%\Glintora on Windows; created owner-only when first asked for. Empty when there is
    /// no usable folder (see <see cref="HasDataFolder"/>): the game then keeps its settings in memory.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (FolderGate)
            {
                if (!_folderResolved) ResolveDataFolder();
                return _dataFolder ?? "";
            }
        }
    }

    /// <summary>False when the data folder could not be found or created; nothing is then saved.</summary>
    public static bool HasDataFolder => PersistentDataPath.Length > 0;

    /// <summary>
    /// Where earlier builds kept the data (the config folder), so the store can move an old
    /// settings file once; null when nothing moved or the data folder was set by hand.
    /// </summary>
    internal static string? LegacyDataFolder
    {
        get { lock (FolderGate) { if (!_folderResolved) ResolveDataFolder(); return _legacyFolder; } }
    }

    /// <summary>Points the data folder elsewhere (tests use a temp folder); null goes back to the user's own.</summary>
    public static void SetDataFolder(string? folder) => SetDataFolder(folder, legacyFolder: null);

    /// <summary>As <see cref="SetDataFolder(string?)"/>, with the earlier builds' folder to move old settings from.</summary>
    internal static void SetDataFolder(string? folder, string? legacyFolder)
    {
        lock (FolderGate)
        {
            if (folder != null) Directory.CreateDirectory(folder);
            _dataFolder = folder;
            _legacyFolder = folder == null ? null : legacyFolder;
            _folderResolved = folder != null;
        }
    }

    private static void ResolveDataFolder()
    {
        Func<string, string?> env = Environment.GetEnvironmentVariable;
        bool windows = OperatingSystem.IsWindows();
        // Neither lookup creates anything, so neither throws for a missing or read-only home.
        string accountHome = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        string appData = windows ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify) : "";
        string? folder = DataFolderLocator.Folder(env, windows, accountHome, appData);
        _dataFolder = DataFolderMaker.TryCreate(folder, out string? why) ? folder : null;
        if (_dataFolder == null)
            Log.Warning($"No usable data folder ({why}); settings and progress are kept in memory and will be lost when the game closes");
        string? legacy = DataFolderLocator.LegacyFolder(env, windows, accountHome);
        _legacyFolder = _dataFolder != null && legacy != null && legacy != _dataFolder ? legacy : null;
        _folderResolved = true;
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
