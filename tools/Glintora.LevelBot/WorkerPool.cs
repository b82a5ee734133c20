using System.Diagnostics;

namespace Glintora.LevelBot;

/// <summary>Runs play jobs in worker processes, a few at a time, and gathers their lines.</summary>
public static class WorkerPool
{
    /// <summary>
    /// Runs every job; <paramref name="finished"/> hears each job's plays as it ends (under a lock),
    /// so a long run keeps what it has measured even when it is cut short.
    /// </summary>
    public static List<PlayOutcome> Run(IReadOnlyList<PlayJob> jobs, string file, int seed, int parallel, Action<string>? progress = null,
        Action<IReadOnlyList<PlayOutcome>>? finished = null)
    {
        var results = new List<PlayOutcome>();
        var failures = new List<string>();
        int done = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, job =>
        {
            var (lines, error) = RunOne(job.Arguments(file, seed));
            var outcomes = lines.Select(PlayOutcome.Parse).OfType<PlayOutcome>().ToList();
            lock (results)
            {
                if (outcomes.Count != job.Plays) failures.Add($"lv{job.Level} {job.Player}: {outcomes.Count} of {job.Plays} plays answered. {error}");
                results.AddRange(outcomes);
                finished?.Invoke(outcomes);
                done++;
                progress?.Invoke($"{done}/{jobs.Count} lv{job.Level} {job.Player}: {outcomes.Count(x => x.Won)}/{outcomes.Count} won");
            }
        });
        if (failures.Count > 0) throw new InvalidOperationException("workers failed:\n" + string.Join("\n", failures));
        // the order the workers finished in says nothing: the table reads the plays in order
        return results.OrderBy(r => r.Level).ThenBy(r => r.Player).ThenBy(r => r.Play).ToList();
    }

    private static (List<string> lines, string error) RunOne(IEnumerable<string> arguments)
    {
        var (exe, first) = Self();
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (first != null) start.ArgumentList.Add(first);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
        var errorText = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        string error = errorText.Result;
        if (process.ExitCode != 0) error = $"exit {process.ExitCode}: {error}";
        return (lines, error.Length > 2000 ? error[..2000] : error);
    }

    /// <summary>How to start this tool again: through the dotnet host with this assembly, whoever started us.</summary>
    private static (string exe, string? first) Self()
    {
        string dll = typeof(WorkerPool).Assembly.Location;
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") host = self;
        return (host ?? "dotnet", dll);
    }
}
