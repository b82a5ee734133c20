/*
 * Gives the plug-in's stored values one shared spelling for their keys; at each launch
 * GameConfigs2015.Start passes four of them to SeedInt, which writes a starting number only where
 * the key is absent.
 */
namespace Glintora.Game.promo;

/// <summary>The plug-in's table of persisted key names; the four seeded ones are written when missing.</summary>
public static class GameEnums
{
    /// <summary>
    /// Seeded with 0. The string, not the field name, is the stored key, so changing it orphans the
    /// saved value and the next launch seeds afresh.
    /// </summary>
    public static readonly string Distance = "Distanceata";
    /// <summary>
    /// Seeded with 10; the test is for the key, not its value, so a stored 0 stays 0.
    /// </summary>
    public static readonly string Coins = "CoinsEarned";
    public static readonly string Hats = "hats";
    public static readonly string Fruits = "fruits";
    public static readonly string Balls = "balls";
    public static readonly string Umbrells = "umbrellas";
    public static readonly string Trophies = "Trophies";
    public static readonly string Dice = "Dice";
    public static readonly string collectableStars = "Stars";
    public static readonly string MysteryBoxes = "MysteryBoxes";
    public static readonly string Char2Unlocked = "char2data";
    public static readonly string Char3Unlocked = "char3data";
    public static readonly string canShowHelp = "canShowHelp";
    public static readonly string IsAppStart = "something";
    /// <summary>
    /// Seeded with 3 when absent.
    /// </summary>
    public static readonly string Keys = "Keys";
    public static readonly string TotalUnlockedChars = "totalCharsUnlocked";
    public static readonly string charsLockStatus = "locksStatus";
    /// <summary>
    /// Seeded with 1 rather than 0 when absent.
    /// </summary>
    public static readonly string missionsUnlocked = "missionsUnlocked";
    public static readonly string missionStars = "ratings";
    public static readonly string isMuted = "isMuted";
    /// <summary>
    /// A compile-time constant, unlike the readonly fields: other assemblies copy its value and
    /// need rebuilding if it changes.
    /// </summary>
    public const string UNLOCKED_LEVELS = "unLockedLevelsCount";
}
