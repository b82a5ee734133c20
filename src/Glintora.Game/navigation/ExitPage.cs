namespace Glintora.Game.navigation;

/// <summary>
/// The kept exit page: the back key's exit confirmation ("ExtiYes" quits, "ExitNo" closes) and,
/// in a level, the way to the quit board. The social layer's friend-list parts share the object;
/// the desktop has none of them, so those fields stay empty.
/// </summary>
public sealed class ExitPage : Behaviour
{
    public static ExitPage? Obj;
    static ExitPage() => StaticState.Register(typeof(ExitPage));

    public GameObject? newExitBG, Exitcam, ExitImg;
    public GameObject? Close, BG, AllFriends, AppFriends, Send, SelectAll, Tint, InviteBtn;
    public GameObject? PopupCamera, ScrollCamera, FriendListPopup;

    public override void Awake()
    {
        Obj = this;
        DontDestroyOnLoad(GameObject);
        hideAllChildrens();
    }

    public override void OnDestroy()
    {
        if (Obj == this) Obj = null;
    }

    /// <summary>The exit confirmation is on screen.</summary>
    public bool IsShowing => newExitBG.IsAlive() && newExitBG.ActiveSelf;

    public void hideAllChildrens()
    {
        foreach (var go in new[] { newExitBG, Exitcam, Close, BG, AllFriends, Send, SelectAll, Tint, AppFriends, InviteBtn })
            if (go.IsAlive()) go.SetActive(false);
    }

    public void ShowInviteOnly() => hideAllChildrens();

    public void ShowBGAskLives()
    {
        Log.Debug("ExitPage SHowGAskLives");
        foreach (var go in new[] { Close, BG, AllFriends, Send, SelectAll, Tint, AppFriends })
            if (go.IsAlive()) go.SetActive(true);
    }

    public void HideInviteOnly()
    {
        hideAllChildrens();
        if (ExitImg.IsAlive()) ExitImg.SetActive(true);
    }

    /// <summary>The back key's first press: in a level being played the quit path, elsewhere the confirmation.</summary>
    public void showNewExitU5()
    {
        Log.Info("ExitPage: back key");
        Objects.Destroy(GameObject.Find("RequestsListPopup(Clone)"));
        if (ScrollCamera.IsAlive())
        {
            HideInviteOnly();
            FBMainMenu.IsFBPopupOpened = false;
            ScrollCamera.SetActive(false);
        }
        if (PopupCamera.IsAlive())
        {
            FBMainMenu.IsFBPopupOpened = false;
            if (FriendListPopup.IsAlive()) Tween.MoveTo(FriendListPopup, Tween.Hash("y", 30f, "time", 0.5f));
        }
        if (SceneManager.ActiveSceneName == SceneNames.InGame && GameObject.Find("LevelFail") == null && GameObject.Find("LevelCom") == null)
        {
            // a decided level keeps its result: the press is dropped and the next one starts over
            if (!QuitBoardStandIn.LevelInPlay())
            {
                gameConfigs.ismoreGamesShowing = false;
                Log.Info("ExitPage: the level is decided; back does nothing");
                return;
            }
            ButtonSounds.PlayS5();
            QuitBoard.Open(this);
            return;
        }
        ShowConfirmation();
    }

    /// <summary>The exit confirmation itself (the window's close button asks it directly).</summary>
    public void ShowConfirmation()
    {
        if (Exitcam.IsAlive()) Exitcam.SetActive(true);
        if (newExitBG.IsAlive()) newExitBG.SetActive(true);
    }

    /// <summary>The back key's second press and "ExitNo".</summary>
    public void hideNewExitU5()
    {
        Log.Info("ExitPage: hide");
        hideAllChildrens();
        gameConfigs.ismoreGamesShowing = false;
        if (SceneManager.ActiveSceneName == SceneNames.InGame)
        {
            Log.Info("ExitPage: back in the level");
            QuitBoard.obj?.HideQuitBoard();
            GameManager.gamePaused = false;
        }
    }
}
