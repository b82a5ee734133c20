/*
 * Builds round icon buttons and wide text buttons under a given parent and returns each at zero X
 * and Y scale, so the caller has to scale it up.
 */
using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>What the two result scenes share: their buttons, which wait shrunk to nothing until they grow in.</summary>
public static class ResultParts
{
    /// <summary>
    /// Faces take this slot and their icon or label one above it, three above the pop-up part.
    /// </summary>
    private static readonly SortingSlot ButtonSlot = Sorts.PopUpParts.Part.Above(2);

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
        // The label is a child, so this scale shrinks it along with the face.
        b.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return b.GameObject;
    }
}
