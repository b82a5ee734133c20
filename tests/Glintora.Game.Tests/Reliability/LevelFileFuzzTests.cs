using Xunit.Abstractions;

namespace Glintora.Game.Tests.Reliability;

/// <summary>
/// Damaged copies of the built-in level file through the reader and the level start. The short
/// form runs a fixed set of seeded inputs in every test run; GLINTORA_FUZZ_INPUTS=n runs n
/// inputs (the long form) from the seed in GLINTORA_FUZZ_SEED, and GLINTORA_FUZZ_REPORT names a
/// file for the figures.
/// </summary>
public sealed class LevelFileFuzzTests
{
    private const int ShortInputs = 150;
    private readonly ITestOutputHelper _out;

    public LevelFileFuzzTests(ITestOutputHelper output) => _out = output;

    private static int EnvInt(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;

    // inputs a long run found: few colours left the level start's own pre-start fix without a way
    // out, and it logged that as an error although the board simply starts with a run
    [Theory]
    [InlineData(50003178)]
    [InlineData(70002244)]
    [InlineData(110003784)]
    [InlineData(130002548)]
    public void Inputs_found_by_long_runs_are_refused_or_played(int seed)
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        string original = Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName)!;
        var r = LevelFileFuzz.Run(original, seed);
        Assert.True(r.Outcome is LevelFileFuzz.Outcome.Refused or LevelFileFuzz.Outcome.Played, $"{r.Outcome}: {r.What}: {r.Detail}");
    }

    [Fact]
    public void Damaged_level_files_are_refused_or_played_never_crash_hang_or_disagree()
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        string original = Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName)!;
        int inputs = EnvInt("GLINTORA_FUZZ_INPUTS", ShortInputs);
        int seedBase = EnvInt("GLINTORA_FUZZ_SEED", 1);
        var counts = new Dictionary<LevelFileFuzz.Outcome, int>();
        var findings = new List<LevelFileFuzz.Result>();
        string? report = Environment.GetEnvironmentVariable("GLINTORA_FUZZ_REPORT");
        for (int i = 0; i < inputs; i++)
        {
            var r = LevelFileFuzz.Run(original, seedBase + i);
            // a long run leaves its figures as it goes, so a run stopped early still tells
            if (!string.IsNullOrEmpty(report) && i % 100 == 99) File.WriteAllText(report + ".progress",
                    $"{i + 1} inputs: " + string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}")) + "\n" + string.Join("\n", findings.Take(20).Select(f => $"seed {f.Seed}: {f.Outcome}: {f.What}: {f.Detail}")) + "\n");
            counts[r.Outcome] = counts.GetValueOrDefault(r.Outcome) + 1;
            if (r.Outcome is not (LevelFileFuzz.Outcome.Refused or LevelFileFuzz.Outcome.Played)) findings.Add(r);
            if (r.Outcome == LevelFileFuzz.Outcome.Hang) break;   // the hung thread still holds the game's state
        }
        string summary = $"inputs tried {counts.Values.Sum()}: " + string.Join(", ", Enum.GetValues<LevelFileFuzz.Outcome>().Select(o => $"{o} {counts.GetValueOrDefault(o)}"));
        var lines = findings.Select(f => $"seed {f.Seed}: {f.Outcome}: {f.What}: {f.Detail}").ToList();
        _out.WriteLine(summary);
        foreach (var l in lines.Take(20)) _out.WriteLine(l);
        if (!string.IsNullOrEmpty(report)) File.WriteAllLines(report, new[] { summary }.Concat(lines));
        Assert.True(findings.Count == 0, summary + "\n" + string.Join("\n", lines.Take(5)));
        // the inputs reach both ends: some are refused, some get as far as a running board
        Assert.True(counts.GetValueOrDefault(LevelFileFuzz.Outcome.Refused) > 0 && counts.GetValueOrDefault(LevelFileFuzz.Outcome.Played) > 0, summary);
    }
}
