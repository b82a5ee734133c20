/*
 * Checks how prefs.json gets from the earlier config folder to the data folder, and that a failure
 * on the way doesn't cost the old progress. Each test uses two TempFolders, gives both paths to
 * Application.SetDataFolder before touching Prefs, and then compares the files left behind and the
 * log. Several open a second host to see what the next start would find. Two tests make the file
 * system fail through the static hooks PrefsStore.OpenForRead and LegacyPrefsMove.Mover.
 */
namespace Glintora.Engine.Tests.Storage;

/// <summary>An earlier build's settings in the config folder are moved to the data folder once.</summary>
public class LegacyPrefsMoveTests
{
    /// <summary>
    /// A minimal settings file with one entry. The level tells the files apart: 12 is written to
    /// the old place and 30 to the new one. Doubled braces are literal braces in an interpolated
    /// string.
    /// </summary>
    private static string File1(int level) => $"{{\"format\":\"glintora-prefs\",\"version\":1,\"entries\":{{\"levelsUnlock_87\":{{\"int\":{level}}}}}}}";

    public static TheoryData<bool, bool, int, bool, bool> Cases => new()
    {
        // old there, new there → level read, old still there, new still there
        { true, false, 12, false, true },   // moved: the old progress is read from the new place
        { true, true, 30, true, true },     // both: the new one wins, the old one is left alone
        { false, false, 1, false, true },   // neither: a fresh start writes only the new place
        { false, true, 30, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_old_file_is_moved_once_and_never_over_a_newer_one(bool oldThere, bool newThere, int level, bool oldAfter, bool newAfter)
    {
        using var data = new TempFolder();
        using var legacy = new TempFolder();
        if (oldThere) File.WriteAllText(legacy.File("prefs.json"), File1(12));
        if (newThere) File.WriteAllText(data.File("prefs.json"), File1(30));
        string? oldBytes = oldThere ? File.ReadAllText(legacy.File("prefs.json")) : null;
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: data.Path))
        {
            Application.SetDataFolder(data.Path, legacy.Path);
            // The default of 1 is what a fresh start reads, so the third case expects level 1
            // without any file.
            Assert.Equal(level, Prefs.GetInt("levelsUnlock_87", 1));
            // No Save follows, so closing the host has to write the value. In the first case 12
            // becomes 13, and the next host must read 13.
            Prefs.SetInt("levelsUnlock_87", level + 1);
        }
        Assert.Equal(oldAfter, File.Exists(legacy.File("prefs.json")));
        if (oldAfter) Assert.Equal(oldBytes, File.ReadAllText(legacy.File("prefs.json")));
        Assert.Equal(newAfter, File.Exists(data.File("prefs.json")));
        // True in the first case alone; when both files exist, the old one must not be reported as
        // moved.
        Assert.Equal(oldThere && !newThere, log.Has(LogLevel.Info, "Settings moved from"));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);

        using (new HeadlessHost(dataFolder: data.Path))   // the next start finds the progress in the new place
            Assert.Equal(level + 1, Prefs.GetInt("levelsUnlock_87"));
    }

    /// <summary>
    /// Moving doesn't need the content, so it succeeds although reading fails. The session then
    /// starts without progress, and its save must be held back or it would replace level 12 with 2.
    /// </summary>
    [Fact]
    public void An_old_file_that_cant_be_read_is_still_moved_whole_and_then_left_as_it_is()
    {
        using var data = new TempFolder();
        using var legacy = new TempFolder();
        File.WriteAllText(legacy.File("prefs.json"), File1(12));
        using var log = new LogCapture();
        try
        {
            // The hook is static, so it is cleared in the finally block; otherwise later reads,
            // including the second host below, would fail too.
            PrefsStore.OpenForRead = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
            StartWithNothingReadAndSave(data, legacy);
        }
        finally { PrefsStore.OpenForRead = null; }
        Assert.False(File.Exists(legacy.File("prefs.json")));
        Assert.Equal(File1(12), File.ReadAllText(data.File("prefs.json")));   // moved, not overwritten
        Assert.True(log.Has(LogLevel.Warning, "left as it is"));

        // The level 2 of the failed session is given up in favour of the older progress.
        using (new HeadlessHost(dataFolder: data.Path))   // readable again: the old progress is there
            Assert.Equal(12, Prefs.GetInt("levelsUnlock_87"));
    }

    /// <summary>
    /// If the move fails, saving to the new place has to be held back as well. A new file there
    /// would win at the next start, and the old progress would stay hidden behind it.
    /// </summary>
    [Fact]
    public void An_old_file_that_cant_be_moved_stays_and_no_new_file_hides_it()
    {
        using var data = new TempFolder();
        using var legacy = new TempFolder();
        File.WriteAllText(legacy.File("prefs.json"), File1(12));
        using var log = new LogCapture();
        try
        {
            LegacyPrefsMove.Mover = (_, _) => throw new IOException("Invalid cross-device link");
            StartWithNothingReadAndSave(data, legacy);
        }
        finally { LegacyPrefsMove.Mover = null; }
        Assert.Equal(File1(12), File.ReadAllText(legacy.File("prefs.json")));
        Assert.Empty(data.Names());
        // The explicit save and the closing of the host must not repeat the warning.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Could not move", StringComparison.Ordinal));

        using (new HeadlessHost(dataFolder: data.Path))   // the move is tried again at the next start
        {
            Application.SetDataFolder(data.Path, legacy.Path);
            Assert.Equal(12, Prefs.GetInt("levelsUnlock_87"));
        }
        // The hook is cleared by now, so the second attempt really moves the file rather than
        // reading it in place.
        Assert.False(File.Exists(legacy.File("prefs.json")));
    }

    /// <summary>
    /// A folder named prefs.json holds no progress to protect. Unlike after a failed move, the
    /// session may therefore save its own file in the data folder.
    /// </summary>
    [Fact]
    public void An_old_entry_that_is_no_file_is_left_alone_with_a_warning()
    {
        using var data = new TempFolder();
        using var legacy = new TempFolder();
        Directory.CreateDirectory(legacy.File("prefs.json"));
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: data.Path))
        {
            Application.SetDataFolder(data.Path, legacy.Path);
            Prefs.SetInt("levelsUnlock_87", 2);
        }
        Assert.True(Directory.Exists(legacy.File("prefs.json")));
        Assert.Equal(new[] { "prefs.json" }, data.Names());
        Assert.True(log.Has(LogLevel.Warning, "not an earlier version's settings"));
    }

    /// <summary>One session that finds no progress, makes some and saves it.</summary>
    private static void StartWithNothingReadAndSave(TempFolder data, TempFolder legacy)
    {
        using var host = new HeadlessHost(dataFolder: data.Path);
        Application.SetDataFolder(data.Path, legacy.Path);
        // Getting the default back proves that the old level wasn't read; the change and the Save
        // after it then give the store something it could wrongly write.
        Assert.Equal(1, Prefs.GetInt("levelsUnlock_87", 1));
        Prefs.SetInt("levelsUnlock_87", 2);
        Prefs.Save();
    }
}
