using System.Numerics;

namespace Glintora.Game.promo;

/// <summary>
/// Makes the exit page's promotion picture: a panel with the game's own gem and farewell line,
/// which a promotion picture from the configuration covers once it has arrived. The exit page
/// calls <see cref="Create"/> with where the picture goes.
/// </summary>
public static class ExitPageImageBuilder
{
    public const string ObjectName = "ExitPageImage";
    public const string Farewell = "See you soon!";

    public static ExitPageImage Create(Transform? parent, Vector3 localPosition, float width, float height,
        string sortingLayer = "Default", int sortingOrder = 0)
    {
        var go = new GameObject(ObjectName);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        var panel = go.AddComponent<SpriteRenderer>();
        panel.Sprite = UiArt.Panel(width, height);
        panel.DrawSize = new Vector2(width, height);
        panel.SortingLayerName = sortingLayer;
        panel.SortingOrder = sortingOrder;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);

        var look = new GameObject("ExitPageImageDefault");
        look.Transform.SetParent(go.Transform, false);
        var gem = new GameObject("ExitPageGem");
        gem.Transform.SetParent(look.Transform, false);
        gem.Transform.LocalPosition = new Vector3(0f, height * 0.12f, 0f);
        float gemScale = MathF.Min(width, height) * 0.28f;
        gem.Transform.LocalScale = new Vector3(gemScale, gemScale, 1f);
        var gemRenderer = gem.AddComponent<SpriteRenderer>();
        gemRenderer.Sprite = StartupLooks.Gem;
        gemRenderer.SortingLayerName = sortingLayer;
        gemRenderer.SortingOrder = sortingOrder + 1;

        var line = new GameObject("ExitPageFarewell");
        line.Transform.SetParent(look.Transform, false);
        line.Transform.LocalPosition = new Vector3(0f, -height * 0.3f, 0f);
        var text = line.AddComponent<TextMesh>();
        text.Text = Farewell;
        TextStyles.Body.WithSize(MathF.Min(0.4f, height * 0.13f)).ApplyTo(text);
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.SortingLayerName = sortingLayer;
        text.SortingOrder = sortingOrder + 1;

        var image = go.AddComponent<ExitPageImage>();
        image.defaultLook = look;
        return image;
    }
}
