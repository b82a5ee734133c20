namespace Glintora.Game.navigation;

/// <summary>
/// What asking to quit a level does until the level's quit board exists: the level is left for
/// the map at once, without spending a life. A level already decided (won or lost, its end
/// running) is never left this way: its result must stand.
/// </summary>
public static class QuitBoardStandIn
{
    /// <summary>True while the level in the scene is still being played.</summary>
    public static bool LevelInPlay()
    {
        var gm = GameManager.mee;
        if (!gm.IsAlive() || gm.gameState != GameState.GameActive) return false;
        var goals = WinningConditions.obj;
        return !goals.IsAlive() || !goals.isGameOver;
    }

    /// <summary>Leaves the level for the map; false (nothing done) when the level is decided.</summary>
    public static bool Show()
    {
        if (!LevelInPlay())
        {
            Log.Info("Quit refused: the level is already decided");
            GameManager.gamePaused = false;
            return false;
        }
        Log.Info("Quitting the level for the map; no life is spent");
        gameConfigs.ismoreGamesShowing = false;
        GameManager.gamePaused = false;
        SceneChange.LoadWithOverlay(SceneNames.LevelSelection);
        return true;
    }
}
