/*
 * Holds the built-in level file to its design rules: the numbering, the contents of each level,
 * the variety across the map and the odds of winning. Tests load the file as the reader's document
 * and call Read, which returns the board lists and fills the shared currentLevelVo, so the record
 * must be used before the next Read. The playtest passes both to Match3Playtest, whose greedy
 * player has to reach the minimum win rate.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

public class StarterLevelsTests
{
    private const int MapLevels = 26;
    /// <summary>Levels from this one on bring in the special pieces, placed on the board at the start.</summary>
    private const int FirstSpecialsLevel = 21;
    /// <summary>
    /// Daily levels are numbered from 1000, so five of them means 1000 to 1004.
    /// </summary>
    private const int DailyLevels = 5;
    /// <summary>Attempts per level in the playtest; the greedy player must win at least this share.</summary>
    private const int Plays = 60;
    /// <summary>
    /// With 60 attempts a level needs at least 30 wins; 29 of 60 is about 0.48 and fails.
    /// </summary>
    private const double MinWinRate = 0.5;

    private static string BuiltIn()
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        return Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName) ?? throw new InvalidOperationException("no built-in level file");
    }

    public static IEnumerable<object[]> AllLevels()
        => Enumerable.Range(1, MapLevels).Concat(Enumerable.Range(1000, DailyLevels)).Select(n => new object[] { n });

    [Fact]
    public void The_built_in_file_validates_and_declares_its_levels()
    {
        using var w = new LevelTestWorld();
        string text = BuiltIn();
        Assert.Null(LevelFileValidator.Validate(text));
        var root = LevelXml.Parse(text, out _)!.DocumentElement!;
        // the levels played here lead the map; the blocker levels follow them
        Assert.True(LevelFileIndex.ConsecutiveRun(root, 1) >= MapLevels);
        Assert.Equal(DailyLevels, LevelFileIndex.ConsecutiveRun(root, LevelFileIndex.FirstDailyLevel));
        // Leaves out the blocker levels between the two ranges. The total must be 26 + 5 = 31, so
        // a stray number above the daily run would be noticed here even though the run itself is
        // unbroken.
        Assert.Equal(MapLevels + DailyLevels, LevelFileIndex.LevelNumbersPresent(root).Count(n => n <= MapLevels || n >= LevelFileIndex.FirstDailyLevel));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_reads_cleanly_and_uses_only_what_the_board_plays(int level)
    {
        using var w = new LevelTestWorld();
        UseDocument(BuiltIn());
        var lists = Read(level);
        Assert.NotNull(lists);
        var vo = FenwaLevelParserXML.currentLevelVo;
        Assert.InRange(vo.bwidth, 6, 9);
        Assert.InRange(vo.bheight, 6, 9);
        Assert.InRange(vo.activeCandyNums, 4, 6);
        Assert.All(lists![0], p => Assert.True(p is TypeCodes.BasicPanel or TypeCodes.EmptyPanel));
        Assert.All(lists[1], s => Assert.Equal(1, s));
        // Special pieces may appear only on levels 21 to 26. The upper bound matters because daily
        // levels, from 1000 up, also exceed 21 but must start without any.
        if (level >= FirstSpecialsLevel && level <= MapLevels)
            Assert.All(lists[2], p => Assert.InRange(p, TypeCodes.NoPiece, TypeCodes.SpecialSix));
        else
            Assert.All(lists[2], p => Assert.Equal(TypeCodes.NoPiece, p));
        Assert.True(lists[0].Count(p => p == TypeCodes.BasicPanel) > 18);
        Assert.Equal(0, vo.showhelp);
        // Exclusive or: 20 moves and no time gives true ^ false and passes, while 20 moves with 60
        // seconds gives true ^ true and fails, as does a level with neither.
        Assert.True((vo.moves > 0 && vo.moves < 200) ^ vo.timebase > 0, "a level has a move limit or a time limit");
        Assert.True(vo.score > 0 || vo.collectTargets!.Count > 0, "a level has a goal");
        Assert.True(vo.starsScoreNumber > 0, "a level has a star base");
        Assert.True(vo.collectTargets!.Count <= vo.activeCandyNums);
        Assert.False(w.Logged(LogLevel.Warning, ""));
    }

    [Fact]
    public void The_levels_mix_shapes_grids_and_limits()
    {
        using var w = new LevelTestWorld();
        UseDocument(BuiltIn());
        // Read overwrites the one shared record, so its values are copied into a tuple before the
        // next level is read. ToList runs the reads once and in order, which makes levels[0] level
        // 1.
        var levels = Enumerable.Range(1, MapLevels).Select(n =>
        {
            var lists = Read(n)!;
            var vo = FenwaLevelParserXML.currentLevelVo;
            return (vo.boardType, vo.timebase, targets: vo.collectTargets!.Count, colours: vo.activeCandyNums,
                cells: vo.bwidth * vo.bheight, holes: lists[0].Count(p => p == TypeCodes.EmptyPanel));
        }).ToList();
        Assert.Contains(levels, l => l.boardType == TypeCodes.HexagonBoard);
        Assert.Contains(levels, l => l.boardType == TypeCodes.SquareBoard);
        Assert.Contains(levels, l => l.timebase > 0);
        Assert.Contains(levels, l => l.targets > 0);
        Assert.Contains(levels, l => l.holes > 0);
        Assert.Contains(levels, l => l.holes == 0);
        // the first level is the gentlest: fewest colours, smallest board
        Assert.Equal(levels.Min(l => l.colours), levels[0].colours);
        // Comparing with the minimum allows ties: later levels may be as small as the first, but
        // not smaller.
        Assert.Equal(levels.Min(l => l.cells), levels[0].cells);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void A_greedy_player_wins_most_attempts(int level)
    {
        using var w = new LevelTestWorld();
        UseDocument(BuiltIn());
        var lists = Read(level)!;
        var vo = FenwaLevelParserXML.currentLevelVo;
        // The playtest counts moves only, so a time limit is converted at 4 seconds a move and
        // rounded down: 90 seconds gives 22.5, played as 22 moves.
        int moves = vo.timebase > 0 ? (int)(vo.timebase / Match3Playtest.SecondsPerMove) : vo.moves;
        // The fixed seed keeps the result repeatable: attempts use seeds 11 × 7919 + p, from 87109
        // to 87168, so a changed rate points to a changed level or model and not to luck.
        double rate = Match3Playtest.WinRate(vo.bwidth, vo.bheight, vo.boardType == TypeCodes.HexagonBoard, lists[0],
            vo.activeCandyNums, vo.score, vo.collectTargets!, moves, Plays, seed: 11);
        Assert.True(rate >= MinWinRate, $"lv{level} is won in {rate:P0} of greedy attempts");
    }
}
