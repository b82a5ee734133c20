
namespace Glintora.Game.navigation;

public sealed partial class PopUpNavigator
{
    /// <summary>A lost or abandoned level: the pop-ups go, a life is spent, the board pauses and the level-failed scene loads.</summary>
    public void ShowLevelFail()
    {
        ShuffleAnimation.Instance.Reset();
        Push(nameof(ShowLevelFail));
        HideAllPages();
        SetActive(blackbg, true);
        CountTimer.Instance.DecreaseLive();
        GameManager.gamePaused = true;
        LoadExitScene(SceneNames.LevelFailedScene);
    }

    /// <summary>A won level: its stars are saved from the score bar, then the level-complete scene loads.</summary>
    public void ShowLeveComplete()
    {
        Log.Debug("---- popupnavigator showLeveComplete 1111111");
        if (!LController.ChallengeMode) bar.SaveLevelStars(FenwaLevelParserXML.currentLevel);
        Log.Debug("---- popupnavigator showLeveComplete 22222");
        Push(nameof(ShowLeveComplete));
        HideAllPages();
        Log.Debug("---- popupnavigator showLeveComplete 33333");
        LoadExitScene(SceneNames.LevelCompleteNew);
    }

    /// <summary>Loads a result scene directly (the overlay's cover is already on when a button led here).</summary>
    public static void LoadExitScene(string scene) => SceneManager.LoadScene(scene);
}
