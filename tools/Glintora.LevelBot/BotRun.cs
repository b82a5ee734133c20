/*
 * Measures the chosen map levels and writes the results as a CSV table and a plot. Run calls
 * Measure for one LevelRow per level, then writes both files from the same rows. Measure either
 * rebuilds the rows from plays saved earlier or sends jobs to WorkerPool and groups what comes
 * back. The workers get the level file by path, so a run without a file of its own puts the
 * built-in text in a temporary one first.
 */
namespace Glintora.LevelBot;

/// <summary>A whole run: every chosen map level played by both players in workers, then the table and the plot.</summary>
public static class BotRun
{
    public const string CsvName = "levels.csv";
    public const string PlotName = "winrate.png";

    public static int Run(BotOptions o, Action<string>? progress = null)
    {
        var rows = Measure(o, progress);
        Directory.CreateDirectory(o.Out);
        File.WriteAllText(Path.Combine(o.Out, CsvName), LevelTable.ToCsv(rows, o.Seed));
        File.WriteAllBytes(Path.Combine(o.Out, PlotName), WinRatePlot.Draw(rows));
        progress?.Invoke($"wrote {Path.Combine(o.Out, CsvName)} and {PlotName} ({rows.Count} levels)");
        return 0;
    }

    public static List<LevelRow> Measure(BotOptions o, Action<string>? progress = null)
    {
        string xml = o.File != null ? File.ReadAllText(o.File) : BuiltIn();
        // Both ends count, and numbers outside the map are passed over: 95 to 130 on a map of 100
        // levels measures 95 to 100.
        var levels = LevelCatalogue.MapLevels(xml).Where(l => l.Level >= o.FirstLevel && l.Level <= o.LastLevel).ToList();
        if (o.FromRaw != null)
        {
            // several runs' plays (a level measured again replaces its earlier plays)
            var saved = File.ReadAllLines(o.FromRaw).Select(PlayOutcome.Parse).OfType<PlayOutcome>()
                .GroupBy(p => (p.Level, p.Player, p.Play)).Select(g => g.Last()).ToList();
            return levels.Select(l => LevelRow.From(l, saved.Where(p => p.Level == l.Level).OrderBy(p => p.Player).ThenBy(p => p.Play).ToList())).ToList();
        }
        string file = o.File ?? WriteTemp(xml);
        try
        {
            // RandomPlays falls back to Plays when it isn't given. A count of 0 gives that player
            // no job: Plays 40 with RandomPlays 0 measures greedy alone.
            int PlaysOf(BotPlayer p) => p == BotPlayer.Random ? o.RandomPlays ?? o.Plays : o.Plays;
            var jobs = levels.SelectMany(l => Enum.GetValues<BotPlayer>().Where(p => PlaysOf(p) > 0).Select(p => new PlayJob(l.Level, p, 0, PlaysOf(p))))
                // the slowest first, so the last workers don't run alone: time levels, then the long end of the map
                .OrderByDescending(j => levels.First(l => l.Level == j.Level).Timed).ThenByDescending(j => j.Level).ToList();
            // Emptied first because the callback below only appends, so plays of an earlier run
            // would otherwise stay in.
            if (o.Raw != null) File.WriteAllText(o.Raw, "");
            var plays = WorkerPool.Run(jobs, file, o.Seed, o.Jobs, progress,
                o.Raw == null ? null : done => File.AppendAllLines(o.Raw, done.Select(p => p.ToLine())));
            return levels.Select(l => LevelRow.From(l, plays.Where(p => p.Level == l.Level).ToList())).ToList();
        }
        finally
        {
            // Only the temporary copy is deleted, also after a failed run; a file the caller named
            // stays.
            if (o.File == null) File.Delete(file);
        }
    }

    public static string BuiltIn()
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        return Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName) ?? throw new InvalidOperationException("no built-in level file");
    }

    private static string WriteTemp(string xml)
    {
        string path = Path.Combine(Path.GetTempPath(), "glintora-levelbot-" + Guid.NewGuid().ToString("N") + ".xml");
        File.WriteAllText(path, xml);
        return path;
    }
}
