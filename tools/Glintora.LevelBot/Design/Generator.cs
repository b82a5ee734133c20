using System.Text;
using System.Text.RegularExpressions;

namespace Glintora.LevelBot.Design;

/// <summary>
/// Writes the designed levels into the level file between two marker comments, numbered from
/// the first free map number so that the map ends on a full set, and sets the map's count.
/// Without measured plays every limit is the generous one, for the measuring run; with them
/// each limit and star base comes from the plays.
/// </summary>
public static class Generator
{
    public const string Begin = "<!-- designed levels begin: written by tools/Glintora.LevelBot generate; change Design/Designs.cs and regenerate -->";
    public const string End = "<!-- designed levels end -->";

    public static string Generate(string fileText, int first, int total, IReadOnlyList<PlayOutcome>? plays, Action<string>? report)
    {
        var designs = Designs.All();
        int count = total - first + 1;
        if (count > designs.Count) throw new InvalidOperationException($"{count} levels wanted from {first} to {total}, {designs.Count} designed");
        // the map ends on a full set: when fewer are wanted, spares are left out, the first ones first
        var drop = designs.Where(d => d.Spare).Take(designs.Count - count).ToHashSet();
        if (designs.Count - count > drop.Count) throw new InvalidOperationException($"only {drop.Count} spare designs to leave out, {designs.Count - count} needed");
        var chosen = designs.Where(d => !drop.Contains(d)).ToList();
        var levels = new StringBuilder();
        var boards = new StringBuilder();
        for (int i = 0; i < chosen.Count; i++)
        {
            var s = chosen[i];
            int number = first + i;
            double rate = s.Rate >= 0.95 ? 0.95 : Designs.Curve(number);
            int limit = s.Timed ? Calibration.GenerousSeconds : Calibration.GenerousMoves, starBase = 4000;
            if (plays != null)
            {
                var mine = plays.Where(p => p.Level == number).ToList();
                if (mine.Count == 0) throw new InvalidOperationException($"no plays measured for lv{number} ({s.Name})");
                var l = Calibration.For(s, mine, rate);
                limit = l.Value;
                if (l.StarBase > 0) starBase = l.StarBase;
                report?.Invoke($"lv{number} {s.Name}: limit {limit}, greedy {l.GreedyWins}/{l.GreedyPlays} (aim {rate:0.00}), random {l.RandomWins}/{l.RandomPlays}, star base {starBase}"
                    + (l.GreedyWins == 0 ? "  <-- NEVER WON" : ""));
            }
            LevelWriter.Level(levels, number, s, limit, starBase);
            LevelWriter.Board(boards, s);
        }
        string block = Begin + "\n" + levels + boards + "  " + End;
        string text = fileText;
        int b = text.IndexOf(Begin, StringComparison.Ordinal), e = text.IndexOf(End, StringComparison.Ordinal);
        if (b >= 0 && e > b) text = text[..b] + block + text[(e + End.Length)..];
        else
        {
            int close = text.LastIndexOf("</choco>", StringComparison.Ordinal);
            text = text[..close] + "  " + block + "\n" + text[close..];
        }
        return Regex.Replace(text, "<totallevels count=\"\\d+\"", $"<totallevels count=\"{total}\"");
    }
}
