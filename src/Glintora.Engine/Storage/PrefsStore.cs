namespace Glintora.Engine.Storage;

/// <summary>
/// The store's memory and its one file. Loaded on first use, written when asked, a short while
/// after a change (so a crash loses at most about a second), when the app quits and when the host
/// resets. A file that can't be read is set aside and the game starts from defaults.
/// </summary>
internal static class PrefsStore
{
    internal const string FileName = "prefs.json";

    /// <summary>Unscaled seconds between automatic writes while values keep changing.</summary>
    internal const double AutoSaveSeconds = 1.0;

    /// <summary>After a failed write the automatic save waits this long before it tries again.</summary>
    private const double RetryAfterFailureSeconds = 10.0;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, PrefsEntry> Entries = new(StringComparer.Ordinal);
    private static string? _loadedPath;
    private static bool _dirty;
    private static double _lastSaveAt = double.NegativeInfinity;

    /// <summary>Set when the file could be neither read nor moved aside: it is never overwritten then.</summary>
    private static bool _saveBlocked;

    internal static string CurrentPath => Path.Combine(Application.PersistentDataPath, FileName);

    internal static bool IsDirty { get { lock (Gate) return _dirty; } }

    internal static bool TryGet(string key, out PrefsEntry entry)
    {
        lock (Gate)
        {
            EnsureLoaded();
            return Entries.TryGetValue(key, out entry);
        }
    }

    internal static void Set(string key, PrefsEntry entry)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (Entries.TryGetValue(key, out var old) && Same(old, entry)) return;
            Entries[key] = entry;
            _dirty = true;
        }
    }

    internal static void Delete(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (Entries.Remove(key)) _dirty = true;
        }
    }

    internal static void Clear()
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (Entries.Count == 0) return;
            Entries.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the store when it holds unsaved changes; true when the file is up to date.</summary>
    internal static bool Save()
    {
        lock (Gate)
        {
            if (_loadedPath == null || !_dirty) return true;
            if (_saveBlocked)
            {
                Log.Error($"Settings not saved: '{_loadedPath}' could not be read or set aside, so it is left as it is");
                return false;
            }
            _lastSaveAt = Time.UnscaledTimeD;
            string? folder = Path.GetDirectoryName(_loadedPath);
            try { if (folder != null) Directory.CreateDirectory(folder); }
            catch (Exception ex) { Log.Error($"Settings folder '{folder}' unavailable: {ex.Message}"); return false; }
            if (!AtomicFile.Write(_loadedPath, PrefsFile.Serialize(Entries), "settings"))
            {
                _lastSaveAt += RetryAfterFailureSeconds - AutoSaveSeconds;
                return false;
            }
            _dirty = false;
            return true;
        }
    }

    /// <summary>Once a frame: writes pending changes, at most once per <see cref="AutoSaveSeconds"/>.</summary>
    internal static void Step()
    {
        lock (Gate)
        {
            if (!_dirty || _saveBlocked) return;
            if (Time.UnscaledTimeD - _lastSaveAt < AutoSaveSeconds) return;
        }
        Save();
    }

    /// <summary>Saves what is pending and forgets the store, so the next use reads the file again.</summary>
    internal static void Unload()
    {
        lock (Gate)
        {
            if (_dirty) Save();
            Entries.Clear();
            _loadedPath = null;
            _dirty = false;
            _saveBlocked = false;
            _lastSaveAt = double.NegativeInfinity;
        }
    }

    internal static string[] Keys()
    {
        lock (Gate)
        {
            EnsureLoaded();
            return Entries.Keys.ToArray();
        }
    }

    private static bool Same(PrefsEntry a, PrefsEntry b)
    {
        if (a.Kind != b.Kind) return false;
        return a.Kind switch
        {
            PrefsKind.Int => a.Int == b.Int,
            PrefsKind.Float => a.Float.Equals(b.Float),
            PrefsKind.String => a.Text == b.Text,
            _ => a.Ints != null && b.Ints != null && a.Ints.AsSpan().SequenceEqual(b.Ints),
        };
    }

    private static void EnsureLoaded()
    {
        string path = CurrentPath;
        if (_loadedPath == path) return;
        // The data folder moved (a test host, a new profile): finish with the old file first.
        if (_loadedPath != null && _dirty) Save();
        Entries.Clear();
        _dirty = false;
        _saveBlocked = false;
        _loadedPath = path;
        Load(path);
    }

    private static void Load(string path)
    {
        if (!File.Exists(path)) return;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex)
        {
            Log.Warning($"Settings file '{path}' could not be read ({ex.GetType().Name}: {ex.Message})");
            SetAside(path, move: true);
            return;
        }
        if (!PrefsFile.TryParse(data, Entries, out int bad, out string? error))
        {
            Entries.Clear();
            Log.Warning($"Settings file '{path}' is damaged ({error}); starting from defaults");
            SetAside(path, move: true);
            return;
        }
        if (bad > 0)
        {
            Log.Warning($"Settings file '{path}': {bad} unreadable entr{(bad == 1 ? "y" : "ies")} skipped, the others kept");
            SetAside(path, move: false);
            _dirty = true;
        }
    }

    /// <summary>Keeps a damaged file for inspection beside the store, named after the moment it was found.</summary>
    private static void SetAside(string path, bool move)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n;
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            Log.Warning($"The damaged settings file was kept as '{target}'");
        }
        catch (Exception ex)
        {
            Log.Error($"Could not set the damaged settings file aside ({ex.Message}); it will not be overwritten");
            if (move) _saveBlocked = true;
        }
    }
}
