namespace Glintora.Engine.Services;

/// <summary>
/// The remote-configuration service: initialization, anonymous sign-in, a fetch, then booleans by
/// key. Each step's answer arrives on the main loop.
/// </summary>
public interface IRemoteConfigService
{
    bool IsInitialized { get; }
    void Initialize(Action done);
    bool IsSignedIn { get; }
    void SignInAnonymously(Action<bool> done);

    /// <summary>Fetches the values; <paramref name="completed"/> gets whether the fetch succeeded.</summary>
    void Fetch(Action<bool> completed);

    bool HasKey(string key);
    bool GetBool(string key, bool defaultValue);
}
