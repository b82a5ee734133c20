
namespace Glintora.Game.economy;

/// <summary>
/// The one purchase path of the coin packs: a store button starts a purchase through the
/// purchase service, and only its completion credits the coins. One purchase runs at a time, so
/// two quick taps on a buy button buy once. With purchases switched off the button only tells
/// the player so.
/// </summary>
public static class CoinStore
{
    public const string SwitchedOffToast = "Purchases are switched off on this build";
    public const string FailedToast = "The purchase did not go through";

    private static IPurchaseService? _hooked;
    private static CoinPack? _pending;
    // a host reset brings a new purchase service: the old one is forgotten, not unhooked
    static CoinStore() => StaticState.Register(typeof(CoinStore));

    /// <summary>A purchase was started and has not been answered yet.</summary>
    public static bool IsBuying => _pending != null;

    /// <summary>A tap on a store button: buys the pack that button offers.</summary>
    public static void Buy(string buttonName)
    {
        var pack = CoinPacks.ByButton(buttonName);
        if (pack == null)
        {
            Log.Warning($"No coin pack is sold by a button named \"{buttonName}\"");
            return;
        }
        var service = Platform.Purchases;
        Hook(service);
        if (!service.IsAvailable)
        {
            GameToast.Show(SwitchedOffToast);
            return;
        }
        if (_pending != null) return;
        _pending = pack;
        service.Buy(pack.ProductId);
    }

    /// <summary>Listens to the service in use (a host reset or a test may have replaced it).</summary>
    private static void Hook(IPurchaseService service)
    {
        if (service is DesktopPurchases desktop)
            desktop.Describe = id => CoinPacks.ByProduct(id) is { } p ? CoinPacks.ConfirmQuestion(p) : $"Buy {id}?";
        if (ReferenceEquals(_hooked, service)) return;
        if (_hooked != null)
        {
            _hooked.PurchaseCompleted -= OnCompleted;
            _hooked.PurchaseFailed -= OnFailed;
        }
        _pending = null;
        _hooked = service;
        service.PurchaseCompleted += OnCompleted;
        service.PurchaseFailed += OnFailed;
    }

    private static void OnCompleted(string productId)
    {
        var pack = CoinPacks.ByProduct(productId);
        if (_pending?.ProductId == productId) _pending = null;
        if (pack == null)
        {
            Log.Warning($"A purchase of the unknown product \"{productId}\" completed; nothing is credited");
            return;
        }
        // a completed purchase is paid for: it is credited even when it wasn't the one waited for
        InAppController.Credit(pack);
    }

    private static void OnFailed(string productId, string reason)
    {
        if (_pending?.ProductId != productId) return;
        _pending = null;
        Log.Info($"Purchase of \"{productId}\" not made: {reason}");
        if (reason != DesktopPurchases.Cancelled) GameToast.Show(FailedToast);
    }
}
