namespace Glintora.Engine.Services;

/// <summary>
/// No ads on the desktop: the service starts and consent is settled at once, no ad ever loads,
/// so a show finds none ready and a rewarded action never runs. Banners only track their state.
/// </summary>
public sealed class DesktopAds : IAdsService
{
    private const string NoAds = "no ads on the desktop";

    public bool IsInitialized { get; private set; }
    public bool IsConsentFormRequired => false;
    public bool BannerShowing { get; private set; }
    public bool MediumRectangleShowing { get; private set; }

    public event Action<AdKind, AdEventKind, string?>? AdEvent;

    public void Initialize(Action onReady)
    {
        IsInitialized = true;
        MainThread.Post(() => onReady?.Invoke());
    }

    public void UpdateConsentInfo(bool debugGeographyEea, IReadOnlyList<string> testDeviceIds, Action<string?> done)
        => MainThread.Post(() => done?.Invoke(null));

    public void LoadAndShowConsentForm(Action<string?> done) => MainThread.Post(() => done?.Invoke(null));

    public bool IsReady(AdKind kind) => false;

    public void Load(AdKind kind) => Raise(kind, AdEventKind.FailedToLoad, NoAds);

    public void Show(AdKind kind, Action? onRewarded = null) => Raise(kind, AdEventKind.FailedToShow, NoAds);

    public void ShowBanner(AdPosition position, AdSize size) => BannerShowing = true;
    public void DestroyBanner() => BannerShowing = false;
    public void ShowMediumRectangle(AdPosition position) => MediumRectangleShowing = true;
    public void HideMediumRectangle() => MediumRectangleShowing = false;
    public void DestroyMediumRectangle() => MediumRectangleShowing = false;

    private void Raise(AdKind kind, AdEventKind what, string? error) => MainThread.Post(() => AdEvent?.Invoke(kind, what, error));
}
