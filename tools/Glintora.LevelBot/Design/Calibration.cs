namespace Glintora.LevelBot.Design;

/// <summary>
/// Turns plays measured under a generous limit into a level's limit. The bot never looks at
/// what is left, so a play that won using k moves (or seconds) plays out the same under any
/// limit of k or more: the limit that lets a share r of greedy plays win is the r-quantile of
/// the moves the won plays used. The random player's plays then pull it down until that player
/// no longer wins every play.
/// </summary>
public static class Calibration
{
    /// <summary>The limits of the measuring run: more than any designed level needs.</summary>
    public const int GenerousMoves = 45, GenerousSeconds = 150;
    public const int FewestMoves = 8, FewestSeconds = 30;

    public sealed record Limit(int Value, int GreedyWins, int RandomWins, int GreedyPlays, int RandomPlays, int StarBase);

    public static Limit For(Sketch s, IReadOnlyList<PlayOutcome> plays, double rate)
    {
        int generous = s.Timed ? GenerousSeconds : GenerousMoves;
        int fewest = s.Timed ? FewestSeconds : FewestMoves;
        var greedy = plays.Where(p => p.Player == BotPlayer.Greedy).ToList();
        var random = plays.Where(p => p.Player == BotPlayer.Random).ToList();
        var greedyUsed = greedy.Where(p => p.Won).Select(p => generous - p.Left).Order().ToList();
        var randomUsed = random.Where(p => p.Won).Select(p => generous - p.Left).Order().ToList();
        if (greedyUsed.Count == 0) return new Limit(generous, 0, randomUsed.Count, greedy.Count, random.Count, 0);

        int wanted = Math.Clamp((int)Math.Ceiling(rate * greedy.Count), 1, greedyUsed.Count);
        // a time level's seconds are counted down in whole seconds: one more keeps the last win
        int limit = Math.Max(fewest, greedyUsed[wanted - 1] + (s.Timed ? 1 : 0));
        int Wins(List<int> used, int at) => used.Count(u => u <= at - (s.Timed ? 1 : 0));
        while (random.Count > 0 && Wins(randomUsed, limit) == random.Count && Wins(greedyUsed, limit - 1) > 0 && limit > fewest) limit--;

        // the star base: a greedy win fills the bar to about two stars, three need more than it gets
        var scores = greedy.Where(p => p.Won && generous - p.Left <= limit).Select(p => (double)p.Score).ToList();
        int starBase = (int)(Math.Round(PlayerSummary.Median(scores) * StarBaseOverWinScore / 10) * 10);
        return new Limit(limit, Wins(greedyUsed, limit), Wins(randomUsed, limit), greedy.Count, random.Count, starBase);
    }

    /// <summary>
    /// A score s fills the bar to 98 s / base of its 62; at a base of 2.45 × the greedy winner's
    /// score that is 40, between the second star (35) and the third (60, at 1.5 × that score).
    /// </summary>
    public const double StarBaseOverWinScore = 2.45;
}
