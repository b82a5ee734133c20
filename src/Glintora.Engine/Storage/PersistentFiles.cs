using System.Text;

namespace Glintora.Engine.Storage;

/// <summary>
/// Plain files in the app's data folder, addressed by bare file name only: a name that could
/// reach outside the folder (separators, "..", rooted paths, empty) is refused with a warning.
/// Writes go to a temp file and are renamed into place, so a file is either old or new, never half.
/// </summary>
public static class PersistentFiles
{
    public static string Folder => Application.PersistentDataPath;

    /// <summary>The full path of a file in the data folder, or null when the name is refused or there is no data folder.</summary>
    public static string? PathOf(string fileName)
    {
        if (!Application.HasDataFolder) return null;   // said once, where the folder was looked for
        if (!IsPlainName(fileName))
        {
            Log.Warning($"PersistentFiles: refused file name '{fileName}' (plain names inside the data folder only)");
            return null;
        }
        string folder = Path.GetFullPath(Folder);
        string full = Path.GetFullPath(Path.Combine(folder, fileName));
        if (!string.Equals(Path.GetDirectoryName(full), folder.TrimEnd(Path.DirectorySeparatorChar), PathComparison))
        {
            Log.Warning($"PersistentFiles: refused file name '{fileName}' (it leaves the data folder)");
            return null;
        }
        return full;
    }

    public static bool Exists(string fileName)
    {
        string? path = PathOf(fileName);
        return path != null && File.Exists(path);
    }

    /// <summary>The file's bytes; null when it is missing or can't be read (the latter is logged).</summary>
    public static byte[]? ReadAllBytes(string fileName)
    {
        string? path = PathOf(fileName);
        if (path == null || !File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception ex)
        {
            Log.Warning($"PersistentFiles: could not read '{fileName}': {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The file as text (UTF-8, a byte-order mark honoured); null when missing or unreadable.</summary>
    public static string? ReadAllText(string fileName)
    {
        byte[]? bytes = ReadAllBytes(fileName);
        return bytes == null ? null : TextOf(bytes);
    }

    public static bool WriteAllBytes(string fileName, byte[] data)
    {
        string? path = PathOf(fileName);
        if (path == null) return false;
        return AtomicFile.Write(path, data ?? Array.Empty<byte>(), "file");
    }

    public static bool WriteAllText(string fileName, string text)
        => WriteAllBytes(fileName, Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>Removes the file; true when no file of that name remains.</summary>
    public static bool Delete(string fileName)
    {
        string? path = PathOf(fileName);
        if (path == null) return false;
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"PersistentFiles: could not delete '{fileName}': {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    /// <summary>A fresh temp path in the data folder for building a new copy of <paramref name="fileName"/>.</summary>
    public static string? NewTempPath(string fileName)
    {
        string? path = PathOf(fileName);
        return path == null ? null : AtomicFile.TempPathFor(path);
    }

    /// <summary>
    /// Moves a finished temp file (from <see cref="NewTempPath"/>) over <paramref name="fileName"/>
    /// in one step. On failure the old copy stays and the temp file is removed.
    /// </summary>
    public static bool ReplaceWith(string fileName, string tempPath)
    {
        string? path = PathOf(fileName);
        if (path == null) return false;
        string temp;
        try { temp = Path.GetFullPath(tempPath); }
        catch (Exception) { Log.Warning($"PersistentFiles: bad temp path '{tempPath}'"); return false; }
        if (!string.Equals(Path.GetDirectoryName(temp), Path.GetDirectoryName(path), PathComparison) || !temp.EndsWith(".tmp", StringComparison.Ordinal))
        {
            Log.Warning($"PersistentFiles: refused temp path '{tempPath}' (not a temp file of the data folder)");
            return false;
        }
        if (!File.Exists(temp))
        {
            Log.Warning($"PersistentFiles: temp file '{tempPath}' is missing; '{fileName}' left as it was");
            return false;
        }
        return AtomicFile.Replace(temp, path, "file");
    }

    internal static string TextOf(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static StringComparison PathComparison
        => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > 255) return false;
        if (name.Contains("..", StringComparison.Ordinal) || name == ".") return false;
        if (name.IndexOfAny(new[] { '/', '\\', ':' }) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        foreach (char c in name) if (char.IsControl(c)) return false;
        return !Path.IsPathRooted(name) && name.Trim() == name;
    }
}
