
namespace Glintora.Game.economy;

public static partial class StoreManager
{
    /// <summary>Credits coins to the persisted total and tells the coin displays.</summary>
    public static void AddCoins(int amount)
    {
        coins = Math.Max(0, Prefs.GetInt(KEY_COINS, 0)) + Math.Max(0, amount);
        Prefs.SetInt(KEY_COINS, coins);
        Prefs.Save();
        ListenerClass.sendEventTypeOf(ZyqEvents.COINS_UPDATED, coins);
    }
}
