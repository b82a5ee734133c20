/*
 * Checks the built-in blocker levels twice over, as data and as games. Levels names each level
 * with the blocker codes it must hold, and both theories run on that list. The first reads a level
 * through LevelTestWorld and examines its size, goals and portals without a board; the second
 * builds the real board from the same XML and lets BoardPlayer try to win it.
 */
using Glintora.Game.Tests.Level;
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Blockers;

public class BlockerLevelsTests
{
    internal static string BuiltIn()
    {
        // The assembly must be registered before its embedded level file can be looked up. A
        // missing file throws here, so callers get text and never null.
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        return Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName) ?? throw new InvalidOperationException("no built-in level file");
    }

    /// <summary>Each level and the blocker codes it is built around.</summary>
    public static IEnumerable<object[]> Levels() => new[]
    {
        new object[] { 27, new[] { TypeCodes.FrostPanel } },
        new object[] { 28, new[] { TypeCodes.LockedPanel } },
        new object[] { 29, new[] { TypeCodes.RockPanel } },
        new object[] { 30, new[] { TypeCodes.ShadedPanel } },
        new object[] { 31, new[] { TypeCodes.dummyFrostPanel, TypeCodes.bearRescue } },
        new object[] { 32, new[] { TypeCodes.PortalA, TypeCodes.PortalB, TypeCodes.ShadedPanel } },
        new object[] { 33, new[] { TypeCodes.FrostPanel, TypeCodes.LockedPanel } },
        new object[] { 34, new[] { TypeCodes.PortalA, TypeCodes.PortalB, TypeCodes.RockPanel } },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_blocker_level_reads_cleanly_and_has_goals_it_can_show(int level, int[] blockers)
    {
        using var w = new LevelTestWorld();
        UseDocument(BuiltIn());
        var lists = Read(level)!;
        // The level record is static, so it is picked up after Read has loaded this level.
        var vo = FenwaLevelParserXML.currentLevelVo;
        Assert.False(w.Logged(LogLevel.Warning, ""));
        Assert.InRange(vo.bwidth, 8, 9);
        Assert.InRange(vo.bheight, 8, 9);
        Assert.InRange(vo.activeCandyNums, 4, 5);
        Assert.False(FenwaLevelParserXML.isanimalRescueGame);
        // The three lists run cell by cell in step: panel codes, strengths and starting pieces, so
        // one index means the same cell in each.
        var codes = lists[0];
        // The set must match exactly: a blocker that is missing fails, and so does one that Levels
        // does not name.
        Assert.Equal(blockers.OrderBy(c => c), codes.Where(c => c > TypeCodes.EmptyPanel).Distinct().OrderBy(c => c));
        Assert.All(lists[1], s => Assert.InRange(s, 1, 9));
        Assert.All(lists[2], p => Assert.Equal(TypeCodes.NoPiece, p));
        Assert.InRange(vo.moves, 10, 30);
        Assert.Equal(0, vo.timebase);
        Assert.True(vo.starsScoreNumber > 0);
        // the counted blockers are the level's goal
        int goals = vo.FrozenCount + vo.lockCount + vo.rockCount + vo.ShaddedpanelCount + vo.BearCount;
        // A level whose counted blockers add up to 0 must have a score to reach, or there would be
        // nothing to win by.
        Assert.True(goals > 0 || vo.score > 0);
        Assert.Equal(codes.Count(c => c == TypeCodes.dummyFrostPanel), vo.BearCount);

        // every portal entrance has an exit of its strength with a cell beyond it, and no exit is left over
        int w2 = vo.bwidth, h = vo.bheight;
        // Cells are numbered row by row from the top, so i / w2 is the row: on an 8 × 8 board cell
        // 57 lies in row 7, the bottom one, where an exit is refused. Strengths are compared as
        // sorted lists, so entrances of 1 and 2 need exits of 1 and 2, repeats included.
        var entrances = Enumerable.Range(0, codes.Count).Where(i => codes[i] == TypeCodes.PortalA).ToList();
        var exits = Enumerable.Range(0, codes.Count).Where(i => codes[i] == TypeCodes.PortalB).ToList();
        Assert.Equal(entrances.Select(i => lists[1][i]).OrderBy(s => s), exits.Select(i => lists[1][i]).OrderBy(s => s));
        Assert.All(exits, i => Assert.True(i / w2 < h - 1, "an exit on the bottom row could never pass a piece on"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_ordinary_player_can_win_a_blocker_level(int level, int[] blockers)
    {
        string xml = BuiltIn();
        // a greedy player on the real board, normal matches only: one of a few plays must meet every goal in time
        for (int attempt = 0; attempt < 3; attempt++)
        {
            // The board seeds are 1, 18 and 35 and the player gets 1, 2 and 3, the same numbers on
            // each run of the test.
            using var f = BoardFixture.FromLevelXml(xml, level, seed: 1 + 17 * attempt);
            var vo = FenwaLevelParserXML.currentLevelVo;
            // Checked before the first move, since play breaks blockers and would remove the
            // evidence.
            Assert.All(blockers, code => Assert.Contains(f.Gm.board.Cast<Board>(), c => c.panel!.pnd == f.Gm.panelTypes[code]));
            // A result other than null means the level was won within its moves; one win is
            // enough, and returning still disposes the board.
            if (new BoardPlayer(f, 1 + attempt).Play(vo.moves) != null) return;
        }
        Assert.Fail($"lv{level} was not won in three greedy plays");
    }
}
