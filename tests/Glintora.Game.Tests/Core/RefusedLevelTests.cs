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
        for (int i = 0; i < playable.Length; i++)
            xml.Append($"<lv{i + 1} activeObj=\"4\" bid=\"b{i + 1}\" score=\"100\" moves=\"10\"/><b{i + 1}>{(playable[i] ? Plain : Holes)}</b{i + 1}>");
        xml.Append("</choco>");
        FrontierLevelLoader.EnsureReader();
        // the reader is kept across scenes from its first frame on
        w.Host.Step();
        LevelTestWorld.UseDocument(xml.ToString());
        FenwaLevelParserXML.mee!.countLevels();
    }

    [Fact]
    public void A_refused_frontier_level_is_explained_and_the_level_before_it_opens()
    {
        using var w = new StartupWorld();
        UseLevels(w, true, true, false);
        Prefs.SetInt(StoreManager.levelsUnlockedStr, 3);
        w.Host.LoadScene(SceneNames.Loading);
        w.Host.RunFor(FrontierLevelLoader.DelaySeconds + 0.02f);
        Assert.Equal("Error in lv3", Overlay.CurrentToast);
        Assert.True(w.RunUntilScene(SceneNames.InGame, 2f));
        Assert.Equal(2, LoadThisLevel.lvlnum);
        Assert.Equal(2, FenwaLevelParserXML.currentLevel);
        Assert.True(w.Log.Has(LogLevel.Warning, "level 2 opens instead"));
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void A_refused_first_level_is_explained_and_the_loading_scene_stays_without_reopening_it()
    {
        using var w = new StartupWorld();
        UseLevels(w, false, true);
        Prefs.SetInt(StoreManager.levelsUnlockedStr, 1);
        w.Host.LoadScene(SceneNames.Loading);
        w.Host.RunFor(FrontierLevelLoader.DelaySeconds + 0.02f);
        Assert.Equal("Error in lv1", Overlay.CurrentToast);
        int refusals = w.Log.Lines.Count(l => l.Text.Contains("Level refused"));
        w.Host.RunFor(20f);
        Assert.Equal(SceneNames.Loading, w.Scene);
        Assert.Equal(refusals, w.Log.Lines.Count(l => l.Text.Contains("Level refused")));
        Assert.True(w.Log.Has(LogLevel.Error, "no level before it"));
    }
}
