
namespace Glintora.Game.economy;

/// <summary>
/// What the economy's pages on the level map ask of the map: its dimming backdrop and its coin
/// store. The map's pop-up controller answers when it is in the scene; elsewhere nothing happens.
/// </summary>
public static class MapPages
{
    public static void ShowBackdrop() => TargetBoard.obj?.ShowBlackImage();
    public static void HideBackdrop() => TargetBoard.obj?.HideBlackImage();

    /// <summary>Opens the map's coin store and brings its buttons in.</summary>
    public static void OpenCoinStore()
    {
        var page = CoinStorePage.obj;
        if (page.IsAlive()) page.Show();
        var anim = StorePageAnim.obj;
        if (anim.IsAlive()) anim.ShowButtonAnim();
    }

    /// <summary>Closes the map's coin store: its buttons go out, then the page.</summary>
    public static void CloseCoinStore()
    {
        var anim = StorePageAnim.obj;
        if (anim.IsAlive()) anim.HideButtonAnim();
        var page = CoinStorePage.obj;
        if (page.IsAlive()) page.Hide();
    }

    /// <summary>The button sound of the scene's clip player.</summary>
    public static void ButtonSound() => RPlayer.obj?.PlayClip(0, 0);

    /// <summary>The coin store's close button.</summary>
    public const string StoreCloseName = "LS_PUR_Close";
}
