
/*
 * Subscribes to the static log on construction and stores the lines written from then on, under a
 * lock, until Dispose unsubscribes.
 */
namespace Glintora.Game.Tests.Core;

/// <summary>Collects log lines while alive and keeps the console quiet.</summary>
internal sealed class CoreLog : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting from before
    /// Quiet is forced on.
    /// </summary>
    private readonly bool _wasQuiet = Log.Quiet;
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public CoreLog()
    {
        Log.Quiet = true;
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string text) { lock (Lines) Lines.Add((level, text)); }

    public bool Has(LogLevel level, string fragment)
    {
        lock (Lines) return Lines.Exists(l => l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.Quiet = _wasQuiet;
    }
}
