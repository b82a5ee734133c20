
namespace Glintora.Game.economy;

/// <summary>
/// Credits the coin packs. The six methods are the entry points a store integration binds to its
/// product buttons; <see cref="CoinStore"/> reaches the same credit when a purchase completes.
/// </summary>
public sealed class InAppController : Behaviour
{
    public void Stack() => Credit(CoinPacks.Stack);
    public void Jar() => Credit(CoinPacks.Jar);
    public void Basket() => Credit(CoinPacks.Basket);
    public void Crate() => Credit(CoinPacks.Crate);
    public void Chest() => Credit(CoinPacks.Chest);
    public void Wagon() => Credit(CoinPacks.Wagon);

    /// <summary>The one credit of a paid pack.</summary>
    public static void Credit(CoinPack pack)
    {
        Log.Info($"Coin pack {pack.Name} paid: +{pack.Coins}");
        StoreManager.AddCoins(pack.Coins);
    }
}
