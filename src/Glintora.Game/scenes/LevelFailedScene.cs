/*
 * Lays out the lost-level page and hands its controller the level text and the two buttons. Build
 * prepares art, kept pages and sounds, opens the stage, then creates the script before the parts
 * so its fields can be filled along the way. The stars and both messages are fixed decoration that
 * the script gets no reference to.
 */
using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds "levelFailedScene": a panel over the menu's sunrise with the level on the ribbon, an
/// empty star row, the out-of-luck words, and the close and replay buttons growing in.
/// </summary>
public static class LevelFailedScene
{
    /// <summary>
    /// Orders 0 to 3 on the pop-up layer; these decide the stacking, not the sequence of creation.
    /// </summary>
    private static readonly SortingSlot Dim = Sorts.PopUpParts.Backdrop;
    private static readonly SortingSlot Panel = Sorts.PopUpParts.Panel;
    private static readonly SortingSlot Part = Sorts.PopUpParts.Part;
    private static readonly SortingSlot Words = Sorts.PopUpParts.Text;

    public static void Register() => SceneManager.Register(SceneNames.LevelFailedScene, Build);

    public static void Build()
    {
        ArtKit.Init();
        KeptPages.EnsureCreated();
        NavParts.Sounds("fail");
        SceneStage.Open(LevelSelectionScene.Sea, MapArt.MenuBackdrop);

        var script = new GameObject("levelFailedScript").AddComponent<levelFailedScriptVQE>();
        // Without a parent, this place is in the world; the children's places count from it, so
        // the ribbon at 3.1 stands at 2.9.
        var panel = UiParts.Sprite(null, "LevelFailedPanel", UiArt.Panel(6.2f, 6.6f), new Vector3(0f, -0.2f, 0f), Panel);
        var ribbon = UiParts.Sprite(panel.Transform, "LFRibbon", UiArt.TitleRibbon, new Vector3(0f, 3.1f, -0.05f), Part);
        script.levelText = UiParts.Text(ribbon.Transform, "levelText", "Level", new Vector3(0f, 0.08f, -0.01f), Words, TextStyles.Title);

        for (int i = 0; i < 3; i++)
        {
            // Centres the row on the panel: x runs -1.6, 0, 1.6, and the middle star is raised
            // from 1.5 to 1.8.
            var star = UiParts.Sprite(panel.Transform, "LFStar" + i, UiArt.Star(false), new Vector3((i - 1) * 1.6f, 1.5f + (i == 1 ? 0.3f : 0f), -0.1f), Part);
            star.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        UiParts.Text(panel.Transform, "LFWord", "LEVEL FAILED", new Vector3(0f, 0f, -0.1f), Words, TextStyles.Banner);
        UiParts.Text(panel.Transform, "LFHint", "Try again to reach the goal!", new Vector3(0f, -0.9f, -0.1f), Words, TextStyles.BodyLight);

        script.closeBtn = ResultParts.Round(panel.Transform, "LF_Close", ButtonColour.Red, UiIcon.Close, new Vector3(2.9f, 3.1f, -0.2f));
        script.replayBtn = ResultParts.Wide(panel.Transform, "LF_Replay", ButtonColour.Green, "REPLAY", new Vector3(0f, -2.4f, -0.2f));
        UiParts.Sheet(new GameObject("ResultDim"), new Color(0f, 0f, 0f, 0.25f), Dim);
    }
}
