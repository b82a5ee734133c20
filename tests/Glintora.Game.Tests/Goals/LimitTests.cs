
/*
 * Covers what happens when a level's moves or seconds run out, and how its clock and move counter
 * behave. Many tests start from OutOfLimit, which returns a level with its offer standing open;
 * they then refuse it, pay to skip, or pay to keep playing. Coins and the unlocked frontier are
 * stored before the scene wakes, since the store is wiped at that point. Clock tests allow for the
 * 5 s the goal pop-up holds the start, and use run times slightly off whole seconds so a tick
 * falls clearly on one side.
 */
namespace Glintora.Game.Tests.Goals;

public class LimitTests
{
    private const string MoveLevel = "score=\"900000\" moves=\"8\"";
    private const string TimeLevel = "score=\"900000\" timebase=\"30\"";

    /// <summary>Opens a level whose goal cannot be met and uses its moves or its time up; the offer stands open.</summary>
    private static GoalWorld OutOfLimit(bool timed, int coins = 0)
    {
        // These values go in through the before hook because Open clears the store first; set any
        // earlier, they would be lost.
        var w = GoalWorld.Open(timed ? TimeLevel : MoveLevel, before: () =>
        {
            Prefs.SetInt(StoreManager.KEY_COINS, coins);
            Prefs.SetInt(StoreManager.levelsUnlockedStr, 1);
        });
        // Order matters: add the offers, outlast the 5 s pop-up pause, and then use up the limit.
        w.AddOffers();
        w.F.RunFor(5.5f);
        if (timed) w.Wc.timeKeeper = w.Wc.TimeGiven;
        else w.Gm.moves = w.Wc.allowedMoves;
        Assert.True(w.RunUntil(() => timed ? w.TimeOfferOpen : w.MovesOfferOpen, 4f), "the offer did not open");
        return w;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_used_up_limit_opens_its_offer_and_stops_the_checks(bool timed)
    {
        using var w = OutOfLimit(timed);
        Assert.True(w.Wc.isGameOver);
        Assert.False(w.Wc.IsEnding);
        Assert.Equal(timed ? "showNoTimePop" : "showNoMovesPop", PopUpNavigator.prevPop1);
        Assert.False(w.Wc.CanMakeMove());
        // With the limit still used up, 5 more seconds must bring neither an ending nor a result
        // scene, which shows that the checks have stopped.
        w.F.RunFor(5f);
        Assert.False(w.Wc.IsEnding);
        Assert.False(w.Ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refusing_the_offer_fails_the_level_at_once_without_banner_or_bonus(bool timed)
    {
        using var w = OutOfLimit(timed);
        // Puts one special piece on the board as a probe: an end bonus would fire it, so finding
        // it afterwards shows that no bonus ran.
        w.Gm.board[2, 2].piece!.specialMe(HorizontalPiece.mee!);
        onMouseDownFun.EndCLick = true;
        w.Nav.OkClicked(0);
        float? took = w.RunToResult(2f);
        Assert.NotNull(took);
        // The lower bound shows that the scene follows a short delay of about 0.3 s, and the upper
        // one leaves no time for a banner.
        Assert.InRange(took!.Value, 0.29f, 0.4f);
        Assert.Equal(SceneNames.LevelFailedScene, w.Loaded[0].scene);
        Assert.Equal(1, w.Loaded[0].unlocked);
        Assert.Equal(0, w.Wc.conversionsStarted);
        Assert.Equal(1, w.SpecialsOnBoard());
        Assert.False(onMouseDownFun.EndCLick);
        Assert.Equal(0f, bar.barDisplay);
    }

    /// <summary>
    /// Ten skipped moves and fifty skipped seconds are worth the same bonus, 10 conversions.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 50)]
    public void A_paid_skip_wins_with_its_moves_or_seconds_in_the_bonus(bool timed, int skip)
    {
        using var w = OutOfLimit(timed);
        // A skip above zero is the paid answer and wins; the refusal goes through the same method
        // with 0.
        w.Nav.OkClicked(skip);
        Assert.NotNull(w.RunToResult());
        Assert.Equal(SceneNames.LevelCompleteNew, w.Loaded[0].scene);
        Assert.Equal(10, w.Wc.conversionsStarted);
    }

    [Fact]
    public void Keep_playing_on_a_move_level_buys_five_more_moves()
    {
        // Continuing costs 25 coins, so 30 leave 5.
        using var w = OutOfLimit(timed: false, coins: 30);
        int before = w.Wc.allowedMoves;
        PopUpNavigator.isContinuedGame = true;
        w.Nav.KeepPlayingClicked();
        Assert.Equal(before + 5, w.Wc.allowedMoves);
        Assert.Equal(5, StoreManager.SHOWCOINS());
        Assert.True(w.Wc.isContinueGame);
        Assert.False(PopUpNavigator.isContinuedGame);
        Assert.True(w.Wc.CanMakeMove());
        Assert.False(GameManager.gamePaused);
        w.F.RunFor(3f);
        // Moves made still equal the old limit, so the counter shows just the five bought ones.
        Assert.Equal("5", w.Wc.movesText!.Text);
        Assert.False(w.Wc.isGameOver);
        // the checks run again: the new moves used up open the offer once more
        w.Gm.moves = w.Wc.allowedMoves;
        Assert.True(w.RunUntil(() => w.MovesOfferOpen, 4f));
    }

    /// <summary>
    /// Continuing restarts the level's checks. If that also set up the treasure exits again, the
    /// panels and arrows would double, so both are counted before and after.
    /// </summary>
    [Fact]
    public void A_paid_continue_on_a_treasure_level_keeps_one_collection_routine_and_one_set_of_exits()
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"8\" treasures=\"2_1\"", goalPopUp: false,
            before: () => Prefs.SetInt(StoreManager.KEY_COINS, 30));
        w.AddOffers();
        w.F.RunFor(1.5f);
        int exits = w.Wc.MyTreasurePanels.Count;
        // One exit per board column.
        Assert.Equal(w.Gm.boardWidth, exits);
        w.Gm.moves = w.Wc.allowedMoves;
        Assert.True(w.RunUntil(() => w.MovesOfferOpen, 4f));
        w.Nav.KeepPlayingClicked();
        w.F.RunFor(3f);
        Assert.Equal(exits, w.Wc.MyTreasurePanels.Count);
        Assert.Equal(exits, w.Wc.TreasureArrowHolder!.Transform.ChildCount);
    }

    [Fact]
    public void Keep_playing_on_a_time_level_leaves_fifteen_seconds()
    {
        // Exactly the price, so the purchase must succeed and leave 0 coins.
        using var w = OutOfLimit(timed: true, coins: 25);
        w.Nav.TimekeepPlayin();
        Assert.Equal(w.Wc.TimeGiven - 15f, w.Wc.timeKeeper);
        Assert.True(w.Wc.CanMakeMove());
        // Of 30 s, 15 are used after the purchase; four ticks make 19, which is TimeGiven - 11.
        // The extra 0.05 s makes sure the fourth tick has fallen.
        w.F.RunFor(4.05f);
        Assert.Equal(w.Wc.TimeGiven - 11f, w.Wc.timeKeeper);
        Assert.Equal(0, StoreManager.SHOWCOINS());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keep_playing_without_the_coins_opens_the_store_and_leaves_the_level_in_its_offer(bool timed)
    {
        // One coin short of the price. The purchase must change nothing: coins, allowed moves and
        // used time keep their values.
        using var w = OutOfLimit(timed, coins: 24);
        int moves = w.Wc.allowedMoves;
        float used = w.Wc.timeKeeper;
        if (timed) w.Nav.TimekeepPlayin();
        else w.Nav.KeepPlayingClicked();
        Assert.Equal("ShowPurchasePage", PopUpNavigator.prevPop1);
        Assert.True(GameManager.gamePaused);
        Assert.True(w.Wc.isGameOver);
        Assert.Equal(24, StoreManager.SHOWCOINS());
        Assert.Equal((moves, used), (w.Wc.allowedMoves, w.Wc.timeKeeper));
        // closing the store brings the offer back
        w.Nav.ShowPrevPopup();
        Assert.True(timed ? w.TimeOfferOpen : w.MovesOfferOpen);
    }

    /// <summary>
    /// On a move level, 7 of 8 moves allow another, 8 of 8 do not, and a timer bomb that went off
    /// blocks even at 3 of 8. A time level ignores both the move count and the bomb, so 500 moves
    /// still pass.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 8, false, true)]
    [InlineData(false, 8, 8, false, false)]
    [InlineData(false, 3, 8, true, false)]
    [InlineData(true, 500, 8, false, true)]
    [InlineData(true, 500, 8, true, true)]
    public void Moves_are_allowed_by_the_level_kind_own_limit(bool timed, int made, int allowed, bool timerBombWentOff, bool canMove)
    {
        using var w = GoalWorld.Open(timed ? TimeLevel : MoveLevel);
        w.Gm.moves = made;
        w.Wc.allowedMoves = allowed;
        TimerBombPiece.TimerStop = timerBombWentOff;
        Assert.Equal(canMove, w.Wc.CanMakeMove());
        if (timed)
        {
            // The one limit that binds a time level is its clock: time used equal to time given
            // blocks moves.
            w.Wc.timeKeeper = w.Wc.TimeGiven;
            Assert.False(w.Wc.CanMakeMove());
        }
    }

    [Fact]
    public void A_time_level_counts_after_its_goal_pop_up_and_not_while_paused()
    {
        using var w = GoalWorld.Open(TimeLevel);
        w.F.RunFor(4.9f);
        Assert.Equal(0f, w.Wc.timeKeeper);
        Assert.True(GameManager.gamePaused);
        // This makes 8.1 s in total; less the 5 s pause, three whole seconds have been counted.
        w.F.RunFor(3.2f);
        Assert.Equal(3f, w.Wc.timeKeeper);
        GameManager.gamePaused = true;
        try
        {
            w.F.RunFor(3f);
            // The clock stands still during a pause and later resumes from 3 without catching up
            // the lost seconds.
            Assert.Equal(3f, w.Wc.timeKeeper);
        }
        finally { GameManager.gamePaused = false; }
        // The pause flag is static, so the finally block clears it even when the assertion fails;
        // otherwise later tests would start paused.
        w.F.RunFor(2f);
        Assert.Equal(5f, w.Wc.timeKeeper);
        Assert.Equal("25", w.Wc.timeText!.Text);
    }

    /// <summary>
    /// Columns are the reason, the help number, whether help is wanted, whether hints are on, and
    /// whether the clock should count. A lesson holds the clock back just in the last case, where
    /// number 2 has a lesson and both switches are on.
    /// </summary>
    public static IEnumerable<object[]> HelpCases() => new[]
    {
        new object[] { "no help lesson", 0, true, true, true },
        new object[] { "hints off", 2, true, false, true },
        new object[] { "skip pressed on the map", 2, false, true, true },
        new object[] { "help number 1 has no lesson", 1, true, true, true },
        new object[] { "help number past the lesson table", 12, true, true, true },
        new object[] { "a lesson runs", 2, true, true, false },
    };

    [Theory]
    [MemberData(nameof(HelpCases))]
    public void The_clock_of_a_time_level_starts_whenever_no_lesson_will_start_it(string why, int showhelp, bool helpWanted, bool hints, bool counts)
    {
        using var w = GoalWorld.Open($"score=\"900000\" timebase=\"30\" showhelp=\"{showhelp}\"", before: () =>
        {
            FenwaLevelParserXML.Dummies_ShowHelp = helpWanted;
            TargetBoard.Hint = hints;
            new GameObject("HelpPopups").AddComponent<HelpManager>();
        });
        // About 4 s remain after the pop-up pause; at least 3 must be counted, or exactly 0 while
        // a lesson runs.
        w.F.RunFor(9.05f);
        Assert.True(counts ? w.Wc.timeKeeper >= 3f : w.Wc.timeKeeper == 0f, why + ": " + w.Wc.timeKeeper);
    }

    [Fact]
    public void After_a_lesson_the_clock_counts_one_second_per_second_however_often_it_is_started()
    {
        using var w = GoalWorld.Open("score=\"900000\" timebase=\"30\" showhelp=\"2\"", before: () =>
            new GameObject("HelpPopups").AddComponent<HelpManager>());
        // Two seconds past the pop-up pause the clock still reads 0, because the lesson holds it
        // until StartTimer is called.
        w.F.RunFor(7f);
        Assert.Equal(0f, w.Wc.timeKeeper);
        // Repeated starts must not stack: three counting routines would reach about 12 in the next
        // 4 s instead of 4.
        w.Wc.StartTimer();
        w.Wc.StartTimer();
        w.Wc.StartTimer();
        w.F.RunFor(4.05f);
        Assert.Equal(4f, w.Wc.timeKeeper);
    }

    [Fact]
    public void A_time_level_that_reaches_its_move_count_keeps_playing_by_its_time()
    {
        using var w = GoalWorld.Open(TimeLevel);
        w.AddOffers();
        w.F.RunFor(6f);
        // One move past the count would end a move level, but here it must neither open the moves
        // offer nor pause the game.
        w.Gm.moves = w.Wc.allowedMoves + 1;
        w.F.RunFor(3f);
        Assert.False(w.Wc.bmovesdone);
        Assert.False(GameManager.gamePaused);
        Assert.False(w.MovesOfferOpen);
        Assert.True(w.Wc.CanMakeMove());
    }

    [Theory]
    [InlineData(3, "3", true)]
    [InlineData(1, "1", true)]
    [InlineData(0, "0", false)]
    [InlineData(-2, "0", false)]
    [InlineData(6, "6", false)]
    public void The_moves_counter_pulses_for_one_to_five_moves_left_and_never_shows_a_negative_number(int left, string shown, bool pulses)
    {
        using var w = GoalWorld.Open(MoveLevel);
        w.AddOffers();
        // Works back from the moves left: with 8 allowed, 3 left means 5 made, and -2 left means
        // 10 made, which the text must show as "0".
        w.Gm.moves = w.Wc.allowedMoves - left;
        w.F.RunFor(1.05f);
        Assert.Equal(shown, w.Wc.movesText!.Text);
        // Pulsing is seen as a running tween on the counter's object.
        Assert.Equal(pulses, Tween.Count(w.Wc.movesText.GameObject) > 0);
    }
}
