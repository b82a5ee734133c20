/*
 * Covers files at the settings path that the store has to refuse, accept, set aside or sweep. Each
 * test prepares a TempFolder, starts a HeadlessHost on it and makes a first Prefs read, then
 * compares the folder and the captured log with what was there before. Things that are not the
 * store's to replace stay untouched while the session runs in memory; an oversized file is renamed
 * and saving goes on. Several tests start a second host on the same folder to see what really
 * reached the disk.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Glintora.Engine.Tests.Storage;

/// <summary>Settings files the store must not use, and must not harm either.</summary>
public class PrefsRefusalTests
{
    /// <summary>
    /// Other cases are made from this text with Replace, so the exact spelling "version":1 matters:
    /// with a space after the colon the replacements would match nothing and the newer-version
    /// cases would hold a plain good file.
    /// </summary>
    private const string GoodFile = "{\"format\":\"glintora-prefs\",\"version\":1,\"entries\":{\"good\":{\"int\":3}}}";

    /// <summary>
    /// Returns 0 on success. The caller passes octal 600, which is 384 in decimal: read and write
    /// for the owner alone.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Puts something in the settings file's place; the result describes it, to compare afterwards.</summary>
    private static readonly Dictionary<string, Func<string, string>> Places = new()
    {
        ["a folder"] = p => { Directory.CreateDirectory(p); File.WriteAllText(Path.Combine(p, "inside"), "x"); return "dir"; },
        ["a named pipe"] = p => { Assert.Equal(0, MkFifo(p, Convert.ToUInt32("600", 8))); return "fifo"; },
        ["a link to /dev/zero"] = p => { File.CreateSymbolicLink(p, "/dev/zero"); return "link"; },
        ["a link to /dev/null"] = p => { File.CreateSymbolicLink(p, "/dev/null"); return "link"; },
        ["a link to a folder"] = p => { File.CreateSymbolicLink(p, Path.GetTempPath()); return "link"; },
        ["a newer version's file"] = p => { File.WriteAllText(p, GoodFile.Replace("\"version\":1", "\"version\":2")); return "file"; },
        ["a newer version's file, fractional"] = p => { File.WriteAllText(p, GoodFile.Replace("\"version\":1", "\"version\":1.5")); return "file"; },
        ["a newer version's file laid out anew"] = p => { File.WriteAllText(p, "{\"format\":\"glintora-prefs\",\"version\":3,\"sections\":[]}"); return "file"; },
        ["a good file that can't be read"] = p => { File.WriteAllText(p, GoodFile); PrefsStore.OpenForRead = _ => throw new UnauthorizedAccessException("Access to the path is denied."); return "file"; },
        ["a good file whose read fails"] = p => { File.WriteAllText(p, GoodFile); PrefsStore.OpenForRead = _ => throw new IOException("Input/output error"); return "file"; },
    };

    /// <summary>
    /// The theory receives just the keys, so a failing case is reported by its name and the test
    /// looks up the setup function itself.
    /// </summary>
    public static TheoryData<string> PlaceNames => new(Places.Keys);

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void What_must_stay_is_left_as_it_is_and_the_session_runs_in_memory(string place)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        string kind = Places[place](path);
        // Read for plain files alone: opening a pipe with no writer would block, and /dev/zero has
        // no end.
        string? bytesBefore = kind == "file" ? File.ReadAllText(path) : null;
        using var log = new LogCapture();
        // OpenForRead is static and two of the places set it, so the finally clears it before
        // another test starts a host.
        try
        {
            using (var host = new HeadlessHost(dataFolder: folder.Path))
            {
                // a named pipe once blocked the start for good; fail instead of hanging the run
                int good = -1;
                // The -1 can't be confused with the default 0, so the check below also proves that
                // the read finished. A background thread does not keep the test process alive if
                // it stays blocked.
                var first = new Thread(() => good = Prefs.GetInt("good")) { IsBackground = true };
                first.Start();
                Assert.True(first.Join(TimeSpan.FromSeconds(30)), "the store's first read never came back");
                // Zero is the default. Several places hold a file with good = 3, so a 3 here would
                // mean that a refused file was used after all.
                Assert.Equal(0, good);
                Prefs.SetInt("levelsUnlock_87", 4);
                // Two seconds is longer than the one-second pause between automatic writes, so
                // both the automatic and the explicit save get their chance to overwrite the
                // place.
                host.RunFor(2f);
                Prefs.Save();
                Assert.Equal(4, Prefs.GetInt("levelsUnlock_87"));
            }
        }
        finally { PrefsStore.OpenForRead = null; }

        switch (kind)
        {
            case "dir": Assert.Equal(new[] { "inside" }, Directory.GetFiles(path).Select(Path.GetFileName)); break;
            case "fifo": Assert.Equal(FileKind.Fifo, FileProbe.Inspect(path).Kind); break;
            // A link target that is still there shows that no save renamed a regular file over the
            // link.
            case "link": Assert.NotNull(new FileInfo(path).LinkTarget); break;
            default: Assert.Equal(bytesBefore, File.ReadAllText(path)); break;
        }
        // Neither a set-aside copy nor a temp file may appear next to the refused one.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(folder.Path), e => Path.GetFileName(e) != "prefs.json");
        // One warning for the whole session, although it had reads, automatic writes and an
        // explicit save.
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("left as it is", warning.Text);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The second case is padded to exactly MaxFileBytes, which must still be accepted. GoodFile is
    /// plain ASCII, so its character count equals its byte count.
    /// </summary>
    public static TheoryData<string, string> ReadableFiles => new()
    {
        { "byte-order mark", "\uFEFF" + GoodFile },
        { "spaces up to the cap", GoodFile + new string(' ', PrefsFile.MaxFileBytes - GoodFile.Length) },
        { "no version", GoodFile.Replace("\"version\":1,", "") },
    };

    [Theory]
    [MemberData(nameof(ReadableFiles))]
    public void Good_files_are_read_as_they_are(string what, string content)
    {
        using var folder = new TempFolder();
        // This encoding adds no byte-order mark of its own, so a mark is in the file just when the
        // case's text starts with one.
        File.WriteAllBytes(folder.File("prefs.json"), new UTF8Encoding(false).GetBytes(content));
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: folder.Path))
            Assert.Equal(3, Prefs.GetInt("good"));
        Assert.True(log.Lines.TrueForAll(l => l.Level == LogLevel.Info), what);
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    [Fact]
    public void A_file_over_the_cap_is_set_aside_unread_and_the_game_starts_from_defaults()
    {
        using var folder = new TempFolder();
        // One byte over the cap, the smallest size that must be refused.
        string content = GoodFile + new string(' ', PrefsFile.MaxFileBytes + 1 - GoodFile.Length);
        File.WriteAllText(folder.File("prefs.json"), content);
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(0, Prefs.GetInt("good"));
            Prefs.SetInt("after", 1);
        }
        Assert.True(log.Has(LogLevel.Warning, "more than the game ever writes"));
        string aside = Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        // The full length shows that the file was moved aside whole, not cut down or rewritten.
        Assert.Equal(content.Length, new FileInfo(folder.File(aside)).Length);
        // The second start reads a value saved after the refusal, so setting the file aside did
        // not stop later saves.
        using (new HeadlessHost(dataFolder: folder.Path))
            Assert.Equal(1, Prefs.GetInt("after"));
    }

    [Fact]
    public void The_biggest_file_the_game_writes_stays_under_the_cap_and_a_bigger_one_is_never_written()
    {
        const int levels = 100_000;   // far beyond any level file the game accepts
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // int.MinValue has the longest decimal form of an int, 11 characters, so the 100,000
        // scores take at least 1.1 million characters in the file.
        var scores = Enumerable.Repeat(int.MinValue, levels).ToArray();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Prefs.SetIntArray("HighScore", scores);
            Prefs.SetString("levelstars", new string('3', levels));
            for (int i = 0; i < 1000; i++) Prefs.SetInt("counter" + i, int.MinValue);
            Assert.True(PrefsStore.Save());
            long size = new FileInfo(Prefs.FilePath).Length;
            Assert.InRange(size, 1, PrefsFile.MaxFileBytes);

            // This value alone fills the cap, so the JSON around it pushes the file over. The save
            // must then fail before it touches the copy on disk.
            Prefs.SetString("padding", new string('x', PrefsFile.MaxFileBytes));
            Assert.False(PrefsStore.Save());
            Assert.True(log.Has(LogLevel.Error, "over the"));
            Assert.Equal(size, new FileInfo(Prefs.FilePath).Length);
            // Removed before the host ends, because the host's end writes pending changes and
            // would run into the cap again.
            Prefs.DeleteKey("padding");
        }
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(scores, Prefs.GetIntArray("HighScore"));
            Assert.False(Prefs.HasKey("padding"));
        }
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    [Fact]
    public void Temp_files_of_a_killed_save_are_swept_at_start_and_nothing_else_is()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), GoodFile);
        // Both names have eight hex digits between "prefs.json." and ".tmp", the form that the
        // sweep removes.
        string[] stale = { "prefs.json.0123abcd.tmp", "prefs.json.ffffffff.tmp" };
        // Each name misses that form in one way: eight characters that aren't all hex, nine
        // digits, another file's name, and an extra ending.
        string[] others = { "prefs.json.notmine1.tmp", "prefs.json.0123abcd0.tmp", "chocodata.xml.0123abcd.tmp", "prefs.json.0123abcd.tmp.keep" };
        foreach (string n in stale.Concat(others)) File.WriteAllText(folder.File(n), "{ half");
        using var log = new LogCapture();
        using (new HeadlessHost(dataFolder: folder.Path))
            Assert.Equal(3, Prefs.GetInt("good"));
        Assert.Equal(others.Append("prefs.json").OrderBy(n => n, StringComparer.Ordinal), folder.Names());
        Assert.True(log.Has(LogLevel.Info, "Removed 2 unfinished settings writes"));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }
}
