namespace Glintora.LevelBot;

/// <summary>One level's line of the table: each player's win rate, moves or seconds left when won, and score against target.</summary>
public sealed record LevelRow(LevelInfo Info, PlayerSummary Greedy, PlayerSummary Random)
{
    public static LevelRow From(LevelInfo info, IReadOnlyList<PlayOutcome> plays)
        => new(info, PlayerSummary.From(plays.Where(p => p.Player == BotPlayer.Greedy).ToList()),
            PlayerSummary.From(plays.Where(p => p.Player == BotPlayer.Random).ToList()));
}

/// <summary>
/// A player's plays of one level. The moves or seconds left are those of won plays (a lost play
/// has none); the score share is over every play. <see cref="FirstWin"/> is the number of the
/// first play won, or -1: replaying it proves the level winnable.
/// </summary>
public sealed record PlayerSummary(int Plays, int Wins, double MedianLeft, double MedianScoreShare, int FirstWin)
{
    public double WinRate => Plays > 0 ? Wins / (double)Plays : 0;

    public static PlayerSummary From(IReadOnlyList<PlayOutcome> plays)
    {
        var won = plays.Where(p => p.Won).ToList();
        return new PlayerSummary(plays.Count, won.Count, Median(won.Select(p => (double)p.Left)),
            Median(plays.Select(p => p.ScoreShare)), won.Count > 0 ? won.Min(p => p.Play) : -1);
    }

    public static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToList();
        if (v.Count == 0) return 0;
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }
}
