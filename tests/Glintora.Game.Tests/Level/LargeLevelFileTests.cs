/*
 * Covers how a downloaded level file is read: size limits, byte order mark, background checking
 * and element lookup. Most tests write a file under the persistent name, start a reader component
 * and watch the static level count and the log. A file larger than BackgroundLoadBytes is checked
 * while the built-in levels already serve, so those tests step frames until the outcome appears.
 * The remaining tests call LevelFileRead and LevelFileIndex directly.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

public class LargeLevelFileTests
{
    /// <summary>
    /// The file must be written before this call, because adding the component starts the load.
    /// </summary>
    private static FenwaLevelParserXML StartReader() => new GameObject("LevelReader").AddComponent<FenwaLevelParserXML>();

    private const int BuiltInLevels = LevelFileLoadTests.BuiltInLevels;

    [Fact]
    public void A_large_sound_download_is_checked_on_a_worker_and_takes_over_from_the_built_in_file()
    {
        using var w = new LevelTestWorld();
        string big = LevelFileLoadTests.GoodFile(6000);
        // Guards the test itself: if the threshold were raised above this file's size, the load
        // would no longer take the background path and the checks below would prove nothing about
        // it.
        Assert.True(big.Length > FenwaLevelParserXML.BackgroundLoadBytes);
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, big);
        StartReader();
        // the built-in file serves at once, so the game never waits for the large one
        Assert.True(FenwaLevelParserXML.GameIsReadyToplay);
        Assert.Equal(BuiltInLevels, NorvikLvlsCreation.totallevels);
        // The count changes from 120 to 6000 only after the worker's result is adopted, hence the
        // stepping with a limit instead of a direct check.
        Assert.True(w.StepUntil(() => NorvikLvlsCreation.totallevels == 6000, 30));
        Assert.True(FenwaLevelParserXML.CanOpenLevel(5999));
        Assert.True(w.Logged(LogLevel.Info, "takes over from the built-in one"));
        Assert.False(w.Logged(LogLevel.Error, ""));
    }

    [Fact]
    public void A_large_broken_download_checked_on_a_worker_leaves_the_built_in_file_in_use()
    {
        using var w = new LevelTestWorld();
        // Renames one level near the end while the declared count stays 6000, so the fault shows
        // only after nearly the whole file has been looked at. The text grows by one character and
        // so stays above the background threshold.
        string big = LevelFileLoadTests.GoodFile(6000).Replace("<lv5999 ", "<lv9999x ");
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, big);
        StartReader();
        Assert.True(w.StepUntil(() => w.Logged(LogLevel.Warning, "keeping the built-in one"), 30));
        Assert.Equal(BuiltInLevels, NorvikLvlsCreation.totallevels);
        Assert.False(w.Logged(LogLevel.Error, ""));
    }

    [Fact]
    public void A_download_past_the_size_cap_is_refused_by_its_length_before_it_is_read()
    {
        using var w = new LevelTestWorld();
        // Creates the file first so that it has a path to open; the stream then stretches it to
        // one byte past the cap and is disposed before the reader starts.
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, LevelFileLoadTests.GoodFile(3));
        string path = PersistentFiles.PathOf(FenwaLevelParserXML.PersistentFileName)!;
        // a sparse file: long on disk, nothing to read but zeros
        using (var s = new FileStream(path, FileMode.Open)) s.SetLength(FenwaLevelParserXML.MaxDownloadBytes + 1);
        StartReader();
        Assert.True(w.StepUntil(() => w.Logged(LogLevel.Warning, "more than the"), 30));
        Assert.Equal(BuiltInLevels, NorvikLvlsCreation.totallevels);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_a_good_download_is_the_encoding_s()
    {
        using var w = new LevelTestWorld();
        // EF BB BF is the UTF-8 byte order mark. Left in the decoded text it would stand before
        // the root element, where XML allows no such character.
        PersistentFiles.WriteAllBytes(FenwaLevelParserXML.PersistentFileName,
            new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes(LevelFileLoadTests.GoodFile(3))).ToArray());
        StartReader();
        Assert.Equal(3, NorvikLvlsCreation.totallevels);
    }

    /// <summary>
    /// The cap is inclusive: 200 bytes pass a cap of 200 and 201 do not. An empty file counts as
    /// read and gives an empty text, not null.
    /// </summary>
    public static TheoryData<string, int, long, bool> Reads => new()
    {
        { "under the cap", 100, 200, true },
        { "at the cap", 200, 200, true },
        { "one byte past", 201, 200, false },
        { "empty", 0, 200, true },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_level_file_is_read_only_within_its_cap(string name, int bytes, long cap, bool read)
    {
        string path = Path.Combine(Path.GetTempPath(), $"glintora-cap-{Guid.NewGuid():N}.xml");
        try
        {
            // The letter x takes one byte in UTF-8 and WriteAllText adds no byte order mark, so
            // the file's length equals the bytes parameter and can be compared with the text's
            // length.
            File.WriteAllText(path, new string('x', bytes));
            string? text = LevelFileRead.ReadText(path, cap, out string? why);
            Assert.Equal(read, text != null);
            if (read) Assert.Equal(bytes, text!.Length);
            else Assert.Contains("more than", why);
            Assert.True(read || why != null, name);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_folder_or_a_missing_file_is_no_level_file()
    {
        // The temp folder exists but is a directory, so this case differs from the missing path
        // below, although both give the same reason.
        Assert.Null(LevelFileRead.ReadText(Path.GetTempPath(), 100, out string? why));
        Assert.Contains("not a readable file", why);
        Assert.Null(LevelFileRead.ReadText(Path.Combine(Path.GetTempPath(), $"glintora-none-{Guid.NewGuid():N}"), 100, out why));
        Assert.Contains("not a readable file", why);
    }

    [Fact]
    public void Lookups_by_name_find_the_first_element_of_that_name()
    {
        // Two elements named a differ only in n, so the value 1 proves that document order
        // decides. The last lookup, with a capital A, shows that names are case-sensitive.
        var doc = XmlLookup.Parse("<choco><a n=\"1\"/><b/><a n=\"2\"/></choco>", out _)!;
        var root = doc.DocumentElement!;
        Assert.Equal("1", LevelFileIndex.Child(root, "a")!.GetAttribute("n"));
        Assert.NotNull(LevelFileIndex.Child(root, "b"));
        Assert.Null(LevelFileIndex.Child(root, "c"));
        Assert.Null(LevelFileIndex.Child(root, "A"));
    }
}
