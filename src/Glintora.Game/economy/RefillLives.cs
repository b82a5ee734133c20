namespace Glintora.Game.economy;

/// <summary>
/// The page's refill button: five lives for 100 coins. With full lives it does nothing; with too
/// few coins the page closes and the map's coin store opens instead. Taps while a refill is
/// being decided are ignored, so a double tap charges once.
/// </summary>
public sealed class RefillLives : Behaviour
{
    public const string ButtonName = "RefillLives";

    /// <summary>The tap (its sound and punch are the button's own): the refill is decided 0.3 s later.</summary>
    public void Tapped()
    {
        if (IsInvoking(nameof(AfterClick))) return;
        Invoke(nameof(AfterClick), 0.3f);
    }

    public void AfterClick()
    {
        if (Prefs.GetInt(CountTimer.LivesKey, CountTimer.MAX_NO_OF_LIVES) > CountTimer.MAX_NO_OF_LIVES - 1) return;
        if (StoreManager.CHECK_COINS_AND_DEDUCT(StoreManager.life_amt))
        {
            CountTimer.Instance.AddLives(CountTimer.MAX_NO_OF_LIVES);
            return;
        }
        // too few coins: the page makes way for the coin store
        Closeit.Close(GetMoreLifeAnim.obj?.CloseBt);
        var close = GetMoreLifeAnim.obj?.CloseBt?.GetComponent<Closeit>();
        if (close != null) close.BoardAnim();
        else
        {
            Buttonlives.obj?.hideLifepage();
            MapPages.HideBackdrop();
        }
        Invoke(nameof(ShowBuyCoins), 1.5f);
    }

    public void ShowBuyCoins() => MapPages.OpenCoinStore();
}
