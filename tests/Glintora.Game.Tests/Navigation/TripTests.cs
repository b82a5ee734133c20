/*
 * Follows whole journeys through the scenes as a player makes them, by taps alone: map to level,
 * and menu to map to a won level to its result and back. The tests use NavWorld to press objects
 * by name and to wait for scenes, then compare what each page shows with the static state and the
 * stored preferences behind it. Fixed waits between steps let the boards and animations settle
 * before the next tap.
 */
namespace Glintora.Game.Tests.Navigation;

public sealed class TripTests
{
    [Fact]
    public void The_play_button_of_the_board_opens_the_level_the_board_shows()
    {
        using var w = new NavWorld(unlocked: 3).Open(SceneNames.LevelSelection);
        w.TapLevel(2);
        w.RunFor(2.5f);
        // The 2.5 seconds before this let the board arrive; its text is checked before the press,
        // so that a wrong level shows up here and not after loading.
        Assert.Equal("Level 2", w.Board.levelno_text!.Text);
        w.Press("TR_Play");
        Assert.True(w.RunUntilScene(SceneNames.InGame), "the level did not open");
        w.RunFor(0.5f);
        Assert.Equal(2, FenwaLevelParserXML.currentLevel);
        Assert.Equal(2, TargetBoard.LastLevelNo);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Menu_to_map_to_a_won_level_its_result_and_back_to_the_map_with_the_next_level_open_and_the_stars_shown()
    {
        using var w = new NavWorld(unlocked: 1).Open(SceneNames.Menu, settle: 2.5f);
        w.Press("Menu_Play");
        Assert.True(w.RunUntilScene(SceneNames.LevelSelection), "the menu did not open the map");
        w.RunFor(1.5f);
        w.TapLevel(1);
        w.RunFor(2.5f);
        // a level without a goal is won at its first settled round
        FenwaLevelParserXML.currentLevelVo.score = 0;
        // Play comes after the goal is set to zero, so that the level starts without one.
        w.Press("TR_Play");
        Assert.True(w.RunUntilScene(SceneNames.InGame), "the board did not open the level");
        // The limit is 60 seconds instead of the default 5, because the level has to settle and
        // finish by itself.
        Assert.True(w.RunUntilScene(SceneNames.LevelCompleteNew, 60f), "the won level did not show its result");
        // Score and stars are taken as soon as the result scene arrives, as the values the page
        // must show once its animation has run.
        long score = GameManager.mee!.score;
        int stars = bar.StarCount;
        w.RunFor(5.5f);
        // the stars the bar reached have landed, the others stay empty; the best score is this play's
        var lc = levelCompleteScriptVQE.obj!;
        var landed = new[] { lc.LCStar1!, lc.LCStar2!, lc.LCStar3! }.Select(s => s.Transform.LocalScale.X > 0.5f).ToArray();
        // With 2 stars the expected row is true, true, false; a star counts as landed when its
        // scale is above 0.5.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars).ToArray(), landed);
        Assert.Equal(stars == 3 ? "FANTASTIC" : "EXCELLENT", lc.LCPraisingWord!.Text);
        Assert.Equal("Level 1", lc.lvlNumber!.Text);
        Assert.Equal(score.ToString(), lc.levelTotalScore!.Text);
        Assert.Equal("BEST SCORE " + score, lc.levelBestScore!.Text);
        Assert.Equal(score, Prefs.GetIntArray(StoreManager.BEST_SCORES)[0]);
        w.Press("nextBtnLevelCom");
        Assert.True(w.RunUntilScene(SceneNames.LevelSelection, 10f), "next did not lead to the map");
        Assert.Equal(2, NorvikLvlsCreation.UnlockedLevel());
        w.RunFor(0.1f);
        var one = w.LevelButton(1).GetComponent<LoadThisLevel>()!;
        // The star string holds one character per level, so level 1 is at index 0.
        char saved = Prefs.GetString(StoreManager.levelstarsStr, "")[0];
        Assert.InRange(saved, '1', '3');
        Assert.True(one.Stars[0]!.ActiveSelf);
        Assert.True(w.LevelButton(2).GetComponent<LoadThisLevel>()!.unlockLevel!.ActiveSelf);
        // the marker walks from level 1 to level 2
        var marker = NorvikLvlsCreation.Mee!.MovingIcon!;
        // Positions are compared in x and y only, which leaves depth out of the test.
        var two = w.LevelButton(2).Transform.Find("LS_pointer")!.Position.XY();
        // Only 0.1 seconds have passed on the map, so the marker must still be on its way; after
        // 3.5 more it must stand exactly on level 2.
        Assert.NotEqual(two, marker.Transform.Position.XY());
        w.RunFor(3.5f);
        Assert.Equal(two, marker.Transform.Position.XY());
        Assert.False(w.Errors, w.ErrorText);
    }
}
