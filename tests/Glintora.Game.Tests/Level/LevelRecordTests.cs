/*
 * Checks how one level's XML becomes the shared LevelVO record and four board lists, and how a
 * malformed level is turned away. Tests build a document with OneLevel and Row, install it with
 * UseDocument, then call Read, which returns the lists or null. The attributes land in
 * FenwaLevelParserXML.currentLevelVo, with a few results in other static fields. With varies a
 * single attribute of a valid set, so a case's outcome can be traced to that attribute.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

public class LevelRecordTests
{
    /// <summary>
    /// A complete, valid attribute set. With splits it at spaces, so no value in it may contain
    /// one.
    /// </summary>
    private const string Required = "activeObj=\"5\" bid=\"b1\" score=\"1000\" moves=\"20\" timebase=\"\" treasures=\"\" collecttarget=\"\"";
    private static readonly string Board3x3 = Row("000") + Row("000") + Row("000");

    /// <summary>Level attributes with one replaced (or removed, with a null value).</summary>
    private static string With(string name, string? value)
    {
        // Keeps the order of the attributes and swaps the value in place. With("moves", "25")
        // changes only moves="20", With("bid", null) drops the bid, and With("charCheck", "2_5")
        // is appended because Required has no such attribute. Removing an absent one returns the
        // set unchanged.
        var parts = new List<string>();
        bool seen = false;
        foreach (var p in Required.Split(' '))
        {
            // The equals sign is part of the prefix, so a name cannot match a longer attribute
            // that merely begins with it.
            if (p.StartsWith(name + "=", StringComparison.Ordinal)) { seen = true; if (value != null) parts.Add($"{name}=\"{value}\""); }
            else parts.Add(p);
        }
        if (!seen && value != null) parts.Add($"{name}=\"{value}\"");
        return string.Join(' ', parts);
    }

    /// <summary>
    /// A null member means the case makes no claim about that value, which keeps it apart from an
    /// expected 0. LogsWarning demands that a text was logged, while NoWarning only rules out the
    /// treasure error.
    /// </summary>
    public record Expect(
        int? Score = null, int? Stars = null, int? Colours = null, int? Moves = null, int? Time = null,
        int? Treasures = null, int? OnStage = null, int? Merges = null, int? Chars = null, int? Help = null,
        int? Background = null, int[]? Targets = null, int? Shape = null, string? LogsWarning = null, bool NoWarning = false);

    /// <summary>
    /// A plain score of 1500 is the goal and gives a star base of 3000, whereas 1500X sets no goal
    /// and uses 1500 itself as the base. Colours have a floor of 3. For treasures, 3 and 3_1_2 log
    /// the error, but 3_ gives zero silently. Empty moves leave the 200 set by the reset.
    /// </summary>
    public static TheoryData<string, string, Expect> AttributeCases => new()
    {
        { "score n: goal n, star base 2n", With("score", "1500"), new Expect(Score: 1500, Stars: 3000) },
        { "score nX: star base only", With("score", "1500X"), new Expect(Score: 0, Stars: 1500) },
        { "score: text after X dropped", With("score", "1500X99"), new Expect(Score: 0, Stars: 1500) },
        { "score empty", With("score", ""), new Expect(Score: 0, Stars: 0) },
        { "score missing", With("score", null), new Expect(Score: 0, Stars: 0) },
        { "activeObj below 3", With("activeObj", "2"), new Expect(Colours: 3) },
        { "activeObj 5", With("activeObj", "5"), new Expect(Colours: 5) },
        { "moves empty keeps the reset", With("moves", ""), new Expect(Moves: 200) },
        { "moves 25", With("moves", "25"), new Expect(Moves: 25) },
        { "timebase empty", With("timebase", ""), new Expect(Time: 0) },
        { "timebase 90", With("timebase", "90"), new Expect(Time: 90) },
        { "treasures a_b", With("treasures", "3_1"), new Expect(Treasures: 3, OnStage: 1, NoWarning: true) },
        { "treasures without _", With("treasures", "3"), new Expect(Treasures: 0, OnStage: 0, LogsWarning: LevelAttributes.TreasureError) },
        { "treasures 3_ says nothing", With("treasures", "3_"), new Expect(Treasures: 0, OnStage: 0, NoWarning: true) },
        { "treasures empty", With("treasures", ""), new Expect(Treasures: 0, NoWarning: true) },
        { "treasures long and malformed", With("treasures", "3_1_2"), new Expect(Treasures: 0, LogsWarning: LevelAttributes.TreasureError) },
        { "meregethings missing", With("meregethings", null), new Expect(Merges: 0) },
        { "meregethings empty", With("meregethings", ""), new Expect(Merges: 0) },
        { "meregethings 4", With("meregethings", "4"), new Expect(Merges: 4) },
        { "charCheck n_rest", With("charCheck", "2_5"), new Expect(Chars: 2) },
        { "charCheck missing", With("charCheck", null), new Expect(Chars: 0) },
        { "showhelp missing", With("showhelp", null), new Expect(Help: 0) },
        { "showhelp empty", With("showhelp", ""), new Expect(Help: 0) },
        { "ingamebg missing", With("ingamebg", null), new Expect(Background: 0) },
        { "ingamebg empty", With("ingamebg", ""), new Expect(Background: 0) },
        { "ingamebg ten characters", With("ingamebg", "1234567890"), new Expect(Background: 0) },
        { "ingamebg 2", With("ingamebg", "2"), new Expect(Background: 2) },
        { "collecttarget empty", With("collecttarget", ""), new Expect(Targets: Array.Empty<int>()) },
        { "collecttarget skips empty parts", With("collecttarget", "3__7"), new Expect(Targets: new[] { 3, 7 }) },
        { "collecttarget one number", With("collecttarget", "12"), new Expect(Targets: new[] { 12 }) },
        { "boardtype missing is square", With("boardtype", null), new Expect(Shape: TypeCodes.SquareBoard) },
        { "boardtype 1 is hexagon", With("boardtype", "1"), new Expect(Shape: TypeCodes.HexagonBoard) },
    };

    [Theory]
    [MemberData(nameof(AttributeCases))]
    public void Level_attributes_fill_the_record(string rule, string attributes, Expect e)
    {
        using var w = new LevelTestWorld();
        // A value that no case expects, so a background of 0 or 2 must have been written by the
        // read and not left over.
        PetAnimation.Bgindex = 7;
        UseDocument(OneLevel(attributes, Board3x3));
        Assert.NotNull(Read());
        var vo = FenwaLevelParserXML.currentLevelVo;
        Assert.Equal("lv1", vo.levelName);
        Assert.Equal("b1", vo.myBoardID);
        // The type pattern matches only when the nullable holds a value, so members left out of a
        // case are skipped.
        if (e.Score is int s) Assert.Equal(s, vo.score);
        if (e.Stars is int st) Assert.Equal(st, vo.starsScoreNumber);
        if (e.Colours is int c) Assert.Equal(c, vo.activeCandyNums);
        if (e.Moves is int m) Assert.Equal(m, vo.moves);
        if (e.Time is int t) Assert.Equal(t, vo.timebase);
        if (e.Treasures is int tr) Assert.Equal(tr, vo.treasuresCount);
        if (e.OnStage is int os) Assert.Equal(os, vo.treasuresonStage);
        if (e.Merges is int mg) Assert.Equal(mg, vo.mergeCount);
        if (e.Chars is int ch) Assert.Equal(ch, vo.CharCount);
        if (e.Help is int h) Assert.Equal(h, vo.showhelp);
        if (e.Background is int bg) Assert.Equal(bg, PetAnimation.Bgindex);
        if (e.Targets != null) Assert.Equal(e.Targets, vo.collectTargets);
        if (e.Shape is int sh) Assert.Equal(sh, vo.boardType);
        if (e.LogsWarning != null) Assert.True(w.Logged(LogLevel.Warning, e.LogsWarning), rule);
        if (e.NoWarning) Assert.False(w.Logged(LogLevel.Warning, LevelAttributes.TreasureError), rule);
    }

    /// <summary>
    /// Each Row call gives panels, strengths and pieces, and the reader joins the rows into one
    /// list per kind, top row first. With four columns, the cell in row r and column c is at index
    /// 4r + c: the 8 of the second panel row is at 4 + 2 = 6.
    /// </summary>
    [Fact]
    public void Board_lists_run_row_by_row_from_the_top_and_count_the_blockers()
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(Required,
            Row("0123", "1234", "0108") +
            Row("4580", "5678", "2000") +
            Row("0000", "1111", "0000")));
        var lists = Read();
        Assert.NotNull(lists);
        var vo = FenwaLevelParserXML.currentLevelVo;
        Assert.Equal(4, vo.bwidth);
        Assert.Equal(3, vo.bheight);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 8, 0, 0, 0, 0, 0 }, lists![0]);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 1, 1, 1, 1 }, lists[1]);
        Assert.Equal(new[] { 0, 1, 0, 8, 2, 0, 0, 0, 0, 0, 0, 0 }, lists[2]);
        // This level has no showhelp and its rows name no colours, so each cell holds 9 in place
        // of a given colour.
        Assert.All(lists[3], c => Assert.Equal(9, c));
        Assert.Equal((1, 1, 1, 1, 1), (vo.FrozenCount, vo.lockCount, vo.rockCount, vo.ShaddedpanelCount, vo.BearCount));
        Assert.True(vo.isGlassToBreak);
        Assert.False(FenwaLevelParserXML.isanimalRescueGame);
    }

    /// <summary>
    /// Only a 9 in the first cell is a marker: 9012 reads as 0, 0, 1, 2 and sets the rescue flag.
    /// In 0129 the 9 stays in the list as an ordinary code and the flag stays off.
    /// </summary>
    [Theory]
    [InlineData("9012", new[] { 0, 0, 1, 2 }, true)]
    [InlineData("0129", new[] { 0, 1, 2, 9 }, false)]
    public void A_leading_9_marks_an_animal_rescue_level_and_reads_as_plain(string panels, int[] codes, bool rescue)
    {
        using var w = new LevelTestWorld();
        // two plain rows below give the board a move, so it is read at all
        UseDocument(OneLevel(Required, Row(panels) + Row("0000") + Row("0000")));
        var lists = Read();
        Assert.Equal(codes, lists![0].Take(4));
        Assert.Equal(rescue, FenwaLevelParserXML.isanimalRescueGame);
    }

    /// <summary>
    /// With showhelp set, the fourth list carries the rows' own colours, joined like the other
    /// lists. The static pcolors ends up with the last row's text, since 210 belongs to the second
    /// row.
    /// </summary>
    [Fact]
    public void A_help_level_takes_its_colours_from_the_rows()
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(With("showhelp", "3"), Row("000", colours: "012") + Row("000", colours: "210")));
        var lists = Read();
        Assert.Equal(3, FenwaLevelParserXML.currentLevelVo.showhelp);
        Assert.Equal(new[] { 0, 1, 2, 2, 1, 0 }, lists![3]);
        Assert.Equal("210", FenwaLevelParserXML.pcolors);
    }

    /// <summary>
    /// A comment is a child node of the board element as well, so counting child nodes without
    /// looking at their kind would give a height of 3.
    /// </summary>
    [Fact]
    public void A_comment_inside_a_board_is_not_a_row()
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(Required, Row("000") + "<!-- the middle row -->" + Row("000")));
        Assert.NotNull(Read());
        Assert.Equal(2, FenwaLevelParserXML.currentLevelVo.bheight);
    }

    [Fact]
    public void Reading_a_level_twice_gives_the_same_record_and_lists()
    {
        using var w = new LevelTestWorld();
        // Fills many fields at once, including a target list with the same number twice and a
        // leading 9, so that anything that accumulates or is lost between reads shows up.
        UseDocument(OneLevel(With("treasures", "3_1").Replace("collecttarget=\"\"", "collecttarget=\"5_5\"") + " charCheck=\"2\"",
            Row("9258", "1111", "0100") + Row("3458", "2222", "0020") + Row("0000") + Row("0000")));
        var first = Read();
        // Taken as text because both reads fill the same static record; comparing the object with
        // itself afterwards would prove nothing.
        var before = Snapshot(FenwaLevelParserXML.currentLevelVo);
        var second = Read();
        Assert.Equal(before, Snapshot(FenwaLevelParserXML.currentLevelVo));
        // A counter that was not cleared between the reads would stand at 4 here.
        Assert.Equal(2, FenwaLevelParserXML.currentLevelVo.BearCount);
        for (int i = 0; i < 4; i++) Assert.Equal(first![i], second![i]);
        Assert.True(FenwaLevelParserXML.isanimalRescueGame);
    }

    [Fact]
    public void The_board_comes_from_the_level_chosen_on_the_map_not_the_argument()
    {
        using var w = new LevelTestWorld();
        // The two levels use boards of different width, three cells for lv1 and five for lv1003,
        // so the list's length tells which board was read.
        UseDocument("<choco><totallevels count=\"1\" dccount=\"4\"/>" +
                    $"<lv1 {Required}/><lv1003 {With("bid", "daily")}/>" +
                    $"<b1>{Row("000")}</b1><daily>{Row("00000")}</daily></choco>");
        LoadThisLevel.lvlnum = 1003;
        // Called by hand because this test goes to getMyBoardColumnsData directly, in order to
        // pass an argument that disagrees with lvlnum.
        FenwaLevelParserXML.currentLevelVo.ResetForLevelStart();
        var lists = FenwaLevelParserXML.getMyBoardColumnsData(1);
        Assert.Equal("lv1003", FenwaLevelParserXML.currentLevelVo.levelName);
        Assert.Equal(5, lists![0].Count);
    }

    /// <summary>
    /// No document is installed in this test, so both the read and the check have to cope with
    /// there being none, giving null and false instead of throwing.
    /// </summary>
    [Fact]
    public void Without_a_level_file_there_is_no_board()
    {
        using var w = new LevelTestWorld();
        Assert.Null(Read());
        Assert.False(FenwaLevelParserXML.CanOpenLevel(1));
    }

    /// <summary>
    /// The message tells where the fault lies: trouble with the board names the board's id, trouble
    /// with the attributes names the level. A bid of lv1 points to an element that exists but is a
    /// level, so it counts as a board fault. The character U+0661 is a digit to char.IsDigit, so
    /// only a check for 0 to 9 refuses it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "a short pStrength", OneLevel(Required, Row("000") + Row("000", strength: "11")), "Digits Error in b1" },
        { "a longer second row", OneLevel(Required, Row("000") + Row("0000")), "Digits Error in b1" },
        { "a short piece row", OneLevel(Required, Row("000", pieces: "0")), "Digits Error in b1" },
        { "a letter in the panels", OneLevel(Required, Row("0a0")), "Digits Error in b1" },
        { "a sign in the strengths", OneLevel(Required, Row("000", strength: "1-1")), "Digits Error in b1" },
        { "a non-ASCII digit", OneLevel(Required, Row("0\u06610")), "Digits Error in b1" },
        { "a piece code with no type", OneLevel(Required, Row("000", pieces: "090")), "Digits Error in b1" },
        { "a help level without colours", OneLevel(With("showhelp", "2"), Row("000")), "Digits Error in b1" },
        { "a short colour row", OneLevel(With("showhelp", "2"), Row("000", colours: "01")), "Digits Error in b1" },
        { "a row without panels", OneLevel(Required, "<r pStrength=\"111\" piecpowerary=\"000\"/>"), "Digits Error in b1" },
        { "an empty board", OneLevel(Required, ""), "Digits Error in b1" },
        { "an empty first row", OneLevel(Required, Row("")), "Digits Error in b1" },
        { "a missing board", OneLevel(With("bid", "nowhere"), Row("000")), "Digits Error in nowhere" },
        { "a board named like a level", OneLevel(With("bid", "lv1"), Row("000")), "Digits Error in lv1" },
        { "no activeObj", OneLevel(With("activeObj", null), Row("000")), "Error in lv1" },
        { "no bid", OneLevel(With("bid", null), Row("000")), "Error in lv1" },
        { "moves not a number", OneLevel(With("moves", "many"), Row("000")), "Error in lv1" },
        { "a negative time", OneLevel(With("timebase", "-5"), Row("000")), "Error in lv1" },
        { "a target not a number", OneLevel(With("collecttarget", "3_x"), Row("000")), "Error in lv1" },
        { "an unknown board type", OneLevel(With("boardtype", "2"), Row("000")), "Error in lv1" },
        { "the level missing", "<choco><totallevels count=\"1\"/><b1>" + Row("000") + "</b1></choco>", "Error in lv1" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_malformed_level_is_refused_with_a_message_and_leaves_the_record_alone(string fault, string xml, string message)
    {
        using var w = new LevelTestWorld();
        UseDocument(xml);
        // CanOpenLevel and Read must agree: a level refused by the first may not yield lists from
        // the second.
        Assert.False(FenwaLevelParserXML.CanOpenLevel(1, out string reason), fault);
        Assert.NotEmpty(reason);
        Assert.Null(Read());
        Assert.Equal(message, MessageLine.LastText);
        Assert.True(w.Logged(LogLevel.Warning, "Level refused"), fault);
        // These are the values the record has when no level has been read into it. They show that
        // a refusal, even one caused by the board after sound attributes, writes nothing into the
        // record.
        Assert.Null(FenwaLevelParserXML.currentLevelVo.levelName);
        Assert.Equal(2, FenwaLevelParserXML.currentLevelVo.bwidth);
    }

    /// <summary>
    /// Walks the public fields by reflection, so a field added to LevelVO is compared without a
    /// change here. Integer lists are joined by hand because their ToString gives only the type
    /// name; a field of another collection type would need the same treatment for its contents to
    /// count.
    /// </summary>
    private static string Snapshot(LevelVO vo)
        => string.Join("|", typeof(LevelVO).GetFields().Select(f => f.Name + "=" + (f.GetValue(vo) is List<int> l ? string.Join(",", l) : f.GetValue(vo))));
}
