/*
 * Sends the Back key (Escape) and the window's close request into running scenes and checks what
 * answers: the exit page on the menu, map and loading scenes, the quit board in a level being
 * played, and nothing on the logo scene or in a decided level. The tests read static state such as
 * ExitPage.Obj, QuitBoard and gameConfigs.ismoreGamesShowing, and lives from Prefs, so each one
 * works in its own NavWorld and disposes it. Waits after a key or button press cover opening
 * delays and scene changes.
 */
namespace Glintora.Game.Tests.Navigation;

public sealed class BackKeyTests
{
    /// <summary>
    /// Needs a scene that has an exit page: Obj is null on the logo scene, and reading this there
    /// would throw.
    /// </summary>
    private static bool ExitShowing => ExitPage.Obj!.IsShowing;

    /// <summary>
    /// Steps a frame after the press and another after the release, so that two calls in a row
    /// count as two separate presses.
    /// </summary>
    private static void Back(NavWorld w)
    {
        w.Host.Input.KeyDown(Key.Escape);
        w.Host.Step();
        w.Host.Input.KeyUp(Key.Escape);
        w.Host.Step();
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.Loading)]
    public void Back_shows_the_exit_page_and_back_again_hides_it(string scene)
    {
        using var w = new NavWorld().Open(scene, settle: 0.3f);
        Back(w);
        Assert.True(ExitShowing);
        // The button table's first stop row tests this flag, so it has to rise and fall with the
        // page; left on, it would keep later buttons from answering.
        Assert.True(gameConfigs.ismoreGamesShowing);
        Back(w);
        Assert.False(ExitShowing);
        Assert.False(gameConfigs.ismoreGamesShowing);
    }

    [Fact]
    public void On_the_map_back_then_stay_closes_the_page_and_the_next_back_opens_it_again()
    {
        using var w = new NavWorld().Open(SceneNames.LevelSelection);
        Back(w);
        // the page takes every tap while it shows: the map's buttons under it are out of reach
        w.Tap("mapBtn");
        w.RunFor(0.5f);
        // The missing log entry shows that the tap never reached the button, which is stronger
        // than seeing no effect from it.
        Assert.False(w.Log.Has(LogLevel.Info, "Button pressed: mapBtn"));
        w.Press("ExitNo");
        Assert.False(ExitShowing);
        Back(w);
        Assert.True(ExitShowing);
        // The name is spelled as in the button table; a corrected spelling would match no row.
        w.Press("ExtiYes");
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void The_logo_scene_has_no_back_key()
    {
        using var w = new NavWorld().Open(SceneNames.Logo, settle: 0.3f);
        Back(w);
        Assert.Null(ExitPage.Obj);
        Assert.Equal(SceneNames.Logo, w.Scene);
    }

    [Fact]
    public void The_window_close_button_asks_first_and_quits_when_asked_again()
    {
        using var w = new NavWorld().Open(SceneNames.Menu, settle: 0.3f);
        // The first request only brings up the exit page. The second one quits because the page is
        // already showing.
        w.Host.Input.RequestQuit();
        w.Host.Step();
        Assert.True(ExitShowing);
        Assert.False(Application.IsQuitting);
        w.Host.Input.RequestQuit();
        w.Host.Step();
        Assert.True(Application.IsQuitting);
    }

    /// <summary>Back in a level being played opens the quit board; only giving up spends a life.</summary>
    [Theory]
    [InlineData("Quit_No", SceneNames.InGame, 4)]
    [InlineData("Quit_Yes", SceneNames.LevelFailedScene, 3)]
    [InlineData("HomeBT", SceneNames.Menu, 4)]
    public void Back_in_a_level_being_played_opens_the_quit_board_and_only_quitting_spends_a_life(string answer, string scene, int lives)
    {
        using var w = new NavWorld(unlocked: 2).Open(SceneNames.LevelSelection);
        w.PlayLevel(2);
        // four lives, in memory and in the store, as the economy keeps them
        StoreManager.NoOfLives = 4;
        Prefs.SetInt(LoadThisLevel.LivesKey, 4);
        Back(w);
        w.RunFor(QuitBoard.OpenDelay + 0.2f);
        Assert.True(QuitBoard.obj!.GameObject.ActiveSelf, "the quit board did not open");
        Assert.True(GameManager.gamePaused);
        Assert.True(gameConfigs.ismoreGamesShowing);
        // the level stays paused underneath: the pause button is blocked and time does not unpause it
        w.RunFor(2f);
        Assert.True(GameManager.gamePaused);
        // Opening the board costs nothing by itself; a life goes only with the answer, 4 to 3 for
        // Quit_Yes.
        Assert.Equal(4, Prefs.GetInt(LoadThisLevel.LivesKey, 0));

        w.Press(answer);
        // Quit_No stays in the level, so there is no scene change to wait for in that case.
        if (scene != SceneNames.InGame) Assert.True(w.RunUntilScene(scene, 10f), $"{answer} did not lead to {scene}");
        w.RunFor(0.5f);
        Assert.Equal(scene, w.Scene);
        Assert.Equal(lives, Prefs.GetInt(LoadThisLevel.LivesKey, 0));
        Assert.False(gameConfigs.ismoreGamesShowing);
        if (answer == "Quit_No")
        {
            Assert.False(QuitBoard.obj!.GameObject.ActiveSelf);
            Assert.False(GameManager.gamePaused);
        }
        Assert.False(w.Errors, w.ErrorText);
    }

    /// <summary>
    /// The level is decided after the quit board has opened, so Quit_Yes must look at the game
    /// state when it is pressed and not rely on the state at opening.
    /// </summary>
    [Fact]
    public void Quit_yes_spends_nothing_for_a_level_decided_while_the_board_was_up()
    {
        using var w = new NavWorld(unlocked: 2).Open(SceneNames.LevelSelection);
        w.TapLevel(2);
        w.RunFor(2.5f);
        w.Press("TR_Play");
        Assert.True(w.RunUntilScene(SceneNames.InGame));
        w.RunFor(3f);
        StoreManager.NoOfLives = 4;
        Prefs.SetInt(LoadThisLevel.LivesKey, 4);
        Back(w);
        w.RunFor(QuitBoard.OpenDelay + 0.2f);
        // Confirms that the board was up before the state changes; otherwise the test would repeat
        // the decided-level case below.
        Assert.True(QuitBoard.IsShowing);
        // decided while the board was up: giving up now spends no life and keeps the scene
        GameManager.mee!.gameState = GameState.GameFinalizing;
        w.Press("Quit_Yes");
        w.RunFor(1f);
        Assert.Equal(SceneNames.InGame, w.Scene);
        Assert.Equal(4, Prefs.GetInt(LoadThisLevel.LivesKey, 0));
        Assert.False(QuitBoard.IsShowing);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Back_in_a_decided_level_does_nothing_so_its_result_stands()
    {
        using var w = new NavWorld(unlocked: 1).Open(SceneNames.LevelSelection);
        w.PlayLevel(1);
        // Sets the state directly instead of playing to a result, so only the state can be what
        // makes Back do nothing.
        GameManager.mee!.gameState = GameState.GameFinalizing;
        Back(w);
        w.RunFor(1f);
        Assert.Equal(SceneNames.InGame, w.Scene);
        Assert.False(ExitShowing);
        Assert.False(QuitBoard.IsShowing);
        Assert.False(gameConfigs.ismoreGamesShowing);
    }
}
