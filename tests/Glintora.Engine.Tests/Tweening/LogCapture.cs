
namespace Glintora.Engine.Tests.Tweening;

/// <summary>Collects log lines for the life of a test and keeps the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _wasQuiet;
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture()
    {
        _wasQuiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string text) { lock (Lines) Lines.Add((level, text)); }

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.Quiet = _wasQuiet;
    }
}
