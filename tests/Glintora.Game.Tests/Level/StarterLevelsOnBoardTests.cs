/*
 * Opens a few built-in levels on the in-game scene and compares the running board with the level
 * record. The record must be read and its lists put in TargetBoard.PregameValues before the scene
 * loads; a second of frames then runs before GameManager is inspected.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

public class StarterLevelsOnBoardTests
{
    /// <summary>
    /// A sample from along the map, plus 1004, the last of the five daily levels numbered from
    /// 1000.
    /// </summary>
    public static IEnumerable<object[]> SomeLevels() => new[] { 1, 6, 14, 19, 1004 }.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(SomeLevels))]
    public void A_starter_level_opens_on_the_level_scene(int level)
    {
        using var w = new LevelTestWorld();
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        UseDocument(Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName)!);
        TargetBoard.PregameValues = Read(level);
        var vo = FenwaLevelParserXML.currentLevelVo;
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        w.Host.LoadScene(SceneNames.InGame);
        w.Host.RunFor(1f);

        var gm = GameManager.mee;
        Assert.NotNull(gm);
        Assert.Equal((vo.bwidth, vo.bheight), (gm!.boardWidth, gm.boardHeight));
        Assert.Equal(vo.activeCandyNums, gm.NumOfActiveType);
        Assert.Equal(vo.boardType == TypeCodes.HexagonBoard ? BoardType.Hexagon : BoardType.Square, gm.boardType);
        // Compared as sequences, so a definition that is missing, extra or merely out of order
        // fails.
        Assert.Equal(TypeCodes.PanelTypes, gm.panelManager!.GetComponents<PanelDefinition>().Select(t => t.GetType()));
        Assert.Equal(TypeCodes.PieceTypes, gm.pieceManager!.GetComponents<PieceDefinition>().Select(t => t.GetType()));
        Assert.False(w.Logged(LogLevel.Error, ""), w.Log.ErrorText);
    }
}
