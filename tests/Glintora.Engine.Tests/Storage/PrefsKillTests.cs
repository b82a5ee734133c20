using Xunit.Abstractions;

namespace Glintora.Engine.Tests.Storage;

/// <summary>
/// Kills a process in the middle of saving the settings, over and over: the file must always be
/// the old or the new version, never damaged or lost, and the next start must leave no temp file.
/// The short form runs with the tests; GLINTORA_KILLS=1000 (or any count) runs the long form.
/// </summary>
public class PrefsKillTests
{
    private const int ShortKills = 20;
    private readonly ITestOutputHelper _output;

    public PrefsKillTests(ITestOutputHelper output) => _output = output;

    private static int Kills
        => int.TryParse(Environment.GetEnvironmentVariable("GLINTORA_KILLS"), out int n) && n > 0 ? n : ShortKills;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_old_or_the_new_file_and_the_next_start_sweeps_its_temp_files()
    {
        using var folder = new TempFolder();
        var random = new Random(29);
        int saved = 0, tempsLeftByKills = 0, killsMidSave = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var run = SaveLoop.Start(folder.Path);
            var loaded = run.WaitForLoaded();
            Assert.Equal(saved, loaded.Counter);   // the last saved version, never an older one
            Assert.Equal(0, loaded.Temps);         // what the previous kill left was swept at start
            run.WaitForSaves(random.Next(0, 4));
            Thread.Sleep(random.Next(0, 8));        // lands anywhere in a save, not only between them
            run.Kill();

            int acked = Math.Max(saved, run.LastSaved);
            int onDisk = ReadCounter(folder.File("prefs.json"), acked);
            Assert.True(onDisk == acked || onDisk == acked + 1, $"kill {kill}: the file holds {onDisk}, the last save that returned was {acked}");
            if (onDisk == acked + 1) killsMidSave++;
            saved = onDisk;
            tempsLeftByKills += folder.Names().Count(n => n.EndsWith(".tmp", StringComparison.Ordinal));
            Assert.Empty(run.LogLines);
        }

        var check = SaveLoop.Start(folder.Path, "--check");
        var last = check.WaitForLoaded();
        check.WaitForExit();
        Assert.Equal((saved, 0), (last.Counter, last.Temps));
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
        Assert.Empty(check.LogLines);
        _output.WriteLine($"kills {Kills}, versions saved {saved}, kills after a rename before its report {killsMidSave}, " +
                          $"temp files left by kills {tempsLeftByKills} (all swept), files lost or damaged 0");
    }

    /// <summary>The counter of a settings file, checking it is whole: every entry of one save agrees.</summary>
    private static int ReadCounter(string path, int acked)
    {
        if (acked == 0 && !File.Exists(path)) return 0;
        var entries = new Dictionary<string, PrefsEntry>();
        var outcome = PrefsFile.Parse(File.ReadAllBytes(path), entries, out int bad, out string? error);
        Assert.True(outcome == PrefsFile.ParseOutcome.Ok && bad == 0, $"damaged settings file: {outcome} {error}, {bad} bad entries");
        int n = entries["n"].Int;
        Assert.Equal("version " + n, entries["text"].Text);
        Assert.All(entries["payload"].Ints!, v => Assert.Equal(n, v));
        return n;
    }
}
