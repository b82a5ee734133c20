
namespace Glintora.Game.economy;

/// <summary>The coin total and the paid answers of the level scene's offers.</summary>
public static partial class StoreManager
{
    public const string KEY_COINS = "GAMEKEY4COINS";
    /// <summary>Coins for 5 extra moves.</summary>
    public const int moves_amt = 25;
    /// <summary>Coins for the 15 s continue.</summary>
    public const int time_amt = 25;
    /// <summary>Coins for skipping a level.</summary>
    public const int skiplevel_amt = 300;

    /// <summary>The coin total as last read or written.</summary>
    public static int coins;

    /// <summary>The persisted coin total (missing counts as 0), cached in <see cref="coins"/>.</summary>
    public static int SHOWCOINS()
    {
        coins = Math.Max(0, Prefs.GetInt(KEY_COINS, 0));
        return coins;
    }

    /// <summary>Takes the coins when the total covers them; false changes nothing.</summary>
    public static bool CHECK_COINS_AND_DEDUCT(int deductCoins)
    {
        coins = Math.Max(0, Prefs.GetInt(KEY_COINS, 0));
        if (coins < deductCoins) return false;
        coins -= deductCoins;
        Prefs.SetInt(KEY_COINS, coins);
        Prefs.Save();
        ListenerClass.sendEventTypeOf(ZyqEvents.COINS_UPDATED, coins);
        return true;
    }

    public static bool GETMOVES() => CHECK_COINS_AND_DEDUCT(moves_amt);

    public static bool GETTIME() => CHECK_COINS_AND_DEDUCT(time_amt);

    public static bool GETSKIPLEVEL() => CHECK_COINS_AND_DEDUCT(skiplevel_amt);
}
