
/*
 * Checks StoreManager's coin wallet, which keeps a stored total and a static cached copy. A table
 * runs charges, credits, saves and priced purchases through Run, and each outcome is read in three
 * places: the stored key, the coin text and the relay's log line. The remaining tests tell the
 * store from the cache, and cover the toast and a world without a relay.
 */
namespace Glintora.Game.Tests.Economy;

public class WalletTests
{
    /// <summary>
    /// The price of a purchase is the difference between the two totals: GETSKIPLEVEL costs 300, so
    /// 300 leaves 0 while 299 is refused and kept. A charge equal to the total succeeds, and a
    /// negative charge is refused rather than paid out. An absent total counts as 0 for a credit
    /// and stays absent after a refused charge.
    /// </summary>
    public static TheoryData<string, int?, bool, int, bool> Operations => new()
    {
        // operation, coins stored before (null: absent), answer, coins stored after, coin event raised
        { "charge 25", 25, true, 0, true },
        { "charge 25", 24, false, 24, false },
        { "charge 25", null, false, -1, false },
        { "charge -5", 10, false, 10, false },
        { "credit 25", null, true, 25, true },
        { "credit 100", 40, true, 140, true },
        { "credit huge", int.MaxValue - 1, true, int.MaxValue, true },
        { "save 70", 10, true, 70, true },
        { "save -3", 10, true, 0, true },
        { "GETMOVES", 30, true, 5, true },
        { "GETTIME", 20, false, 20, false },
        { "GETSKIPLEVEL", 300, true, 0, true },
        { "GETSKIPLEVEL", 299, false, 299, false },
        { "GETLIVES", 150, true, 50, true },
        { "GETROWCLEAR_BOOSTER", 50, true, 0, true },
        { "GETCOLUMNCLEAR_BOOSTER", 80, true, 5, true },
        { "GETCOLOR_BOOSTER", 124, false, 124, false },
        { "GET_LOLYPOP", 60, true, 10, true },
        { "GET_MAGICALBALL", 125, true, 0, true },
        { "GET_CHOCOPLUSPOWER", 200, true, 75, true },
        { "GET_FREESWITCH", 74, false, 74, false },
        { "GET_CHOCOGRID", 100, true, 0, true },
        { "GET_COLORCHANGER", 101, true, 1, true },
    };

    /// <summary>
    /// Maps a table name to its call. The "credit huge" row adds 10 to int.MaxValue - 1, which must
    /// stop at int.MaxValue and not wrap to a negative total. A name without an arm throws, so a
    /// misspelt row fails instead of passing silently.
    /// </summary>
    private static bool Run(string op) => op switch
    {
        "charge 25" => StoreManager.CHECK_COINS_AND_DEDUCT(25),
        "charge -5" => StoreManager.CHECK_COINS_AND_DEDUCT(-5),
        "credit 25" => Do(() => StoreManager.AddCoins(25)),
        "credit 100" => Do(() => StoreManager.AddCoins(100)),
        "credit huge" => Do(() => StoreManager.AddCoins(10)),
        "save 70" => Do(() => StoreManager.SaveCoins(70)),
        "save -3" => Do(() => StoreManager.SaveCoins(-3)),
        "GETMOVES" => StoreManager.GETMOVES(),
        "GETTIME" => StoreManager.GETTIME(),
        "GETSKIPLEVEL" => StoreManager.GETSKIPLEVEL(),
        "GETLIVES" => StoreManager.GETLIVES(),
        "GETROWCLEAR_BOOSTER" => StoreManager.GETROWCLEAR_BOOSTER(),
        "GETCOLUMNCLEAR_BOOSTER" => StoreManager.GETCOLUMNCLEAR_BOOSTER(),
        "GETCOLOR_BOOSTER" => StoreManager.GETCOLOR_BOOSTER(),
        "GET_LOLYPOP" => StoreManager.GET_LOLYPOP(),
        "GET_MAGICALBALL" => StoreManager.GET_MAGICALBALL(),
        "GET_CHOCOPLUSPOWER" => StoreManager.GET_CHOCOPLUSPOWER(),
        "GET_FREESWITCH" => StoreManager.GET_FREESWITCH(),
        "GET_CHOCOGRID" => StoreManager.GET_CHOCOGRID(),
        "GET_COLORCHANGER" => StoreManager.GET_COLORCHANGER(),
        _ => throw new ArgumentException(op),
    };

    /// <summary>
    /// Lets credits and saves share the switch with the calls that answer yes or no; true here
    /// means no more than that the call returned.
    /// </summary>
    private static bool Do(Action a) { a(); return true; }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_stores_the_right_total_and_only_a_change_is_announced(string op, int? before, bool answer, int after, bool announced)
    {
        using var w = new EconomyWorld();
        // The world's relay has already seeded 50 coins, so the key is removed first. Otherwise
        // the null rows would start from 50.
        Prefs.DeleteKey(StoreManager.KEY_COINS);
        if (before != null) Prefs.SetInt(StoreManager.KEY_COINS, before.Value);
        var text = new GameObject(ListenerClass.CoinsTextName).AddComponent<TextMesh>();
        text.Text = "old";

        Assert.Equal(answer, Run(op));

        // -1 cannot be a saved total, because saves below zero are stored as 0, so it marks an
        // absent key.
        Assert.Equal(after, Prefs.GetInt(StoreManager.KEY_COINS, -1));
        // A refused operation must leave the marker text alone, which shows that no coin event was
        // raised even to repeat the same total.
        Assert.Equal(announced ? after.ToString() : "old", text.Text);
        Assert.Equal(announced, w.Log.Has(LogLevel.Debug, "***ZyqEvent Fired coinsupdatedfun =" + after));
        w.AssertNoErrors();
    }

    [Fact]
    public void A_credit_tells_the_player_through_the_toast()
    {
        using var w = new EconomyWorld();
        StoreManager.AddCoins(100);
        w.Host.Step();
        Assert.Equal("100 Coins Added Successfully..!", Overlay.CurrentToast);
    }

    [Fact]
    public void SaveCoins_leaves_the_cache_and_a_charge_reads_the_store()
    {
        using var w = new EconomyWorld();
        Prefs.SetInt(StoreManager.KEY_COINS, 10);
        // This read fills the cache with 10, so that the store and the cache differ after the save
        // below.
        Assert.Equal(10, StoreManager.SHOWCOINS());
        StoreManager.SaveCoins(40);
        Assert.Equal(10, StoreManager.coins);
        // The stored 40 covers a charge of 30 and the cached 10 would not, so the accepted charge
        // shows that the store was read.
        Assert.True(StoreManager.CHECK_COINS_AND_DEDUCT(30));
        Assert.Equal(10, StoreManager.coins);
        Assert.Equal(10, Prefs.GetInt(StoreManager.KEY_COINS));
    }

    [Fact]
    public void An_absent_total_is_compared_against_the_cache()
    {
        using var w = new EconomyWorld();
        Prefs.DeleteKey(StoreManager.KEY_COINS);
        StoreManager.coins = 30;
        // With the key absent the cached 30 is used: 30 - 25 leaves 5, which is written back as
        // the stored total.
        Assert.True(StoreManager.CHECK_COINS_AND_DEDUCT(25));
        Assert.Equal(5, Prefs.GetInt(StoreManager.KEY_COINS));
    }

    [Fact]
    public void Without_a_relay_a_coin_change_still_saves()
    {
        using var w = new EconomyWorld(relay: false);
        Prefs.SetInt(StoreManager.KEY_COINS, 5);
        // No relay exists to receive the coin event, and the save must neither depend on it nor
        // log an error.
        StoreManager.AddCoins(20);
        Assert.Equal(25, Prefs.GetInt(StoreManager.KEY_COINS));
        w.AssertNoErrors();
    }
}
