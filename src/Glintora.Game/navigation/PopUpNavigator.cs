
namespace Glintora.Game.navigation;

/// <summary>
/// The level scene's pop-up controller, as far as the goal controller reaches it: the
/// out-of-moves and out-of-time offers with their answers, the coins store they fall back on,
/// the pause panel's close, the you-win banner and the two exits of a level (level failed and
/// level complete). It keeps a two-entry history of the pop-ups it showed, so that closing the
/// store can bring back the offer that led there. Split by concern: offers and history here,
/// the exits, the pause panel and the banner in their own files.
/// </summary>
public sealed partial class PopUpNavigator : Behaviour
{

    public static PopUpNavigator? obj;
    /// <summary>Show operations of the last and the second-last pop-up shown (null when none).</summary>
    public static string? prevPop1, prevPop2;
    /// <summary>The player answered an offer with keep playing; the store's close reads and clears it.</summary>
    public static bool isContinuedGame;
    static PopUpNavigator() => StaticState.Register(typeof(PopUpNavigator));

    /// <summary>The pause panel is open.</summary>
    public bool OnExit;

    public GameObject? blackbg;
    public GameObject? keepPlaying, keepPlay;
    public TextMesh? noMoveAvailableCoins, noTimeAvailableCoins;
    public GameObject? purchase_store_bg;

    public override void Awake()
    {
        obj = this;
        HidePurchases();
        hideNoMovesPop();
        hideNoTimePop();
    }

    public override void Start() => OnExit = false;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>Forgets the history and the keep-playing answer, so nothing re-opens in another level.</summary>
    public static void ResetHistory()
    {
        prevPop1 = null;
        prevPop2 = null;
        isContinuedGame = false;
    }

    private static void Push(string showOperation)
    {
        prevPop2 = prevPop1;
        prevPop1 = showOperation;
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }

    private static GameObject? ParentOf(GameObject? go) => go.IsAlive() ? go.Transform.Parent?.GameObject : null;

    // ---- the offers ----

    public void showNoMovesPop()
    {
        Log.Debug("---- showNoMovesPop");
        ShowOffer(nameof(showNoMovesPop), keepPlaying, noMoveAvailableCoins);
    }

    public void showNoTimePop() => ShowOffer(nameof(showNoTimePop), keepPlay, noTimeAvailableCoins);

    private void ShowOffer(string name, GameObject? button, TextMesh? coinsText)
    {
        HideAllPages();
        Push(name);
        var goals = WinningConditions.obj;
        if (goals.IsAlive()) goals.isContinueGame = false;
        if (coinsText != null) coinsText.Text = StoreManager.SHOWCOINS().ToString();
        var offer = ParentOf(button);
        if (!offer.IsAlive())
        {
            // nobody could answer an offer that is not there: end the level as refused
            Log.Info("No offer pop-up in the scene; the level ends as refused");
            onMouseDownFun.EndCLick = true;
            if (goals.IsAlive()) goals.GAMEOVER(0);
            return;
        }
        offer.SetActive(true);
        SetActive(blackbg, true);
    }

    public void hideNoMovesPop()
    {
        hideNoTimePop();
        SetActive(ParentOf(keepPlaying), false);
        SetActive(blackbg, false);
    }

    public void hideNoTimePop()
    {
        SetActive(ParentOf(keepPlay), false);
        SetActive(blackbg, false);
    }

    /// <summary>The end answer of an offer: 0 ends the level as lost, a skip passes its moves or seconds.</summary>
    public void OkClicked(int extraMoves)
    {
        Log.Debug("END GAME POPUP");
        hideNoMovesPop();
        var goals = WinningConditions.obj;
        if (goals.IsAlive()) goals.GAMEOVER(extraMoves);
    }

    public void KeepPlayingClicked()
    {
        hideNoMovesPop();
        var goals = WinningConditions.obj;
        if (goals.IsAlive()) goals.GAMECONTINUE();
        Log.Debug("KEEP PLAAYY");
    }

    public void TimekeepPlayin()
    {
        hideNoTimePop();
        var goals = WinningConditions.obj;
        if (goals.IsAlive()) goals.TIME_GAMECONTINUE();
    }

    // ---- store ----

    public void ShowPurchasePage()
    {
        Push(nameof(ShowPurchasePage));
        HideAllPages();
        Log.Debug("---- gamePause True in showPurchasePage------");
        GameManager.gamePaused = true;
        SetActive(blackbg, true);
        SetActive(ParentOf(purchase_store_bg), true);
    }

    public void HidePurchases()
    {
        Log.Debug("---- gamePause false 4444");
        SetActive(ParentOf(purchase_store_bg), false);
        GameManager.gamePaused = false;
        SetActive(blackbg, false);
    }

    public void HideAllPages()
    {
        hideNoMovesPop();
        HidePurchases();
        hideNoTimePop();
        Log.Debug("---- gamePause false 5555");
        GameManager.gamePaused = false;
        SetActive(blackbg, false);
    }

    public void hideBlackBG() => SetActive(blackbg, false);

    /// <summary>
    /// Re-opens the pop-up shown before the store. Only an offer is brought back: the exits of
    /// a level (fail, complete) must never run again from the history.
    /// </summary>
    public void ShowPrevPopup()
    {
        Log.Debug("---- ShowPrevPopup:::" + prevPop2 + ":::prevPop1::" + prevPop1);
        if (prevPop2 == null || prevPop2 == prevPop1) return;
        if (prevPop2 != nameof(showNoMovesPop) && prevPop2 != nameof(showNoTimePop)) return;
        Log.Debug(prevPop2 + " :: " + prevPop1);
        HideAllPages();
        SetActive(blackbg, true);
        if (prevPop2 == nameof(showNoMovesPop)) showNoMovesPop();
        else showNoTimePop();
    }
}
