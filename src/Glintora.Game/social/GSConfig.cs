
namespace Glintora.Game.social;

/// <summary>The statistics counters ("objCollectedCount"): how many of each thing the player has made or broken.</summary>
public static class GSConfig
{
    public const string StatsKey = "objCollectedCount";

    public const int StatsCount = 18;

    public static int[] objCollectList = new int[StatsCount];
    static GSConfig() => StaticState.Register(typeof(GSConfig), reset: () => objCollectList = new int[StatsCount]);

    /// <summary>Raises one counter of the persisted list (read fresh, so other writers are kept).</summary>
    public static void RaiseCollected(int index)
    {
        Load();
        if (index >= 0 && index < objCollectList.Length) objCollectList[index]++;
    }

    public static void Load()
    {
        var stored = Prefs.GetIntArray(StatsKey, 0, StatsCount);
        if (stored.Length < StatsCount) Array.Resize(ref stored, StatsCount);
        objCollectList = stored;
    }

    public static void SaveCollected()
    {
        Prefs.SetIntArray(StatsKey, objCollectList);
        Prefs.Save();
    }
}
