
/*
 * Checks ExtraPack, the booster inventory of a level: how it loads the stored counts into its
 * static array and texts, and which colours its colour changer may pick.
 */
namespace Glintora.Game.Tests.Economy;

public class InventoryTests
{
    [Fact]
    public void The_level_inventory_loads_the_stored_counts_and_keeps_a_copy_once()
    {
        using var w = new EconomyWorld();
        Prefs.SetIntArray(StoreManager.inboosterkey, new[] { 0, 3, 0, 0, 1, 0, 0, 2 });
        var pack = new GameObject("inventory");
        // The object stays inactive until the texts are assigned, so the component does not wake
        // with an empty text array.
        pack.SetActive(false);
        var inventory = pack.AddComponent<ExtraPack>();
        inventory.specialPacks_txt = Enumerable.Range(0, 8).Select(i => new GameObject("t" + i).AddComponent<TextMesh>()).ToArray();
        pack.SetActive(true);
        w.Host.Step();
        Assert.Equal(new[] { 0, 3, 0, 0, 1, 0, 0, 2 }, ExtraPack.powerPacks);
        // A count of zero is shown as "+", other counts as their number.
        Assert.Equal(new[] { "+", "3", "+", "+", "1", "+", "+", "2" }, inventory.specialPacks_txt.Select(t => t!.Text));
        Assert.Equal(new[] { 0, 3, 0, 0, 1, 0, 0, 2 }, Prefs.GetIntArray(ExtraPack.PowerPacksCopyKey));
    }

    [Fact]
    public void The_colour_changer_picks_only_colours_in_play()
    {
        using var w = new EconomyWorld();
        FenwaLevelParserXML.currentLevelVo.activeCandyNums = 4;
        var inventory = new GameObject("inventory").AddComponent<ExtraPack>();
        var seen = new HashSet<int>();
        // With an even pick among four colours, the chance that 400 draws miss one of them is
        // about 4 * 0.75^400, far too small to make the test flicker.
        for (int i = 0; i < 400; i++)
        {
            inventory.colorbomb();
            seen.Add(ExtraPack.ColorPowerNumber);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }
}
