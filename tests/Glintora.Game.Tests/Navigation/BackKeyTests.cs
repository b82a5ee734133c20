namespace Glintora.Game.Tests.Navigation;

public sealed class BackKeyTests
{
    private static bool ExitShowing => ExitPage.Obj!.IsShowing;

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
        Assert.False(w.Log.Has(LogLevel.Info, "Button pressed: mapBtn"));
        w.Press("ExitNo");
        Assert.False(ExitShowing);
        Back(w);
        Assert.True(ExitShowing);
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
        w.Host.Input.RequestQuit();
        w.Host.Step();
        Assert.True(ExitShowing);
        Assert.False(Application.IsQuitting);
        w.Host.Input.RequestQuit();
        w.Host.Step();
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void Back_in_a_level_being_played_goes_to_the_map_without_spending_a_life()
    {
        using var w = new NavWorld(unlocked: 2).Open(SceneNames.LevelSelection);
        Prefs.SetInt(LoadThisLevel.LivesKey, 4);
        w.PlayLevel(2);
        Back(w);
        Assert.True(w.RunUntilScene(SceneNames.LevelSelection));
        Assert.Equal(4, Prefs.GetInt(LoadThisLevel.LivesKey, 0));
        Assert.False(gameConfigs.ismoreGamesShowing);
        Assert.False(GameManager.gamePaused);
        // and the next back on the map asks to quit
        w.RunFor(1f);
        Back(w);
        Assert.True(ExitShowing);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Back_in_a_decided_level_does_nothing_so_its_result_stands()
    {
        using var w = new NavWorld(unlocked: 1).Open(SceneNames.LevelSelection);
        w.PlayLevel(1);
        GameManager.mee!.gameState = GameState.GameFinalizing;
        Back(w);
        w.RunFor(1f);
        Assert.Equal(SceneNames.InGame, w.Scene);
        Assert.False(ExitShowing);
        Assert.False(gameConfigs.ismoreGamesShowing);
    }
}
