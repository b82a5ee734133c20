namespace Glintora.Engine.Tests.Services;

public class DataFolderLocatorTests
{
    private const string Account = "/home/account";
    // the rules are the same on every system; paths in this system's own form
    private const string AppData = "/roaming";

    /// <summary>Environment as "NAME=value;NAME=value"; a name without "=" is set but empty.</summary>
    private static Func<string, string?> Env(string spec)
    {
        var vars = spec.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .ToDictionary(p => p[0], p => p.Length > 1 ? p[1] : "");
        return name => vars.TryGetValue(name, out var v) ? v : null;
    }

    public static TheoryData<string, bool, string?, string?, string?> Cases => new()
    {
        // environment, windows, account home, data folder, earlier builds' folder
        { "HOME=/home/pat", false, Account, "/home/pat/.local/share/Glintora", "/home/pat/.config/Glintora" },
        { "HOME=/home/pat;XDG_DATA_HOME=/data", false, Account, "/data/Glintora", null },
        { "HOME=/home/pat;XDG_CONFIG_HOME=/cfg", false, Account, "/home/pat/.local/share/Glintora", "/cfg/Glintora" },
        // relative XDG values are ignored, as if unset
        { "HOME=/home/pat;XDG_DATA_HOME=rel/data;XDG_CONFIG_HOME=rel", false, Account, "/home/pat/.local/share/Glintora", "/home/pat/.config/Glintora" },
        { "HOME=/home/pat;XDG_DATA_HOME", false, Account, "/home/pat/.local/share/Glintora", "/home/pat/.config/Glintora" },
        // HOME unset or relative: the account's home
        { "", false, Account, "/home/account/.local/share/Glintora", "/home/account/.config/Glintora" },
        { "HOME=.", false, Account, "/home/account/.local/share/Glintora", "/home/account/.config/Glintora" },
        // no home anywhere: no folder at all (never a shared temp folder)
        { "", false, null, null, null },
        { "", false, "", null, null },
        { "XDG_DATA_HOME=/data", false, null, "/data/Glintora", null },
        // Windows: the roaming folder, nothing moved
        { "HOME=/home/pat;XDG_DATA_HOME=/data", true, Account, "/roaming/Glintora", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_XDG_and_the_earlier_config_folder_is_known(string env, bool windows, string? accountHome, string? folder, string? legacy)
    {
        string appData = windows ? AppData : "";
        Assert.Equal(folder, DataFolderLocator.Folder(Env(env), windows, accountHome, appData));
        Assert.Equal(legacy, DataFolderLocator.LegacyFolder(Env(env), windows, accountHome));
    }

    [Fact]
    public void Windows_without_a_roaming_folder_has_no_data_folder()
        => Assert.Null(DataFolderLocator.Folder(Env(""), windows: true, Account, ""));
}
