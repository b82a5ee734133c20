/*
 * Starts the helper program that saves settings in a loop and turns its output into state a test
 * can wait on. Start launches it; reader callbacks pass each output line to OnLine, which updates
 * the fields under one lock and wakes the waiting test thread. A test normally calls
 * WaitForLoaded, then WaitForSaves, then Kill or WaitForExit. LastSaved and LogLines are final
 * once the exit wait has returned.
 */
using System.Diagnostics;

namespace Glintora.Engine.Tests.Storage;

/// <summary>A running Glintora.SaveLoop helper and what it has said so far.</summary>
internal sealed class SaveLoop
{
    /// <summary>Longest wait for the helper's next line; only a hung helper ever reaches it.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    /// <summary>
    /// Guards _loaded, _lastSaved and LogLines, which the reader callbacks change on other threads
    /// while the test waits.
    /// </summary>
    private readonly object _gate = new();
    private (int Counter, int Temps)? _loaded;
    private int _lastSaved;
    public readonly List<string> LogLines = new();

    private SaveLoop(Process process) => _process = process;

    public static SaveLoop Start(string dataFolder, params string[] extra)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Glintora.SaveLoop.exe" : "Glintora.SaveLoop");
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dataFolder);
        foreach (string a in extra) info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var run = new SaveLoop(process);
        // Both handlers are attached before reading begins, so the first line can't be missed.
        process.OutputDataReceived += (_, e) => run.OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) lock (run._gate) run.LogLines.Add("stderr " + e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    public int LastSaved { get { lock (_gate) return _lastSaved; } }

    private void OnLine(string? line)
    {
        // A null line marks the end of the stream.
        if (line == null) return;
        string[] parts = line.Split(' ');
        lock (_gate)
        {
            // For example, "loaded 12 0" becomes counter 12 with 0 temp files. A line with the
            // wrong number of parts or an unreadable number changes nothing.
            if (parts is ["loaded", var n, var t] && int.TryParse(n, out int counter) && int.TryParse(t, out int temps)) _loaded = (counter, temps);
            else if (parts is ["saved", var s] && int.TryParse(s, out int saved)) _lastSaved = saved;
            else if (parts is ["log", ..]) LogLines.Add(line);
            // anything else is a line cut short by the kill
            Monitor.PulseAll(_gate);
        }
    }

    public (int Counter, int Temps) WaitForLoaded()
    {
        lock (_gate)
        {
            // Any line wakes the waiter, so the condition is checked again each time, and
            // HangLimit starts anew with each wait.
            while (_loaded == null)
                if (!Monitor.Wait(_gate, HangLimit)) throw new TimeoutException("the helper never loaded its settings: " + string.Join(" | ", LogLines));
            return _loaded.Value;
        }
    }

    /// <summary>Waits until <paramref name="count"/> more saves have returned.</summary>
    public void WaitForSaves(int count)
    {
        lock (_gate)
        {
            // The target counts from the saves seen so far, so a count of 0 returns at once.
            int target = _lastSaved + count;
            while (_lastSaved < target)
                if (!Monitor.Wait(_gate, HangLimit)) throw new TimeoutException("the helper stopped saving: " + string.Join(" | ", LogLines));
        }
    }

    /// <summary>kill -9, then waits for the process and the end of what it wrote.</summary>
    public void Kill()
    {
        _process.Kill();
        WaitForExit();
    }

    public void WaitForExit()
    {
        if (!_process.WaitForExit(HangLimit)) throw new TimeoutException("the helper did not end");
        // The overload with a time limit can return before the redirected output is fully handled;
        // this one also waits for the callbacks to finish.
        _process.WaitForExit();   // drains the output
        _process.Dispose();
    }
}
