namespace Glintora.Engine.Storage;

/// <summary>
/// Earlier builds kept the settings in the config folder (~/.config/Glintora) instead of the data
/// folder. On a start that finds no settings file, the old one is moved over once, so nobody's
/// progress stays behind. A settings file already in the data folder always wins; the old one is
/// then left alone.
/// </summary>
internal static class LegacyPrefsMove
{
    internal enum Outcome
    {
        /// <summary>No old file to move: start as usual.</summary>
        Nothing,
        /// <summary>The old file is now the store's file.</summary>
        Moved,
        /// <summary>An old file is there but could not be moved: keep this session in memory, so no new file hides it.</summary>
        KeepInMemory,
    }

    /// <summary>Moves the file in place of the disk; tests use it to stand for a move that fails.</summary>
    internal static Action<string, string>? Mover;

    /// <summary>Moves <paramref name="legacyFolder"/>'s settings file to <paramref name="path"/>, which must not exist.</summary>
    internal static Outcome Run(string path, string? legacyFolder)
    {
        if (legacyFolder == null) return Outcome.Nothing;
        string old = Path.Combine(legacyFolder, Path.GetFileName(path));
        var probe = FileProbe.Inspect(old);
        switch (probe.Kind)
        {
            case FileKind.Missing:
                return Outcome.Nothing;
            case FileKind.Regular:
                break;
            case FileKind.Unreadable:
                Log.Warning($"Could not look for an earlier version's settings at '{old}' ({probe.Error}); this session's settings are kept in memory only so that file is not hidden by a new one");
                return Outcome.KeepInMemory;
            default:
                Log.Warning($"'{old}' is {FileProbe.Describe(probe.Kind)}, not an earlier version's settings; it is left alone");
                return Outcome.Nothing;
        }
        try
        {
            // A rename needs no read access, so even a file this process can't read moves intact.
            if (Mover != null) Mover(old, path);
            else File.Move(old, path, overwrite: false);
            Log.Info($"Settings moved from '{old}' to '{path}', where they now live");
            return Outcome.Moved;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not move an earlier version's settings from '{old}' to '{path}' ({ex.Message}); it is left where it is and this session's settings are kept in memory only");
            return Outcome.KeepInMemory;
        }
    }
}
