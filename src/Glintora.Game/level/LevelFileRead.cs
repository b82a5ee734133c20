namespace Glintora.Game.level;

/// <summary>
/// Reading a level file from disk with its size limit applied first: a file past the limit is
/// refused by its length before a byte of it is read, and the read itself stops at the limit,
/// so a file that grows while it is read can't take the memory either.
/// </summary>
internal static class LevelFileRead
{
    /// <summary>The file's length, or -1 when it is no readable regular file.</summary>
    public static long SizeOf(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0) return -1;
            return info.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return -1;
        }
    }

    /// <summary>The file's text, or null with the reason when it can't be read or is past <paramref name="maxBytes"/>.</summary>
    public static string? ReadText(string path, long maxBytes, out string? why)
    {
        why = null;
        long size = SizeOf(path);
        if (size < 0) { why = $"{path} is not a readable file"; return null; }
        if (size > maxBytes) { why = $"{path} is {size} bytes, more than the {maxBytes} a level file may have"; return null; }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[Math.Min(size, maxBytes) + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > maxBytes) { why = $"{path} grew past the {maxBytes} bytes a level file may have"; return null; }
            // a byte-order mark in front is the encoding's, not the document's
            using var reader = new StreamReader(new MemoryStream(buffer, 0, total), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            why = $"{path} could not be read: {ex.Message}";
            return null;
        }
    }
}
