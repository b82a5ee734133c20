using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>Small builders the economy's pages are made of: pictures, texts and tappable buttons on the pop-up layer.</summary>
internal static class EconomyParts
{
    public const string Layer = "PopUp";

    public static GameObject Node(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    public static GameObject Picture(Transform parent, string name, Sprite sprite, Vector3 local, int order, float scale = 1f)
    {
        var go = Node(parent, name, local);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = Layer;
        r.SortingOrder = order;
        return go;
    }

    public static TextMesh Text(Transform parent, string name, string text, Vector3 local, TextStyle style, int order)
    {
        var go = Node(parent, name, local);
        var t = go.AddComponent<TextMesh>();
        style.ApplyTo(t);
        t.Text = text;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.SortingLayerName = Layer;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>A wide button with its label (and an optional icon left of it), tapped through <typeparamref name="T"/>.</summary>
    public static GameObject WideButton<T>(Transform parent, string name, ButtonColour colour, string label, Sprite? icon, Vector3 local, int order, float scale = 1f)
        where T : Behaviour, new()
    {
        var b = Picture(parent, name, UiArt.WideButton(colour), local, order, scale);
        b.AddComponent<BoxCollider2D>().Size = new Vector2(UiArt.WideButtonWidth, UiArt.WideButtonHeight);
        b.AddComponent<T>();
        float textX = icon != null ? 0.3f : 0f;
        if (icon != null) Picture(b.Transform, name + "Icon", icon, new Vector3(-1.05f, 0.04f, -0.01f), order + 1, 0.7f);
        Text(b.Transform, name + "Label", label, new Vector3(textX, 0.05f, -0.02f), TextStyles.Button, order + 2);
        return b;
    }

    /// <summary>A round button with a glyph, tapped through <typeparamref name="T"/>.</summary>
    public static GameObject RoundButton<T>(Transform parent, string name, ButtonColour colour, UiIcon glyph, Vector3 local, int order, float scale)
        where T : Behaviour, new()
    {
        var b = Picture(parent, name, UiArt.RoundButton(colour), local, order, scale);
        b.AddComponent<BoxCollider2D>().Size = new Vector2(UiArt.RoundButtonSize, UiArt.RoundButtonSize);
        b.AddComponent<T>();
        Picture(b.Transform, name + "Glyph", UiArt.Icon(glyph), new Vector3(0f, 0.03f, -0.01f), order + 1);
        return b;
    }

    /// <summary>A sheet over the whole screen that takes every tap behind what stands in front of it.</summary>
    public static GameObject Blocker(Transform parent, string name, Vector3 local, int order, float alpha)
    {
        var dim = Picture(parent, name, UiArt.Dim, local, order);
        dim.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, alpha);
        dim.AddComponent<BoxCollider2D>().Size = new Vector2(ArtStyle.ScreenWidthUnits * 2f, ArtStyle.ScreenHeightUnits * 2f);
        return dim;
    }
}
