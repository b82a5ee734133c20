
/*
 * Runs levels through their end sequence, from the moment they are decided to the request for the
 * result scene. GoalWorld.Open builds each level, the tests use up moves, set flags or stall the
 * board, and RunToResult advances time until a scene is asked for. The world's Loaded list records
 * each request with the unlocked level and stars saved at that point, which is how the tests check
 * both the number of endings and the order of saving.
 */
namespace Glintora.Game.Tests.Goals;

public class EndSequenceTests
{
    [Fact]
    public void A_skip_on_a_move_level_converts_ten_pieces_in_two_batches_of_five()
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"8\"");
        w.AddOffers();
        w.F.RunFor(2f);
        // Uses up the moves while the score goal is out of reach, which is what brings up the
        // offer.
        w.Gm.moves = w.Wc.allowedMoves;
        Assert.True(w.RunUntil(() => w.MovesOfferOpen, 4f));
        w.Nav.OkClicked(10);
        // the specials on the board rise to a batch, then all fire before the next batch
        var batches = new List<int>();
        int peak = 0;
        // The condition doubles as a sampler: it keeps the highest number of specials seen and
        // notes it as a batch when the board is back to none. Two batches that overlapped would
        // show as one entry, so { 5, 5 } also proves the pause between them.
        Assert.True(w.RunUntil(() =>
        {
            int n = w.SpecialsOnBoard();
            peak = Math.Max(peak, n);
            if (n == 0 && peak > 0)
            {
                batches.Add(peak);
                peak = 0;
            }
            return w.Ended;
        }, 90f));
        Assert.Equal(10, w.Wc.conversionsStarted);
        Assert.Equal(new[] { 5, 5 }, batches);
        Assert.Equal(0, w.SpecialsOnBoard());
        Assert.Equal("0", w.Wc.movesText!.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(23, 5)]
    public void Leftover_seconds_give_one_special_per_started_five_seconds(int left, int conversions)
    {
        // timeKeeper holds the seconds already used, so 23 left means starting at 7 of 30. Fives
        // are rounded up: 23 gives 5 conversions, 5 gives 1 and 0 gives none.
        using var w = GoalWorld.Open("score=\"\" timebase=\"30\"", beforeStart: wc => wc.timeKeeper = 30 - left,
            pieces: new[] { "00000", "00000", "00100", "00000", "00000" });
        Assert.Equal(1, w.SpecialsOnBoard());
        Assert.NotNull(w.RunToResult());
        Assert.Equal(SceneNames.LevelCompleteNew, w.Loaded[0].scene);
        Assert.Equal(conversions, w.Wc.conversionsStarted);
        // the special that stood on the board fired too
        Assert.Equal(0, w.SpecialsOnBoard());
    }

    [Fact]
    public void With_no_normal_piece_left_a_conversion_is_counted_and_skipped()
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"8\"");
        // Turns every piece into a special, so the search for a normal piece to convert has no
        // candidate and returns null.
        foreach (var c in w.Gm.board) c.piece!.pd = VerticalPiece.mee;
        Assert.Null(w.Wc.getRandomBoard());
        // Leaves 8 - 5 = 3 moves. Each call must use one up even though it converts nothing, or
        // the loop below would never end.
        w.Gm.moves = 5;
        int started = 0;
        while (w.Wc.convertMoves()) started++;
        Assert.Equal(3, started);
        Assert.Equal(3, w.Wc.conversionsStarted);
        w.F.RunFor(1f);
        Assert.All(w.Gm.board.Cast<Board>(), c => Assert.IsType<VerticalPiece>(c.pd));
    }

    [Fact]
    public void The_level_ends_once_however_often_it_is_asked()
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"8\"");
        w.F.RunFor(2f);
        onMouseDownFun.EndCLick = true;
        // Two direct endings, a goal check and CallGameOver all ask for the end at once; only one
        // of them may load a scene.
        w.Wc.StartCoroutine(w.Wc.gameOver(true, 0f));
        w.Wc.StartCoroutine(w.Wc.gameOver(true, 0f));
        w.Wc.checkGameOver();
        w.Wc.CallGameOver();
        Assert.NotNull(w.RunToResult(5f));
        // Time goes on after the first result so that a late second request would show up in
        // Loaded.
        w.F.RunFor(10f);
        Assert.Single(w.Loaded);
        Assert.Equal(SceneNames.LevelFailedScene, w.Loaded[0].scene);
    }

    [Fact]
    public void A_timer_bomb_on_a_settled_board_wins_a_met_level_without_bonus_and_clears_its_flag()
    {
        // A check interval of 100 s keeps the regular goal check from deciding the level before
        // the flags below are set.
        using var w = GoalWorld.Open("score=\"\" moves=\"8\"", beforeStart: wc => wc.checkSpeed = 100f);
        Assert.True(w.RunUntil(() => QorvRelay.isStabled, 3f));
        // These calls and the four flags below mark the goals as met by hand, so the check made
        // under EndCLick finds a level to win.
        w.Wc.collectMerge();
        w.Wc.collectChar();
        w.Wc.bscoredone = w.Wc.bshadeddone = w.Wc.btypesdone = w.Wc.btreasuresdone = true;
        onMouseDownFun.EndCLick = true;
        w.Wc.checkGameOver();
        Assert.NotNull(w.RunToResult(10f));
        Assert.Equal(SceneNames.LevelCompleteNew, w.Loaded[0].scene);
        Assert.Equal(0, w.Wc.conversionsStarted);
        Assert.False(onMouseDownFun.EndCLick);
    }

    /// <summary>
    /// The text is also the key of the switch below, and one that matches neither named case falls
    /// to the default, so both places must change together.
    /// </summary>
    [Theory]
    [InlineData("the move search never finishes")]
    [InlineData("a colour-bomb sequence never ends")]
    [InlineData("a special never leaves its cell")]
    public void The_end_sequence_reaches_its_result_even_when_the_board_never_settles(string why)
    {
        using var w = GoalWorld.Open("score=\"\" moves=\"12\"", before: () => Prefs.SetInt(StoreManager.levelsUnlockedStr, 1),
            pieces: new[] { "00000", "00000", "00000", "00000", "10000" });
        // The stall is put in only once the ending has begun, so it hits the end sequence and not
        // the check that starts it.
        Assert.True(w.RunUntil(() => w.Wc.IsEnding, 3f));
        switch (why)
        {
            case "the move search never finishes": w.Gm.isCheckingPossibleMoves = true; break;
            case "a colour-bomb sequence never ends": GoalWorld.HoldColourBombSequence(true); break;
            default: w.Gm.board[0, 0].piece!.markedForDestroy = true; break;
        }
        float? took = w.RunToResult(120f);
        // Released before the assertions, so a failure cannot leave the hold in place for later
        // tests.
        GoalWorld.HoldColourBombSequence(false);
        Assert.True(took != null, why);
        Assert.Equal(SceneNames.LevelCompleteNew, w.Loaded[0].scene);
        Assert.Equal(2, w.Loaded[0].unlocked);
        Assert.Equal(GameState.GameOver, w.Gm.gameState);
    }

    [Theory]
    [InlineData(3, 3, false, 4, true)]
    [InlineData(3, 5, false, 5, false)]
    [InlineData(2, 3, false, 3, false)]
    [InlineData(3, 3, true, 3, false)]
    public void A_win_unlocks_the_next_level_only_from_the_frontier_and_never_in_the_challenge(int level, int unlocked, bool challenge,
        int unlockedAfter, bool marked)
    {
        // The saved progress and the mode are set before the level starts. Only a level equal to
        // the highest unlocked one moves it on: level 3 with 3 unlocked gives 4, but with 5
        // unlocked it stays 5.
        using var w = GoalWorld.Open("score=\"\" moves=\"2\"", level: level, before: () =>
        {
            Prefs.SetInt(StoreManager.levelsUnlockedStr, unlocked);
            Prefs.SetString(StoreManager.levelstarsStr, "00000");
            LController.ChallengeMode = challenge;
            // a bar that stays empty: a won level still keeps one star
            FenwaLevelParserXML.currentLevelVo.starsScoreNumber = 1_000_000_000;
        });
        Assert.NotNull(w.RunToResult());
        // saved before the result scene was asked for
        Assert.Equal(unlockedAfter, w.Loaded[0].unlocked);
        Assert.Equal(marked, WinningConditions.Maxlevelplayed);
        // The star goes to the digit at level - 1, so a win on level 3 turns "00000" into "00100",
        // while the challenge leaves the string as it was.
        Assert.Equal(challenge ? "00000" : "00000".Remove(level - 1, 1).Insert(level - 1, "1"), w.Loaded[0].stars);
    }

    [Fact]
    public void A_fail_from_a_goal_piece_without_the_refusal_flag_still_fires_the_specials()
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"8\"", pieces: new[] { "00000", "00000", "00200", "00000", "00000" });
        w.F.RunFor(2f);
        w.Wc.allowedMoves = 0;
        w.Wc.TimeGiven = 0;
        // Marks the loss as coming from an escaped character while EndCLick is left alone. The
        // special on the board must still fire, but no leftover move is converted.
        w.Wc.ZundCharEscaped = true;
        w.Wc.StartCoroutine(w.Wc.gameOver(true, 0.5f));
        Assert.NotNull(w.RunToResult(20f));
        Assert.Equal(SceneNames.LevelFailedScene, w.Loaded[0].scene);
        Assert.Equal(0, w.Wc.conversionsStarted);
        Assert.Equal(0, w.SpecialsOnBoard());
    }
}
