using System.Collections;

namespace Glintora.Game.goals;

/// <summary>The time limit's clock and the continue offer when the moves or the time are used up.</summary>
public sealed partial class WinningConditions
{
    /// <summary>Starts the clock unless it already runs: however often it is asked, time counts one second per second.</summary>
    public void StartTimer()
    {
        if (!IsRoutineRunning(nameof(timer))) StartCoroutine(timer());
    }

    /// <summary>The clock: one second used per round while the board is not paused.</summary>
    public IEnumerator timer()
    {
        while (true)
        {
            if (isGameOver) yield break;
            yield return new WaitForSeconds(checkSpeed);
            if (isGameOver) yield break;
            if (!GameManager.gamePaused && timeKeeper < TimeGiven) timeKeeper += 1f;
        }
    }

    /// <summary>Opens the offer once the limit is used up and no combo is still counting.</summary>
    public void CheckAddMovesTime()
    {
        int combo = gm.IsAlive() ? gm.currentCombo : 0;
        if (combo != 0) return;
        if (bmovesdone && !isTimerGame) StartCoroutine(nameof(PopUpCheck), "moves");
        if (btimedone && isTimerGame) StartCoroutine(nameof(PopUpCheck), "time");
    }

    /// <summary>"moves" or "time": stops the checks, then opens that offer unless the level is being ended.</summary>
    public IEnumerator PopUpCheck(string t)
    {
        yield return new WaitForSeconds(0.2f);
        if (isGameOver) yield break;
        isGameOver = true;
        if (onMouseDownFun.EndCLick) yield break;
        yield return new WaitForSeconds(1f);
        if (islevelfinish) yield break;
        var nav = PopUpNavigator.obj;
        if (!nav.IsAlive())
        {
            // with no pop-up controller nobody could answer: the level ends as refused
            Log.Warning("No pop-up controller for the " + t + " offer; the level ends");
            onMouseDownFun.EndCLick = true;
            GAMEOVER(0);
            yield break;
        }
        if (t == "moves") nav.showNoMovesPop();
        else nav.showNoTimePop();
    }
}
