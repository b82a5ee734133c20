/*
 * Feeds the reader a level file built in memory, one board of which is all holes, and checks that
 * tapping that level on the map explains the refusal and opens nothing. UseLevels needs a running
 * world, since it steps a frame between making the reader and replacing its document.
 */
using Glintora.Game.Tests.Level;

namespace Glintora.Game.Tests.Core;

public sealed class RefusedLevelTests
{
    private static readonly string Plain = LevelTestWorld.Row("0000") + LevelTestWorld.Row("0000") + LevelTestWorld.Row("0000");
    private static readonly string Holes = LevelTestWorld.Row("1111") + LevelTestWorld.Row("1111") + LevelTestWorld.Row("1111");

    /// <summary>A level file whose boards are plain or all holes, loaded into a running reader.</summary>
    private static void UseLevels(StartupWorld w, params bool[] playable)
    {
        var xml = new System.Text.StringBuilder($"<choco><totallevels count=\"{playable.Length}\" dccount=\"0\"/>");
        // Numbers start at 1 to match the map: i = 2 with false writes lv3, pointing by bid to b3,
        // whose rows are all holes.
        for (int i = 0; i < playable.Length; i++)
            xml.Append($"<lv{i + 1} activeObj=\"4\" bid=\"b{i + 1}\" score=\"100\" moves=\"10\"/><b{i + 1}>{(playable[i] ? Plain : Holes)}</b{i + 1}>");
        xml.Append("</choco>");
        LevelReaderStart.EnsureReader();
        // the reader is kept across scenes from its first frame on
        w.Host.Step();
        LevelTestWorld.UseDocument(xml.ToString());
        // The levels are counted again because the document has just been replaced.
        FenwaLevelParserXML.mee!.countLevels();
    }

    [Fact]
    public void A_refused_level_on_the_map_is_explained_and_its_board_stays_closed()
    {
        using var w = new StartupWorld();
        // Level 3 is unlocked, so its refusal comes from the board and not from a lock.
        Prefs.SetInt(StoreManager.levelsUnlockedStr, 3);
        w.Host.LoadScene(SceneNames.LevelSelection);
        UseLevels(w, true, true, false);
        w.Host.RunFor(1.5f);
        // A known earlier choice, so the check below can show that a refused tap leaves it at 2.
        LoadThisLevel.lvlnum = 2;
        var button = NorvikLvlsCreation.Mee!.ButtonOf(3)!.GameObject.GetComponent<LoadThisLevel>()!;
        button.TapRule();
        Assert.Equal("Error in lv3", Overlay.CurrentToast);
        Assert.False(TargetBoard.obj!.IsPopupOpen);
        Assert.Equal(2, LoadThisLevel.lvlnum);
        Assert.True(w.Log.Has(LogLevel.Warning, "Level 3 can't be opened"));
        Assert.False(w.Errors, w.ErrorText);
        // the level before it opens as usual
        NorvikLvlsCreation.Mee!.ButtonOf(2)!.GameObject.GetComponent<LoadThisLevel>()!.TapRule();
        Assert.True(TargetBoard.obj.IsPopupOpen);
    }
}
