using System.Globalization;
using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>
/// A level button of the map (or of the daily-challenge map): shows its lock and stars and turns
/// a tap into the level-start board of its level. On the buttons named "OK Button", "skip" and
/// "Exit" it gives a fixed action instead, on the press.
/// </summary>
public partial class LoadThisLevel : Behaviour
{
    /// <summary>Persisted lives (the lives timer's key); the timer's first run stores five.</summary>
    public const string LivesKey = CountTimer.LivesKey;
    public const int FullLives = CountTimer.MAX_NO_OF_LIVES;

    /// <summary>The level chosen last on the map (daily-challenge levels as number + 999); the board is read for it.</summary>
    public static int lvlnum;
    static LoadThisLevel() => StaticState.Register(typeof(LoadThisLevel));

    public GameObject? lockLevel, unlockLevel;
    /// <summary>The star marks: one star shows [0], two show [0] and [2], three all.</summary>
    public GameObject?[] Stars = new GameObject?[3];
    public bool isLocked, isDisabled, IsChallengeMode;

    public int clevel, clevelDcm;
    public bool isLockedDcm;

    public override void Awake() => SceneChange.CoverOff();

    public override void Start() => ReadState(challengeStopsAfterNumber: false);

    public override void OnEnable() => NorvikLvlsCreation.lvlUnlockSetupEvent += lvlsUnlockSetupEventHandler;

    public override void OnDisable() => NorvikLvlsCreation.lvlUnlockSetupEvent -= lvlsUnlockSetupEventHandler;

    public void lvlsUnlockSetupEventHandler() => ReadState(challengeStopsAfterNumber: true);

    private void ReadState(bool challengeStopsAfterNumber)
    {
        bar.barDisplay = 0f;
        if (SceneManager.ActiveSceneName != SceneNames.LevelSelection) return;
        clevel = ShownNumber();
        if (IsChallengeMode)
        {
            if (!challengeStopsAfterNumber) CheckChallengeLocks();
            return;
        }
        setLockAndUnlock();
        starSetupFun();
    }

    /// <summary>Persisted lives; absent counts as full (the first run has not stored them yet).</summary>
    public static int LivesLeft() => Prefs.GetInt(LivesKey, FullLives);

    /// <summary>The number on the first text mesh of the button or its children (the "lvlNumber" text).</summary>
    public int ShownNumber()
    {
        var text = GameObject.GetComponentInChildren<TextMesh>(includeInactive: true);
        return text != null && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    public void setLockAndUnlock()
    {
        int u = NorvikLvlsCreation.UnlockedLevel();
        bool locked = clevel > u;
        if (clevel == 1)
        {
            isLocked = false;
            locked = false;
        }
        SetActive(lockLevel, locked);
        SetActive(unlockLevel, !locked);
    }

    public void starSetupFun()
    {
        if (clevel > NorvikLvlsCreation.totallevels || clevel < 1) return;
        string stars = Prefs.GetString(StoreManager.levelstarsStr, "");
        char c = clevel - 1 < stars.Length ? stars[clevel - 1] : '0';
        bool one = c is '1' or '2' or '3';
        SetActive(Star(0), one);
        SetActive(Star(1), c == '3');
        SetActive(Star(2), c is '2' or '3');
    }

    public void CheckChallengeLocks()
    {
        clevelDcm = ShownNumber();
        int unlocked = Prefs.GetInt(StoreManager.levelsUnlockedDaillyChallenge, 0);
        bool open = unlocked >= clevelDcm || clevelDcm == 1;
        SetActive(lockLevel, !open);
        SetActive(unlockLevel, open);
        isLockedDcm = !open;
        if (WinningConditions.Maxlevelplayed && clevelDcm == unlocked) isLockedDcm = true;
    }

    public void CheckLocks()
    {
        if (clevel == 1) isLocked = false;
        SetActive(Transform.Find("Lock")?.GameObject, isLocked);
    }

    /// <summary>An angle by the level's place in its set of ten; nothing calls it.</summary>
    public static int getRotation(int no)
    {
        int r = no % 10;
        return r switch { 0 or 2 or 6 => 8, 1 or 5 or 9 => 88, 3 or 7 => 271, _ => 190 };
    }

    public void SetUpCurrentLevel() { }
    public void SetUpCurrentLevel(int showThisLevel) => _ = showThisLevel;

    private GameObject? Star(int i) => i < Stars.Length ? Stars[i] : null;

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }

    private Vector2 _pressAt;
}
