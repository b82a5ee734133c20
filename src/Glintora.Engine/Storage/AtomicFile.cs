namespace Glintora.Engine.Storage;

/// <summary>
/// Writes a file so that a crash never leaves it half-written: the bytes go to a temp file in the
/// same folder, are flushed to disk, and the temp file is renamed over the target in one step.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Runs between the flushed temp file and the rename; tests use it to stand for a crash.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>A fresh temp path beside <paramref name="path"/>; unique, so two writers never share one.</summary>
    internal static string TempPathFor(string path)
        => path + "." + Guid.NewGuid().ToString("N")[..TempTagLength] + ".tmp";

    private const int TempTagLength = 8;

    /// <summary>
    /// Removes temp files of <paramref name="path"/> left behind by a writer that was killed
    /// between creating and renaming one; only names <see cref="TempPathFor"/> makes are touched.
    /// Returns how many went.
    /// </summary>
    internal static int SweepStale(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        string prefix = Path.GetFileName(path) + ".";
        if (string.IsNullOrEmpty(folder)) return 0;
        int removed = 0;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                string name = Path.GetFileName(temp);
                if (name.Length != prefix.Length + TempTagLength + ".tmp".Length) continue;
                if (!name.AsSpan(prefix.Length, TempTagLength).ToString().All(Uri.IsHexDigit)) continue;
                try { File.Delete(temp); removed++; }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Could not remove the stale temp file '{temp}': {ex.Message}");
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for stale temp files in '{folder}': {ex.Message}");
        }
        return removed;
    }

    internal static bool Write(string path, ReadOnlySpan<byte> data, string what)
    {
        string temp = TempPathFor(path);
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(data);
                fs.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Could not write {what} '{path}': {ex.GetType().Name}: {ex.Message}; the previous copy is kept");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Moves a finished temp file over the target; on failure the target is untouched and the temp file removed.</summary>
    internal static bool Replace(string tempPath, string path, string what)
    {
        try
        {
            BeforeReplace?.Invoke(tempPath);
            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Could not move {what} into place at '{path}': {ex.GetType().Name}: {ex.Message}; the previous copy is kept");
            TryDelete(tempPath);
            return false;
        }
    }

    internal static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) { Log.Warning($"Could not remove temp file '{path}': {ex.Message}"); }
    }
}
