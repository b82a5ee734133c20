namespace Glintora.Engine.Services;

/// <summary>
/// The desktop's remote configuration is local: every step succeeds at once and the fetched
/// values are whatever <see cref="Values"/> holds (nothing by default, so scene values stay).
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfigService
{
    private readonly Dictionary<string, bool> _fetched = new(StringComparer.Ordinal);

    /// <summary>The values a fetch delivers (tests).</summary>
    public Dictionary<string, bool> Values { get; } = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }
    public bool IsSignedIn { get; private set; }

    public void Initialize(Action done)
    {
        IsInitialized = true;
        MainThread.Post(() => done?.Invoke());
    }

    public void SignInAnonymously(Action<bool> done)
    {
        IsSignedIn = true;
        MainThread.Post(() => done?.Invoke(true));
    }

    public void Fetch(Action<bool> completed)
    {
        MainThread.Post(() =>
        {
            _fetched.Clear();
            foreach (var (k, v) in Values) _fetched[k] = v;
            completed?.Invoke(true);
        });
    }

    public bool HasKey(string key) => key != null && _fetched.ContainsKey(key);
    public bool GetBool(string key, bool defaultValue) => key != null && _fetched.TryGetValue(key, out bool v) ? v : defaultValue;
}
