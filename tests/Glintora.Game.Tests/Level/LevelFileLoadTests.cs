/*
 * Checks which level file a starting reader uses and how many levels it reports. Adding the reader
 * component loads a sound download from the persistent file, or else the built-in file, and
 * publishes the result in static fields that the tests read straight afterwards. GoodFile makes
 * the sound text, and BrokenCopies damages it in one place per case. The last test swaps in its
 * own document and calls countLevels again.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

public class LevelFileLoadTests
{
    /// <summary>
    /// Must match the shipped level file, as must the daily count below; tests in
    /// LargeLevelFileTests use it too.
    /// </summary>
    internal const int BuiltInLevels = 120;
    private const int BuiltInDailyLevels = 5;

    /// <summary>A sound level file of <paramref name="levels"/> map levels on one board.</summary>
    internal static string GoodFile(int levels, string version = "")
    {
        // For three levels this writes lv1 to lv3 with scores 100, 200 and 300, all sharing board
        // b of two rows by four columns.
        var lv = string.Concat(Enumerable.Range(1, levels).Select(n =>
            $"<lv{n} activeObj=\"4\" bid=\"b\" score=\"{100 * n}\" moves=\"20\" timebase=\"\" treasures=\"\" collecttarget=\"\"/>"));
        // The version sits in an XML comment, so it changes the file's text without changing any
        // level.
        return $"<choco><!--{version}--><totallevels count=\"{levels}\" dccount=\"0\"/>{lv}<b>{Row("0000")}{Row("0000")}</b></choco>";
    }

    private static FenwaLevelParserXML StartReader() => new GameObject("LevelReader").AddComponent<FenwaLevelParserXML>();

    [Fact]
    public void Without_a_download_the_built_in_file_is_loaded_and_the_progress_keys_are_seeded()
    {
        using var w = new LevelTestWorld();
        StartReader();
        Assert.True(FenwaLevelParserXML.GameIsReadyToplay);
        Assert.Equal(BuiltInLevels, NorvikLvlsCreation.totallevels);
        Assert.Equal(BuiltInDailyLevels, ChallengeModeCam.DailyChallengeTotlevels);
        Assert.Equal("XML from Resources", MessageLine.LastText);
        // Both modes start with one level unlocked, while the best scores and stars get one zero
        // for each of the 120 levels.
        Assert.Equal(1, Prefs.GetInt(StoreManager.levelsUnlockedStr));
        Assert.Equal(1, Prefs.GetInt(StoreManager.levelsUnlockedDaillyChallenge));
        Assert.Equal(new int[BuiltInLevels], Prefs.GetIntArray(StoreManager.BEST_SCORES));
        Assert.Equal(new string('0', BuiltInLevels), Prefs.GetString(StoreManager.levelstarsStr));
    }

    [Fact]
    public void A_message_shows_on_the_message_line_for_four_seconds_and_a_new_one_restarts_the_wait()
    {
        using var w = new LevelTestWorld();
        // The text object is made under the name the message line uses before the reader starts,
        // so the first message already has somewhere to show.
        var line = new GameObject(MessageLine.ObjectName).AddComponent<TextMesh>();
        StartReader();
        Assert.Equal("XML from Resources", line.Text);
        w.Host.RunFor(3f);
        // The first message would end at second 4. At second 6 the new one is three seconds old
        // and still shows, and at 7.1 it is past its own four seconds.
        FenwaLevelParserXML.showMessage("Digits Error in b1");
        w.Host.RunFor(3f);
        Assert.Equal("Digits Error in b1", line.Text);
        w.Host.RunFor(1.1f);
        Assert.Equal("", line.Text);
    }

    [Fact]
    public void A_sound_download_is_preferred_to_the_built_in_file()
    {
        using var w = new LevelTestWorld();
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, GoodFile(3));
        StartReader();
        Assert.Equal(3, NorvikLvlsCreation.totallevels);
        Assert.NotEqual("XML from Resources", MessageLine.LastText);
    }

    /// <summary>
    /// Each case spoils one thing and leaves the rest sound. Replacing "choco&gt;" hits the opening
    /// and the closing tag, so that file stays well-formed and fails only for its root name.
    /// Renaming lv2 to lv9 keeps the declared count at 3 with a gap in the numbers.
    /// </summary>
    public static TheoryData<string, string> BrokenCopies => new()
    {
        { "cut short", GoodFile(3)[..60] },
        { "not XML at all", "\u0000\u0001garbage" },
        { "another root", GoodFile(3).Replace("choco>", "other>") },
        { "a declared level missing", GoodFile(3).Replace("<lv2 ", "<lv9 ") },
        { "a ragged board", GoodFile(3).Replace(Row("0000") + Row("0000"), Row("0000") + Row("000")) },
        { "a DTD", "<!DOCTYPE choco [<!ENTITY e \"x\">]>" + GoodFile(3) },
        { "no level count", GoodFile(3).Replace("count=\"3\" ", "") },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_download_falls_back_to_the_built_in_file(string fault, string text)
    {
        using var w = new LevelTestWorld();
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, text);
        StartReader();
        Assert.True(FenwaLevelParserXML.GameIsReadyToplay, fault);
        Assert.Equal(BuiltInLevels, NorvikLvlsCreation.totallevels);
        Assert.True(w.Logged(LogLevel.Warning, "The downloaded level file is unusable"), fault);
    }

    /// <summary>
    /// A count is the smaller of the declared number and the unbroken run of levels present, from 1
    /// for the map and from 1000 for the daily ones. In the last case 1, 2, 4 gives 2 and 1000,
    /// 1002 gives 1. With no usable declaration the run alone decides.
    /// </summary>
    [Theory]
    [InlineData("count=\"5\" dccount=\"2\"", "1,2,3", "1000,1001", 3, 2)]
    [InlineData("count=\"2\" dccount=\"2\"", "1,2,3", "1000,1001", 2, 2)]
    [InlineData("dccount=\"1\"", "1,2,3", "1000,1001", 3, 1)]
    [InlineData("count=\"3\"", "1,2,3", "1000,1001", 3, 2)]
    [InlineData("count=\"3\" dccount=\"\"", "1,2,3", "", 3, 0)]
    [InlineData("count=\"4\" dccount=\"3\"", "1,2,4", "1000,1002", 2, 1)]
    public void The_level_counts_never_exceed_the_levels_present(string totals, string map, string daily, int mapCount, int dailyCount)
    {
        using var w = new LevelTestWorld();
        var reader = StartReader();
        // An empty daily list would otherwise yield one empty entry and write an element named
        // just lv.
        var numbers = map.Split(',').Concat(daily.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var levels = string.Concat(numbers.Select(n => $"<lv{n} activeObj=\"4\" bid=\"b\" score=\"\" moves=\"\" timebase=\"\" treasures=\"\" collecttarget=\"\"/>"));
        // Comes after StartReader, whose own load would otherwise replace this document;
        // countLevels then recounts from it.
        UseDocument($"<choco><totallevels {totals}/>{levels}<b>{Row("000")}</b></choco>");
        reader.countLevels();
        Assert.Equal(mapCount, NorvikLvlsCreation.totallevels);
        Assert.Equal(dailyCount, ChallengeModeCam.DailyChallengeTotlevels);
    }
}
