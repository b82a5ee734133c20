using System.Numerics;

namespace Glintora.Game.navigation;

public partial class LoadThisLevel
{
    /// <summary>A press that travels further than this (screen pixels) before its release was a scroll of the map, not a tap.</summary>
    public const float DragSlopPixels = 24f;

    public override void OnPointerDown()
    {
        _pressAt = Input.PointerPosition;
        switch (GameObject.Name)
        {
            case "OK Button":
                var cover = FadeImage.Instance;
                if (cover.IsAlive()) cover.SetFade(true);
                SceneManager.LoadScene(SceneNames.LevelSelection);
                break;
            case "skip":
                FenwaLevelParserXML.Dummies_ShowHelp = false;
                var gm = QorvUtils.gm;
                if (gm.IsAlive())
                {
                    SetActive(gm.transparentBg, false);
                    SetActive(gm.NewUserHelpa, false);
                }
                break;
            case "Exit":
                QuitBoard.Open(this);
                break;
        }
    }

    public override void OnPointerUp()
    {
        if (GameObject.Name is "OK Button" or "skip" or "Exit") return;
        if (Vector2.Distance(_pressAt, Input.PointerPosition) > DragSlopPixels) return;
        TapRule();
    }

    /// <summary>
    /// The tap on a level button: with a life left and the level file loaded, an open level
    /// opens its level-start board. The chosen level's number is written only when its board
    /// opens, so a refused tap leaves the last choice alone.
    /// </summary>
    public void TapRule()
    {
        int lives = LivesLeft();
        int u = NorvikLvlsCreation.UnlockedLevel();
        Log.Info($"LoadThisLevel: lives {lives}, unlocked {u}, current {FenwaLevelParserXML.currentLevel}");
        if (isDisabled || isLocked) return;
        var board = TargetBoard.obj;
        if (lives <= 0)
        {
            if (board.IsAlive()) board.HideDailyChallengeMode();
            Log.Info("LoadThisLevel: no lives left");
            Buttonlives.obj?.ShowLifepage();
            return;
        }
        if (!FenwaLevelParserXML.GameIsReadyToplay) return;
        int n = ShownNumber();
        if (!IsChallengeMode)
        {
            if (n > u || n < 1) return;
            if (!FenwaLevelParserXML.CanOpenLevel(n, out string why))
            {
                RefusedLevel.Explain(n, why);
                return;
            }
            Open(board, n, challenge: false);
            return;
        }
        clevelDcm = n;
        if (Prefs.GetInt(StoreManager.levelsUnlockedDaillyChallenge, 0) < clevelDcm) return;
        if (board.IsAlive()) board.HideDailyChallengeMode();
        Open(board, clevelDcm + 999, challenge: true);
    }

    private static void Open(TargetBoard? board, int level, bool challenge)
    {
        if (!board.IsAlive()) return;
        LController.ChallengeMode = challenge;
        lvlnum = level;
        FenwaLevelParserXML.currentLevel = level;
        ButtonSounds.PlayS5();
        board.ShowElements(lvlnum);
    }
}
