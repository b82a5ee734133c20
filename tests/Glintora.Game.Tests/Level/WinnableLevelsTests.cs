extern alias bot;
using bot::Glintora.LevelBot;

namespace Glintora.Game.Tests.Level;

/// <summary>
/// Every map level of the built-in file is winnable: the level bot's committed table names,
/// for each level, a greedy play that won it, and that play, replayed from its seed on the real
/// board, wins again (or, when the board has changed since, one of the table's plays wins it).
/// </summary>
public class WinnableLevelsTests
{
    /// <summary>Greedy plays a level whose recorded win no longer replays gets (the table's own count).</summary>
    private const int RetryPlays = 10;

    private static string RepoFile(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Glintora.sln"))) return Path.Combine(new[] { dir.FullName }.Concat(parts).ToArray());
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_map_level_has_a_greedy_win_that_replays_as_a_win()
    {
        string xml = BotRun.BuiltIn();
        var levels = LevelCatalogue.MapLevels(xml);
        var table = LevelTable.FirstWins(File.ReadAllText(RepoFile("docs", "levels", BotRun.CsvName)));
        Assert.Equal(levels.Select(l => l.Level), table.Keys.Order());
        var never = table.Where(t => t.Value.firstWin < 0).Select(t => t.Key).ToList();
        Assert.True(never.Count == 0, "never won by the greedy player: " + string.Join(", ", never.Select(n => "lv" + n)));

        string file = Path.Combine(Path.GetTempPath(), "glintora-winnable-" + Guid.NewGuid().ToString("N") + ".xml");
        File.WriteAllText(file, xml);
        try
        {
            foreach (var bySeed in table.GroupBy(t => t.Value.seed))
            {
                var jobs = bySeed.Select(t => new PlayJob(t.Key, BotPlayer.Greedy, t.Value.firstWin, 1)).ToList();
                var plays = WorkerPool.Run(jobs, file, bySeed.Key, Environment.ProcessorCount);
                // a change to the board since the table was made may lose a recorded win: the level
                // is still winnable when one of the table's plays wins it now
                var again = plays.Where(p => !p.Won).Select(p => new PlayJob(p.Level, BotPlayer.Greedy, 0, RetryPlays)).ToList();
                var retried = again.Count == 0 ? new List<PlayOutcome>() : WorkerPool.Run(again, file, bySeed.Key, Environment.ProcessorCount);
                var lost = again.Where(j => !retried.Any(p => p.Level == j.Level && p.Won)).Select(j => "lv" + j.Level).ToList();
                Assert.True(lost.Count == 0, $"not won in {RetryPlays} greedy plays: " + string.Join(", ", lost));
            }
        }
        finally { File.Delete(file); }
    }
}
