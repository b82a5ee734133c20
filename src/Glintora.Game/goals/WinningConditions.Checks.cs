using System.Collections;

namespace Glintora.Game.goals;

/// <summary>The once-a-second check: goals met on a settled board win, a used-up limit opens the offer.</summary>
public sealed partial class WinningConditions
{
    /// <summary>Whether the player may move now.</summary>
    public bool CanMakeMove()
    {
        if (isTimerGame) return TimeGiven - timeKeeper > 0f;
        int made = gm.IsAlive() ? gm.moves : 0;
        return made < allowedMoves && !TimerBombPiece.TimerStop;
    }

    /// <summary>Starts the check routine unless it already runs (a paid continue restarts it).</summary>
    private void StartCheckRoutine()
    {
        if (!IsRoutineRunning(nameof(routineCheck))) StartCoroutine(routineCheck());
    }

    public IEnumerator routineCheck()
    {
        while (true)
        {
            if (isGameOver) yield break;
            if (isTimerGame) checkTime();
            if (isScoreGame) checkScore();
            else bscoredone = true;
            if (isMaxMovesGame) checkMoves();
            if (isClearShadedGame) checkShaded();
            else bshadeddone = true;
            if (!isGetTypesGame) btypesdone = true;
            else if (!FenwaLevelParserXML.isanimalRescueGame)
            {
                yield return new WaitForSeconds(1f);
                if (isGameOver) yield break;
                if (isTimerGame) checkTime();
                checkNumsOfType();
            }
            // a rescue level's colour targets count only once the animal has fallen; until then
            // the rescue flag alone keeps the level from being won
            if (isTreasureGame) checkTreasures();
            else btreasuresdone = true;

            if (IsBoardSettled)
            {
                if (AllGoalsMet())
                {
                    if (gm.IsAlive() && gm.currentCombo == 0)
                    {
                        islevelfinish = true;
                        gm.canMove = false;
                        StartCoroutine(gameOver(false, 0f));
                    }
                }
                else CheckAddMovesTime();
            }
            yield return new WaitForSeconds(checkSpeed);
        }
    }

    /// <summary>Every goal-met flag set, no animal to rescue, and no blocker left on the board.</summary>
    private bool AllGoalsMet()
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        return bscoredone && bshadeddone && btypesdone && btreasuresdone && mergegamedone && CharGamedone
            && !FenwaLevelParserXML.isanimalRescueGame
            && level.rockCount <= 0 && level.lockCount <= 0 && level.FrozenCount <= 0 && level.BearCount <= 0;
    }

    public void checkScore()
    {
        if (gm.IsAlive() && gm.score >= scoreToReach) bscoredone = true;
    }

    public void checkShaded()
    {
        if (FenwaLevelParserXML.currentLevelVo.ShaddedpanelCount <= 0) bshadeddone = true;
    }

    public void checkNumsOfType()
    {
        if (!gm.IsAlive()) return;
        bool met = true;
        int colours = Math.Min(gm.NumOfActiveType, Math.Min(numToGet.Length, gm.matchCount.Length));
        for (int i = 0; i < colours; i++)
        {
            if (numToGet[i] <= 0) continue;
            int left = numToGet[i] - gm.matchCount[i];
            if (left <= 0)
            {
                SetText(ColourCounter(i), "0 ");
                continue;
            }
            met = false;
            SetText(ColourCounter(i), left + " ");
            SetText(HintNumber(i), left + " ");
        }
        if (met) btypesdone = true;
    }

    private TextMesh? ColourCounter(int i) => i < desc.Length ? desc[i] : null;

    private TextMesh? HintNumber(int i) => i < hintTargetText.Length ? hintTargetText[i] : null;

    public void checkMoves()
    {
        if (!gm.IsAlive()) return;
        // a time level ends by its time alone; its move count only guards against endless play
        if (!isTimerGame && gm.moves >= allowedMoves && IsBoardSettled)
        {
            GameManager.gamePaused = true;
            bmovesdone = true;
        }
        if (!movesText.IsAlive()) return;
        int left = allowedMoves - gm.moves;
        if (left < 0)
        {
            movesText.Text = "0";
            return;
        }
        if (left >= 1 && left <= 5) Pulse(movesText, nameof(indicatemoves));
        movesText.Text = left.ToString();
    }

    public void checkTime()
    {
        if (GameManager.gamePaused) return;
        if (TimeGiven <= timeKeeper && IsBoardSettled) btimedone = true;
        if (!timeText.IsAlive()) return;
        float left = TimeGiven - timeKeeper;
        if (left > 0f && left < 6f) Pulse(timeText, nameof(indicateTime));
        timeText.Text = Seconds(left);
    }

    /// <summary>Refreshes the merge counter; a level without merges (or without the counter) counts the goal as met.</summary>
    public void collectMerge() => mergegamedone |= CountedGoalMet(ismergeGame, MergeText, numOfmerges, MergesCollected, StoreManager.CherryUsed);

    /// <summary>Refreshes the character counter; a level without characters (or without the counter) counts the goal as met.</summary>
    public void collectChar() => CharGamedone |= CountedGoalMet(isCharGame, CharText, numOfChar, charsCollected, StoreManager.ClimbingUsed);

    /// <summary>
    /// A goal counted up by the board (merges, characters): its counter shows what is left, never
    /// below 0, and each refresh with something counted raises its statistic.
    /// </summary>
    private static bool CountedGoalMet(bool on, TextMesh? counter, int target, int counted, string statistic)
    {
        if (!on || !counter.IsAlive()) return true;
        int left = target - counted;
        counter.Text = Math.Max(0, left).ToString();
        if (counted > 0) RaiseStatistic(statistic);
        return left <= 0;
    }

    private static void RaiseStatistic(string key) => Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
}
