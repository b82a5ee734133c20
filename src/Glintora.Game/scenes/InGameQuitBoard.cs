using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The level's quit board: a dimmed screen with a panel asking to leave the level, "Quit_Yes"
/// (give up, a life is spent), "Quit_No" (play on) and "HomeBT" (to the menu, no life spent).
/// Built active so its component wakes; it hides itself when the level starts.
/// </summary>
public static class InGameQuitBoard
{
    /// <summary>In front of the level and its heads-up display, behind nothing.</summary>
    public const float Z = -45f;

    private static readonly SortingSlot Dim = Sorts.PopUpParts.Backdrop.Above(30);
    private static readonly SortingSlot Panel = Sorts.PopUpParts.Panel.Above(30);
    private static readonly SortingSlot Part = Sorts.PopUpParts.Part.Above(30);
    private static readonly SortingSlot Words = Sorts.PopUpParts.Text.Above(30);

    public static QuitBoard Build()
    {
        var root = new GameObject("QuitBoard");
        root.Transform.Position = new Vector3(0f, 0f, Z);
        var board = root.AddComponent<QuitBoard>();
        var dim = new GameObject("QuitDim", root.Transform);
        UiParts.Sheet(dim, new Color(0f, 0f, 0f, 0.6f), Dim, views: 2f);
        // a tap on the dim stays on the board instead of reaching the level
        dim.AddComponent<BoxCollider2D>().Size = new Vector2(SceneKit.ViewWidth * 2f, SceneKit.ViewHeight * 2f);

        var panel = UiParts.Sprite(root.Transform, "QuitPanel", UiArt.Panel(6f, 5.2f), new Vector3(0f, 0.3f, -0.1f), Panel);
        var ribbon = UiParts.Sprite(panel.Transform, "QuitRibbon", UiArt.TitleRibbon, new Vector3(0f, 2.45f, -0.05f), Part);
        UiParts.Text(ribbon.Transform, "QuitTitle", "Quit Level?", new Vector3(0f, 0.08f, -0.01f), Words, TextStyles.Title);
        UiParts.Text(panel.Transform, "QuitQuestion", "You will lose a life!", new Vector3(0f, 1.0f, -0.1f), Words, TextStyles.BodyLight);
        var life = UiParts.Sprite(panel.Transform, "QuitLife", UiArt.Life, new Vector3(0f, 0.1f, -0.1f), Part);
        life.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);

        Wide(panel.Transform, "Quit_Yes", ButtonColour.Red, "QUIT", new Vector3(-1.4f, -1.4f, -0.2f));
        Wide(panel.Transform, "Quit_No", ButtonColour.Green, "PLAY ON", new Vector3(1.4f, -1.4f, -0.2f));
        var home = UiParts.Button(panel.Transform, "HomeBT", UiArt.RoundButton(ButtonColour.Blue), new Vector3(2.75f, 2.45f, -0.2f),
            Part.Above(2), ButtonFeedback.Standard);
        home.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        UiParts.Sprite(home.Transform, "HomeIcon", UiArt.Icon(UiIcon.Home), new Vector3(0f, 0f, -0.01f), Part.Above(3));
        return board;
    }

    private static void Wide(Transform parent, string name, ButtonColour colour, string label, Vector3 at)
    {
        var b = UiParts.Button(parent, name, UiArt.WideButton(colour), at, Part.Above(2), ButtonFeedback.Standard);
        b.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        UiParts.Text(b.Transform, name + "Label", label, new Vector3(0f, 0.03f, -0.01f), Part.Above(3), TextStyles.Button);
    }
}
