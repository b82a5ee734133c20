/*
 * Checks which log lines reach the console writer and which reach listeners, for each combination
 * of flags under test. The log's settings are static, so the constructor points the output at a
 * StringWriter and turns quiet off, and Dispose puts the saved flags back. xUnit builds a new
 * instance per test case, so no case reads another's lines.
 */
namespace Glintora.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    private readonly bool _wasDebug = Log.DebugEnabled;
    private readonly bool _wasQuiet = Log.Quiet;
    private readonly StringWriter _out = new();

    public LogTests()
    {
        Log.Output = _out;
        Log.Quiet = false;
    }

    public void Dispose()
    {
        Log.Output = null;
        Log.Quiet = _wasQuiet;
        Log.DebugEnabled = _wasDebug;
    }

    private string[] Written => _out.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_reach_the_console_only_when_asked_for_and_listeners_always(bool debug)
    {
        Log.DebugEnabled = debug;
        var heard = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string text) => heard.Add((level, text));
        // The log outlives the test, so the handler has to come off again in the finally block,
        // even when a log call throws.
        Log.Written += Listen;
        try
        {
            Log.Debug("switch pices 1");
            Log.Info("Scene 'InGame'");
            Log.Warning("something went wrong");
            Log.Error("something broke");
        }
        finally { Log.Written -= Listen; }

        Assert.Equal(new[] { (LogLevel.Debug, "switch pices 1"), (LogLevel.Info, "Scene 'InGame'"),
            (LogLevel.Warning, "something went wrong"), (LogLevel.Error, "something broke") }, heard);
        // Splitting into at most three parts leaves the level tag at index 1 and keeps the spaces
        // of the message together in the last part.
        var tags = Written.Select(l => l.Split(' ', 3)[1]).ToArray();
        Assert.Equal(debug ? new[] { "DEBUG", "INFO", "WARN", "ERROR" } : new[] { "INFO", "WARN", "ERROR" }, tags);
        Assert.Equal(debug, Written.Any(l => l.EndsWith("switch pices 1", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_quiet_log_writes_nothing_even_with_debug_on()
    {
        Log.DebugEnabled = true;
        Log.Quiet = true;
        Log.Debug("hidden");
        Log.Error("hidden too");
        Assert.Empty(Written);
    }
}
