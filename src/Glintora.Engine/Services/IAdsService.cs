namespace Glintora.Engine.Services;

/// <summary>
/// The advertising service. Every callback and event arrives on the main loop. It holds at most
/// one loaded ad of each full-screen kind; a rewarded ad runs its reward action only when earned.
/// </summary>
public interface IAdsService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onReady"/> runs once it is ready.</summary>
    void Initialize(Action onReady);

    /// <summary>Refreshes the consent information; <paramref name="done"/> gets an error text, or null.</summary>
    void UpdateConsentInfo(bool debugGeographyEea, IReadOnlyList<string> testDeviceIds, Action<string?> done);

    bool IsConsentFormRequired { get; }

    /// <summary>Loads and shows the consent form when one is required; <paramref name="done"/> gets an error text, or null.</summary>
    void LoadAndShowConsentForm(Action<string?> done);

    bool IsReady(AdKind kind);
    void Load(AdKind kind);

    /// <summary>Shows a loaded full-screen ad; <paramref name="onRewarded"/> runs when a rewarded kind is earned.</summary>
    void Show(AdKind kind, Action? onRewarded = null);

    void ShowBanner(AdPosition position, AdSize size);
    void DestroyBanner();
    void ShowMediumRectangle(AdPosition position);
    void HideMediumRectangle();
    void DestroyMediumRectangle();

    /// <summary>Load, show, close and reward notices; the text is an error, when there is one.</summary>
    event Action<AdKind, AdEventKind, string?>? AdEvent;
}
