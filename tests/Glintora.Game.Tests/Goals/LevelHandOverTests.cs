
/*
 * Checks what a level hands over when it ends: the saved progress its result scene sees, and a
 * clean static state for the next level in the same process. The first test decides a level either
 * way and reads the snapshot GoalWorld took as the result scene was built. The second plays one
 * level to a refused offer, dirties the static fields by hand, then opens another level and
 * expects defaults and a working offer.
 */
namespace Glintora.Game.Tests.Goals;

public class LevelHandOverTests
{
    /// <summary>
    /// The unlocked frontier starts at 1, so winning level 1 moves it to 2 and losing leaves it at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2, SceneNames.LevelCompleteNew)]
    [InlineData(false, 1, SceneNames.LevelFailedScene)]
    public void A_decided_level_loads_its_result_scene_with_its_progress_saved(bool win, int frontierAfter, string scene)
    {
        // An empty score sets no goal, so that level wins by itself; 900000 points stay out of
        // reach.
        using var w = GoalWorld.Open(win ? "score=\"\" moves=\"5\"" : "score=\"900000\" moves=\"5\"",
            before: () => Prefs.SetInt(StoreManager.levelsUnlockedStr, 1));
        // no offer pop-up is in the scene either: used-up moves end the level as refused
        if (!win) w.Gm.moves = w.Wc.allowedMoves;
        Assert.NotNull(w.RunToResult(40f));
        var (loaded, unlocked, stars) = w.Loaded[0];
        Assert.Equal(scene, loaded);
        Assert.Equal(frontierAfter, unlocked);
        // Works both ways: a win must save 1 to 3 stars for level 1, and a loss must leave that
        // place empty or without a star.
        Assert.Equal(win, stars.Length > 0 && stars[0] is >= '1' and <= '3');
    }

    [Fact]
    public void Nothing_of_one_level_leaks_into_the_next_played_in_the_same_process()
    {
        const string level = "score=\"900000\" moves=\"6\"";
        using (var a = GoalWorld.Open(level, before: () => Prefs.SetInt(StoreManager.KEY_COINS, 0)))
        {
            a.AddOffers();
            // Gets past the 5 s pause of the goal pop-up before the moves are used up.
            a.F.RunFor(5.5f);
            a.Gm.moves = a.Wc.allowedMoves;
            Assert.True(a.RunUntil(() => a.MovesOfferOpen, 4f));
            // keep playing without the coins: the store opens over the offer
            PopUpNavigator.isContinuedGame = true;
            a.Nav.KeepPlayingClicked();
            // prevPop1 holds the newest pop-up and prevPop2 the one before it, which is how
            // closing the store finds the offer again.
            Assert.Equal((nameof(PopUpNavigator.showNoMovesPop), nameof(PopUpNavigator.ShowPurchasePage)),
                (PopUpNavigator.prevPop2, PopUpNavigator.prevPop1));
            a.Nav.ShowPrevPopup();
            onMouseDownFun.EndCLick = true;
            a.Nav.OkClicked(0);
            Assert.NotNull(a.RunToResult(3f));
            Assert.Equal(SceneNames.LevelFailedScene, a.Loaded[0].scene);
        }
        Assert.False(onMouseDownFun.EndCLick);
        Assert.Null(PopUpNavigator.prevPop1);
        Assert.False(PopUpNavigator.isContinuedGame);

        // what a level cut short could still leave behind
        onMouseDownFun.EndCLick = true;
        PopUpNavigator.isContinuedGame = true;
        PopUpNavigator.prevPop1 = nameof(PopUpNavigator.ShowLeveComplete);
        PopUpNavigator.prevPop2 = nameof(PopUpNavigator.showNoMovesPop);
        // Values that differ from the defaults, so the checks after the next Open prove a reset;
        // these two must return to -1.
        WinningConditions.prevX = WinningConditions.prevY = 2;
        WinningConditions.islevelfinish = WinningConditions.Maxlevelplayed = true;
        bar.barDisplay = 40f;
        bar.StarCount = 2;

        using var b = GoalWorld.Open(level);
        Assert.False(onMouseDownFun.EndCLick);
        Assert.False(PopUpNavigator.isContinuedGame);
        Assert.Equal((null, null), (PopUpNavigator.prevPop1, PopUpNavigator.prevPop2));
        Assert.Equal((-1, -1), (WinningConditions.prevX, WinningConditions.prevY));
        Assert.False(WinningConditions.islevelfinish || WinningConditions.Maxlevelplayed);
        Assert.Equal((0f, 0), (bar.barDisplay, bar.StarCount));
        // the history holds no exit of the last level to bring back
        b.Nav.ShowPrevPopup();
        Assert.False(b.Ended);

        b.AddOffers();
        b.F.RunFor(5.5f);
        Assert.False(b.Wc.isGameOver);
        b.Gm.moves = b.Wc.allowedMoves;
        Assert.True(b.RunUntil(() => b.MovesOfferOpen, 4f), "the second level's offer did not open");
        // The offer stays unanswered for 5 s; a leftover refusal flag or exit would end the level
        // in that time.
        b.F.RunFor(5f);
        Assert.False(b.Ended);
    }
}
