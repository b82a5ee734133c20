using System.Globalization;

namespace Glintora.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's logger: timestamped lines on standard output. Listeners (tests, the capture
/// tool) can watch every line; <see cref="Quiet"/> keeps the console clean in test runs.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When set, lines go to listeners only.</summary>
    public static bool Quiet { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context)
        => Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        if (Quiet) return;
        string tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (Gate) Console.Out.WriteLine($"{stamp} {tag} {message}");
    }
}
