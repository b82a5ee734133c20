using System.Globalization;

namespace Glintora.LevelBot;

/// <summary>
/// One play of one level: whether it was won, the moves or seconds left when it was, and the
/// score it reached against the level's target (its score goal, else its star base).
/// </summary>
public sealed record PlayOutcome(int Level, BotPlayer Player, int Play, bool Won, int Left, long Score, int Target)
{
    /// <summary>Lines of a worker's answer start with this, so stray output is never taken for one.</summary>
    public const string LinePrefix = "PLAY ";

    public double ScoreShare => Target > 0 ? Score / (double)Target : 0;

    public string ToLine() => string.Join(' ', LinePrefix.Trim(), Level, Player, Play, Won ? 1 : 0, Left, Score, Target);

    public static PlayOutcome? Parse(string line)
    {
        if (!line.StartsWith(LinePrefix, StringComparison.Ordinal)) return null;
        var p = line[LinePrefix.Length..].Split(' ');
        if (p.Length != 7 || !Enum.TryParse(p[1], out BotPlayer player)) return null;
        var c = CultureInfo.InvariantCulture;
        return new PlayOutcome(int.Parse(p[0], c), player, int.Parse(p[2], c), p[3] == "1", int.Parse(p[4], c),
            long.Parse(p[5], c), int.Parse(p[6], c));
    }
}
