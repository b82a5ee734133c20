namespace Glintora.Engine.Services;

/// <summary>No store on the desktop: every purchase fails with a reason, nothing is ever granted.</summary>
public sealed class DesktopPurchases : IPurchaseService
{
    public const string Unavailable = "purchases are not available in this version";

    public bool IsAvailable => false;

    public event Action<string>? PurchaseCompleted { add { } remove { } }
    public event Action<string, string>? PurchaseFailed;

    public void Buy(string productId)
    {
        Log.Info($"Purchase of '{productId}' refused: {Unavailable}");
        MainThread.Post(() => PurchaseFailed?.Invoke(productId, Unavailable));
    }
}
