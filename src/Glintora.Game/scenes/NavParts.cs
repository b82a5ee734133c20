using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The parts the menu, the map and the kept exit page are made of: sprites, texts and buttons
/// whose taps go to the button table by their object's name (through <see cref="onMouseDownFun"/>).
/// </summary>
internal static class NavParts
{
    public static GameObject Child(Transform? parent, string name, Vector3 local, int layer = 0)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = local;
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, SortingSlot slot) => UiParts.Draw(go, sprite, slot);

    /// <summary>A sprite child on its parent's object layer (the kept pages' cameras see only theirs), at a scale.</summary>
    public static GameObject Sprite(Transform? parent, string name, Sprite sprite, Vector3 local, SortingSlot slot, float scale = 1f)
    {
        var go = Child(parent, name, local, parent?.GameObject.Layer ?? 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Draw(go, sprite, slot);
        return go;
    }

    public static TextMesh Text(Transform? parent, string name, string text, Vector3 local, TextStyle style, SortingSlot slot,
        TextAnchor anchor = TextAnchor.MiddleCenter)
        => UiParts.Label(Child(parent, name, local, parent?.GameObject.Layer ?? 0), text, slot, style, anchor);

    /// <summary>
    /// A button named after its row of the button table: its face (and icon or label) under one
    /// object carrying the collider and the dispatcher, so the tap's punch moves all of it.
    /// </summary>
    public static GameObject Button(Transform? parent, string name, Sprite face, Vector3 local, SortingSlot slot,
        float scale = 1f, Sprite? icon = null, string? label = null, TextStyle? labelStyle = null)
    {
        var go = Child(parent, name, local, parent?.GameObject.Layer ?? 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Draw(go, face, slot);
        if (icon != null) Sprite(go.Transform, "Icon", icon, new Vector3(0f, 0.03f, 0f), slot.Above(1));
        if (label != null) Text(go.Transform, "Label", label, new Vector3(0f, 0.05f, 0f), labelStyle ?? TextStyles.Button, slot.Above(1));
        go.AddComponent<BoxCollider2D>().Size = face.Size;
        go.AddComponent<onMouseDownFun>();
        return go;
    }

    /// <summary>The kit's dimming sheet stretched over <paramref name="size"/>.</summary>
    public static SpriteRenderer Sheet(GameObject go, Vector2 size, SortingSlot slot, Color tint)
    {
        var r = Draw(go, UiArt.Dim, slot);
        r.DrawSize = size;
        r.Color = tint;
        return r;
    }

    /// <summary>A sound player for a menu screen: the button sound on the main and fifth sources, and the menu music.</summary>
    public static RPlayer Sounds(string startClip)
    {
        var clips = RPlayer.Create();
        clips.bg_music_clip = MusicBank.Menu;
        clips.soundclips.AddRange(new[] { SoundBank.Get("buttonClick"), SoundBank.Get(startClip) });
        clips.source5clips.AddRange(new[] { SoundBank.Get("buttonClick"), SoundBank.Get("popUp") });
        return clips;
    }
}
