namespace Glintora.Engine.Storage;

internal static partial class PrefsStore
{
    /// <summary>Opens the file for reading in place of the disk; tests use it to stand for a file they can't read.</summary>
    internal static Func<string, Stream>? OpenForRead;

    /// <summary>
    /// Fills the memory from the file at <paramref name="path"/>. What the file is decides what
    /// becomes of it: missing (an earlier build's file is moved in once), readable (used), damaged
    /// or oversized (set aside, defaults), or one that must stay as it is — unreadable, not a plain
    /// file, written by a newer build — in which case this session keeps its settings in memory.
    /// </summary>
    private static void Load(string path)
    {
        int swept = AtomicFile.SweepStale(path);
        if (swept > 0) Log.Info($"Removed {swept} unfinished settings write{(swept == 1 ? "" : "s")} left by an earlier run");

        var probe = FileProbe.Inspect(path);
        if (probe.Kind == FileKind.Missing)
        {
            switch (LegacyPrefsMove.Run(path, Application.LegacyDataFolder))
            {
                case LegacyPrefsMove.Outcome.Moved: probe = FileProbe.Inspect(path); break;
                case LegacyPrefsMove.Outcome.KeepInMemory: _saveBlocked = true; return;
                default: return;
            }
        }
        if (probe.Kind == FileKind.Unreadable) { KeepInMemory(path, $"could not be looked at ({probe.Error})"); return; }
        if (probe.Kind != FileKind.Regular) { KeepInMemory(path, $"is {FileProbe.Describe(probe.Kind)}, not a settings file"); return; }
        if (probe.Size > PrefsFile.MaxFileBytes) { Oversized(path, probe.Size); return; }

        byte[] data;
        try { data = ReadCapped(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            KeepInMemory(path, $"could not be read ({ex.GetType().Name}: {ex.Message})");
            return;
        }
        if (data.Length > PrefsFile.MaxFileBytes) { Oversized(path, data.Length); return; }

        switch (PrefsFile.Parse(data, Entries, out int bad, out string? error))
        {
            case PrefsFile.ParseOutcome.Newer:
                Entries.Clear();
                KeepInMemory(path, $"was written by a newer version of the game ({error})");
                return;
            case PrefsFile.ParseOutcome.Damaged:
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

    /// <summary>The file's bytes, but never more than one past the cap, however long the file has grown since it was looked at.</summary>
    private static byte[] ReadCapped(string path)
    {
        using var stream = OpenForRead?.Invoke(path)
                           ?? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        using var into = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while (into.Length <= PrefsFile.MaxFileBytes
               && (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, PrefsFile.MaxFileBytes + 1 - into.Length))) > 0)
            into.Write(chunk, 0, n);
        return into.ToArray();
    }

    private static void Oversized(string path, long size)
    {
        Log.Warning($"Settings file '{path}' is {size} bytes, more than the game ever writes ({PrefsFile.MaxFileBytes}); starting from defaults");
        SetAside(path, move: true);
    }

    /// <summary>Leaves the file exactly as it is and keeps this session's changes in memory.</summary>
    private static void KeepInMemory(string path, string why)
    {
        Log.Warning($"Settings file '{path}' {why}; it is left as it is and this session's settings are kept in memory only");
        _saveBlocked = true;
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
