using System.Collections;

namespace Glintora.Game.goals;

/// <summary>
/// The end of a level: the board closes, a win shows its banner, leftover moves or seconds
/// become specials that fire, every special left fires, then the result takes over. It runs
/// once per level, and no wait in it may hold the hand-over back for good.
/// </summary>
public sealed partial class WinningConditions
{
    /// <summary>The longest any one wait of the end sequence may take before it goes on to the result.</summary>
    public const float EndWaitCapSeconds = 10f;
    /// <summary>How long the win banner is given.</summary>
    public const float WinBannerSeconds = 7f;

    /// <summary>Turn leftover moves or seconds into specials.</summary>
    public bool specialTheLeftovers = true;
    public float secondsPerSpecial = 5f;
    public int movesPerSpecial = 1;
    /// <summary>Fire every remaining special before the result.</summary>
    public bool popSpecialsBeforeEnd = true;

    private bool _endStarted;
    private bool _endCapHit;

    /// <summary>The end sequence has started in this level (it runs once).</summary>
    public bool IsEnding => _endStarted;

    /// <summary>
    /// The end-of-level routine: <paramref name="isOverd"/> false for a win, true for a fail,
    /// after <paramref name="aa"/> seconds. A second start while one runs is ignored.
    /// </summary>
    public IEnumerator gameOver(bool isOverd, float aa)
    {
        if (_endStarted)
        {
            Log.Debug("---- the level is already ending; " + (isOverd ? "fail" : "win") + " ignored");
            yield break;
        }
        _endStarted = true;
        _endCapHit = false;
        if (aa > 0f) yield return new WaitForSeconds(aa);

        var m = gm;
        if (m.IsAlive())
        {
            m.canMove = false;
            m.gameState = GameState.GameFinalizing;
        }
        isGameOver = true;
        yield return new WaitForSeconds(Zund_charpiece.Charcheckgotofail ? 0.3f : 1f);

        if (!isOverd)
        {
            var nav = PopUpNavigator.obj;
            if (nav.IsAlive()) nav.ShowYouWinScreen();
            yield return new WaitForSeconds(WinBannerSeconds);
        }

        if (!onMouseDownFun.EndCLick && m.IsAlive())
        {
            if (specialTheLeftovers) yield return LeftoverBonus(m);
            if (!_endCapHit) yield return FinalFiring(m);
            if (_endCapHit) Log.Warning("---- the board did not settle in time; the level's result is taken as it stands");
        }
        HandOver(isOverd);
    }

    /// <summary>The result: the board stops, then the level-failed or level-complete scene takes over.</summary>
    private void HandOver(bool isOverd)
    {
        var m = gm;
        if (m.IsAlive()) m.gameState = GameState.GameOver;
        ShuffleAnimation.Instance.hideShuffleObject();
        var nav = PopUpNavigator.obj;
        if (isOverd)
        {
            bar.barDisplay = 0f;
            onMouseDownFun.EndCLick = false;
            if (nav.IsAlive()) nav.ShowLevelFail();
            else
            {
                Log.Warning("No pop-up controller; the level-failed scene loads directly");
                PopUpNavigator.LoadExitScene(SceneNames.LevelFailedScene);
            }
        }
        else
        {
            // the music that plays pauses
            if (m.IsAlive() && m.audioScript.IsAlive()) m.audioScript.toggleBGM();
            if (nav.IsAlive() && nav.OnExit) nav.ShowExitButtons();
            // progress is written before the result scene is asked for
            UnlockNextLevel();
            if (nav.IsAlive()) nav.ShowLeveComplete();
            else
            {
                Log.Warning("No pop-up controller; the level-complete scene loads directly");
                if (!LController.ChallengeMode) bar.SaveLevelStars(FenwaLevelParserXML.currentLevel);
                PopUpNavigator.LoadExitScene(SceneNames.LevelCompleteNew);
            }
            onMouseDownFun.EndCLick = false;
        }
        PopUpNavigator.ResetHistory();
    }

    /// <summary>A win at or past the highest unlocked level opens the next one (never in the daily challenge).</summary>
    private static void UnlockNextLevel()
    {
        if (LController.ChallengeMode) return;
        int level = FenwaLevelParserXML.currentLevel;
        if (level < Prefs.GetInt(StoreManager.levelsUnlockedStr, 0)) return;
        Prefs.SetInt(StoreManager.levelsUnlockedStr, level + 1);
        Prefs.Save();
        Maxlevelplayed = true;
    }

    // ---- capped waits ----

    /// <summary>Waits in steps until the condition holds; after the cap the end sequence gives up waiting.</summary>
    private IEnumerator WaitCapped(Func<bool> condition, float step)
    {
        float waited = 0f;
        while (!condition())
        {
            if (waited >= EndWaitCapSeconds)
            {
                _endCapHit = true;
                yield break;
            }
            yield return new WaitForSeconds(step);
            waited += step;
        }
    }
}
