
/*
 * Covers ListenerClass as the relay that takes an event name with a payload and turns it into log
 * lines, coin text or booster counts. Events arrive through sendEventTypeOf or by way of a
 * StoreManager coin change, and EconomyWorld captures the log. Results are read straight after the
 * call, with no host step in between.
 */
namespace Glintora.Game.Tests.Economy;

public class RelayTests
{
    [Theory]
    [InlineData("lifebuystatusfun", true, "***ZyqEvent Fired lifebuystatusfun =True")]
    [InlineData("movesbuystatusfun", false, "***ZyqEvent Fired movesbuystatusfun =False")]
    [InlineData("timebuystatusfun", true, "***ZyqEvent Fired timebuystatusfun =True")]
    [InlineData("boosterbuystatusfun", true, "***ZyqEvent Fired boosterbuystatusfun =True")]
    public void Status_events_only_log(string eventName, bool status, string line)
    {
        using var w = new EconomyWorld();
        ListenerClass.sendEventTypeOf(eventName, status);
        Assert.True(w.Log.Has(LogLevel.Debug, line));
        w.AssertNoErrors();
    }

    [Fact]
    public void An_event_without_a_handler_is_an_error()
    {
        using var w = new EconomyWorld();
        ListenerClass.sendEventTypeOf("nosuchfun", null);
        Assert.True(w.Log.Has(LogLevel.Error, "nosuchfun"));
    }

    [Fact]
    public void The_coin_text_follows_in_the_same_frame_and_survives_a_scene_change()
    {
        using var w = new EconomyWorld();
        // The second scene is built with nothing but a coin text, so an update there shows that
        // the relay outlived the scene load.
        SceneManager.Register("Other", () => new GameObject(ListenerClass.CoinsTextName).AddComponent<TextMesh>());
        w.Host.LoadScene("Other");
        w.Host.Step();
        StoreManager.AddCoins(25);
        // 50 seeded coins plus the 25 just added.
        Assert.Equal("75", GameObject.Find(ListenerClass.CoinsTextName)!.GetComponent<TextMesh>()!.Text);
        Assert.True(ListenerClass.mygobj.IsAlive());
        w.AssertNoErrors();
    }

    [Fact]
    public void A_booster_count_refreshes_only_where_the_booster_panel_is()
    {
        using var w = new EconomyWorld();
        var packObj = new GameObject("strip");
        var pack = packObj.AddComponent<ExtraPack>();
        pack.specialPacks_txt = Enumerable.Range(0, 8).Select(i => new GameObject("t" + i).AddComponent<TextMesh>()).ToArray();
        // The marker text tells an untouched slot from one rewritten with a zero count.
        foreach (var t in pack.specialPacks_txt) t!.Text = "old";
        ExtraPack.powerPacks = new[] { 1, 4, 0, 0, 0, 0, 0, 0 };

        ListenerClass.sendEventTypeOf(ZyqEvents.POWERUP_BUY_STATUS, "magic_pwr");
        Assert.True(w.Log.Has(LogLevel.Debug, "No Booster Panel in the Scene.."));
        Assert.All(pack.specialPacks_txt, t => Assert.Equal("old", t!.Text));

        new GameObject(ListenerClass.BoosterPanelName);
        ListenerClass.sendEventTypeOf(ZyqEvents.POWERUP_BUY_STATUS, "magic_pwr");
        // An unknown power name changes no slot and logs no error. Only slot 1, the one for
        // magic_pwr, now shows its count of 4.
        ListenerClass.sendEventTypeOf(ZyqEvents.POWERUP_BUY_STATUS, "nothing_pwr");
        Assert.Equal(new[] { "old", "4", "old", "old", "old", "old", "old", "old" }, pack.specialPacks_txt.Select(t => t!.Text));
        w.AssertNoErrors();
        // powerPacks is static and outlives the world, so it is zeroed for the tests that run
        // later.
        ExtraPack.powerPacks = new int[8];
    }
}
