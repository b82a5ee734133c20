/*
 * Drives the pages shown after a level ends and checks where their buttons lead and what they
 * leave in the store. Each test builds its own NavWorld, which starts with a fresh store, and then
 * writes the preferences and static fields the page depends on before it opens the scene. A loaded
 * page is reached through its static obj field. The best-score rules are tested by direct calls to
 * BestScores, with no scene opened.
 */
namespace Glintora.Game.Tests.Navigation;

public sealed class ResultSceneTests
{
    [Theory]
    [InlineData(3, SceneNames.InGame)]
    [InlineData(1, SceneNames.InGame)]
    [InlineData(0, SceneNames.LevelSelection)]
    public void Replay_of_a_failed_level_plays_it_again_only_with_a_life_left(int lives, string scene)
    {
        using var w = new NavWorld(unlocked: 2).Open(SceneNames.LevelSelection);
        w.TapLevel(2);
        w.RunFor(2.5f);
        w.Press("TR_Play");
        // The level is really entered first, so that the failed page has a current level to name;
        // the text "Level 2" below depends on it.
        Assert.True(w.RunUntilScene(SceneNames.InGame));
        w.RunFor(1f);
        // Lives are set after the level has opened and before the failed scene loads, so the way
        // in is the same for every row, the one with zero lives included.
        Prefs.SetInt(LoadThisLevel.LivesKey, lives);
        w.Host.LoadScene(SceneNames.LevelFailedScene);
        w.RunFor(4f);
        Assert.Equal("Level 2", levelFailedScriptVQE.obj!.levelText!.Text);
        w.Press("LF_Replay");
        Assert.True(w.RunUntilScene(scene, 10f), $"replay with {lives} lives did not lead to {scene}");
        // the replay itself spends nothing: the life went when the level was lost
        Assert.Equal(lives, Prefs.GetInt(LoadThisLevel.LivesKey, -1));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Close_of_the_failed_level_goes_to_the_map()
    {
        // The failed scene is opened directly, so closing it has to work without a level having
        // been played.
        using var w = new NavWorld(unlocked: 2).Open(SceneNames.LevelFailedScene, settle: 4f);
        w.Press("LF_Close");
        Assert.True(w.RunUntilScene(SceneNames.LevelSelection, 10f));
        Assert.False(w.Errors, w.ErrorText);
    }

    /// <summary>Stored best, this play's score → the best kept.</summary>
    [Theory]
    [InlineData(0, 1500, 1500)]
    [InlineData(2000, 1500, 2000)]
    [InlineData(1500, 2500, 2500)]
    public void A_best_score_is_raised_by_a_better_play_and_never_lowered(int stored, int score, int best)
    {
        using var w = new NavWorld();
        // The level count equals the length of the stored array, so Record has nothing to grow and
        // only the raising rule is tested.
        NorvikLvlsCreation.totallevels = 4;
        Prefs.SetIntArray(StoreManager.BEST_SCORES, new[] { 7, stored, 0, 0 });
        // Levels count from 1 and the array from 0: level 2 is index 1, and the 7 of level 1 must
        // stay as it was.
        Assert.Equal(best, BestScores.Record(2, score));
        Assert.Equal(new[] { 7, best, 0, 0 }, Prefs.GetIntArray(StoreManager.BEST_SCORES));
    }

    [Fact]
    public void The_best_scores_grow_to_the_level_count_keeping_the_old_ones()
    {
        using var w = new NavWorld();
        NorvikLvlsCreation.totallevels = 5;
        Prefs.SetIntArray(StoreManager.BEST_SCORES, new[] { 10, 20 });
        // Level 4 lies beyond the two stored scores. The array grows to five entries, index 3
        // takes 900, and the unplayed levels 3 and 5 hold 0.
        Assert.Equal(900, BestScores.Record(4, 900));
        Assert.Equal(new[] { 10, 20, 0, 900, 0 }, Prefs.GetIntArray(StoreManager.BEST_SCORES));
    }

    /// <summary>
    /// 1200 + 900 = 2100; the 0 of the third level ends the sum, so the 700 behind it does not
    /// count.
    /// </summary>
    [Fact]
    public void The_leaderboard_total_stops_before_the_first_level_without_a_score() =>
        Assert.Equal(2100, BestScores.LeaderboardTotal(new[] { 1200, 900, 0, 700 }));

    [Fact]
    public void A_daily_challenge_win_shows_the_challenge_number_pays_its_reward_and_keeps_no_best_score()
    {
        using var w = new NavWorld();
        NorvikLvlsCreation.totallevels = 4;
        Prefs.SetIntArray(StoreManager.BEST_SCORES, new[] { 0, 0, 0, 0 });
        Prefs.SetInt(StoreManager.levelsUnlockedDaillyChallenge, 4);
        // Read before the scene opens, because the page pays the 50 coins while it settles.
        int coins = StoreManager.SHOWCOINS();
        LController.ChallengeMode = true;
        // Level 1003 is shown as "Level 4", the newest open challenge, so winning it moves the
        // stored count from 4 to 5.
        FenwaLevelParserXML.currentLevel = 1003;
        w.Open(SceneNames.LevelCompleteNew, settle: 3f);
        var lc = levelCompleteScriptVQE.obj!;
        Assert.Equal("Level 4", lc.lvlNumber!.Text);
        Assert.False(lc.levelBestScore!.GameObject.ActiveSelf);
        Assert.Equal(coins + 50, StoreManager.SHOWCOINS());
        Assert.Equal(5, Prefs.GetInt(StoreManager.levelsUnlockedDaillyChallenge, 0));
        Assert.Equal(new[] { 0, 0, 0, 0 }, Prefs.GetIntArray(StoreManager.BEST_SCORES));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Theory]
    [InlineData(5, StoreManager.LOLIPOP_UNLOCK_LVL_STR)]
    [InlineData(12, StoreManager.SWAP_UNLOCK_LVL_STR)]
    public void Leaving_the_level_complete_scene_unlocks_the_booster_of_its_level_once(int level, string key)
    {
        using var w = new NavWorld(unlocked: level + 1);
        w.Open(SceneNames.LevelCompleteNew, settle: 5.5f);
        levelCompleteScriptVQE.obj!.checkUnlock(level);
        Assert.True(levelCompleteScriptVQE.obj.boosterUnlocked);
        Assert.Equal(1, Prefs.GetInt(key, 0));
        // The flag is cleared by hand so that the second call can show its own result: with the
        // key already stored as 1 it must leave the flag false.
        levelCompleteScriptVQE.obj.boosterUnlocked = false;
        levelCompleteScriptVQE.obj.checkUnlock(level);
        Assert.False(levelCompleteScriptVQE.obj.boosterUnlocked);
    }
}
