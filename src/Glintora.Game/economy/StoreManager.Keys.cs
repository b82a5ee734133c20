
namespace Glintora.Game.economy;

/// <summary>Names of the persisted keys the economy owns or names for the rest of the game.</summary>
public sealed partial class StoreManager
{
    /// <summary>Owned count of pre-level booster 1, the colour bomb ("ColorBomb").</summary>
    public const string BOOSTER_KEY1 = "myBoosterKey1";
    /// <summary>Owned count of pre-level booster 2, the vertical striped piece ("VR_Power").</summary>
    public const string BOOSTER_KEY2 = "myBoosterKey2";
    /// <summary>Owned count of pre-level booster 3, the horizontal striped piece ("HR_Power").</summary>
    public const string BOOSTER_KEY3 = "myBoosterKey3";

    /// <summary>First-run marker: holds "datasaved" once the seeding ran.</summary>
    public const string prev_saved_key = "Tarlovia";
    public const string FirstRunMarkValue = "datasaved";

    /// <summary>The coin total.</summary>
    public const string KEY_COINS = "GAMEKEY4COINS";

    // In-game booster ids, in the order that indexes the counts, the strip's texts and the relay's refresh.
    public const string LOLYPOP = "loly_pwr";
    public const string MAGICBALL = "magic_pwr";
    public const string ROCKET_H = "rocketH_pwr";
    public const string ROCKET_V = "rocketV_pwr";
    public const string CHOCO_PLUS_PWR = "chocoplus_pwr";
    public const string FREESWITCH = "freeSwitch_pwr";
    public const string CHOCOGRID = "chocogrid_pwr";
    public const string COLORCHANGER = "colorchanger_pwr";

    /// <summary>The eight in-game booster ids in index order.</summary>
    public static readonly IReadOnlyList<string> InGameBoosterIds =
        new[] { LOLYPOP, MAGICBALL, ROCKET_H, ROCKET_V, CHOCO_PLUS_PWR, FREESWITCH, CHOCOGRID, COLORCHANGER };

    /// <summary>Stars per level, one character per level at index level − 1.</summary>
    public const string levelstarsStr = "levelstarsdata_87";
    /// <summary>Highest unlocked level (1 on the first run).</summary>
    public const string levelsUnlockedStr = "levelsUnlock_87";
    /// <summary>Highest unlocked daily-challenge level (1 on the first run).</summary>
    public const string levelsUnlockedDaillyChallenge = "UnlockedDaillyChallenge";
    /// <summary>Date-time text of the start of a one-day unlimited-lives grant.</summary>
    public const string PURCHASE_UNLIMITEDLIVES = "unlimitedlives";
    /// <summary>The in-game booster counts, an integer array of eight.</summary>
    public const string inboosterkey = "BOOSTERSTARLO";
    /// <summary>Merge-goal refreshes with at least one merge made (a statistic).</summary>
    public const string CherryUsed = "CherryUsed";
    /// <summary>Character-goal refreshes with at least one character brought down (a statistic).</summary>
    public const string ClimbingUsed = "ClimbingUsed";

    // In-game boosters become usable once the highest unlocked level is above these.
    public const int LOLIPOP_UNLOCK_LVL = 5;
    public const int CHACOPLUS_UNLOCK_LVL = 7;
    public const int GRID_UNLOCK_LVL = 9;
    public const int MAGIC_UNLOCK_LVL = 11;
    public const int SWAP_UNLOCK_LVL = 12;
    public const string LOLIPOP_UNLOCK_LVL_STR = "IsLolipopUnlocked";
    public const string CHACOPLUS_UNLOCK_LVL_STR = "IsChacoplusUnlocked";
    public const string GRID_UNLOCK_LVL_STR = "IsGridUnlocked";
    public const string MAGIC_UNLOCK_LVL_STR = "IsMagicUnlocked";
    public const string SWAP_UNLOCK_LVL_STR = "IsSwapUnlocked";

    /// <summary>Best score per level, an integer array as long as the level count.</summary>
    public const string BEST_SCORES = "HighScore";
    /// <summary>The social first-login flag (never written in this game).</summary>
    public const string FBLOGIN_FIRSTTIME = "FBLoginForFirstTime";

    /// <summary>The app's data folder followed by "/chocodata.xml": where the downloaded level file is kept.</summary>
    public static string APP_PERSISTENT_PATH => Application.PersistentDataPath + "/" + FenwaLevelParserXML.PersistentFileName;

    /// <summary>The app's data folder followed by "/friendImage.jpg": the profile-picture cache.</summary>
    public static string PROFILEPIC_PERSISTENT_PATH => Application.PersistentDataPath + "/friendImage.jpg";
}
