/*
 * Checks which folder the engine picks for its data from the environment, and what happens when
 * that folder can't be made. Each test points the home variables into a TempFolder with EnvScope,
 * calls Application.SetDataFolder(null) so that the folder is looked up again, then inspects
 * paths, files on disk and captured log lines. The variables must be set before that call, because
 * it is the step that reads them.
 */
using Glintora.Engine.Tests.Storage;

namespace Glintora.Engine.Tests.Services;

public class DataFolderTests
{
    /// <summary>
    /// Homes the data folder can't be made in, even for root: a home below a plain file, a home
    /// that is a plain file, an XDG_DATA_HOME below a plain file; a relative XDG_DATA_HOME is ignored.
    /// </summary>
    public static TheoryData<string?, string> UnusableHomes => new()
    {
        { null, "file/home" },
        { "data", "file" },
        { "{temp}/file/data", "{temp}" },
    };

    /// <summary>
    /// In the last row the home itself could hold a folder, but the absolute XDG_DATA_HOME wins.
    /// The empty directory list at the end shows that there is no falling back to the home.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableHomes))]
    public void An_unusable_home_runs_in_memory_with_one_warning_and_writes_nothing(string? xdgDataHome, string home)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "a plain file where a folder would go");
        // Puts the temp folder in place of the {temp} mark, or joins a plain relative name to it.
        // The XDG value "data" doesn't go through here, so it stays relative.
        string Place(string p) => p.StartsWith("{temp}", StringComparison.Ordinal) ? temp.Path + p["{temp}".Length..] : Path.Combine(temp.Path, p);
        using var env = new EnvScope(("XDG_DATA_HOME", xdgDataHome == null ? null : xdgDataHome.StartsWith('{') ? Place(xdgDataHome) : xdgDataHome),
                                     ("HOME", Place(home)));
        using var log = new LogCapture();
        using (var host = new HeadlessHost())
        {
            Application.SetDataFolder(null);   // the user's own folder, as a real start finds it

            Assert.False(Application.HasDataFolder);
            Assert.Equal("", Application.PersistentDataPath);
            // Without a folder, settings live in memory for the session, while the PersistentFiles
            // calls below report failure by false or null instead of throwing.
            Prefs.SetInt("levelsUnlock_87", 3);
            host.RunFor(2f);
            Prefs.Save();
            Assert.Equal(3, Prefs.GetInt("levelsUnlock_87"));   // the session keeps what it was told

            Assert.False(PersistentFiles.WriteAllText("chocodata.xml", "<choco/>"));
            Assert.Null(PersistentFiles.ReadAllText("chocodata.xml"));
            Assert.False(PersistentFiles.Exists("chocodata.xml"));
            Assert.Null(PersistentFiles.NewTempPath("chocodata.xml"));
        }
        // Checked after the host is closed, so anything written during shutdown would be found as
        // well.
        Assert.Equal(new[] { "file" }, temp.Names());
        Assert.Empty(Directory.GetDirectories(temp.Path));
        // One warning must cover the lookup, the explicit save and the file calls together, so a
        // player's log isn't flooded.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.True(log.Has(LogLevel.Warning, "No usable data folder"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_data_folder_is_made_under_the_home_owner_only_and_the_old_config_folder_is_remembered()
    {
        using var temp = new TempFolder();
        // Both XDG variables are removed, or a value from the machine running the test would take
        // the place of the paths under HOME.
        using var env = new EnvScope(("XDG_DATA_HOME", null), ("XDG_CONFIG_HOME", null), ("HOME", temp.Path));
        using var log = new LogCapture();
        try
        {
            Application.SetDataFolder(null);
            string expected = Path.Combine(temp.Path, ".local", "share", "Glintora");
            Assert.Equal(expected, Application.PersistentDataPath);
            Assert.True(Directory.Exists(expected));
            // The earlier folder is reported though nothing has created it here; knowing the path
            // doesn't mean that it exists.
            Assert.Equal(Path.Combine(temp.Path, ".config", "Glintora"), Application.LegacyDataFolder);
            // Each level that had to be made is checked, since a parent open to others would not
            // be owner-only.
            if (!OperatingSystem.IsWindows())
                foreach (string made in new[] { ".local", ".local/share", ".local/share/Glintora" })
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                                 File.GetUnixFileMode(Path.Combine(temp.Path, made)));
            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        }
        finally { Application.SetDataFolder(null); }
    }
}
