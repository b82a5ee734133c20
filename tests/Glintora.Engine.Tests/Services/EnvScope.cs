namespace Glintora.Engine.Tests.Services;

/// <summary>Sets environment variables for a test (null removes one) and puts the old values back.</summary>
internal sealed class EnvScope : IDisposable
{
    private readonly List<(string Name, string? Old)> _saved = new();

    public EnvScope(params (string Name, string? Value)[] vars)
    {
        foreach (var (name, value) in vars)
        {
            _saved.Add((name, Environment.GetEnvironmentVariable(name)));
            Environment.SetEnvironmentVariable(name, value);
        }
    }

    public void Dispose()
    {
        foreach (var (name, old) in _saved) Environment.SetEnvironmentVariable(name, old);
    }
}
