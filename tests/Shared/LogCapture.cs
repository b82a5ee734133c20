namespace Glintora.Testing;

/// <summary>
/// Collects every log line while alive and keeps the console quiet; disposing puts both back.
/// Routine exceptions are logged, not thrown, so a test that only runs code says nothing: it
/// asks this for the errors instead. One file, linked into each test project.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _wasQuiet = Log.Quiet;
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly List<string> _allowed = new();

    public LogCapture()
    {
        Log.Quiet = true;
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string text) { lock (_lines) _lines.Add((level, text)); }

    /// <summary>A copy of the lines so far, oldest first.</summary>
    public List<(LogLevel Level, string Text)> Lines { get { lock (_lines) return _lines.ToList(); } }

    /// <summary>The texts of the lines so far, whatever their level.</summary>
    public List<string> Texts => Lines.ConvertAll(l => l.Text);

    /// <summary>Whether a line of this level holds the fragment (letter case ignored).</summary>
    public bool Has(LogLevel level, string fragment)
        => Lines.Exists(l => l.Level == level && l.Text.Contains(fragment, StringComparison.OrdinalIgnoreCase));

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public List<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public bool HasErrors => Count(LogLevel.Error) > 0;

    /// <summary>The error lines, one after the other, for an assertion's message.</summary>
    public string ErrorText => string.Join("\n", Errors);

    /// <summary>Errors holding this fragment are expected: <see cref="AssertNoErrors"/> passes them over.</summary>
    public void Allow(string fragment) => _allowed.Add(fragment);

    /// <summary>Fails the test with the logged errors, if there are any that were not allowed.</summary>
    public void AssertNoErrors()
    {
        var errors = Errors.Where(e => !_allowed.Exists(a => e.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (errors.Count > 0) Assert.Fail("errors were logged:\n" + string.Join("\n", errors));
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.Quiet = _wasQuiet;
    }
}
