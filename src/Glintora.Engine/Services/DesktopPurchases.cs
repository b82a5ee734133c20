namespace Glintora.Engine.Services;

/// <summary>
/// No store on the desktop. A purchase is simulated: a yes/no box asks the player to confirm
/// (no money changes hands), and only yes completes it. Switched off (the environment variable
/// GLINTORA_PURCHASES=off, or <see cref="Enabled"/>), every purchase fails at once and nothing
/// is granted. One purchase is asked about at a time; a second asked for meanwhile fails.
/// </summary>
public sealed class DesktopPurchases : IPurchaseService
{
    public const string SwitchVariable = "GLINTORA_PURCHASES";
    public const string Unavailable = "purchases are switched off on this build";
    public const string Cancelled = "cancelled by the player";
    public const string Busy = "another purchase is being confirmed";
    public const string DialogTitle = "Store";

    private string? _asking;

    public DesktopPurchases()
    {
        Enabled = !string.Equals(Environment.GetEnvironmentVariable(SwitchVariable), "off", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Purchases are simulated; false refuses them all.</summary>
    public bool Enabled { get; set; }

    /// <summary>The question the confirm box asks for a product (the game names what it grants).</summary>
    public Func<string, string>? Describe { get; set; }

    public bool IsAvailable => Enabled;

    public event Action<string>? PurchaseCompleted;
    public event Action<string, string>? PurchaseFailed;

    public void Buy(string productId)
    {
        if (!Enabled)
        {
            Log.Info($"Purchase of '{productId}' refused: {Unavailable}");
            Fail(productId, Unavailable);
            return;
        }
        if (_asking != null)
        {
            Fail(productId, Busy);
            return;
        }
        _asking = productId;
        string question = Describe?.Invoke(productId) ?? $"Buy {productId}? (no real money on this build)";
        Overlay.ShowDialog(DialogTitle, question, "Buy", "Cancel", yes =>
        {
            _asking = null;
            Log.Info($"Simulated purchase of '{productId}': {(yes ? "confirmed" : "cancelled")}");
            if (yes) PurchaseCompleted?.Invoke(productId);
            else PurchaseFailed?.Invoke(productId, Cancelled);
        });
    }

    private void Fail(string productId, string reason) => MainThread.Post(() => PurchaseFailed?.Invoke(productId, reason));
}
