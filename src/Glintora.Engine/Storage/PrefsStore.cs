namespace Glintora.Engine.Storage;

/// <summary>
/// The store's memory and its one file. Loaded on first use, written when asked, a short while
/// after a change (so a crash loses at most about a second), when the app quits and when the host
/// resets. A damaged file is set aside and the game starts from defaults; a file that can't be
/// read, isn't a plain file or comes from a newer build is left alone and the session runs in memory.
/// </summary>
internal static partial class PrefsStore
{
    internal const string FileName = "prefs.json";

    /// <summary>Unscaled seconds between automatic writes while values keep changing.</summary>
    internal const double AutoSaveSeconds = 1.0;

    /// <summary>After a failed write the automatic save waits this long before it tries again.</summary>
    private const double RetryAfterFailureSeconds = 10.0;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, PrefsEntry> Entries = new(StringComparer.Ordinal);
    private static bool _loaded;
    /// <summary>The file the memory came from; empty when there is no data folder.</summary>
    private static string _loadedPath = "";
    private static bool _dirty;
    private static double _lastSaveAt = double.NegativeInfinity;

    /// <summary>
    /// Set when the session runs in memory only: no data folder, or a file that must not be
    /// overwritten (unreadable, not a plain file, from a newer build, or damaged and stuck in place).
    /// The reason was logged once when it was found.
    /// </summary>
    private static bool _saveBlocked;

    /// <summary>The store's file; empty when there is no data folder.</summary>
    internal static string CurrentPath
        => Application.HasDataFolder ? Path.Combine(Application.PersistentDataPath, FileName) : "";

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
            if (!_loaded || !_dirty) return true;
            if (_saveBlocked) return false;
            _lastSaveAt = Time.UnscaledTimeD;
            string? folder = Path.GetDirectoryName(_loadedPath);
            try { if (folder != null) Directory.CreateDirectory(folder); }
            catch (Exception ex) { Log.Error($"Settings folder '{folder}' unavailable: {ex.Message}"); return false; }
            byte[] data = PrefsFile.Serialize(Entries);
            if (data.Length > PrefsFile.MaxFileBytes)
            {
                // A file the next start would refuse must not replace one it can read.
                Log.Error($"Settings not saved: they come to {data.Length} bytes, over the {PrefsFile.MaxFileBytes}-byte limit; the file on disk is kept");
                _lastSaveAt += RetryAfterFailureSeconds - AutoSaveSeconds;
                return false;
            }
            if (!AtomicFile.Write(_loadedPath, data, "settings"))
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
            _loaded = false;
            _loadedPath = "";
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
        if (_loaded && _loadedPath == path) return;
        // The data folder moved (a test host, a new profile): finish with the old file first.
        if (_loaded && _dirty) Save();
        Entries.Clear();
        _dirty = false;
        _saveBlocked = false;
        _loaded = true;
        _loadedPath = path;
        if (path.Length == 0) _saveBlocked = true;   // no data folder: said once where it was looked for
        else Load(path);
    }
}
