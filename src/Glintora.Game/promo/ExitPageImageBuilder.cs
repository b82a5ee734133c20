using System.Numerics;

namespace Glintora.Game.promo;

/// <summary>
/// Makes the exit page's promotion picture: a panel with the game's own gem and farewell line,
/// which a promotion picture from the configuration covers once it has arrived. The exit page
/// calls <see cref="Create"/> with where the picture goes, its sorting slot (the gem and the
/// line draw one order above it) and the object layer its camera sees.
/// </summary>
public static class ExitPageImageBuilder
{
    public const string ObjectName = "ExitPageImage";
    public const string Farewell = "See you soon!";

    public static ExitPageImage Create(Transform? parent, Vector3 at, float width, float height, SortingSlot slot, int objectLayer = 0)
    {
        var go = UiParts.Panel(parent, ObjectName, width, height, at, slot);
        go.GetComponent<SpriteRenderer>()!.DrawSize = new Vector2(width, height);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);

        var above = slot.Above(1);
        var look = new GameObject("ExitPageImageDefault");
        look.Transform.SetParent(go.Transform, false);
        var gem = UiParts.Sprite(look.Transform, "ExitPageGem", StartupLooks.Gem, new Vector3(0f, height * 0.14f, 0f), above);
        float gemScale = MathF.Min(width, height) * 0.28f;
        gem.Transform.LocalScale = new Vector3(gemScale, gemScale, 1f);
        UiParts.Text(look.Transform, "ExitPageFarewell", Farewell, new Vector3(0f, -height * 0.31f, 0f), above,
            TextStyles.BodyLight.WithSize(MathF.Min(0.4f, height * 0.19f)));

        SetLayer(go.Transform, objectLayer);
        var image = go.AddComponent<ExitPageImage>();
        image.defaultLook = look;
        return image;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
