using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The praise banners of a long combo, held by the object "ComboPraise" with its banner component.
/// The banner component stretches a banner to 2.4 × 3.7 as it pops in, so a template's picture and
/// words are drawn squeezed by the inverse: at full size they stand the right way round.
/// </summary>
internal static class InGamePraise
{
    /// <summary>The banner component's full x and y scale.</summary>
    private static readonly Vector2 PoppedScale = new(2.4f, 3.7f);

    /// <summary>World size a banner's ribbon has at full size (the art kit draws it 6 × 1.7).</summary>
    private static readonly Vector2 RibbonSize = new(5.6f, 1.45f);

    /// <summary>The words of the four banners: a combo of 4, the colour bomb's, a long combo's, a combo of 5.</summary>
    public static readonly string[] Words = { "Nice!", "Brilliant!", "Dazzling!", "Great!" };

    public static GameObject Build()
    {
        var holder = new GameObject("ComboPraise");
        var combo = holder.AddComponent<ComboPopUp>();
        var templates = new GameObject("PraiseTemplates");
        templates.SetActive(false);
        combo.skin = Enumerable.Range(0, Words.Length).Select(i => Banner(templates.Transform, i)).ToArray();
        return holder;
    }

    private static GameObject Banner(Transform parent, int index)
    {
        var go = new GameObject("Praise" + index, parent);
        // it springs up from a quarter of its full size
        go.Transform.LocalScale = new Vector3(PoppedScale.X / 4f, PoppedScale.Y / 4f, 1f);

        var ribbon = UiParts.Sprite(go.Transform, "Ribbon", UiArt.Banner(index), Vector3.Zero, Sorts.Effects.Banner);
        ribbon.Transform.LocalScale = new Vector3(RibbonSize.X / 6f / PoppedScale.X, RibbonSize.Y / 1.7f / PoppedScale.Y, 1f);

        var words = UiParts.Text(go.Transform, "Words", Words[index], new Vector3(0f, 0.02f, -0.1f), Sorts.Effects.Banner.Above(1), TextStyles.Banner);
        words.Transform.LocalScale = new Vector3(1f / PoppedScale.X, 1f / PoppedScale.Y, 1f);
        return go;
    }
}
