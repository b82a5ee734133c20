using System.Numerics;
using Glintora.Engine;
using Glintora.Game.Art;

namespace Glintora.Game;

/// <summary>Text objects of the level scene in the art kit's text styles.</summary>
internal static class InGameText
{
    public static TextMesh Make(string name, Transform parent, TextStyle style, Vector3 localPosition, int order,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = GameObject.CreateChild(name, parent, localPosition);
        var text = go.AddComponent<TextMesh>();
        style.ApplyTo(text);
        text.Anchor = anchor;
        text.Alignment = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        text.SortingOrder = order;
        return text;
    }
}
