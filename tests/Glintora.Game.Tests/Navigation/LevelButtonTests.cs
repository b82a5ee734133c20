/*
 * Taps level buttons on the map and checks whether the target board opens with the right contents
 * or the tap is turned away by a lock, an open board, a drag or a lack of lives. NavWorld stores
 * the progress before the map scene opens: the highest unlocked level and a string with one star
 * digit per level. The chosen level is held in two statics, LoadThisLevel.lvlnum and
 * FenwaLevelParserXML.currentLevel, which the tests expect to agree.
 */
namespace Glintora.Game.Tests.Navigation;

public sealed class LevelButtonTests
{
    [Fact]
    public void A_locked_level_opens_no_board_and_leaves_the_chosen_level_alone()
    {
        using var w = new NavWorld(unlocked: 3).Open(SceneNames.LevelSelection);
        // Both statics start at 2, so a tap on locked level 5 that changed either of them would be
        // seen.
        LoadThisLevel.lvlnum = 2;
        FenwaLevelParserXML.currentLevel = 2;
        w.TapLevel(5);
        w.RunFor(1f);
        Assert.False(w.Board.IsPopupOpen);
        Assert.Equal((2, 2), (LoadThisLevel.lvlnum, FenwaLevelParserXML.currentLevel));
    }

    [Fact]
    public void An_open_level_opens_its_board_with_its_goal_and_the_stars_earned_there()
    {
        // Eleven ones fill levels 1 to 11, so the closing 2 is level 12's digit and lights two of
        // its three stars.
        using var w = new NavWorld(unlocked: 30, stars: new string('1', 11) + "2").Open(SceneNames.LevelSelection);
        w.TapLevel(12);
        w.RunFor(2.5f);
        var board = w.Board;
        Assert.True(board.IsPopupOpen);
        Assert.Equal("Level 12", board.levelno_text!.Text);
        int score = FenwaLevelParserXML.currentLevelVo.score;
        // A level with no score target, below 1, shows the collecting goal instead of a number.
        Assert.Equal(score < 1 ? "Collect All Objects" : $"Reach the score : {score} ", board.target_Score!.Text);
        Assert.Equal((true, true, false), (board.star1!.ActiveSelf, board.star2!.ActiveSelf, board.star3!.ActiveSelf));
        Assert.Equal((12, 12), (LoadThisLevel.lvlnum, FenwaLevelParserXML.currentLevel));
        Assert.NotNull(TargetBoard.PregameValues);
        // every booster slot is open at 30
        Assert.True(board.Booster3_Unlock!.ActiveSelf && !board.Booster3_Lock!.ActiveSelf);
    }

    /// <summary>
    /// The slots open one level apart, at 10, 11 and 12, and each lock has to show exactly when its
    /// slot is closed.
    /// </summary>
    [Theory]
    [InlineData(10, true, false, false)]
    [InlineData(11, true, true, false)]
    [InlineData(12, true, true, true)]
    [InlineData(3, false, false, false)]
    public void The_booster_slots_open_with_the_highest_unlocked_level(int unlocked, bool one, bool two, bool three)
    {
        using var w = new NavWorld(unlocked).Open(SceneNames.LevelSelection, settle: 0.5f);
        var b = w.Board;
        Assert.Equal((one, two, three), (b.Booster1_Unlock!.ActiveSelf, b.Booster2_Unlock!.ActiveSelf, b.Booster3_Unlock!.ActiveSelf));
        Assert.Equal((!one, !two, !three), (b.Booster1_Lock!.ActiveSelf, b.Booster2_Lock!.ActiveSelf, b.Booster3_Lock!.ActiveSelf));
    }

    /// <summary>
    /// The four digits cover levels 1 to 4, so level 5, the highest one open, has no stars to show.
    /// </summary>
    [Fact]
    public void The_frontier_level_shows_no_stars_and_closing_the_board_clears_the_booster_choice()
    {
        using var w = new NavWorld(unlocked: 5, stars: "3333").Open(SceneNames.LevelSelection);
        w.TapLevel(5);
        w.RunFor(2.5f);
        Assert.False(w.Board.star1!.ActiveSelf);
        // Slots 1 and 3 are chosen by hand; closing the board has to reset them, or the choice
        // would carry over to the next level opened.
        StoreManager.isBooster1_selected = StoreManager.isBooster3_selected = 1;
        w.Press("TR_Close");
        w.RunFor(1.5f);
        Assert.Equal((0, 0, 0), (StoreManager.isBooster1_selected, StoreManager.isBooster2_selected, StoreManager.isBooster3_selected));
        Assert.False(w.Board.IsPopupOpen);
        // the closed board takes no taps: a level under it opens its own
        w.TapLevel(3);
        w.RunFor(0.5f);
        Assert.True(w.Board.IsPopupOpen);
        Assert.Equal(3, LoadThisLevel.lvlnum);
    }

    [Fact]
    public void A_level_button_under_the_open_board_takes_no_tap()
    {
        using var w = new NavWorld(unlocked: 30).Open(SceneNames.LevelSelection);
        w.TapLevel(30);
        w.RunFor(2.5f);
        // every button of the map, tapped where it stands: the backdrop or the board takes the tap
        var buttons = NorvikLvlsCreation.Mee!.Levelssets.SelectMany(s => s!.Transform.Find("Levels")!.Children)
            .Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Only buttons within the camera's view can be tapped, so the others are left out.
        foreach (var b in buttons.Where(b => Camera.Main!.WorldRect.Contains(b.Position.XY())))
        {
            w.Tap(b.GameObject);
            w.RunFor(0.05f);
        }
        w.RunFor(0.5f);
        Assert.Equal(30, LoadThisLevel.lvlnum);
        Assert.Equal("Level 30", w.Board.levelno_text!.Text);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_map_and_opens_nothing()
    {
        using var w = new NavWorld(unlocked: 3).Open(SceneNames.LevelSelection);
        var at = Camera.Main!.WorldToScreenPoint(w.LevelButton(1).Transform.Position);
        var from = new System.Numerics.Vector2(at.X, at.Y);
        // Level 1 is open, so a plain tap here would bring up its board; the 150 pixels of
        // movement are what make it a scroll.
        w.Host.Drag(from, from + new System.Numerics.Vector2(0f, -150f));
        w.RunFor(0.5f);
        Assert.False(w.Board.IsPopupOpen);
    }

    [Fact]
    public void With_no_life_left_a_tap_opens_no_board()
    {
        using var w = new NavWorld(unlocked: 3).Open(SceneNames.LevelSelection);
        // Emptied after the map has opened, so the refusal must come from a count read later than
        // the scene's start.
        Prefs.SetInt(LoadThisLevel.LivesKey, 0);
        w.TapLevel(1);
        w.RunFor(1f);
        // Tests the board's own scale, because IsPopupOpen is also true while the lives page is
        // up.
        Assert.False(w.Board.LS_TargetBoard!.Transform.LocalScale.X > 0f);
        // the lives page opens instead
        Assert.True(Buttonlives.obj!.IsOpen);
    }
}
