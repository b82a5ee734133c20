using System.Globalization;

namespace Glintora.Engine.Core;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's logger: timestamped lines on standard output. Listeners (tests, the capture
/// tool) can watch every line; <see cref="Quiet"/> keeps the console clean in test runs.
/// Debug lines are the developer's trail through the game's state; they reach the console only
/// when <see cref="DebugEnabled"/> is on, so a player's terminal shows what happened, not how.
/// </summary>
public static class Log
{
    /// <summary>Set to "1" (or "true") to show debug lines from the start of a run.</summary>
    public const string DebugVariable = "GLINTORA_DEBUG";

    /// <summary>The executable's command-line switch that shows debug lines.</summary>
    public const string DebugSwitch = "--debug";

    private static readonly object Gate = new();

    /// <summary>Raised for every line, debug lines included, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When set, lines go to listeners only.</summary>
    public static bool Quiet { get; set; }

    /// <summary>Whether debug lines are written out; listeners get them either way.</summary>
    public static bool DebugEnabled { get; set; } = IsOn(Environment.GetEnvironmentVariable(DebugVariable));

    /// <summary>Where lines are written; standard output unless a test redirects it.</summary>
    public static TextWriter? Output { get; set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context)
        => Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    private static bool IsOn(string? value)
        => value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        if (Quiet || (level == LogLevel.Debug && !DebugEnabled)) return;
        string tag = level switch { LogLevel.Debug => "DEBUG", LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (Gate) (Output ?? Console.Out).WriteLine($"{stamp} {tag} {message}");
    }
}
