using Xunit.Abstractions;

namespace Glintora.Game.Tests.Reliability;

/// <summary>
/// Built-in levels played to their end. The short form, in every test run, plays a few levels
/// that between them have every kind of board (hexagon, specials, frost, portals with rock);
/// GLINTORA_SOAK_PLAYS=n plays every level n times (the long form), from the seed in
/// GLINTORA_SOAK_SEED, and GLINTORA_SOAK_REPORT names a file for the figures.
/// </summary>
public sealed class LevelSoakTests
{
    private static readonly int[] ShortLevels = { 6, 22, 27, 34 };
    private readonly ITestOutputHelper _out;

    public LevelSoakTests(ITestOutputHelper output) => _out = output;

    private static string BuiltIn()
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        return Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName) ?? throw new InvalidOperationException("no built-in level file");
    }

    private static int EnvInt(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;

    [Fact]
    public void Levels_play_to_their_end_without_an_error_a_hang_or_a_stall()
    {
        string xml = BuiltIn();
        var doc = XmlLookup.Parse(xml, out _)!;
        int plays = EnvInt("GLINTORA_SOAK_PLAYS", 0);
        var levels = plays > 0 ? LevelFileIndex.LevelNumbersPresent(doc.DocumentElement!).ToList() : ShortLevels.ToList();
        plays = Math.Max(1, plays);
        int seedBase = EnvInt("GLINTORA_SOAK_SEED", 1);
        var counts = new Dictionary<LevelSoak.Outcome, int>();
        var failures = new List<LevelSoak.Result>();
        var slow = new List<LevelSoak.Result>();
        float longest = 0f;
        // a long run leaves each level's outcome as it goes, so a run stopped early still tells
        string? progress = Environment.GetEnvironmentVariable("GLINTORA_SOAK_REPORT") is { Length: > 0 } r0 ? r0 + ".progress" : null;
        int played = 0;
        for (int p = 0; p < plays; p++)
            foreach (int level in levels)
            {
                int seed = seedBase + p * 7919 + level;
                var r = LevelSoak.Play(xml, level, seed);
                played++;
                if (!string.IsNullOrEmpty(progress))
                    File.AppendAllText(progress, $"lv{r.Level} seed {r.Seed}: {r.Outcome} after {r.GameSeconds:0} s, {r.Moves} moves{(r.Detail.Length > 0 ? ": " + r.Detail : "")}\n");
                counts[r.Outcome] = counts.GetValueOrDefault(r.Outcome) + 1;
                longest = Math.Max(longest, r.GameSeconds);
                if (r.Outcome is not (LevelSoak.Outcome.Ended or LevelSoak.Outcome.SlowSettle)) failures.Add(r);
                else if (r.Outcome == LevelSoak.Outcome.SlowSettle) slow.Add(r);
                if (r.Outcome == LevelSoak.Outcome.Hang) break;   // the hung thread still holds the game's state
            }
        string summary = $"levels played {played}: " + string.Join(", ", Enum.GetValues<LevelSoak.Outcome>().Select(o => $"{o} {counts.GetValueOrDefault(o)}"))
            + $"; longest level {longest:0} game s";
        _out.WriteLine(summary);
        foreach (var f in failures.Take(20)) _out.WriteLine($"lv{f.Level} seed {f.Seed}: {f.Outcome} after {f.GameSeconds:0} s, {f.Moves} moves: {f.Detail}");
        string? report = Environment.GetEnvironmentVariable("GLINTORA_SOAK_REPORT");
        if (!string.IsNullOrEmpty(report))
            File.WriteAllLines(report, new[] { summary }.Concat(failures.Concat(slow).Select(f => $"lv{f.Level} seed {f.Seed}: {f.Outcome} after {f.GameSeconds:0} s, {f.Moves} moves: {f.Detail}")));
        Assert.True(failures.Count == 0, summary + "\n" + string.Join("\n", failures.Take(5).Select(f => $"lv{f.Level} seed {f.Seed}: {f.Outcome}: {f.Detail}")));
    }
}
