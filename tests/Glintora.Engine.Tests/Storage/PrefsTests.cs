/*
 * Tests the settings store through its public calls: typed values, automatic and explicit saves,
 * failed saves, damaged files and array copies. Where a test is about persistence, it ends one
 * HeadlessHost and starts another on the same TempFolder, which stands for restarting the app.
 * Ending a host writes pending changes, so values set in the first block are expected in the
 * second without a call to Save. Tests that replace a static hook must clear it again, since it
 * outlives the host.
 */
namespace Glintora.Engine.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void Values_keep_their_type_across_a_restart_on_the_same_file()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Prefs.SetInt("GAMEKEY4COINS", -2147483648);
            Prefs.SetFloat("Limit", 0.1f);
            // JSON has no number for NaN, so this value needs a form of its own in the file to
            // survive the restart.
            Prefs.SetFloat("odd", float.NaN);
            Prefs.SetString("CounterTime", "1/2/2026 3:04:05 PM \"quoted\" ünï");
            Prefs.SetIntArray("BOOSTERSTARLO", new[] { 2, 1, 0, 0, 2, 2, 2, 0 });
            Prefs.SetInt("gone", 1);
            Prefs.DeleteKey("gone");
        }   // the host's end writes what is pending

        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(int.MinValue, Prefs.GetInt("GAMEKEY4COINS"));
            Assert.Equal(0.1f, Prefs.GetFloat("Limit"));
            Assert.True(float.IsNaN(Prefs.GetFloat("odd")));
            Assert.Equal("1/2/2026 3:04:05 PM \"quoted\" ünï", Prefs.GetString("CounterTime"));
            Assert.Equal(new[] { 2, 1, 0, 0, 2, 2, 2, 0 }, Prefs.GetIntArray("BOOSTERSTARLO"));
            Assert.False(Prefs.HasKey("gone"));

            // a key read as another type gives the caller's default
            Assert.Equal(7, Prefs.GetInt("Limit", 7));
            Assert.Equal(-1f, Prefs.GetFloat("GAMEKEY4COINS", -1f));
            Assert.Equal("none", Prefs.GetString("BOOSTERSTARLO", "none"));
            // The arguments after the key are the default element and the default length: 9 and 2
            // give { 9, 9 }.
            Assert.Equal(new[] { 9, 9 }, Prefs.GetIntArray("CounterTime", 9, 2));
        }
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    [Fact]
    public void Changes_reach_the_file_within_a_frame_and_at_quit_without_an_explicit_save()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("levelsUnlock_87", 4);
        host.Step();
        Assert.Contains("levelsUnlock_87", File.ReadAllText(Prefs.FilePath));

        Prefs.SetInt("levelsUnlock_87", 5);   // inside the one-second pause between automatic writes
        host.Step();
        // The step above fell inside the pause, so the new value can still be pending here;
        // shutdown has to write it and clear IsDirty.
        Runtime.Shutdown();
        Assert.Contains("5", File.ReadAllText(Prefs.FilePath));
        Assert.False(PrefsStore.IsDirty);
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_whole_and_no_temp_file()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Prefs.SetInt("GameLifes", 5);
            Prefs.Save();
            string before = File.ReadAllText(Prefs.FilePath);

            // The hook runs once the new content is in its temp file but before that file replaces
            // the old one, so throwing here imitates a crash at the last moment before the change
            // takes effect.
            AtomicFile.BeforeReplace = _ => throw new IOException("power cut");
            try
            {
                Prefs.SetInt("GameLifes", 0);
                // Save does not throw on a failed write; the failure shows in the log and in
                // IsDirty staying true.
                Prefs.Save();
            }
            finally { AtomicFile.BeforeReplace = null; }

            Assert.Equal(before, File.ReadAllText(Prefs.FilePath));
            Assert.Equal(new[] { "prefs.json" }, folder.Names());
            Assert.True(log.Has(LogLevel.Error, "previous copy is kept"));
            Assert.True(PrefsStore.IsDirty);   // the change is still pending, not reported as saved

            // With the hook cleared, the same pending change goes through without being set again.
            Prefs.Save();
        }
        // The default of 99 tells a stored 0 from a missing key.
        using (new HeadlessHost(dataFolder: folder.Path))
            Assert.Equal(0, Prefs.GetInt("GameLifes", 99));
    }

    /// <summary>
    /// The flag says whether the entry "good" survives. In the last case the file parses and just
    /// "bad" has the wrong type, so good = 3 is kept; the other three give nothing to keep.
    /// </summary>
    public static TheoryData<string, bool> DamagedFiles => new()
    {
        { "{ this is not json", false },
        { "", false },
        { "[1, 2, 3]", false },
        { "{\"format\":\"glintora-prefs\",\"version\":1,\"entries\":{\"good\":{\"int\":3},\"bad\":{\"int\":\"x\"}}}", true },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_game_starts_from_what_is_readable(string content, bool goodEntryKept)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(goodEntryKept ? 3 : 0, Prefs.GetInt("good"));
            Assert.Equal(0, Prefs.GetInt("bad"));
            Prefs.SetInt("after", 1);
        }
        Assert.True(log.Has(LogLevel.Warning, "settings file"));
        string aside = Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        // The copy set aside must hold the damaged text unchanged, so that nothing is lost by
        // starting afresh.
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(1, Prefs.GetInt("after"));
            // The entry rescued from the damaged file must also be in the new file, not just in
            // the first session's memory.
            Assert.Equal(goodEntryKept ? 3 : 0, Prefs.GetInt("good"));
        }
    }

    [Fact]
    public void Int_arrays_default_to_their_size_and_never_share_storage_with_callers()
    {
        using var host = new HeadlessHost();
        Assert.Equal(new int[0], Prefs.GetIntArray("objCollectedCount"));
        Assert.Equal(new[] { 0, 0, 0 }, Prefs.GetIntArray("HighScore", 0, 3));
        Assert.Equal(new[] { -1, -1 }, Prefs.GetIntArray("HighScore", -1, 2));
        // The reads above returned filled arrays, yet asking with a default must not create the
        // key.
        Assert.False(Prefs.HasKey("HighScore"));

        var counts = new int[18];
        Prefs.SetIntArray("objCollectedCount", counts);
        counts[2] = 1;                                   // changed after storing: not stored
        var read = Prefs.GetIntArray("objCollectedCount");
        read[3] = 5;                                     // changed after reading: not stored
        // Still 18 zeros: neither the 1 written to the caller's array nor the 5 written to the
        // returned one got through, so the store copies on the way in and on the way out.
        Assert.Equal(new int[18], Prefs.GetIntArray("objCollectedCount"));
        Assert.True(Prefs.HasKey("objCollectedCount"));
        // The key exists but holds an array, so reading it as an int falls back to the default.
        Assert.Equal(0, Prefs.GetInt("objCollectedCount", 0));

        Prefs.SetIntArray("empty", Array.Empty<int>());
        Assert.Equal(new int[0], Prefs.GetIntArray("empty", 0, 4));   // stored empty is not missing
    }
}
