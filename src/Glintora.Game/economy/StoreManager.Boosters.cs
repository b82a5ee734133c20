
namespace Glintora.Game.economy;

public static partial class StoreManager
{
    /// <summary>Key of the in-game booster counts (one integer array).</summary>
    public static string inboosterkey = "BOOSTERSTARLO";

    /// <summary>Id of the in-game free-switch booster.</summary>
    public static string FREESWITCH = "freeSwitch_pwr";

    /// <summary>Persists the in-game booster counts; a count below 0 is stored as 0.</summary>
    public static void saveBoosterArray(int[] arr)
    {
        Log.Info("----- save booster Key -----");
        var counts = new int[arr.Length];
        for (int i = 0; i < arr.Length; i++) counts[i] = Math.Max(0, arr[i]);
        Prefs.SetIntArray(inboosterkey, counts);
        Prefs.Save();
    }
}
