
namespace Glintora.Game.goals;

/// <summary>The answers to the offer (continue, skip, refusal) and the ends that goal pieces start.</summary>
public sealed partial class WinningConditions
{
    /// <summary>Extra moves bought by a continue.</summary>
    public const int ContinueMoves = 5;
    /// <summary>Seconds left after a bought time continue (whatever was left before).</summary>
    public const float ContinueSeconds = 15f;

    /// <summary>
    /// Keep playing after the moves ran out: 5 more moves for the coins. Without the coins the
    /// store opens and the level stays in the offer, nothing charged and nothing restarted.
    /// </summary>
    public void GAMECONTINUE()
    {
        if (!StoreManager.GETMOVES())
        {
            OpenStoreFromOffer();
            return;
        }
        GameManager.gamePaused = false;
        bmovesdone = false;
        isGameOver = false;
        allowedMoves += ContinueMoves;
        ResumeAfterContinue();
        ListenerClass.sendEventTypeOf(ZyqEvents.MOVES_BUY_STATUS, true);
        SetText(movesText, Math.Max(0, allowedMoves - (gm.IsAlive() ? gm.moves : 0)).ToString());
    }

    /// <summary>Keep playing after the time ran out: 15 s left for the coins; without them the store opens.</summary>
    public void TIME_GAMECONTINUE()
    {
        if (!StoreManager.GETTIME())
        {
            OpenStoreFromOffer();
            return;
        }
        GameManager.gamePaused = false;
        btimedone = false;
        isGameOver = false;
        timeKeeper = TimeGiven - ContinueSeconds;
        ResumeAfterContinue();
        ListenerClass.sendEventTypeOf(ZyqEvents.TIME_BUY_STATUS, true);
        SetText(timeText, Seconds(TimeGiven - timeKeeper));
    }

    private static void OpenStoreFromOffer()
    {
        var nav = PopUpNavigator.obj;
        if (nav.IsAlive()) nav.ShowPurchasePage();
    }

    private void ResumeAfterContinue()
    {
        StartCheckRoutine();
        StartTimer();
        if (isTreasureGame) StartTreasureRoutine();
        isContinueGame = true;
        // the answer is settled: a later store close must not bring an offer back
        PopUpNavigator.isContinuedGame = false;
    }

    /// <summary>
    /// Ends the offer: 0 for a refusal, or the moves or seconds of a paid skip that go into the
    /// leftover bonus. A time level is decided by its time alone and a move level by its moves
    /// alone, so a refused offer on a time level is never taken as a win.
    /// </summary>
    public void GAMEOVER(int movesGotSkip)
    {
        btimedone = true;
        if (gm.IsAlive()) gm.moves = 0;
        if (isTimerGame) timeKeeper -= movesGotSkip;
        else allowedMoves = movesGotSkip;
        var praise = gm.IsAlive() ? gm.comboScript : null;
        if (praise.IsAlive()) praise.StartCoroutine(nameof(ComboPopUp.displayCombo), 1);
        bool won = isTimerGame ? timeKeeper < TimeGiven : allowedMoves > 0;
        StartCoroutine(gameOver(!won, 0f));
    }

    /// <summary>A timer bomb went off on a settled board: won if every goal is met, else lost.</summary>
    public void checkGameOver()
    {
        if (!IsBoardSettled) return;
        if (AllGoalsMet())
        {
            islevelfinish = true;
            if (gm.IsAlive()) gm.canMove = false;
            StartCoroutine(gameOver(false, 0f));
        }
        else StartCoroutine(gameOver(true, 0f));
    }

    /// <summary>Ends the level as won at once (for scene wiring).</summary>
    public void CallGameOver() => StartCoroutine(gameOver(false, 0f));

    /// <summary>Leaves <paramref name="secs"/> seconds on the clock (for scene wiring).</summary>
    public void AddExtraTime(int secs) => timeKeeper = TimeGiven - secs;
}
