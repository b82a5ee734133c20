
namespace Glintora.Game.economy;

public static partial class StoreManager
{
    /// <summary>
    /// Seeds the progress keys the first run needs, each only when absent: one unlocked level,
    /// one unlocked daily challenge and a best-score array as long as the level count.
    /// </summary>
    public static void SetPrefs()
    {
        if (!Prefs.HasKey(levelsUnlockedStr)) Prefs.SetInt(levelsUnlockedStr, 1);
        if (!Prefs.HasKey(levelsUnlockedDaillyChallenge)) Prefs.SetInt(levelsUnlockedDaillyChallenge, 1);
        if (!Prefs.HasKey(HighScoreKey)) Prefs.SetIntArray(HighScoreKey, new int[Math.Max(0, NorvikLvlsCreation.totallevels)]);
    }
}
