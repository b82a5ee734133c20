namespace Glintora.Game.results;

/// <summary>
/// The best score of every level, kept in the integer array "HighScore" (index level minus 1),
/// and the leaderboard total drawn from it. Both result scenes keep it by the same rules.
/// </summary>
public static class BestScores
{
    /// <summary>The stored array, grown to <paramref name="levels"/> entries (a longer one stays as it is).</summary>
    public static int[] Load(int levels)
    {
        var stored = Prefs.HasKey(StoreManager.BEST_SCORES) ? Prefs.GetIntArray(StoreManager.BEST_SCORES) : new int[levels];
        if (levels < stored.Length) return stored;
        var grown = new int[levels];
        Array.Copy(stored, grown, stored.Length);
        Prefs.SetIntArray(StoreManager.BEST_SCORES, grown);
        return Prefs.GetIntArray(StoreManager.BEST_SCORES);
    }

    /// <summary>Raises the best score of <paramref name="level"/> to <paramref name="score"/>, never lowers it; returns the best.</summary>
    public static int Record(int level, long score)
    {
        var best = Load(Math.Max(NorvikLvlsCreation.totallevels, level));
        int i = level - 1;
        if (i < 0 || i >= best.Length) return 0;
        int s = (int)Math.Clamp(score, 0, int.MaxValue);
        if (best[i] < s)
        {
            best[i] = s;
            Prefs.SetIntArray(StoreManager.BEST_SCORES, best);
            best = Prefs.GetIntArray(StoreManager.BEST_SCORES);
        }
        return best[i];
    }

    /// <summary>The best scores added from the first level, stopping before the first one below 1.</summary>
    public static long LeaderboardTotal(IReadOnlyList<int> best)
    {
        long sum = 0;
        foreach (var s in best)
        {
            if (s < 1) break;
            sum += s;
        }
        return sum;
    }

    /// <summary>The final score of the play just ended: the last board controller outlives its scene for this.</summary>
    public static long LastScore() => QorvUtils.gm?.score ?? 0;
}
