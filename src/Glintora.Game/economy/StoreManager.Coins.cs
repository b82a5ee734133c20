
namespace Glintora.Game.economy;

/// <summary>
/// The coin total: shown, credited, charged and saved. Every change is announced to the relay,
/// which refreshes the coin text on screen. No change ever stores a negative total: a charge
/// that can't be paid changes nothing, and a credit never takes the total below 0 or past the
/// largest integer.
/// </summary>
public sealed partial class StoreManager
{
    public const string CoinsAddedToast = " Coins Added Successfully..!";

    /// <summary>Runs the first-run seeding, then reads the coin total (absent = 0) into <see cref="coins"/>.</summary>
    public static int SHOWCOINS()
    {
        initKEYS();
        coins = StoredCoins(0);
        return coins;
    }

    /// <summary>Stores an absolute coin total (not a change) and announces it; <see cref="coins"/> is left alone.</summary>
    public static void SaveCoins(int _coins)
    {
        if (_coins < 0) Log.Warning($"A coin total of {_coins} was asked to be saved; 0 is stored");
        WriteCoins(Math.Max(0, _coins));
    }

    /// <summary>Credits <paramref name="tcoins"/> to the stored total, announces it and tells the player.</summary>
    public static void AddCoins(int tcoins)
    {
        long total = (long)StoredCoins(0) + tcoins;
        coins = (int)Math.Clamp(total, 0, int.MaxValue);
        WriteCoins(coins);
        PluginLinks.Toast(tcoins.ToString(System.Globalization.CultureInfo.InvariantCulture) + CoinsAddedToast);
    }

    /// <summary>
    /// Takes <paramref name="deductCoins"/> when the total covers them. False when it doesn't:
    /// then nothing is written and nothing announced. A negative price is refused the same way
    /// (it would be a credit).
    /// </summary>
    public static bool CHECK_COINS_AND_DEDUCT(int deductCoins)
    {
        coins = StoredCoins(coins);
        if (deductCoins < 0 || coins < deductCoins) return false;
        coins -= deductCoins;
        WriteCoins(coins);
        return true;
    }

    /// <summary>The stored total; a damaged negative value reads as 0.</summary>
    private static int StoredCoins(int whenAbsent) => Math.Max(0, Prefs.GetInt(KEY_COINS, whenAbsent));

    private static void WriteCoins(int total)
    {
        Prefs.SetInt(KEY_COINS, total);
        Prefs.Save();
        ListenerClass.sendEventTypeOf(ZyqEvents.COINS_UPDATED, null);
    }
}
