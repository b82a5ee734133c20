using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The level's effects and music buttons in the bottom right corner, under "Sound Buttons": each
/// switch is two round buttons, the one shown wearing the state it is in. The buttons act without
/// a punch or a click: the face that replaces the tapped one is the feedback.
/// </summary>
internal static class InGameSoundButtons
{
    /// <summary>World centre of the effects switch; the music switch sits to its left.</summary>
    public static readonly Vector3 FxPosition = new(2.95f, -5.8f, -20f);
    public const float Spacing = 0.85f;
    public const float ButtonScale = 0.6f;

    public static GameObject Build()
    {
        AddRoutes();
        var root = new GameObject(FXToggle.ObjectName);
        var music = FxPosition with { X = FxPosition.X - Spacing };
        Button(root.Transform, FXToggle.FxOnName, soundButtonType.FX_ON, FxPosition, ButtonColour.Blue, UiIcon.Sound);
        Button(root.Transform, FXToggle.FxOffName, soundButtonType.FX_OFF, FxPosition, ButtonColour.Purple, UiIcon.SoundOff);
        Button(root.Transform, FXToggle.MusicOnName, soundButtonType.MUSIC_ON, music, ButtonColour.Blue, UiIcon.Music);
        Button(root.Transform, FXToggle.MusicOffName, soundButtonType.MUSIC_OFF, music, ButtonColour.Purple, UiIcon.MusicOff);
        // the buttons are in place before the switch wakes and picks the faces to show
        root.AddComponent<FXToggle>();
        return root;
    }

    /// <summary>Each of the four buttons hands its tap to its own tracker.</summary>
    private static void AddRoutes()
    {
        foreach (var name in new[] { FXToggle.FxOnName, FXToggle.FxOffName, FXToggle.MusicOnName, FXToggle.MusicOffName })
            ButtonRouter.Add(name, button => button.GetComponent<FXTracker>()?.AnswerTap());
    }

    private static void Button(Transform parent, string name, soundButtonType kind, Vector3 at, ButtonColour colour, UiIcon icon)
    {
        var go = UiParts.Button(parent, name, UiArt.RoundButton(colour), Vector3.Zero, Sorts.Board.SoundButton, ButtonFeedback.None,
            new Vector2(UiArt.RoundButtonSize, UiArt.RoundButtonSize)).GameObject;
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1f);
        UiParts.Sprite(go.Transform, "Icon", UiArt.Icon(icon), new Vector3(0f, 0.03f, -0.1f), Sorts.Board.SoundButton.Above(1));
        go.AddComponent<FXTracker>().IamA = kind;
    }
}
