namespace Glintora.Engine.Services;

/// <summary>Creates the data folder; on Unix the folders it makes are the owner's alone (0700).</summary>
internal static class DataFolderMaker
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>True when <paramref name="folder"/> exists as a folder afterwards; otherwise <paramref name="why"/> says what stood in the way.</summary>
    internal static bool TryCreate(string? folder, out string? why)
    {
        why = null;
        if (folder == null)
        {
            why = "neither XDG_DATA_HOME nor a home folder is known";
            return false;
        }
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else CreateOwnerOnly(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = $"'{folder}' could not be created: {ex.Message}";
            return false;
        }
    }

    /// <summary>
    /// Makes each missing folder down to <paramref name="folder"/> owner-only (the runtime's own call
    /// gives that mode to the last one alone); existing folders keep their permissions.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateOwnerOnly(string folder)
    {
        var missing = new Stack<string>();
        for (string? f = Path.GetFullPath(folder); f != null && !Directory.Exists(f); f = Path.GetDirectoryName(f))
            missing.Push(f);
        while (missing.Count > 0) Directory.CreateDirectory(missing.Pop(), OwnerOnly);
    }
}
