
namespace Glintora.Game.economy;

/// <summary>
/// First-run defaults. A new player starts with one unlocked level, daily challenge 1, 50 coins,
/// five lives (the lives timer), no pre-level boosters and the starting in-game counts (the
/// first read of the array). Seeding never overwrites a key that is already there.
/// </summary>
public sealed partial class StoreManager
{
    public const int FirstRunCoins = 50;

    /// <summary>
    /// Marks the first run and stores the 50 starting coins. A coin total already stored (an
    /// older file, a credit made before the seeding) is kept: the seeding only fills what's missing.
    /// </summary>
    public static void initKEYS()
    {
        if (!string.IsNullOrEmpty(Prefs.GetString(prev_saved_key, ""))) return;
        if (!Prefs.HasKey(KEY_COINS)) Prefs.SetInt(KEY_COINS, FirstRunCoins);
        Prefs.SetString(prev_saved_key, FirstRunMarkValue);
        Prefs.Save();
    }

    /// <summary>
    /// Creates, each only when absent, one unlocked level, one unlocked daily challenge and a
    /// best-score array as long as the level count. A best-score array shorter than the level
    /// count (a longer level file arrived) grows with zeros, its scores kept.
    /// </summary>
    public static void SetPrefs()
    {
        if (!Prefs.HasKey(levelsUnlockedStr)) Prefs.SetInt(levelsUnlockedStr, 1);
        if (!Prefs.HasKey(levelsUnlockedDaillyChallenge)) Prefs.SetInt(levelsUnlockedDaillyChallenge, 1);
        int count = Math.Max(0, NorvikLvlsCreation.totallevels);
        if (!Prefs.HasKey(BEST_SCORES)) Prefs.SetIntArray(BEST_SCORES, new int[count]);
        else
        {
            var scores = Prefs.GetIntArray(BEST_SCORES);
            if (scores.Length < count)
            {
                Array.Resize(ref scores, count);
                Prefs.SetIntArray(BEST_SCORES, scores);
            }
        }
        Prefs.Save();
    }
}
