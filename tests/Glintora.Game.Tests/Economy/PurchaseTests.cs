
/*
 * Checks that coins follow the outcome of a purchase and not the request. CoinStore.Buy turns a
 * button name into a product and asks Platform.Purchases, which is either the scripted FakeStore
 * or the desktop service with its confirm box. A completion brings the credit, while a failure or
 * a refusal leaves the total alone. A fresh EconomyWorld holds 50 coins, the base of the totals
 * here.
 */
namespace Glintora.Game.Tests.Economy;

public class PurchaseTests
{
    /// <summary>
    /// Records each request and stays silent until the test calls Complete or Fail, so the state
    /// between asking and answering can be inspected.
    /// </summary>
    private sealed class FakeStore : IPurchaseService
    {
        public bool IsAvailable { get; set; } = true;
        public readonly List<string> Asked = new();
        public event Action<string>? PurchaseCompleted;
        public event Action<string, string>? PurchaseFailed;
        public void Buy(string productId) => Asked.Add(productId);
        public void Complete(string id) => PurchaseCompleted?.Invoke(id);
        public void Fail(string id, string why) => PurchaseFailed?.Invoke(id, why);
    }

    public static TheoryData<string, int> Packs => new()
    {
        { "buy_0.99", 25 }, { "buy_4.99", 135 }, { "buy_9.99", 275 },
        { "buy_19.99", 575 }, { "buy_49.99", 1475 }, { "buy_99.99", 3175 },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_is_credited_when_its_purchase_completes(string button, int coins)
    {
        using var w = new EconomyWorld();
        var store = new FakeStore();
        Platform.Purchases = store;
        CoinStore.Buy(button);
        Assert.Equal(50, Prefs.GetInt(StoreManager.KEY_COINS));     // asking pays nothing
        Assert.Single(store.Asked);
        // Handing back the recorded id keeps the test independent of which product id the button
        // maps to.
        store.Complete(store.Asked[0]);
        Assert.Equal(50 + coins, Prefs.GetInt(StoreManager.KEY_COINS));
        w.AssertNoErrors();
    }

    [Fact]
    public void Two_quick_taps_buy_once()
    {
        using var w = new EconomyWorld();
        var store = new FakeStore();
        Platform.Purchases = store;
        CoinStore.Buy("buy_4.99");
        CoinStore.Buy("buy_4.99");
        // A different pack is refused as well: a pending purchase blocks the whole store, not just
        // its own button.
        CoinStore.Buy("buy_0.99");
        Assert.Equal(new[] { CoinPacks.Jar.ProductId }, store.Asked);
        store.Complete(CoinPacks.Jar.ProductId);
        // 50 + 135 for the Jar. The ignored taps add nothing, neither a second 135 nor the 25 of
        // the small pack.
        Assert.Equal(185, Prefs.GetInt(StoreManager.KEY_COINS));
        Assert.False(CoinStore.IsBuying);
    }

    [Fact]
    public void A_failed_purchase_credits_nothing_and_frees_the_button()
    {
        using var w = new EconomyWorld();
        var store = new FakeStore();
        Platform.Purchases = store;
        CoinStore.Buy("buy_9.99");
        store.Fail(CoinPacks.Basket.ProductId, "declined");
        Assert.False(CoinStore.IsBuying);
        Assert.Equal(50, Prefs.GetInt(StoreManager.KEY_COINS));
        // The toast is read after a step, whereas the freed button and the unchanged total hold as
        // soon as the failure is raised.
        w.Host.Step();
        Assert.Equal(CoinStore.FailedToast, Overlay.CurrentToast);
    }

    [Theory]
    [InlineData(Key.Enter, 50 + 275)]
    [InlineData(Key.Escape, 50)]
    public void On_the_desktop_the_confirm_box_decides(Key answer, int coinsAfter)
    {
        using var w = new EconomyWorld();
        ((DesktopPurchases)Platform.Purchases).Enabled = true;
        CoinStore.Buy("buy_9.99");
        w.Host.Step();
        Assert.Equal("Buy 275 coins? (no real money on this build)", Overlay.DialogMessage);
        CoinStore.Buy("buy_9.99");                  // a second tap while the box is up
        w.Host.Input.KeyDown(answer);
        w.Host.Step();
        w.Host.Input.KeyUp(answer);
        // The extra steps give a second box time to appear, had the repeated tap queued one,
        // before the dialog is checked as closed.
        w.Host.Step(3);
        Assert.False(Overlay.IsDialogOpen);
        Assert.Equal(coinsAfter, Prefs.GetInt(StoreManager.KEY_COINS));
        w.AssertNoErrors();
    }

    [Fact]
    public void Switched_off_purchases_only_tell_the_player()
    {
        using var w = new EconomyWorld();
        ((DesktopPurchases)Platform.Purchases).Enabled = false;
        CoinStore.Buy("buy_99.99");
        w.Host.Step();
        Assert.False(Overlay.IsDialogOpen);
        Assert.Equal(CoinStore.SwitchedOffToast, Overlay.CurrentToast);
        Assert.Equal(50, Prefs.GetInt(StoreManager.KEY_COINS));
    }

    [Fact]
    public void The_store_entry_points_credit_the_same_packs()
    {
        using var w = new EconomyWorld();
        var c = new GameObject("iap").AddComponent<InAppController>();
        // No key is pressed and no step is run between these calls and the check, so each credit
        // must already be stored when its method returns.
        c.Stack(); c.Jar(); c.Basket(); c.Crate(); c.Chest(); c.Wagon();
        Assert.Equal(50 + CoinPacks.All.Sum(p => p.Coins), Prefs.GetInt(StoreManager.KEY_COINS));
    }
}
