/*
 * Checks the ordered table that turns a button's name into an action. Rows are tried from the top:
 * a plain row matches its whole name, a prefix row matches the start of a name, and a stop row
 * ends the search while its flag is set. The order is therefore part of the behaviour, and moving
 * a row across a stop changes when it answers. The tests reach the table by calling Dispatch, by
 * tapping in a scene, and through ButtonRouter, which tries its own routes first. Effects are read
 * mostly from the stored coins and from which objects are active.
 */
namespace Glintora.Game.Tests.Navigation;

public sealed class ButtonTableTests
{
    /// <summary>The button names in the order the dispatch tests them, with the two stop rows.</summary>
    private static readonly string[] Order =
    {
        "Unlimited_close", "ExtiYes", "ExitNo", "Exit_Invite", "FBpopClose", "InviteClose", "Quit_No", "Quit_Yes", "HomeBT",
        "|ismoreGamesShowing",
        "moreGamesBtn", "Buy*", "Setting_PromoBT", "DownlaodFreeGame", "FreeDownloadClose", "ChallenheModeClose", "DaillyChallengeMode",
        "|IsFBPopupOpened",
        "Menu_Play", "ACH BT", "Leader Button", "G_signin", "G_signout", "endgame", "keepmoving", "Time_keepmoving", "LF_Replay",
        "SkipMoveLevel", "SkipTimeLevel", "Skip_Level_No", "Skip_Level_Yes", "FBLikeNew",
        "nextBtnLevelCom", "levelComClose", "Ingame_Exit", "pauseClose", "Exit", "FreeLivesClose", "freeLivesClaim", "freeLivesDownload",
        "LF_Close", "TR_Play", "TR_Close", "DiscriptPopupClose",
        "buy_0.99", "buy_4.99", "buy_9.99", "buy_19.99", "buy_49.99", "buy_99.99",
        "PUR_Close", "LS_PUR_Close", "Plus", "SPClose", "BPClose", "BOOSTER_BUY", "Target_Play", "SpinWheelBtn", "Spin_Close",
        "Spin_Plus", "Spin_Minus", "CoinsPlus", "LifesPlus", "Setting_Btn", "Setting_Close", "Setting_HomeBT", "About_Btn",
        "About_Close", "homeBtn",
        "iSound_On", "iSound_Off", "iMusic_On", "iMusic_Off", "Sound_On", "Sound_Off", "Music_On", "Music_Off",
        "notification_Off", "notification_On", "hints_Off", "hints_On",
        "Boo_Conf_Yes", "Boo_Conf_No", "Twitter", "Messanger", "Whatsup", "FBShare", "FBpopup_close", "CancelBT", "UpdateBT",
        "scoreBG", "lvlArrowBtn", "mapBtn", "Setting_HelpBT", "helpNxtBtn", "helpClose", "tickShareBox", "untickShareBox",
        "VideoBtn", "quarzelAtO", "unlockBoosterClose",
    };

    /// <summary>
    /// A row that is added, removed or moved must be changed at the same place in Order, since the
    /// sequences are compared element by element.
    /// </summary>
    [Fact]
    public void The_rows_stand_in_dispatch_order_with_the_two_stops_between_them()
    {
        // Writes each row as one string, with a leading | for a stop and a trailing * for a
        // prefix, so that kind, name and position are compared together.
        var rows = ButtonTable.Rows.Select(r => r.IsStop ? "|" + r.Name : r.IsPrefix ? r.Name + "*" : r.Name);
        Assert.Equal(Order, rows);
    }

    /// <summary>
    /// The refused names stand below both stops. Unlimited_close and ExitNo stand above the first
    /// stop, so neither flag can silence them.
    /// </summary>
    public static TheoryData<string, string, bool> Guarded => new()
    {
        // flag set, button, still answers
        { "ismoreGamesShowing", "quarzelAtO", false },
        { "ismoreGamesShowing", "buy_0.99", false },
        { "ismoreGamesShowing", "Unlimited_close", true },
        { "IsFBPopupOpened", "quarzelAtO", false },
        { "IsFBPopupOpened", "buy_4.99", false },
        { "IsFBPopupOpened", "ExitNo", true },
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void A_stop_row_cuts_off_every_row_below_it_while_its_flag_is_set(string flag, string button, bool answers)
    {
        using var w = new NavWorld();
        // Starts from zero so that a credit of any size shows up as a total above zero.
        Prefs.SetInt(StoreManager.KEY_COINS, 0);
        var unlimited = new GameObject("UnlimitedPopup");
        var menu = new GameObject("Menu").AddComponent<Menu>();
        menu.UnlimitedPopup = unlimited;
        var page = new GameObject("ExitPage").AddComponent<ExitPage>();
        page.newExitBG = new GameObject("newExitBG", page.Transform);
        w.Host.Step();
        // Shown by hand after the first frame, so that there is something for ExitNo to hide.
        page.newExitBG.SetActive(true);
        if (flag == "ismoreGamesShowing") gameConfigs.ismoreGamesShowing = true;
        else FBMainMenu.IsFBPopupOpened = true;

        ButtonTable.Dispatch(button, null);

        // Picks the evidence that belongs to the button: its own page has gone inactive, or, for
        // the coin buttons, the stored total has grown.
        bool answered = button switch
        {
            "Unlimited_close" => !unlimited.ActiveSelf,
            "ExitNo" => !page.newExitBG.ActiveSelf,
            _ => Prefs.GetInt(StoreManager.KEY_COINS, 0) > 0,
        };
        Assert.Equal(answers, answered);
    }

    [Fact]
    public void A_prefix_row_answers_every_name_it_begins_and_is_case_sensitive()
    {
        // Single also fails if a second prefix row appears; the order and overlap of two prefixes
        // would need tests of their own.
        var buy = ButtonTable.Rows.Single(r => r.IsPrefix);
        Assert.True(buy.Matches("Buy"));
        Assert.True(buy.Matches("BuyCoins"));
        // The Buy row stands above the buy_ packs, so a match that ignored case would swallow them
        // before their own rows were reached.
        Assert.False(buy.Matches("buy_0.99"));
        Assert.False(buy.Matches("ABuy"));
        // a name matching no row does nothing and logs no error
        using var w = new NavWorld();
        ButtonTable.Dispatch("NoSuchButton", null);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void The_coins_button_refused_after_a_frontier_win_reads_the_flag_when_it_dispatches_not_when_pressed()
    {
        using var w = new NavWorld(unlocked: 3).Open(SceneNames.LevelSelection);
        // pressed while the flag is clear, dispatched after it is set: refused
        w.Tap("CoinsPlus");
        // Falls between the tap and its delayed dispatch, so a flag read at tap time would still
        // be clear and the store would open.
        WinningConditions.Maxlevelplayed = true;
        w.RunFor(onMouseDownFun.DispatchDelaySeconds + 0.05f);
        Assert.False(CoinStorePage.obj!.IsOpen);
        WinningConditions.Maxlevelplayed = false;
        // The same button works once the flag is clear, so the refusal above came from the flag
        // and not from the button.
        w.Press("CoinsPlus");
        Assert.True(CoinStorePage.obj.IsOpen);
        Assert.True(w.Board.IsPopupOpen);
    }

    [Fact]
    public void The_gem_in_the_title_credits_a_hundred_coins_and_a_coin_pack_is_credited_once_its_purchase_is_confirmed()
    {
        using var w = new NavWorld();
        Prefs.SetInt(StoreManager.KEY_COINS, 10);
        ((DesktopPurchases)Platform.Purchases).Enabled = true;
        ButtonTable.Dispatch("quarzelAtO", null);
        ButtonTable.Dispatch("buy_99.99", new GameObject("buy_99.99").AddComponent<onMouseDownFun>());
        w.Host.Step();
        // The gem is credited at once, while the pack is still waiting for an answer to its
        // dialog: 110 and no more.
        Assert.Equal(10 + 100, Prefs.GetInt(StoreManager.KEY_COINS, 0));
        Assert.Equal(CoinPacks.ConfirmQuestion(CoinPacks.Wagon), Overlay.DialogMessage);
        // Enter accepts the dialog. The key is released and another frame stepped before the total
        // is read, 10 + 100 + 3175 = 3285, so a second credit would show.
        w.Host.Input.KeyDown(Key.Enter);
        w.Host.Step();
        w.Host.Input.KeyUp(Key.Enter);
        w.Host.Step();
        Assert.Equal(10 + 100 + 3175, Prefs.GetInt(StoreManager.KEY_COINS, 0));
    }

    [Fact]
    public void The_update_button_never_launches_the_phone_store_link()
    {
        using var w = new NavWorld();
        ButtonTable.Dispatch("UpdateBT", null);
        Assert.Empty(Application.OpenedUrls);
        // The link is refused with a logged warning, so the empty list above does not merely mean
        // that the button was ignored.
        Assert.True(w.Log.Has(LogLevel.Warning, "OpenURL refused"));
    }

    [Fact]
    public void Kit_buttons_without_a_route_of_their_own_reach_the_table_and_routed_names_keep_their_route()
    {
        using var w = new NavWorld();
        Prefs.SetInt(StoreManager.KEY_COINS, 0);
        Assert.Same(ButtonDispatcher.Table, ButtonRouter.Dispatcher);
        ButtonRouter.Route(new GameObject("quarzelAtO"));
        Assert.Equal(100, Prefs.GetInt(StoreManager.KEY_COINS, 0));
        bool routed = false;
        // Adding a route takes the name away from the table: the callback runs and the coins stay
        // at 100, where the table would have made them 200.
        ButtonRouter.Add("quarzelAtO", _ => routed = true);
        ButtonRouter.Route(new GameObject("quarzelAtO"));
        Assert.True(routed);
        Assert.Equal(100, Prefs.GetInt(StoreManager.KEY_COINS, 0));
    }
}
