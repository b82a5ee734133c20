/*
 * Drives the level-selection map end to end: the stored coins, lives and countdown start show up
 * in the HUD, then the two plus buttons lead to the lives page and the coin store, where a desktop
 * purchase is confirmed by key. The lives page is closed again before the store is opened.
 */
using Glintora.Game.Tests.Navigation;

namespace Glintora.Game.Tests.Economy;

public class MapHudTests
{
    [Fact]
    public void The_map_shows_coins_and_lives_and_its_plus_buttons_open_the_pages()
    {
        using var w = new NavWorld(unlocked: 3);
        Prefs.SetInt(StoreManager.KEY_COINS, 40);
        Prefs.SetInt(CountTimer.LivesKey, 3);
        Prefs.SetString(CountTimer.CounterTimeKey, LivesClock.Format(Clock.Now.ToUniversalTime().AddSeconds(-100.5)));
        w.Open(SceneNames.LevelSelection);
        var coins = w.Find(ListenerClass.CoinsTextName).GetComponent<TextMesh>()!;
        Assert.Equal("40", coins.Text);
        Assert.Equal("3", w.Find("LivesCount").GetComponent<TextMesh>()!.Text);
        Assert.StartsWith("13 : ", w.Find("LivesTimer").GetComponent<TextMesh>()!.Text);

        w.Tap("LifesPlus");
        w.RunFor(2.5f);
        Assert.True(Buttonlives.obj!.IsOpen);
        w.Tap(Closeit.ButtonName);
        w.RunFor(1.5f);
        Assert.False(Buttonlives.obj.IsOpen);

        ((DesktopPurchases)Platform.Purchases).Enabled = true;
        w.Tap("CoinsPlus");
        w.RunFor(3f);
        Assert.True(CoinStorePage.obj!.IsOpen);
        w.Tap(CoinPacks.Jar.ButtonName);
        w.RunFor(0.5f);
        w.Host.Input.KeyDown(Key.Enter);
        w.Host.Step();
        w.Host.Input.KeyUp(Key.Enter);
        w.Host.Step();
        // 40 stored coins plus the Jar's 135 give 175, read from the text object found before
        // either page was opened.
        Assert.Equal("175", coins.Text);
        Assert.False(w.Errors, w.ErrorText);
    }
}
