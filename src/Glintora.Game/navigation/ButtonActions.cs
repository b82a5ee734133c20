namespace Glintora.Game.navigation;

/// <summary>The button table's longer actions, and the ones no screen's controller owns (replay, next level, scene loads).</summary>
public static class ButtonActions
{
    /// <summary>The games-service sign-in marker.</summary>
    public const string SignedInKey = "PGSSignedIn";

    /// <summary>The share text of the share buttons.</summary>
    public const string ShareText = "Tarlovia - Yummy, Delicious, Fun and Challenging. Play Here :";

    /// <summary>The host the share links are made on.</summary>
    public const string ShareHost = "https://share.glintora.example";

    public const string StorePageLink = "market://details?id=com.brolvanworks.glintora";

    /// <summary>A button whose screen comes in a later version: the tap is logged, nothing changes.</summary>
    public static void Later(string what) => Log.Info($"Button: {what} is not in this game yet");

    public static void CoverOn()
    {
        var cover = FadeImage.Instance;
        if (cover.IsAlive()) cover.SetFade(true);
    }

    /// <summary>The overlay load of a scene, with the cover first unless <paramref name="cover"/> is false.</summary>
    public static void Load(string scene, bool cover = true) => SceneChange.LoadWithOverlay(scene, withCover: cover);

    /// <summary>"ExtiYes": the store is written, then the app quits.</summary>
    public static void QuitApp()
    {
        Log.Debug("---Exitpage QuitYes..");
        Prefs.Save();
        Application.Quit();
    }

    /// <summary>"TR_Play": the level the board shows opens in the level scene.</summary>
    public static void PlayChosenLevel()
    {
        if (TargetBoard.PregameValues == null)
        {
            Log.Warning("TR_Play: the chosen level has no board; staying on the map");
            return;
        }
        CoverOn();
        // the plug-in's in-game page has no desktop counterpart
        Load(SceneNames.InGame, cover: false);
    }

    /// <summary>"Quit_Yes": the level is given up, a life is spent and the level-failed scene loads.</summary>
    public static void QuitLevelSpendingALife()
    {
        QuitBoard.obj?.HideQuitBoard();
        // a level decided while the board was up keeps its result: no life is spent for it
        if (!QuitBoard.LevelInPlay())
        {
            Log.Info("Quit_Yes on a decided level: nothing spent");
            return;
        }
        CoverOn();
        GameManager.gamePaused = true;
        PopUpNavigator.obj?.ShowLevelFail();
    }

    /// <summary>"LF_Replay": the same level again when a life is left, else the map.</summary>
    public static void Replay()
    {
        onMouseDownFun.Resettarget();
        TargetBoard.PregameValues = FenwaLevelParserXML.getMyBoardColumnsData(1);
        CoverOn();
        if (Prefs.GetInt(LoadThisLevel.LivesKey, LoadThisLevel.FullLives) >= 1)
        {
            onMouseDownFun.ResetValues();
            Load(SceneNames.InGame, cover: false);
        }
        else Load(SceneNames.LevelSelection, cover: false);
    }

    /// <summary>
    /// The continue of the level-complete scene: the booster unlock is decided (its key set once),
    /// then back to the map, where the unlocked booster's slot opens; the unlock notice itself is
    /// not shown on this screen.
    /// </summary>
    public static void ContinueFromLevelComplete()
    {
        levelCompleteScriptVQE.obj?.checkUnlock();
        Log.Debug("----- go to level selection from lvl Complete");
        Load(SceneNames.LevelSelection, cover: false);
    }

    /// <summary>"Skip_Level_Yes": with 300 coins the level ends as won with a bonus to spend, else the store opens.</summary>
    public static void SkipLevel()
    {
        var nav = PopUpNavigator.obj;
        if (!nav.IsAlive()) return;
        if (StoreManager.GETSKIPLEVEL())
        {
            var goals = WinningConditions.obj;
            nav.OkClicked(goals.IsAlive() && goals.isTimerGame ? 50 : 10);
        }
        else nav.ShowPurchasePage();
    }

    /// <summary>Both the help guidance and a decided level refuse the pause and the quit board.</summary>
    public static bool PauseAllowed()
    {
        var goals = WinningConditions.obj;
        return !TargetBoard.IsHelpShowing && (!goals.IsAlive() || !goals.isGameOver);
    }

    /// <summary>Opens or closes the pause panel; two taps leave the pause as it was.</summary>
    public static void TogglePause()
    {
        var nav = PopUpNavigator.obj;
        if (!nav.IsAlive()) return;
        bool paused = GameManager.gamePaused;
        var arrow = GameObject.Find("ExitArrow");
        if (arrow.IsAlive()) Tween.RotateTo(arrow, Tween.Hash("z", paused ? 0f : 90f, "time", 1f, "islocal", true));
        nav.ShowExitButtons();
        nav.OnExit = !nav.OnExit;
        GameManager.gamePaused = nav.OnExit;
    }

    /// <summary>"PUR_Close": the level's store closes; a keep-playing answer that was not paid brings its offer back.</summary>
    public static void CloseLevelStore()
    {
        var nav = PopUpNavigator.obj;
        if (!nav.IsAlive()) return;
        nav.HidePurchases();
        if (!PopUpNavigator.isContinuedGame) return;
        PopUpNavigator.isContinuedGame = false;
        Log.Debug("---- isContinuedGame cleared");
        var goals = WinningConditions.obj;
        if (goals.IsAlive() && !goals.isContinueGame) nav.ShowPrevPopup();
    }

    /// <summary>"Plus" on a booster slot: the slot's name is kept for the booster panel.</summary>
    public static void BoosterSlot(onMouseDownFun? button)
    {
        TargetBoard.obj?.playPopOpenSound(0.4f);
        var parent = button.IsAlive() ? button.Transform.Parent?.GameObject : null;
        onMouseDownFun.clickBtName = parent?.Name ?? "";
        Later("the booster panel (" + onMouseDownFun.clickBtName + ")");
    }

    /// <summary>"scoreBG": the coins display bounces and the coin store opens.</summary>
    public static void CoinsDisplay()
    {
        var display = GameObject.Find("scoreBG");
        if (display.IsAlive())
        {
            Tween.ScaleTo(display, Tween.Hash("x", 0.5f, "y", 0.5f, "time", 0.1f, "easetype", Ease.Linear));
            Tween.ScaleTo(display, Tween.Hash("x", 0.9f, "y", 0.9f, "time", 2f, "delay", 0.11f, "easetype", Ease.EaseOutElastic));
        }
        MapPages.OpenCoinStore();
    }

    /// <summary>The coin store's close: on the map its buttons go out and the page closes; in a level the level's store closes.</summary>
    public static void LS_PUR_CLOSE()
    {
        Log.Debug("BuyPurchase close");
        if (SceneManager.ActiveSceneName == SceneNames.LevelSelection) MapPages.CloseCoinStore();
        else CloseLevelStore();
    }

    /// <summary>The share buttons: no messaging apps on the desktop, so the share is only logged.</summary>
    public static void Share(string path) => Log.Info($"Share (not on the desktop): \"{ShareText}\" {ShareHost}{path}");

    /// <summary>"UpdateBT": the store page is a phone link, which the desktop never launches.</summary>
    public static void OpenStorePage()
    {
        Log.Debug("---updateBtn Clicked00:");
        Log.Debug("---updateBtn Clicked: com.brolvanworks.glintora");
        Application.OpenURL(StorePageLink);
    }
}
