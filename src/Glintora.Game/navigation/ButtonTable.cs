/*
 * Turns a tapped button's name into a sound and an action by walking one ordered list of rows.
 * `ButtonDispatcher` hands `Dispatch` the tapped object's name and its `onMouseDownFun` component,
 * and the walk tests each row against that name. The list is built once, but its conditions, stop
 * flags and actions are delegates, so they read the game's state at the moment of the tap. A row's
 * place matters: a stop row cuts off what stands below it and leaves what stands above it working.
 * A name that no row answers passes through without sound or action.
 */
using static Glintora.Game.navigation.ButtonRow;
using static Glintora.Game.navigation.ButtonSound;
using A = Glintora.Game.navigation.ButtonActions;

namespace Glintora.Game.navigation;

/// <summary>
/// Every button name of the game, in the order the dispatch tests them. A tap runs each row
/// whose name matches, top to bottom, without stopping at the first match; two stop rows end
/// the dispatch while a blocking board (the quit board, the exit page) or a social pop-up is up.
/// </summary>
public static class ButtonTable
{
    /// <summary>
    /// Place a new row by which pop-ups must block it. Rows above the first stop work whatever the
    /// flags say, and that is where the quit board's and exit page's own buttons stand. "ExitNo"
    /// shows why: it calls `hideNewExitU5`, which clears `ismoreGamesShowing`, so below that stop
    /// the raised flag would block the button that lowers it. Rows between the two stops are
    /// blocked by the first flag alone, rows after the second by either. A row with no sound and no
    /// action, such as "Target_Play", matches and does nothing.
    /// </summary>
    public static readonly IReadOnlyList<ButtonRow> Rows = new[]
    {
        Exact("Unlimited_close", None, _ => Menu.obj?.HideUnlimitedPopup()),
        Exact("ExtiYes", None, _ => A.QuitApp()),
        Exact("ExitNo", None, _ => { Log.Debug("Exitpage QuiNo.."); ExitPage.Obj?.hideNewExitU5(); }),
        Exact("Exit_Invite", None, _ => A.Later("inviting friends")),
        Exact("FBpopClose", S5),
        Exact("InviteClose", None, _ => ExitPage.Obj?.HideInviteOnly()),
        Exact("Quit_No", S5, _ => { GameManager.gamePaused = false; QuitBoard.obj?.HideQuitBoard(); }),
        Exact("Quit_Yes", S5, _ => A.QuitLevelSpendingALife()),
        Exact("HomeBT", None, _ => { QuitBoard.obj?.HideQuitBoard(); GameManager.gamePaused = false; A.Load(SceneNames.Menu); }),
        Stop("ismoreGamesShowing", () => gameConfigs.ismoreGamesShowing),
        Exact("moreGamesBtn", S5, _ => A.Later("the more-games screen")),
        Prefix("Buy", S5),
        Exact("Setting_PromoBT", S5, _ => PluginButtons.AskPromoCode()),
        Exact("DownlaodFreeGame", None, _ => PluginLinks.Open(GameConfigs2015.DownLoadFreegameData)),
        Exact("FreeDownloadClose", None, _ => TargetBoard.obj?.HideFreeDownloadGames()),
        Exact("ChallenheModeClose", S5, _ => TargetBoard.obj?.HideDailyChallengeMode()),
        Exact("DaillyChallengeMode", S5, _ => TargetBoard.obj?.ShowDailyChallengeMode()),
        Stop("IsFBPopupOpened", () => FBMainMenu.IsFBPopupOpened),
        Exact("Menu_Play", S0, _ => Menu.obj?.CloudAnim()),
        Exact("ACH BT", S0, _ => Platform.GamesService.ShowAchievements()),
        Exact("Leader Button", S0, _ => Platform.GamesService.ShowLeaderboard()),
        Exact("G_signin", None),
        Exact("G_signout", None, _ => Prefs.DeleteKey(A.SignedInKey)),
        Exact("endgame", S5, _ => { onMouseDownFun.EndCLick = true; PopUpNavigator.obj?.OkClicked(0); }),
        Exact("keepmoving", S5, _ => { PopUpNavigator.isContinuedGame = true; PopUpNavigator.obj?.KeepPlayingClicked(); }),
        Exact("Time_keepmoving", S5, _ => { PopUpNavigator.isContinuedGame = true; PopUpNavigator.obj?.TimekeepPlayin(); }),
        Exact("LF_Replay", S0, _ => A.Replay()),
        Exact("SkipMoveLevel", None, _ => { PopUpNavigator.obj?.hideNoMovesPop(); A.Later("the skip board"); }),
        Exact("SkipTimeLevel", None, _ => { PopUpNavigator.obj?.hideNoTimePop(); A.Later("the skip board"); }),
        Exact("Skip_Level_No", None, _ => { onMouseDownFun.EndCLick = true; PopUpNavigator.obj?.OkClicked(0); }),
        Exact("Skip_Level_Yes", None, _ => A.SkipLevel()),
        Exact("FBLikeNew", None, _ => A.Later("the social page")),
        Exact("nextBtnLevelCom", S0, _ => { Log.Debug("------ next btn clicked ------"); A.ContinueFromLevelComplete(); }),
        Exact("levelComClose", S5, _ => { A.CoverOn(); A.ContinueFromLevelComplete(); }),
        Exact("Ingame_Exit", S5, _ => A.TogglePause(), A.PauseAllowed),
        Exact("pauseClose", S5, _ => A.TogglePause(), A.PauseAllowed),
        Exact("Exit", S5, b => QuitBoard.Open(b), A.PauseAllowed),
        Exact("FreeLivesClose", None, _ => TargetBoard.obj?.HideFreeLivesPage()),
        Exact("freeLivesClaim", None, _ => GameConfigs2015.cliamNow()),
        Exact("freeLivesDownload", None, _ => GameConfigs2015.downLoadNewGame()),
        Exact("LF_Close", S0, _ => A.Load(SceneNames.LevelSelection)),
        Exact("TR_Play", S5, _ => A.PlayChosenLevel()),
        Exact("TR_Close", S5, _ => TargetBoard.obj?.HideTarget()),
        Exact("DiscriptPopupClose", None, _ => A.Later("the booster-lock notice")),
        Exact("buy_0.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("buy_4.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("buy_9.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("buy_19.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("buy_49.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("buy_99.99", None, b => { if (b.IsAlive()) CoinStore.Buy(b.GameObject.Name); }),
        Exact("PUR_Close", S5, _ => A.CloseLevelStore()),
        Exact("LS_PUR_Close", S5, _ => A.LS_PUR_CLOSE()),
        Exact("Plus", S5, b => A.BoosterSlot(b)),
        Exact("SPClose", S5, _ => A.Later("the booster panel")),
        Exact("BPClose", S5, _ => A.Later("the booster panel")),
        Exact("BOOSTER_BUY", S5, _ => { Log.Debug("GOT IN BUY...."); A.Later("buying boosters"); }),
        Exact("Target_Play", None),
        Exact("SpinWheelBtn", S0, _ => A.Later("the spin wheel")),
        Exact("Spin_Close", S5After, _ => A.Later("the spin wheel")),
        Exact("Spin_Plus", None, _ => A.Later("the spin wheel's bets")),
        Exact("Spin_Minus", None, _ => A.Later("the spin wheel's bets")),
        Exact("CoinsPlus", S0, _ => { TargetBoard.obj?.playPopOpenSound(0.4f); MapPages.OpenCoinStore(); }, () => !WinningConditions.Maxlevelplayed),
        Exact("LifesPlus", None, _ => Buttonlives.obj?.Tapped()),
        Exact("Setting_Btn", S5, _ => A.Later("the settings page"), () => !WinningConditions.Maxlevelplayed),
        Exact("Setting_Close", S5, _ => A.Later("the settings page")),
        Exact("Setting_HomeBT", None, _ => A.Load(SceneNames.Menu)),
        Exact("About_Btn", S5, _ => A.Later("the about screen")),
        Exact("About_Close", S5, _ => A.Later("the about screen")),
        Exact("homeBtn", S5, _ => A.Load(SceneNames.Menu, cover: false)),
        Exact("iSound_On", S5, _ => A.Later("the pause panel's sound switch")),
        Exact("iSound_Off", S5, _ => A.Later("the pause panel's sound switch")),
        Exact("iMusic_On", S5, _ => A.Later("the pause panel's music switch")),
        Exact("iMusic_Off", S5, _ => A.Later("the pause panel's music switch")),
        Exact("Sound_On", None, _ => A.Later("the settings' sound switch")),
        Exact("Sound_Off", None, _ => A.Later("the settings' sound switch")),
        Exact("Music_On", S5, _ => A.Later("the settings' music switch")),
        Exact("Music_Off", S5, _ => A.Later("the settings' music switch")),
        Exact("notification_Off", S5, _ => A.Later("the notifications switch")),
        Exact("notification_On", S5, _ => A.Later("the notifications switch")),
        Exact("hints_Off", S5, _ => A.Later("the hints switch")),
        Exact("hints_On", S5, _ => A.Later("the hints switch")),
        Exact("Boo_Conf_Yes", None, _ => A.Later("the booster strip's purchase")),
        Exact("Boo_Conf_No", None, _ => A.Later("the booster strip's purchase")),
        Exact("Twitter", None, _ => A.Share("/tarlovia/tw/")),
        Exact("Messanger", None, _ => A.Share("/tarlovia/fm")),
        Exact("Whatsup", None, _ => A.Share("/tarlovia/wa")),
        Exact("FBShare", None),
        Exact("FBpopup_close", None, _ => A.Later("the beaten-friend pop-up")),
        Exact("CancelBT", None, _ => GameObject.Find("UpdatePopup")?.SetActive(false)),
        Exact("UpdateBT", None, _ => A.OpenStorePage()),
        Exact("scoreBG", S5, _ => A.CoinsDisplay()),
        Exact("lvlArrowBtn", S5),
        Exact("mapBtn", None, _ => NorvikLvlsCreation.Mee?.moveCameraToLevelPos()),
        Exact("Setting_HelpBT", S5, _ => A.Later("the help lessons")),
        Exact("helpNxtBtn", S5, _ => A.Later("the help pages")),
        Exact("helpClose", S5, _ => A.Later("the help pages")),
        Exact("tickShareBox", None, _ => A.Later("the level-complete share tick")),
        Exact("untickShareBox", None, _ => { Log.Debug("---untickShareBox click-----"); A.Later("the level-complete share tick"); }),
        Exact("VideoBtn", None, b => (b.IsAlive() ? b.GetComponent<VideoLifeButton>() : null)?.Tapped()),
        Exact("quarzelAtO", None, _ => StoreManager.AddCoins(100)),
        Exact("unlockBoosterClose", None, _ => A.Load(SceneNames.LevelSelection)),
    };

    /// <summary>Runs every matching row of <paramref name="name"/>, in order, until a stop row's flag is set.</summary>
    public static void Dispatch(string name, onMouseDownFun? button)
    {
        // The walk goes on after a match, so two rows answering the same name both run, in list
        // order. A row's action can also change a flag or condition that a later row reads in the
        // same tap.
        foreach (var row in Rows)
        {
            // Stop rows are handled before the name test because `Matches` is false for them;
            // tested the other way round, they would be skipped and their flags never read.
            if (row.IsStop)
            {
                // The flag counts for every name, and returning here undoes nothing that ran
                // above. With `ismoreGamesShowing` set, "Quit_No" has already done its work by
                // this point, while "moreGamesBtn" ends here, silent and without its action.
                // `IsStop` guarantees that `StopWhen` is not null.
                if (row.StopWhen!()) return;
                continue;
            }
            // Names compare exactly and by case. "buy_0.99" therefore misses the "Buy" prefix row,
            // gets no S5 from it and runs its own silent row, while a name like "Buy1" gets the
            // prefix row's S5.
            if (!row.Matches(name)) continue;
            // A refused condition drops the sound along with the action: "Setting_Btn" stays
            // silent while `Maxlevelplayed` is true. A row without a condition always passes.
            if (row.Condition != null && !row.Condition()) continue;
            // S0 and S5 start before the action, so they are requested before an action such as
            // that of "LF_Close" loads another scene, and they play even if the action throws.
            // Rows marked None or S5After play nothing at this step.
            if (row.Sound is ButtonSound.S0) ButtonSounds.PlayS0();
            else if (row.Sound is ButtonSound.S5) ButtonSounds.PlayS5();
            // A failing action is logged with the button's name and goes no further, so the
            // S5After sound and the remaining rows still get their turn. `button` may be null,
            // which is why the "buy_" rows test `IsAlive` before reading the name from it.
            try { row.Action?.Invoke(button); }
            catch (Exception ex) { Log.Exception(ex, $"button '{name}'"); }
            // Reached after the action has returned or its exception has been logged, so
            // "Spin_Close", the one row using S5After, is heard in both cases.
            if (row.Sound is ButtonSound.S5After) ButtonSounds.PlayS5();
        }
    }
}
