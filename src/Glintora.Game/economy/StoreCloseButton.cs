
namespace Glintora.Game.economy;

/// <summary>The coin store's close button ("LS_PUR_Close").</summary>
public sealed class StoreCloseButton : Behaviour
{
    public const string ButtonName = "LS_PUR_Close";

    public override void OnPointerTap()
    {
        MapPages.ButtonSound();
        MapPages.CloseCoinStore();
    }
}
