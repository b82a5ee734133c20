/*
 * Feeds one-level files to the level reader and checks, from both sides, where it draws the line
 * between playable and refused. Refused rows name a word of the expected reason, and Accepted rows
 * sit close to the same limits, such as 999 moves against 1000 or 12 columns against 13. Each
 * board goes through Read, which resets the shared level record, and then through CanOpenLevel, so
 * the two have to agree. Refused files must also fail LevelFileValidator, the check the built-in
 * file has to pass.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

/// <summary>Levels the board could never play, or whose sizes no board should take, are refused by the reader.</summary>
public class PlayabilityTests
{
    /// <summary>
    /// Shared by the rows that test board shape. The same values are accepted on a plain 3 × 3
    /// board, so a refusal in those rows comes from the board and not from the attributes.
    /// </summary>
    private const string Attrs = "activeObj=\"5\" bid=\"b1\" score=\"1000\" moves=\"20\"";

    /// <summary>
    /// Takes panel codes alone and leaves the rest to Row, which gives each cell strength 1 and
    /// piece code 0: "010" gets pStrength "111" and piecpowerary "000". Cases that need other
    /// strengths, pieces or colours call Row directly.
    /// </summary>
    private static string Rows(params string[] panels) => string.Concat(panels.Select(p => Row(p)));

    /// <summary>
    /// Builds a board of equal rows: Repeat("000", 3) is 3 × 3, and Repeat("000", 13) is 3 wide and
    /// 13 high.
    /// </summary>
    private static string Repeat(string row, int times) => Rows(Enumerable.Repeat(row, times).ToArray());

    /// <summary>Boards that can't be played, each with a word of the reason the log gives.</summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        { "all holes", Attrs, Repeat("11111", 5), "no cell" },
        { "all rock", Attrs, Repeat("44444", 5), "no cell" },
        { "all frost", Attrs, Repeat("222", 3), "no cell" },
        { "1 × 1", Attrs, Rows("0"), "no colouring" },
        { "2 × 2", Attrs, Rows("00", "00"), "no colouring" },
        { "1 × 3", Attrs, Rows("000"), "no colouring" },
        { "checkerboard holes", Attrs, Rows("01010", "10101", "01010", "10101", "01010"), "no colouring" },
        { "plain cells only among locks and rock", Attrs, Rows("3333", "3043", "3333"), "no colouring" },
        { "hexagon of two columns", Attrs + " boardtype=\"1\"", Rows("00", "00"), "no colouring" },
        { "13 columns", Attrs, Repeat(new string('0', 13), 3), "wide" },
        { "13 rows", Attrs, Repeat("000", 13), "rows" },
        { "20000 columns", Attrs, Row(new string('0', 20000)), "wide" },
        { "portal entrance right below its exit", Attrs, Rows("00000", "00700", "00600", "00000", "00000"), "portal" },
        { "portal entrance below its exit with cells between", Attrs, Rows("00700", "00000", "00100", "00600", "00000"), "portal" },
        { "two portals feeding each other", Attrs,
            Row("0700000", "1121111") + Row("0000000") + Row("0600000", "1111111") + Row("0000700", "1111111") + Row("0000000") + Row("0000600", "1111211"), "portal" },
        { "help colour at the colour count", "activeObj=\"4\" bid=\"b1\" moves=\"20\" showhelp=\"1\"",
            Row("000", colours: "012") + Row("000", colours: "123") + Row("000", colours: "234"), "colour 4" },
        { "help colour past the count", "activeObj=\"2\" bid=\"b1\" moves=\"20\" showhelp=\"1\"",
            Row("000", colours: "012") + Row("000", colours: "120") + Row("000", colours: "209"), "colour 9" },
        { "ten colours", "activeObj=\"10\" bid=\"b1\" moves=\"20\"", Repeat("000", 3), "activeObj" },
        { "2^31 - 1 colours", "activeObj=\"2147483647\" bid=\"b1\" moves=\"20\" collecttarget=\"5\"", Repeat("000", 3), "activeObj" },
        { "1000 moves", "activeObj=\"5\" bid=\"b1\" moves=\"1000\"", Repeat("000", 3), "moves" },
        { "two hours", "activeObj=\"5\" bid=\"b1\" timebase=\"7200\"", Repeat("000", 3), "timebase" },
        { "ten colour targets", "activeObj=\"5\" bid=\"b1\" moves=\"20\" collecttarget=\"1_1_1_1_1_1_1_1_1_1\"", Repeat("000", 3), "entries" },
        { "a target of 10000", "activeObj=\"5\" bid=\"b1\" moves=\"20\" collecttarget=\"10000\"", Repeat("000", 3), "collecttarget" },
        { "100 treasures", "activeObj=\"5\" bid=\"b1\" moves=\"20\" treasures=\"100_2\"", Repeat("000", 3), "treasures" },
        { "1000 merges", "activeObj=\"5\" bid=\"b1\" moves=\"20\" meregethings=\"1000\"", Repeat("000", 3), "meregethings" },
        { "100 characters", "activeObj=\"5\" bid=\"b1\" moves=\"20\" charCheck=\"100\"", Repeat("000", 3), "charCheck" },
    };

    /// <summary>
    /// The reason word ties each row to its own rule, so a board refused for some other cause fails
    /// the test. For example, a 2 × 2 square board of plain cells has no room for a line of three
    /// under any colouring. With activeObj 4 the help colours run from 0 to 3, so the rows 012,
    /// 123, 234 are refused over colour 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_level_the_board_cannot_play_is_refused_with_a_reason(string fault, string attributes, string rows, string reason)
    {
        using var w = new LevelTestWorld();
        string xml = OneLevel(attributes, rows);
        UseDocument(xml);
        Assert.Null(Read());
        // Asked separately from the read: opening the level must be refused too, and the text
        // handed back must hold the same reason word as the logged warning.
        Assert.False(FenwaLevelParserXML.CanOpenLevel(1, out string why), fault);
        Assert.Contains(reason, why);
        Assert.True(w.Logged(LogLevel.Warning, reason), fault);
        Assert.Contains("Error in ", MessageLine.LastText);
        // a file holding it is never installed either
        Assert.NotNull(LevelFileValidator.Validate(xml));
        // A refusal is an expected outcome, so it may be logged as a warning but not as an error.
        Assert.False(w.Logged(LogLevel.Error, ""));
    }

    /// <summary>Boards at the edge of what can be played: each must still be read.</summary>
    public static TheoryData<string, string, string> Accepted => new()
    {
        { "one row of four", Attrs, Rows("0000") },
        { "3 × 3", Attrs, Repeat("000", 3) },
        { "12 × 12", Attrs, Repeat(new string('0', 12), 12) },
        { "a move round a hole", Attrs, Rows("010", "101", "000") },
        { "two colour bombs side by side", Attrs, Row("00", pieces: "44") },
        { "a colour bomb beside a plain piece", Attrs, Row("00", pieces: "40") },
        { "two stripes side by side", Attrs, Row("00", pieces: "12") },
        { "a run that a locked piece can join", Attrs, Rows("030", "303", "000") },
        { "glass and rescue cells play as plain", Attrs, Rows("595", "959", "595") },
        { "hexagon three columns", Attrs + " boardtype=\"1\"", Repeat("000", 3) },
        { "portal entrance above its exit", Attrs, Rows("00600", "00000", "00700", "00000", "00000") },
        { "portal exit on the bottom row below its entrance", Attrs, Rows("00600", "00000", "00000", "00000", "00700") },
        { "portal entrance below an exit of another strength", Attrs, Row("00700", "11211") + Rows("00000", "00600", "00000", "00000") },
        { "portal entrance below its exit, a lock between", Attrs, Rows("00700", "00300", "00600", "00000", "00000") },
        { "nine colours, help colours 0 to 8", "activeObj=\"9\" bid=\"b1\" moves=\"20\" showhelp=\"1\"",
            Row("012", colours: "012") + Row("000", colours: "345") + Row("000", colours: "678") },
        { "two colours read as three", "activeObj=\"2\" bid=\"b1\" moves=\"20\" showhelp=\"1\"",
            Row("000", colours: "012") + Row("000", colours: "120") + Row("000", colours: "201") },
        { "the largest counts", "activeObj=\"9\" bid=\"b1\" moves=\"999\" treasures=\"99_99\" meregethings=\"999\" charCheck=\"99\" collecttarget=\"9999_1_1_1_1_1_1_1_1\"", Repeat("000", 3) },
        { "an hour", "activeObj=\"5\" bid=\"b1\" timebase=\"3600\"", Repeat("000", 3) },
    };

    /// <summary>
    /// Several rows are near twins of refused ones and show what tips the balance. A portal
    /// entrance below its exit is refused when both have strength 1 and the way between is open,
    /// but read when the exit has strength 2 or a lock stands between them. Two cells in a row are
    /// enough when the pieces are specials, as with codes 4 and 4, though a plain row of three is
    /// refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_level_the_board_can_play_is_read(string shape, string attributes, string rows)
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(attributes, rows));
        Assert.NotNull(Read());
        // The reason goes into the message, so a failing row shows which rule turned the board
        // down.
        Assert.True(FenwaLevelParserXML.CanOpenLevel(1, out string why), shape + ": " + why);
        Assert.False(w.Logged(LogLevel.Warning, "can't be played"), shape);
        Assert.False(w.Logged(LogLevel.Error, ""));
    }

    /// <summary>
    /// Validate returns null for a sound file and something other than null for a refused one, so a
    /// single call covers the whole built-in file.
    /// </summary>
    [Fact]
    public void Every_built_in_level_is_playable()
    {
        using var w = new LevelTestWorld();
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        Assert.Null(LevelFileValidator.Validate(Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName)));
    }
}
