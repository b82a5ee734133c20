/*
 * Writes the run's rows as CSV text and reads back what is needed to replay a level's first win.
 * ToCsv puts its fields in the order of Header, so a column added to one must go at the same place
 * in the other. FirstWins looks its columns up by name and so doesn't depend on their order.
 */
using System.Globalization;
using System.Text;

namespace Glintora.LevelBot;

/// <summary>The table as CSV, one line per level, in level order.</summary>
public static class LevelTable
{
    public const string Header =
        "level,kind,limit,greedy_win_rate,random_win_rate,greedy_median_left,random_median_left," +
        "greedy_median_score_share,random_median_score_share,plays,seed,greedy_first_win";

    public static string ToCsv(IEnumerable<LevelRow> rows, int seed)
    {
        // The invariant culture keeps the decimal point a point; a comma there would split one
        // rate into two fields.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var r in rows.OrderBy(r => r.Info.Level))
        {
            sb.Append(c, $"{r.Info.Level},{r.Info.Kind},{(r.Info.Timed ? "seconds" : "moves")},");
            sb.Append(c, $"{r.Greedy.WinRate:0.00},{r.Random.WinRate:0.00},{r.Greedy.MedianLeft:0.#},{r.Random.MedianLeft:0.#},");
            sb.Append(c, $"{r.Greedy.MedianScoreShare:0.00},{r.Random.MedianScoreShare:0.00},{r.Greedy.Plays},{seed},{r.Greedy.FirstWin}\n");
        }
        return sb.ToString();
    }

    /// <summary>Each level's run seed and first greedy play won, from a table written by <see cref="ToCsv"/>.</summary>
    public static Dictionary<int, (int seed, int firstWin)> FirstWins(string csv)
    {
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var columns = lines[0].Split(',');
        // A column at index 0 counts as found; only IndexOf's -1 throws.
        int Column(string name) => Array.IndexOf(columns, name) is >= 0 and var i ? i : throw new FormatException($"no column {name}");
        int level = Column("level"), seed = Column("seed"), first = Column("greedy_first_win");
        int N(string s) => int.Parse(s, CultureInfo.InvariantCulture);
        // The first win stays -1 for a level never won, and a level listed twice makes
        // ToDictionary throw.
        return lines.Skip(1).Select(l => l.Split(',')).ToDictionary(p => N(p[level]), p => (N(p[seed]), N(p[first])));
    }
}
