
namespace Glintora.Game.economy;

/// <summary>A buy button of the coin store, named after the pack it offers ("buy_0.99" … "buy_99.99"); a tap starts that purchase.</summary>
public sealed class StoreButton : Behaviour
{
    public override void OnPointerTap()
    {
        MapPages.ButtonSound();
        CoinStore.Buy(GameObject.Name);
    }
}
