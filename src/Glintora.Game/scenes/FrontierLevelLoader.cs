
namespace Glintora.Game.scenes;

/// <summary>
/// The "Loading" scene's way on until the menu and the level map exist: it makes sure the
/// level-file reader is running, picks the highest unlocked level, reads its board and loads
/// the level scene with the loading overlay.
/// </summary>
public sealed class FrontierLevelLoader : Behaviour
{
    public const float DelaySeconds = 1f;

    public override void Start() => Invoke(nameof(LoadFrontierLevel), DelaySeconds);

    public void LoadFrontierLevel() => OpenFrontierLevel();

    /// <summary>Reads the highest unlocked level and starts loading the level scene; null when no level can be read.</summary>
    public static AsyncLoad? OpenFrontierLevel()
    {
        EnsureReader();
        int level = FrontierLevel();
        if (!ReadBoard(level) && RefusedLevel.TakePlayerBack(level) == 0) return null;
        return SceneChange.LoadWithOverlay(SceneNames.InGame, withCover: false);
    }

    /// <summary>The highest unlocked level, within the levels the file holds.</summary>
    public static int FrontierLevel()
    {
        int unlocked = Prefs.GetInt(StoreManager.levelsUnlockedStr, 1);
        int total = Math.Max(1, NorvikLvlsCreation.totallevels);
        return Math.Clamp(unlocked, 1, total);
    }

    /// <summary>Creates the level-file reader (kept across scenes) if none runs yet.</summary>
    public static void EnsureReader()
    {
        if (FenwaLevelParserXML.mee == null || FenwaLevelParserXML.mee.IsDestroyed)
            new GameObject("FenwaLevelParserXML").AddComponent<FenwaLevelParserXML>();
    }

    /// <summary>Makes <paramref name="level"/> the level the level scene opens; false when it can't be read.</summary>
    public static bool ReadBoard(int level)
    {
        LoadThisLevel.lvlnum = level;
        FenwaLevelParserXML.currentLevel = level;
        FenwaLevelParserXML.currentLevelVo.ResetForLevelStart();
        var lists = FenwaLevelParserXML.getMyBoardColumnsData(level);
        if (lists == null) return false;
        TargetBoard.PregameValues = lists;
        Log.Info($"Opening level {level}");
        return true;
    }
}
