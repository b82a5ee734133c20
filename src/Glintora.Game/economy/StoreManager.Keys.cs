
namespace Glintora.Game.economy;

public static partial class StoreManager
{
    /// <summary>Highest unlocked level (1 on the first run).</summary>
    public const string levelsUnlockedStr = "levelsUnlock_87";
    /// <summary>Stars per level, one character per level at index level − 1.</summary>
    public const string levelstarsStr = "levelstarsdata_87";
    /// <summary>Highest unlocked daily-challenge level (1 on the first run).</summary>
    public const string levelsUnlockedDaillyChallenge = "UnlockedDaillyChallenge";
    /// <summary>Best score per level, an int array as long as the level count.</summary>
    public const string HighScoreKey = "HighScore";
    /// <summary>Merge-goal refreshes with at least one merge made (a statistic).</summary>
    public const string CherryUsed = "CherryUsed";
    /// <summary>Character-goal refreshes with at least one character brought down (a statistic).</summary>
    public const string ClimbingUsed = "ClimbingUsed";

    /// <summary>The app's data folder followed by "/chocodata.xml": where the downloaded level file is kept.</summary>
    public static string APP_PERSISTENT_PATH => Application.PersistentDataPath + "/" + FenwaLevelParserXML.PersistentFileName;
}
