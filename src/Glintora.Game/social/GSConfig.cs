namespace Glintora.Game;

/// <summary>The statistics counters ("objCollectedCount"): how many of each thing the player has made or broken.</summary>
public static class GSConfig
{
    public const string StatsKey = "objCollectedCount";

    public static int[] objCollectList = new int[18];

    public static void RaiseCollected(int index)
    {
        if (index >= 0 && index < objCollectList.Length) objCollectList[index]++;
    }

    /// <summary>Persists the counters (wired to the key-value store with the storage module).</summary>
    public static void SaveCollected() { }
}
