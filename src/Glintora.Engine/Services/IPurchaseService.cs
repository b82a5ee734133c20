namespace Glintora.Engine.Services;

/// <summary>In-app purchases by product id. Results arrive on the main loop.</summary>
public interface IPurchaseService
{
    bool IsAvailable { get; }
    void Buy(string productId);

    /// <summary>The product was paid for; its reward may be granted.</summary>
    event Action<string>? PurchaseCompleted;

    /// <summary>The product was not bought (product id, reason).</summary>
    event Action<string, string>? PurchaseFailed;
}
