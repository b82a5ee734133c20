using Glintora.Game.Tests.Blockers;
using Glintora.Game.Tests.Level;
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.GoalPieces;

/// <summary>The levels that introduce the goal pieces: they read cleanly, place their pieces, and an ordinary player wins them.</summary>
public class GoalPieceLevelsTests
{
    private static string BuiltIn() => BlockerLevelsTests.BuiltIn();

    /// <summary>Each level, the piece codes it places, whether it has treasures, and whether the fox is to be rescued.</summary>
    public static IEnumerable<object[]> Levels() => new[]
    {
        new object[] { 35, new[] { TypeCodes.Zund_charpiece }, false, false },
        new object[] { 36, new[] { TypeCodes.Zund_charpiece }, false, false },
        new object[] { 37, new[] { TypeCodes.TimerBombPiece }, false, false },
        new object[] { 38, new[] { TypeCodes.TimerBombPiece }, false, false },
        new object[] { 39, Array.Empty<int>(), true, false },
        new object[] { 40, Array.Empty<int>(), true, false },
        new object[] { 41, new[] { TypeCodes.TimerBombPiece }, false, true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_goal_piece_level_reads_cleanly_and_sets_up_its_goal(int level, int[] pieces, bool treasures, bool rescue)
    {
        using var w = new LevelTestWorld();
        UseDocument(BuiltIn());
        var lists = Read(level)!;
        var vo = FenwaLevelParserXML.currentLevelVo;
        Assert.False(w.Logged(LogLevel.Warning, ""), string.Join("\n", w.Log.Texts));
        Assert.InRange(vo.bwidth, 8, 9);
        Assert.InRange(vo.bheight, 8, 9);
        Assert.InRange(vo.activeCandyNums, 4, 5);
        Assert.Equal(rescue, FenwaLevelParserXML.isanimalRescueGame);
        Assert.Equal(pieces.OrderBy(c => c), lists[2].Where(c => c != TypeCodes.NoPiece).Distinct().OrderBy(c => c));
        Assert.Equal(treasures, vo.treasuresCount > 0);
        if (pieces.Contains(TypeCodes.Zund_charpiece)) Assert.True(vo.CharCount > 0);
        // a timer bomb's count is its cell's strength: enough moves to reach it, never more than the plate shows
        for (int i = 0; i < lists[2].Count; i++)
            if (lists[2][i] == TypeCodes.TimerBombPiece) Assert.InRange(lists[1][i], 6, TimerBombPiece.MaxCount);
        Assert.InRange(vo.moves, 15, 30);
        Assert.Equal(0, vo.timebase);
        Assert.True(vo.starsScoreNumber > 0);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_ordinary_player_can_win_a_goal_piece_level(int level, int[] pieces, bool treasures, bool rescue)
    {
        string xml = BuiltIn();
        // the fixture fails the test on any error logged while it stands
        for (int attempt = 0; attempt < 3; attempt++)
        {
            using var f = BoardFixture.FromLevelXml(xml, level, seed: 1 + 17 * attempt);
            var wc = f.Gm.GetComponent<WinningConditions>()!;
            Assert.All(pieces, code => Assert.Contains(f.Gm.board.Cast<Board>(), c => c.pd == f.Gm.pieceTypes[code]));
            Assert.Equal(rescue, f.Gm.FoxThings!.ActiveSelf);
            if (!Play(f, wc, new BoardPlayer(f, 1 + attempt), FenwaLevelParserXML.currentLevelVo.moves)) continue;
            if (treasures) Assert.Equal(wc.numOfTreasures, wc.treasuresCollected);
            if (rescue) Assert.True(f.Gm.FoxFallDown!.ActiveSelf);
            if (pieces.Contains(TypeCodes.Zund_charpiece)) Assert.Equal(wc.numOfChar, wc.charsCollected);
            // a won timer-bomb level was won before any bomb went off
            Assert.False(TimerBombPiece.TimerStop);
            return;
        }
        Assert.Fail($"lv{level} was not won in three greedy plays");
    }

    /// <summary>Greedy moves until the level is decided; whether it was won.</summary>
    internal static bool Play(BoardFixture f, WinningConditions wc, BoardPlayer player, int moves)
    {
        f.RunUntilSettled(10f);
        for (int m = 0; m < moves + 1 && !wc.isGameOver && !WinningConditions.islevelfinish; m++)
        {
            if (!wc.CanMakeMove() || wc.IsEnding) break;
            var move = player.BestMove();
            if (move == null)
            {
                // a dead board is reshuffled once it rests
                f.RunFor(4f);
                f.RunUntilSettled(5f);
                move = player.BestMove();
                if (move == null) break;
            }
            var (a, b) = move.Value;
            f.Gm.draggedFromHere(a.arrayRef, b.arrayRef);
            f.RunUntilSettled(15f);
            // the goal check and the treasure collection go round once a second
            f.RunFor(2.1f);
        }
        f.Host.RunUntil(() => WinningConditions.islevelfinish || wc.isGameOver, 5f);
        return WinningConditions.islevelfinish && !wc.ZundCharEscaped;
    }
}
