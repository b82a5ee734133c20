using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>What the two result scenes share: their sounds and their buttons, which wait shrunk to nothing until they grow in.</summary>
public static class ResultParts
{
    private static readonly SortingSlot ButtonSlot = Sorts.PopUpParts.Part.Above(2);

    /// <summary>The clip player: the button sound, the scene's start clip, and the button sound on the fifth source.</summary>
    public static RPlayer Sounds(string startClip)
    {
        var clips = RPlayer.Create();
        clips.bg_music_clip = MusicBank.Menu;
        clips.soundclips.AddRange(new[] { SoundBank.Get("buttonClick"), SoundBank.Get(startClip) });
        clips.source5clips.AddRange(new[] { SoundBank.Get("buttonClick"), SoundBank.Get("popUp") });
        return clips;
    }

    public static GameObject Round(Transform parent, string name, ButtonColour colour, UiIcon icon, Vector3 at)
    {
        var b = UiParts.Button(parent, name, UiArt.RoundButton(colour), at, ButtonSlot, ButtonFeedback.Standard);
        UiParts.Sprite(b.Transform, name + "Icon", UiArt.Icon(icon), new Vector3(0f, 0f, -0.01f), ButtonSlot.Above(1));
        b.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return b.GameObject;
    }

    public static GameObject Wide(Transform parent, string name, ButtonColour colour, string label, Vector3 at)
    {
        var b = UiParts.Button(parent, name, UiArt.WideButton(colour), at, ButtonSlot, ButtonFeedback.Standard);
        UiParts.Text(b.Transform, name + "Label", label, new Vector3(0f, 0.03f, -0.01f), ButtonSlot.Above(1), TextStyles.Button);
        b.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return b.GameObject;
    }
}
