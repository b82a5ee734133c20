/*
 * Opens the lives page and the coin store from the map's buttons and checks that they appear where
 * the player is looking, with the stored coin total on display.
 */
namespace Glintora.Game.Tests.Navigation;

/// <summary>The economy's pages as the map opens them: over the backdrop, in the middle of the view wherever the map is.</summary>
public sealed class MapPagesTests
{
    [Theory]
    [InlineData("LivesBG")]
    [InlineData("LifesPlus")]
    public void The_lives_page_opens_in_view_on_a_scrolled_map(string button)
    {
        using var w = new NavWorld(unlocked: 20).Open(SceneNames.LevelSelection, settle: 2f);
        // Level 20 scrolls the camera well away from the origin; without that, a page left at a
        // fixed height could pass the check below.
        Assert.True(Camera.Main!.Transform.Position.Y > 10f);
        w.Press(button);
        w.RunFor(2f);
        Assert.True(Buttonlives.obj!.IsOpen);
        var page = Buttonlives.obj.getmorelivesobj!;
        Assert.Equal(Camera.Main.Transform.Position.Y, page.Transform.Position.Y, 1);
        Assert.True(w.Board.IsPopupOpen);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void The_coins_display_opens_the_store_and_shows_the_stored_total()
    {
        using var w = new NavWorld(unlocked: 2);
        // Stored before the scene opens, so the display has to read it while the map is being set
        // up.
        Prefs.SetInt(StoreManager.KEY_COINS, 320);
        w.Open(SceneNames.LevelSelection);
        Assert.Equal("320", w.Board.TotalCoins!.Text);
        w.Press("scoreBG");
        Assert.True(CoinStorePage.obj!.IsOpen);
    }
}
