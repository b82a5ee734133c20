
/*
 * Checks how StoreManager, CountTimer and the relay fill in missing saved keys and leave existing
 * ones as they are. Worlds made with relay: false let a test call the seeding itself, while the
 * default world has already been seeded by its relay at boot. The later tests cover the limits on
 * booster counts: at most three per pre-level booster, none below zero. The static level total
 * sizes the score array, so tests that set it restore it in a finally block.
 */
namespace Glintora.Game.Tests.Economy;

public class SeedingTests
{
    [Fact]
    public void A_first_run_gets_the_starting_keys()
    {
        using var w = new EconomyWorld(relay: false);
        NorvikLvlsCreation.totallevels = 4;
        try
        {
            // Reading the total is what seeds the coins here, since no relay has run and SetPrefs
            // comes later.
            Assert.Equal(50, StoreManager.SHOWCOINS());
            StoreManager.SetPrefs();
            Assert.Equal("datasaved", Prefs.GetString("Tarlovia"));
            Assert.Equal(1, Prefs.GetInt("levelsUnlock_87"));
            Assert.Equal(1, Prefs.GetInt("UnlockedDaillyChallenge"));
            Assert.Equal(new int[4], Prefs.GetIntArray("HighScore"));
            Assert.Equal(new[] { 2, 1, 0, 0, 2, 2, 2, 0 }, StoreManager.getBoosterArray());
            Assert.Equal(new[] { 2, 1, 0, 0, 2, 2, 2, 0 }, Prefs.GetIntArray("BOOSTERSTARLO"));
            Assert.Equal(0, StoreManager.GET_BOOSTER1_SAVED() + StoreManager.GET_BOOSTER2_SAVED() + StoreManager.GET_BOOSTER3_SAVED());
            // Touching Instance is enough to seed the lives; the object itself is not needed.
            _ = CountTimer.Instance;
            Assert.Equal(5, Prefs.GetInt("GameLifes"));
            // Five seeded lives leave no countdown to record, so the start key stays absent.
            Assert.False(Prefs.HasKey("CounterTime"));
        }
        finally { NorvikLvlsCreation.totallevels = 0; }
    }

    [Fact]
    public void Seeding_leaves_present_keys_alone()
    {
        using var w = new EconomyWorld(relay: false);
        NorvikLvlsCreation.totallevels = 5;
        try
        {
            Prefs.SetInt("GAMEKEY4COINS", 7);
            Prefs.SetInt("levelsUnlock_87", 9);
            Prefs.SetInt("UnlockedDaillyChallenge", 3);
            // Three scores against five levels: the array must grow to five without losing the
            // first three.
            Prefs.SetIntArray("HighScore", new[] { 100, 200, 300 });
            Prefs.SetIntArray("BOOSTERSTARLO", new[] { 0, 0, 5, 0, 0, 0, 0, 1 });

            Assert.Equal(7, StoreManager.SHOWCOINS());
            StoreManager.SetPrefs();
            // Runs the second seeding entry point over the same keys, so neither path may
            // overwrite a present value.
            StoreManager.initKEYS();

            Assert.Equal(7, Prefs.GetInt("GAMEKEY4COINS"));
            Assert.Equal("datasaved", Prefs.GetString("Tarlovia"));
            Assert.Equal(9, Prefs.GetInt("levelsUnlock_87"));
            Assert.Equal(3, Prefs.GetInt("UnlockedDaillyChallenge"));
            // a longer level file: the scores are kept, the new levels get zeros
            Assert.Equal(new[] { 100, 200, 300, 0, 0 }, Prefs.GetIntArray("HighScore"));
            Assert.Equal(new[] { 0, 0, 5, 0, 0, 0, 0, 1 }, StoreManager.getBoosterArray());
        }
        finally { NorvikLvlsCreation.totallevels = 0; }
    }

    [Fact]
    public void The_seeding_runs_once_so_coins_spent_to_zero_stay_spent()
    {
        using var w = new EconomyWorld();
        Assert.Equal(50, StoreManager.SHOWCOINS());
        // Spends the whole seeded total. If a zero were treated like a missing key, the next read
        // would bring back 50.
        Assert.True(StoreManager.CHECK_COINS_AND_DEDUCT(50));
        Assert.Equal(0, StoreManager.SHOWCOINS());
    }

    [Fact]
    public void The_kept_relay_seeds_at_boot_and_a_second_relay_is_not_kept()
    {
        using var w = new EconomyWorld();
        Assert.Equal(50, Prefs.GetInt("GAMEKEY4COINS"));
        var first = ListenerClass.mygobj;
        var second = new GameObject("ListenerClass");
        second.AddComponent<ListenerClass>();
        // The step lets the second relay's object go before it is checked; the static reference
        // must still be the first one.
        w.Host.Step();
        Assert.Same(first, ListenerClass.mygobj);
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// An unselected booster answers 0 even with stock, yet the deduct still takes one: stored 2
    /// with selected 0 goes to 1. An empty stock stays at 0 instead of going negative.
    /// </summary>
    public static TheoryData<int, int, int, int> PreLevel => new()
    {
        // stored, selected, Selected answer, stored after one deduct
        { 0, 1, 0, 0 },
        { 2, 1, 2, 1 },
        { 2, 0, 0, 1 },
        { 3, 1, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(PreLevel))]
    public void Pre_level_boosters_read_select_and_deduct(int stored, int selected, int answer, int afterDeduct)
    {
        using var w = new EconomyWorld();
        Prefs.SetInt("myBoosterKey3", stored);
        StoreManager.isBooster3_selected = selected;
        Assert.Equal(answer, StoreManager.GET_BOOSTER3_SELECTED());
        StoreManager.DEDUCT_A_BOOSTER3();
        // The default of -1 separates a stored 0 from a key that is missing.
        Assert.Equal(afterDeduct, Prefs.GetInt("myBoosterKey3", -1));
    }

    [Fact]
    public void Setting_more_than_three_boosters_is_refused()
    {
        using var w = new EconomyWorld();
        StoreManager.SET_BOOSTER1(2);
        // The refused 4 is not cut down to 3: the earlier 2 stays in place and a debug line is
        // logged. The call with 3 below shows that the limit itself is allowed.
        StoreManager.SET_BOOSTER1(4);
        Assert.Equal(2, StoreManager.GET_BOOSTER1_SAVED());
        Assert.True(w.Log.Has(LogLevel.Debug, "MAX 3 BOOSTERS POSSIBLE TO SET"));
        StoreManager.SET_BOOSTER2(3);
        Assert.Equal(3, Prefs.GetInt("myBoosterKey2"));
    }

    [Fact]
    public void A_negative_booster_count_is_never_saved()
    {
        using var w = new EconomyWorld();
        StoreManager.saveBoosterArray(new[] { -1, 2, 0, 0, 0, 0, 0, 0 });
        // The -1 is stored as 0 while the other slots pass through, so one bad count does not
        // reject the array.
        Assert.Equal(new[] { 0, 2, 0, 0, 0, 0, 0, 0 }, StoreManager.getBoosterArray());
    }
}
