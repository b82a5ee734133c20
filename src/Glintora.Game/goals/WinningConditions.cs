using System.Numerics;

namespace Glintora.Game.goals;

/// <summary>
/// The level scene's goal controller, on the board object beside the board controller: the goal
/// switches, targets and counters, the move or time limit, the checks that decide a level, the
/// continue offer and its answers, and the end-of-level sequence. The board's level start fills
/// the goal fields before this controller starts. Split by concern: checks, limits and offer,
/// answers, end sequence, leftover bonus, treasures, goal display.
/// </summary>
public sealed partial class WinningConditions : Behaviour
{
    public static WinningConditions? obj;
    /// <summary>A win has been decided: no offer opens any more.</summary>
    public static bool islevelfinish;
    /// <summary>The level just won was the frontier level and raised the highest unlocked level.</summary>
    public static bool Maxlevelplayed;
    /// <summary>The cell fired last by the end sequence; -1 when none (a colour bomb's removal resets the row).</summary>
    public static int prevX = -1, prevY = -1;
    static WinningConditions() => StaticState.Register(typeof(WinningConditions));

    /// <summary>Seconds between two rounds of the check, timer and treasure routines.</summary>
    public float checkSpeed = 1f;

    // ---- limits ----
    public bool isTimerGame;
    public float TimeGiven = 120f;       // s
    public float timeKeeper;             // s used
    /// <summary>The move limit is checked (a scene value; move levels end only with it on).</summary>
    public bool isMaxMovesGame = true;
    public int allowedMoves = 40;

    // ---- goals ----
    public bool isScoreGame;
    public int scoreToReach;
    public bool isClearShadedGame;
    public bool isGetTypesGame;
    /// <summary>Pieces to collect per colour index.</summary>
    public int[] numToGet = new int[9];
    public bool isTreasureGame;
    public int numOfTreasures = 3;
    public int treasuresCollected;
    public bool ismergeGame;
    public int numOfmerges = 3;
    public int MergesCollected;
    public bool isCharGame;
    public int numOfChar = 3;
    public int charsCollected;
    /// <summary>A climbing character escaped; later characters no longer count.</summary>
    public bool ZundCharEscaped;
    /// <summary>Another climbing character is due at the next settle.</summary>
    public bool callNewCharpiece;
    /// <summary>Which character skin the goal display shows, 0 to 2.</summary>
    public int charToCome;
    public List<GamePiece> CharList = new();

    // ---- goal-met and limit flags ----
    public bool bscoredone, bshadeddone, btypesdone, btreasuresdone, mergegamedone, CharGamedone;
    public bool bmovesdone, btimedone;
    /// <summary>The check and timer routines end at their next round.</summary>
    public bool isGameOver;
    /// <summary>The last offer was taken and paid.</summary>
    public bool isContinueGame;

    public GameManager? gm;

    // ---- HUD counters ----
    public GameObject? timeLabel;
    public TextMesh? timeText;
    public GameObject? movesLabel2;
    public TextMesh? movesText;
    public TextMesh? MergeText;
    public TextMesh? CharText;

    /// <summary>Resting scale of the move and time counters; their pulse grows them to 0.13.</summary>
    public const float CounterScale = 0.1f;
    public const float CounterPulseScale = 0.13f;

    public override void Awake()
    {
        obj = this;
        var cover = FadeImage.Instance;
        if (cover.IsAlive()) cover.SetFade(false);
        // the last scene's objects are gone: a good moment to collect them
        GC.Collect();
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public override void Start()
    {
        isContinueGame = false;
        charToCome = Rng.Range(0, 3);
        islevelfinish = false;
        Maxlevelplayed = false;
        obj = this;
        gm = GetComponent<GameManager>();
        ForgetPreviousLevel();

        if (TargetTint.IsAlive()) Tween.FadeTo(TargetTint, 0f, 0f);
        foreach (var slot in CollectObjBoards)
            if (slot.IsAlive()) slot.SetActive(false);
        GameManager.gamePaused = false;

        if (isTimerGame)
        {
            Show(timeLabel, true);
            Show(timeText?.GameObject, true);
            Show(movesLabel2, false);
            Show(movesText?.GameObject, false);
            GameManager.gamePaused = true;
            SetText(timeText, Seconds(TimeGiven - timeKeeper));
        }
        else
        {
            Show(timeLabel, false);
            Show(timeText?.GameObject, false);
            Show(movesLabel2, true);
            Show(movesText?.GameObject, true);
            SetText(movesText, Math.Max(0, allowedMoves - (gm.IsAlive() ? gm.moves : 0)).ToString());
        }
        if (!isTreasureGame)
        {
            Show(treasureLabel?.GameObject, false);
            Show(treasureText?.GameObject, false);
        }
        if (!isGetTypesGame && !GameObject.Find("CollectGamePanel").IsAlive())
            Log.Error("you have moved/renamed the left panel for \"Get types\" game.please revise Winning Conditions script!");

        setUpTypes();
        ShowHintTarget();
        collectMerge();
        collectChar();

        if (FenwaLevelParserXML.currentLevelVo.showhelp == 0) StartTimer();
        if (isTreasureGame) StartTreasureRoutine();
        StartCheckRoutine();
    }

    /// <summary>
    /// Static state that outlives a scene and would steer this level by the last one: a refusal
    /// flag, a keep-playing answer, the pop-up history, the cell fired last.
    /// </summary>
    private static void ForgetPreviousLevel()
    {
        onMouseDownFun.EndCLick = false;
        PopUpNavigator.ResetHistory();
        prevX = -1;
        prevY = -1;
    }

    /// <summary>The board has settled and no colour-bomb sequence keeps it busy.</summary>
    public static bool IsBoardSettled => QorvRelay.isStabled && !SpecialFive.BoardShouldNotStable;

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }

    private static void SetText(TextMesh? text, string value)
    {
        if (text.IsAlive()) text.Text = value;
    }

    /// <summary>Seconds as the time counter shows them: whole seconds, never below 0.</summary>
    private static string Seconds(float s) => ((int)MathF.Ceiling(MathF.Max(0f, s))).ToString();

    private void Pulse(TextMesh? text, string back)
    {
        if (!text.IsAlive()) return;
        var go = text.GameObject;
        Tween.Stop(go);
        Tween.ScaleTo(go, Tween.Hash("x", CounterPulseScale, "y", CounterPulseScale, "time", 0.8f, "islocal", true,
            "oncomplete", back, "oncompletetarget", GameObject));
    }

    /// <summary>Second half of the moves counter's pulse.</summary>
    public void indicatemoves() => PulseBack(movesText);

    /// <summary>Second half of the time counter's pulse.</summary>
    public void indicateTime() => PulseBack(timeText);

    private static void PulseBack(TextMesh? text)
    {
        if (!text.IsAlive()) return;
        Tween.ScaleTo(text.GameObject, Tween.Hash("x", CounterScale, "y", CounterScale, "time", 0.8f, "islocal", true));
    }

    public void DataHolder() { }

    public void helpCompletedEvent() { }
}
