
namespace Glintora.Game.economy;

/// <summary>
/// The six coin packs, smallest first. A button named after its price offers each pack; the
/// purchase service sells it under its product id; its coins are credited only when that
/// purchase completes.
/// </summary>
public static class CoinPacks
{
    public static readonly CoinPack Stack = new("Stack", "buy_0.99", "glintora.coins.stack", 25, "0.99");
    public static readonly CoinPack Jar = new("Jar", "buy_4.99", "glintora.coins.jar", 135, "4.99");
    public static readonly CoinPack Basket = new("Basket", "buy_9.99", "glintora.coins.basket", 275, "9.99");
    public static readonly CoinPack Crate = new("Crate", "buy_19.99", "glintora.coins.crate", 575, "19.99");
    public static readonly CoinPack Chest = new("Chest", "buy_49.99", "glintora.coins.chest", 1475, "49.99");
    // the largest pack credits what its store button promises
    public static readonly CoinPack Wagon = new("Wagon", "buy_99.99", "glintora.coins.wagon", 3175, "99.99");

    public static IReadOnlyList<CoinPack> All { get; } = new[] { Stack, Jar, Basket, Crate, Chest, Wagon };
    static CoinPacks() => StaticState.Register(typeof(CoinPacks));

    public static CoinPack? ByButton(string buttonName) => All.FirstOrDefault(p => p.ButtonName == buttonName);

    public static CoinPack? ByProduct(string productId) => All.FirstOrDefault(p => p.ProductId == productId);

    /// <summary>The confirm box's question on the desktop, where no store exists.</summary>
    public static string ConfirmQuestion(CoinPack pack) => $"Buy {pack.Coins} coins? (no real money on this build)";
}
