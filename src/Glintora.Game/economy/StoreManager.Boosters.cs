
namespace Glintora.Game.economy;

/// <summary>
/// Owned counts of the three pre-level boosters (0 to 3 each) and the array of the eight
/// in-game booster counts.
/// </summary>
public sealed partial class StoreManager
{
    public const int MaxPreLevelBoosters = 3;
    public const string MaxBoostersMessage = "MAX 3 BOOSTERS POSSIBLE TO SET";

    /// <summary>The counts a new player starts with, in id order.</summary>
    public static IReadOnlyList<int> DefaultInGameCounts { get; } = new[] { 2, 1, 0, 0, 2, 2, 2, 0 };

    public static int GET_BOOSTER1_SAVED() => Owned(BOOSTER_KEY1);
    public static int GET_BOOSTER2_SAVED() => Owned(BOOSTER_KEY2);
    public static int GET_BOOSTER3_SAVED() => Owned(BOOSTER_KEY3);

    public static void SET_BOOSTER1(int num) => SetOwned(BOOSTER_KEY1, num, errorLevel: false);
    public static void SET_BOOSTER2(int num) => SetOwned(BOOSTER_KEY2, num, errorLevel: true);
    public static void SET_BOOSTER3(int num) => SetOwned(BOOSTER_KEY3, num, errorLevel: true);

    public static void DEDUCT_A_BOOSTER1() => Deduct(BOOSTER_KEY1);
    public static void DEDUCT_A_BOOSTER2() => Deduct(BOOSTER_KEY2);
    public static void DEDUCT_A_BOOSTER3() => Deduct(BOOSTER_KEY3);

    /// <summary>The whole owned count when the booster is chosen and some are owned, else 0.</summary>
    public static int GET_BOOSTER1_SELECTED() => Selected(BOOSTER_KEY1, isBooster1_selected);
    public static int GET_BOOSTER2_SELECTED() => Selected(BOOSTER_KEY2, isBooster2_selected);
    public static int GET_BOOSTER3_SELECTED() => Selected(BOOSTER_KEY3, isBooster3_selected);

    /// <summary>A damaged stored count reads as 0..3.</summary>
    private static int Owned(string key) => Math.Clamp(Prefs.GetInt(key, 0), 0, MaxPreLevelBoosters);

    private static int Selected(string key, int selection)
    {
        int owned = Owned(key);
        return owned > 0 && selection == 1 ? owned : 0;
    }

    private static void SetOwned(string key, int num, bool errorLevel)
    {
        if (num > MaxPreLevelBoosters)
        {
            if (errorLevel) Log.Error(MaxBoostersMessage);
            else Log.Debug(MaxBoostersMessage);
            return;
        }
        Prefs.SetInt(key, Math.Max(0, num));
        Prefs.Save();
    }

    private static void Deduct(string key)
    {
        int owned = Owned(key);
        Prefs.SetInt(key, owned > 0 ? owned - 1 : owned);
        Prefs.Save();
    }

    /// <summary>
    /// The stored in-game counts; when absent, the starting counts are stored and returned. A
    /// stored array of another length (a damaged file) is brought to eight, missing entries 0.
    /// </summary>
    public static int[] getBoosterArray()
    {
        int n = DefaultInGameCounts.Count;
        if (!Prefs.HasKey(inboosterkey))
        {
            var fresh = DefaultInGameCounts.ToArray();
            Prefs.SetIntArray(inboosterkey, fresh);
            Prefs.Save();
            return fresh;
        }
        var stored = Prefs.GetIntArray(inboosterkey);
        if (stored.Length == n) return stored;
        var fixedCounts = new int[n];
        Array.Copy(stored, fixedCounts, Math.Min(n, stored.Length));
        return fixedCounts;
    }

    /// <summary>Persists the in-game booster counts; a count below 0 is stored as 0.</summary>
    public static void saveBoosterArray(int[] arr)
    {
        Log.Debug("----- save booster Key -----");
        var counts = new int[arr.Length];
        for (int i = 0; i < arr.Length; i++) counts[i] = Math.Max(0, arr[i]);
        Prefs.SetIntArray(inboosterkey, counts);
        Prefs.Save();
    }
}
