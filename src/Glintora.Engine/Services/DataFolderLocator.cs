namespace Glintora.Engine.Services;

/// <summary>
/// Where the app's data folder belongs, worked out from the environment alone (no disk access),
/// so every rule can be tested with a made-up environment.
/// <list type="bullet">
/// <item>Linux and other Unix: <c>$XDG_DATA_HOME/Glintora</c> when that is an absolute path,
/// else <c>$HOME/.local/share/Glintora</c> (the account's home when HOME is unset).</item>
/// <item>Windows: <c>%APPDATA%\Glintora</c>.</item>
/// </list>
/// There is deliberately no second choice: a fallback folder would split progress between two
/// places depending on the day's conditions, and a shared one (/tmp) is open to other users.
/// </summary>
internal static class DataFolderLocator
{
    internal const string AppFolderName = "Glintora";

    /// <summary>The data folder, or null when the environment names no home at all.</summary>
    /// <param name="env">Reads an environment variable.</param>
    /// <param name="windows">True on Windows.</param>
    /// <param name="accountHome">The account's home from the system's user records, used only when HOME is unset.</param>
    /// <param name="windowsAppData">The roaming application-data folder on Windows.</param>
    internal static string? Folder(Func<string, string?> env, bool windows, string? accountHome, string? windowsAppData)
    {
        if (windows) return Rooted(windowsAppData) is { } appData ? Path.Combine(appData, AppFolderName) : null;
        if (Rooted(env("XDG_DATA_HOME")) is { } dataHome) return Path.Combine(dataHome, AppFolderName);
        return Home(env, accountHome) is { } home ? Path.Combine(home, ".local", "share", AppFolderName) : null;
    }

    /// <summary>
    /// Where earlier builds kept the settings when XDG_DATA_HOME was unset: the config folder
    /// (<c>$XDG_CONFIG_HOME/Glintora</c>, else <c>~/.config/Glintora</c>). Null where nothing moved
    /// (Windows, or XDG_DATA_HOME set, which earlier builds already honoured).
    /// </summary>
    internal static string? LegacyFolder(Func<string, string?> env, bool windows, string? accountHome)
    {
        if (windows || Rooted(env("XDG_DATA_HOME")) != null) return null;
        if (Rooted(env("XDG_CONFIG_HOME")) is { } configHome) return Path.Combine(configHome, AppFolderName);
        return Home(env, accountHome) is { } home ? Path.Combine(home, ".config", AppFolderName) : null;
    }

    private static string? Home(Func<string, string?> env, string? accountHome)
        => Rooted(env("HOME")) ?? Rooted(accountHome);

    /// <summary>The XDG rule: a relative (or empty) value is ignored as if unset.</summary>
    private static string? Rooted(string? path)
        => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
