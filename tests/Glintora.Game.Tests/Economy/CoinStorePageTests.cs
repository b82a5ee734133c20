
/*
 * Drives the coin store page through a PagesWorld started with 50 coins and 5 lives: once for the
 * timing of its opening and closing animation, once for a purchase from tap to stored coins.
 */
namespace Glintora.Game.Tests.Economy;

public class CoinStorePageTests
{
    [Fact]
    public void The_packs_come_in_one_after_another_and_go_out_on_close()
    {
        using var p = new PagesWorld(50, 5);
        MapPages.OpenCoinStore();
        var first = PagesWorld.Find(CoinPacks.Stack.ButtonName);
        var sixth = PagesWorld.Find(CoinPacks.Wagon.ButtonName);
        var close = PagesWorld.Find(MapPages.StoreCloseName);
        // The packs start in turn. At 0.55 s the first is just growing and the sixth is still at
        // zero; at 1.55 s the sixth is growing and the close button waits; by 1.85 s the close
        // button has started too.
        p.Host.RunFor(0.55f);
        Assert.InRange(first.Transform.LocalScale.X, 0.001f, 0.5f);
        Assert.Equal(0f, sixth.Transform.LocalScale.X);
        p.Host.RunFor(1.0f);
        Assert.InRange(sixth.Transform.LocalScale.X, 0.001f, 0.5f);
        Assert.Equal(0f, close.Transform.LocalScale.X);
        p.Host.RunFor(0.3f);
        Assert.True(close.Transform.LocalScale.X > 0f);
        p.Host.RunFor(1f);

        p.Tap(MapPages.StoreCloseName);
        p.Host.RunFor(1.2f);
        Assert.All(new[] { first, sixth }, b =>
        {
            Assert.Equal(0f, b.Transform.LocalScale.X);
            // The search includes inactive children, so a renderer that was switched off must have
            // faded to zero alpha as well.
            Assert.All(b.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(0f, r.Color.A, 3));
        });
        Assert.Equal(0f, close.Transform.LocalScale.X);
        Assert.False(p.StoreOpen);
        p.W.AssertNoErrors();
    }

    [Fact]
    public void A_pack_tapped_in_the_store_is_bought_through_the_confirm_box()
    {
        using var p = new PagesWorld(50, 5);
        ((DesktopPurchases)Platform.Purchases).Enabled = true;
        MapPages.OpenCoinStore();
        p.Host.RunFor(3f);
        p.Tap(CoinPacks.Basket.ButtonName);
        p.Host.Step();
        Assert.Equal(CoinPacks.ConfirmQuestion(CoinPacks.Basket), Overlay.DialogMessage);
        // Enter accepts the confirm box. The key is held for one step and released in the next,
        // and the purchase then lifts the coins from 50 to 325.
        p.Host.Input.KeyDown(Key.Enter);
        p.Host.Step();
        p.Host.Input.KeyUp(Key.Enter);
        p.Host.Step();
        Assert.Equal(325, Prefs.GetInt(StoreManager.KEY_COINS));
        p.W.AssertNoErrors();
    }
}
