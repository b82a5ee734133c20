
namespace Glintora.Game.economy;

/// <summary>One coin pack of the store: its name, the store button that offers it, its product id and its coins.</summary>
public sealed record CoinPack(string Name, string ButtonName, string ProductId, int Coins, string PriceText);
