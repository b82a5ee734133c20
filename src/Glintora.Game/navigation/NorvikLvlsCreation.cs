using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>
/// The level map of "LevelSelection", on the map's camera rig: builds the map from its set
/// templates when the scene starts, puts the camera on the highest unlocked level, walks the
/// player's marker there and turns vertical drags into camera movement with a glide. Split by
/// concern: the build, the marker and camera, and the scrolling have files of their own.
/// </summary>
public partial class NorvikLvlsCreation : Behaviour
{
    /// <summary>The map built when no level count has been read.</summary>
    public const int FallbackLevels = 500;

    public delegate void StarsSetup();
    public delegate void lvlSetup();

    /// <summary>Number of map levels, set by the level reader from the level file; 0 means "not read".</summary>
    public static int totallevels;

    /// <summary>The stars string as read once the map was built.</summary>
    public static char[] AllLevelsStars = Array.Empty<char>();

    public static NorvikLvlsCreation? Mee;

    // static state: put back on every host reset (the stars copy gets a fresh empty array)
    static NorvikLvlsCreation() => StaticState.Register(typeof(NorvikLvlsCreation), reset: () => AllLevelsStars = Array.Empty<char>());

    /// <summary>Raised once the map is built.</summary>
    public static event StarsSetup? StarsSetupEvent;

    /// <summary>Raised to make every level button read its lock and stars again.</summary>
    public static event lvlSetup? lvlUnlockSetupEvent;

    // ---- scene values ----
    public Transform? allLevels;
    /// <summary>[0] and [1] alternate, [3] is the first set; [2] is not used.</summary>
    public GameObject?[] Levelset = new GameObject?[4];
    public GameObject? levelBaseObjSet;
    public GameObject?[] LevelObjset = Array.Empty<GameObject?>();
    public GameObject? waterEffect;
    public GameObject? lvlEndPieceClouds, MovingIcon, shutterTop, shutterDown;
    /// <summary>A one-shot request to refresh every button (the social layer sets it).</summary>
    public bool unlockLvlsWithFB;

    // ---- built and working state ----
    public float Levelscount;
    public GameObject?[] Levelssets = Array.Empty<GameObject?>();
    public GameObject?[] LevelsObjsets = Array.Empty<GameObject?>();
    public GameObject?[] waterEffectObjs = Array.Empty<GameObject?>();
    public GameObject? lvlSelectionObjParent, waterEffectParent, lvlEndPieceNew;
    public float MinLimitValue, MaxLimitValue, maxLvlPosY;
    /// <summary>The highest unlocked level as last read.</summary>
    public int currentLevel;

    public override void Start()
    {
        Mee = this;
        var parent = allLevels ?? Transform;
        lvlSelectionObjParent = new GameObject("lvlSelectionObjParent", parent);
        waterEffectParent = new GameObject("waterEffectParent", parent);

        Levelscount = totallevels;
        if (totallevels == 0)
        {
            totallevels = FallbackLevels;
            Levelscount = FallbackLevels;
            StarsStringSet();
        }
        currentLevel = UnlockedLevel();

        InstantiateLevels();
        moveCameraToLevelPos();
        StandOnLevel();
        Invoke(nameof(closeShutter), 0.3f);
        if (LController.ChallengeMode && StoreManager.NoOfLives > 0) Invoke(nameof(showDailyChallenge), 1f);
    }

    public override void OnDestroy()
    {
        if (Mee == this) Mee = null;
    }

    public override void Update()
    {
        if (unlockLvlsWithFB && MovingIcon.IsAlive() && MovingIcon.ActiveInHierarchy && lvlUnlockSetupEvent != null)
        {
            unlockLvlsWithFB = false;
            callLvlUnlockData();
        }
        DragStep();
    }

    /// <summary>The stored highest unlocked level ("levelsUnlock_87", 0 when absent).</summary>
    public static int UnlockedLevel() => Prefs.GetInt(StoreManager.levelsUnlockedStr, 0);

    /// <summary>Pads the stars string with '0' up to the level count; a longer string is left alone.</summary>
    public static void StarsStringSet()
    {
        string stars = Prefs.GetString(StoreManager.levelstarsStr, "");
        if (stars.Length >= totallevels) return;
        Prefs.SetString(StoreManager.levelstarsStr, stars.PadRight(totallevels, '0'));
    }

    /// <summary>Makes every subscribed button read its lock and stars again, then re-places camera and marker.</summary>
    public void callLvlUnlockData()
    {
        if (lvlUnlockSetupEvent == null) return;
        lvlUnlockSetupEvent.Invoke();
        moveCameraToLevelPos();
        currentLevel = UnlockedLevel();
        StandOnLevel();
        var board = TargetBoard.obj;
        if (board.IsAlive()) board.UnlockBoosters();
    }

    /// <summary>
    /// Opens the two halves of the shutter that covered the map while it was built. They ride on
    /// the camera rig, so they move in its space: the rig's glide to the frontier runs meanwhile.
    /// </summary>
    public void closeShutter()
    {
        MoveY(shutterTop, 15f);
        MoveY(shutterDown, -15f);
        // the plug-in's rating prompt has no desktop counterpart
        Log.Info("NorvikLvlsCreation: shutter open");
    }

    private static void MoveY(GameObject? go, float y)
    {
        if (!go.IsAlive()) return;
        Tween.MoveTo(go, Tween.Hash("y", y, "time", 0.7f, "easetype", Ease.Linear, "islocal", true));
    }

    public void showDailyChallenge()
    {
        var board = TargetBoard.obj;
        if (board.IsAlive()) board.ShowDailyChallengeMode();
    }

    /// <summary>Opens the level-start board of the highest unlocked level.</summary>
    public void moveIconPos()
    {
        currentLevel = UnlockedLevel();
        var board = TargetBoard.obj;
        if (!board.IsAlive() || board.powerupUnlock) return;
        FenwaLevelParserXML.currentLevel = currentLevel;
        LoadThisLevel.lvlnum = currentLevel;
        board.ShowElements(currentLevel);
        WinningConditions.Maxlevelplayed = false;
    }

    public void ShowFriendsProfiles() { }

    internal static bool HasUnlockSubscribers => lvlUnlockSetupEvent != null;

    private static void RaiseStarsSetup() => StarsSetupEvent?.Invoke();

    private static Vector3 WithY(Vector3 v, float y) => new(v.X, y, v.Z);
}
