/*
 * Checks the simulated store: Buy opens a yes/no dialog, and the answer decides between
 * PurchaseCompleted and PurchaseFailed. The dialog is driven through the host's input and needs
 * host steps to react, so the tests step before they look at results.
 */
namespace Glintora.Engine.Tests.Services;

public class DesktopPurchaseTests
{
    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void A_simulated_purchase_asks_first_and_completes_only_on_yes(Key answer, bool completes)
    {
        using var host = new HeadlessHost();
        var store = new DesktopPurchases { Enabled = true, Describe = id => "Buy the " + id + "?" };
        var completed = new List<string>();
        var failed = new List<(string, string)>();
        store.PurchaseCompleted += completed.Add;
        store.PurchaseFailed += (id, why) => failed.Add((id, why));

        store.Buy("pack");
        // A second request doesn't queue or replace the open question; it fails with Busy, and the
        // dialog keeps asking about "pack".
        store.Buy("other");                        // asked while the first is open
        host.Step();
        Assert.Equal("Buy the pack?", Glintora.Engine.Overlays.Overlay.DialogMessage);
        Assert.Empty(completed);

        host.Input.KeyDown(answer);
        host.Step();
        host.Input.KeyUp(answer);
        host.Step();

        Assert.False(Glintora.Engine.Overlays.Overlay.IsDialogOpen);
        Assert.Equal(completes ? new[] { "pack" } : Array.Empty<string>(), completed);
        var expectedFails = new List<(string, string)> { ("other", DesktopPurchases.Busy) };
        // Order matters in this list: "other" is refused while the dialog is open, so its failure
        // comes before the cancelled "pack".
        if (!completes) expectedFails.Add(("pack", DesktopPurchases.Cancelled));
        Assert.Equal(expectedFails, failed);
    }

    [Fact]
    public void Switched_off_purchases_fail_without_asking()
    {
        using var host = new HeadlessHost();
        var store = new DesktopPurchases { Enabled = false };
        string? reason = null;
        store.PurchaseFailed += (_, why) => reason = why;
        store.Buy("pack");
        host.Step();
        Assert.False(store.IsAvailable);
        // The failure must come from the switch itself, without a dialog that the player could say
        // yes to.
        Assert.False(Glintora.Engine.Overlays.Overlay.IsDialogOpen);
        Assert.Equal(DesktopPurchases.Unavailable, reason);
    }
}
