using System.Numerics;

namespace Glintora.Game.scenes.Kit;

/// <summary>
/// The parts scenes are made of: sprites, texts, panels, dimming sheets, particle emitters and
/// buttons, each drawn in a named <see cref="SortingSlot"/>. A part made without a parent stands
/// at <c>at</c> in the world; with a parent, <c>at</c> is its place in the parent.
/// </summary>
public static class UiParts
{
    /// <summary>Gives an existing object a picture.</summary>
    public static SpriteRenderer Draw(GameObject go, Sprite sprite, SortingSlot slot)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        slot.ApplyTo(r);
        return r;
    }

    /// <summary>A new object wearing <paramref name="sprite"/>.</summary>
    public static GameObject Sprite(Transform? parent, string name, Sprite sprite, Vector3 at, SortingSlot slot)
    {
        var go = Place(parent, name, at);
        Draw(go, sprite, slot);
        return go;
    }

    /// <summary>
    /// Gives an existing object a text in <paramref name="style"/> (none: the text mesh's own
    /// font and size), aligned to the side it is anchored at.
    /// </summary>
    public static TextMesh Label(GameObject go, string text, SortingSlot slot, TextStyle? style = null,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var t = go.AddComponent<TextMesh>();
        style?.ApplyTo(t);
        t.Text = text;
        t.Anchor = anchor;
        t.Alignment = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        slot.ApplyTo(t);
        return t;
    }

    /// <summary>A new object showing a text; see <see cref="Label"/>.</summary>
    public static TextMesh Text(Transform? parent, string name, string text, Vector3 at, SortingSlot slot,
        TextStyle? style = null, TextAnchor anchor = TextAnchor.MiddleCenter)
        => Label(Place(parent, name, at), text, slot, style, anchor);

    /// <summary>The art kit's dark rounded panel, <paramref name="width"/> × <paramref name="height"/> world units.</summary>
    public static GameObject Panel(Transform? parent, string name, float width, float height, Vector3 at, SortingSlot slot)
        => Sprite(parent, name, UiArt.DarkPanel(width, height), at, slot);

    /// <summary>
    /// The art kit's dimming sheet tinted by <paramref name="tint"/>, a unit larger than the view
    /// each way (times <paramref name="views"/>), so no edge shows.
    /// </summary>
    public static SpriteRenderer Sheet(GameObject go, Color tint, SortingSlot slot, float views = 1f)
    {
        var r = Draw(go, UiArt.Dim, slot);
        r.DrawSize = new Vector2(SceneKit.ViewWidth * views + 1f, SceneKit.ViewHeight * views + 1f);
        r.Color = tint;
        return r;
    }

    /// <summary>Gives an existing object a particle emitter of <paramref name="sprite"/>; the caller sets the burst.</summary>
    public static ParticleEmitter Particles(GameObject go, Sprite sprite, SortingSlot slot)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        slot.ApplyTo(e);
        return e;
    }

    /// <summary>
    /// A button: <paramref name="face"/> with a collider of <paramref name="size"/> (the face's own
    /// size when none is given) and a <see cref="UiButton"/> that gives <paramref name="feedback"/>
    /// and hands the tap to <see cref="ButtonRouter"/> by <paramref name="name"/>.
    /// </summary>
    public static UiButton Button(Transform? parent, string name, Sprite face, Vector3 at, SortingSlot slot,
        ButtonFeedback feedback, Vector2? size = null)
    {
        var go = Sprite(parent, name, face, at, slot);
        go.AddComponent<BoxCollider2D>().Size = size ?? face.Size;
        var button = go.AddComponent<UiButton>();
        button.Feedback = feedback;
        return button;
    }

    private static GameObject Place(Transform? parent, string name, Vector3 at)
    {
        if (parent == null)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            return go;
        }
        return GameObject.CreateChild(name, parent, at);
    }
}
