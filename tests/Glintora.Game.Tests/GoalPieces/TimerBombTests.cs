/*
 * Checks the countdown of timer bombs on small boards: when it drops, what holds it back, and what
 * happens at zero. OneBomb and Board place bombs with their starting counts, CountedMove registers
 * a player's move and lets the board settle, and Shown and Tracker read the count from the bomb's
 * own object. The drop happens in the settle and not in the move call, so tests separate the two
 * to destroy a bomb or hold a colour-bomb sequence in between.
 */
using Glintora.Game.Tests.Goals;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.GoalPieces;

public class TimerBombTests
{
    /// <summary>A settled board with timer bombs where the piece rows put code 8; a bomb's count is its cell's strength digit.</summary>
    private static BoardFixture Board(string[] pieces, string[] strengths)
    {
        var f = BoardFixture.FromGrid(ClimbingCharacterTests.Colours, pieces: pieces, strengths: strengths);
        Assert.NotNull(f.RunUntilSettled(5f));
        return f;
    }

    /// <summary>
    /// Rows run from the top, so the third of six is y = 3 and the bomb stands at cell (2, 3). The
    /// count goes into the same column of the strength row: 3 gives "113111". It must be a single
    /// digit, or the row grows too long.
    /// </summary>
    private static BoardFixture OneBomb(int count)
        => Board(new[] { "", "", "008000", "", "", "" }, new[] { "", "", "11" + count + "111", "", "", "" });

    /// <summary>
    /// Goes through the cell's current piece object, so after a fall it must be given the cell the
    /// bomb landed in.
    /// </summary>
    private static PieceTracker Tracker(Board c) => c.piece!.thisPiece!.GetComponent<PieceTracker>()!;

    private static string Shown(Board c) => c.piece!.thisPiece!.GetComponentInChildren<TextMesh>()!.Text;

    /// <summary>A move of the player's that stands, then the settle after it.</summary>
    private static void CountedMove(BoardFixture f)
    {
        // Only registers the move; the count changes during the settle that follows.
        f.Gm.playerMadeAMove();
        Assert.NotNull(f.RunUntilSettled(5f));
    }

    [Theory]
    [InlineData(3, 0, "3", false)]
    [InlineData(3, 1, "2", false)]
    [InlineData(3, 2, "1", false)]
    [InlineData(3, 3, "0", true)]
    [InlineData(1, 1, "0", true)]
    [InlineData(9, 1, "8", false)]
    public void The_count_drops_once_per_counted_move_and_at_zero_the_level_is_lost(int start, int moves, string shown, bool ended)
    {
        using var f = OneBomb(start);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        var bomb = f.Cell(2, 3);
        Assert.IsType<TimerBombPiece>(bomb.pd);
        Assert.Equal("BombTile", bomb.piece!.thisPiece!.Tag);
        for (int i = 0; i < moves; i++) CountedMove(f);
        Assert.Equal(shown, Shown(bomb));
        Assert.Equal(int.Parse(shown), Tracker(bomb).Counter);
        Assert.Equal(ended, wc.IsEnding);
        Assert.Equal(ended, TimerBombPiece.TimerStop);
        Assert.Equal(ended, onMouseDownFun.EndCLick);
        // no move is taken once a bomb has gone off
        Assert.Equal(!ended, wc.CanMakeMove());
        Assert.False(WinningConditions.islevelfinish);
    }

    [Fact]
    public void Settles_without_a_standing_move_do_not_count()
    {
        using var f = OneBomb(3);
        // Makes the board settle again with no move registered, which must leave the count at 3.
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        // a swap that makes no match goes back and is no move
        f.Gm.draggedFromHere(new[] { 0, 0 }, new[] { 1, 0 });
        f.RunFor(1f);
        Assert.Equal(0, f.Gm.moves);
        Assert.Equal("3", Shown(f.Cell(2, 3)));
    }

    [Fact]
    public void While_a_colour_bomb_sequence_runs_the_count_waits_and_drops_at_the_first_settle_after_it()
    {
        using var f = OneBomb(3);
        // The hold is set through a static call that knows nothing of this fixture, so the finally
        // block releases it even when an assertion fails.
        GoalWorld.HoldColourBombSequence(true);
        try
        {
            CountedMove(f);
            Assert.Equal("3", Shown(f.Cell(2, 3)));
            f.Gm.notifyBoardHasChanged();
            Assert.NotNull(f.RunUntilSettled(5f));
            Assert.Equal("3", Shown(f.Cell(2, 3)));
        }
        finally { GoalWorld.HoldColourBombSequence(false); }
        // The move made during the hold is still owed, so this settle takes 3 to 2. The next one
        // has no move behind it and must leave 2, which shows the debt is paid only once.
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Equal("2", Shown(f.Cell(2, 3)));
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Equal("2", Shown(f.Cell(2, 3)));
    }

    [Fact]
    public void Two_bombs_at_zero_in_one_settle_end_the_level_once()
    {
        using var f = Board(new[] { "", "", "008080", "", "", "" }, new[] { "", "", "111111", "", "", "" });
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        CountedMove(f);
        Assert.True(wc.IsEnding);
        Assert.Equal("0", Shown(f.Cell(2, 3)));
        Assert.Equal("0", Shown(f.Cell(4, 3)));
        // Both bombs start at 1 and reach zero in the same settle. One matching log line shows
        // that a single bomb started the ending, and the missing "already ending" line shows that
        // the other did not even ask for it.
        Assert.Equal(1, f.Log.Texts.Count(t => t.Contains("Falsetimer", StringComparison.Ordinal)));
        Assert.False(f.Log.Has(LogLevel.Debug, "already ending"));
    }

    [Fact]
    public void A_bomb_taken_by_a_match_is_defused_and_counted()
    {
        using var f = OneBomb(2);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        f.Cell(2, 3).destroyBox();
        Assert.Equal(1, GSConfig.objCollectList[15]);
        // The same index is counted twice over: in the list in memory and in the saved statistics.
        Assert.Equal(1, Prefs.GetIntArray(GSConfig.StatsKey, 0, GSConfig.StatsCount)[15]);
        Assert.NotNull(f.RunUntilSettled(5f));
        // Three moves are more than the count of 2, so a bomb that was still ticking would have
        // ended the level.
        for (int i = 0; i < 3; i++) CountedMove(f);
        Assert.False(wc.IsEnding);
        Assert.False(TimerBombPiece.TimerStop);
    }

    [Fact]
    public void A_bomb_a_power_destroys_in_the_move_that_would_take_it_to_zero_does_not_go_off()
    {
        using var f = OneBomb(1);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        // The move is registered first and the bomb's destruction follows 0.1 s later, before the
        // board has settled. The drop from 1 to 0 therefore finds no bomb to set off.
        f.Gm.playerMadeAMove();
        f.Gm.destroyInTime(2, 3, 0.1f, 1);
        Assert.NotNull(f.RunUntilSettled(5f));
        // The cell may have been refilled by now, so this asks only that it no longer holds a
        // tagged bomb, not that it is empty.
        Assert.False(f.Cell(2, 3).pd is TimerBombPiece && f.Cell(2, 3).piece!.thisPiece!.CompareTag("BombTile"));
        Assert.False(wc.IsEnding);
        Assert.False(TimerBombPiece.TimerStop);
    }

    [Fact]
    public void A_bomb_that_falls_keeps_its_count()
    {
        using var f = OneBomb(3);
        // Kept before the fall so that the piece found in the cell below can be shown to be the
        // same object, not a new bomb with an equal count.
        var bombObject = f.Cell(2, 3).piece!.thisPiece!;
        f.Clear(2, 2);
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Same(bombObject, f.Cell(2, 2).piece!.thisPiece);
        Assert.Equal("3", Shown(f.Cell(2, 2)));
        CountedMove(f);
        Assert.Equal("2", Shown(f.Cell(2, 2)));
    }

    [Fact]
    public void A_count_held_back_by_a_colour_bomb_sequence_lets_the_goal_check_decide_when_it_runs_out()
    {
        // a board with no goal: every goal is met, so the check the expiry asks for wins the level
        using var f = OneBomb(1);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        GoalWorld.HoldColourBombSequence(true);
        try { CountedMove(f); }
        finally { GoalWorld.HoldColourBombSequence(false); }
        // The board is stable and the move is made, yet the count still stands at 1, so only the
        // hold has kept it from dropping.
        Assert.Equal("1", Shown(f.Cell(2, 3)));
        Assert.True(QorvRelay.isStabled);
        // This settle brings the late drop to 0. Unlike a bomb that runs out in its move's own
        // settle, where islevelfinish stays false, this one ends in a win because the goals are
        // met.
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Equal("0", Shown(f.Cell(2, 3)));
        Assert.True(wc.IsEnding);
        Assert.True(WinningConditions.islevelfinish);
        Assert.True(TimerBombPiece.TimerStop);
    }
}
