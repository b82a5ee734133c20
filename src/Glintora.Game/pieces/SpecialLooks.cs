
namespace Glintora.Game.pieces;

/// <summary>
/// Looks of the special pieces (the art kit's pictures) and the colour bomb's flyer, with the
/// scene tags the board rules read ("h_gem", "v_gem", "zpow_gem", "specialFive"). Each special
/// type gets templates of its own: a pooled copy is reused only for its template, so a tag never
/// leaks onto a plain piece.
/// </summary>
internal static class SpecialLooks
{
    /// <summary>The flyer's warm tint: a spark of light rather than a piece colour.</summary>
    private static readonly Color FlyerTint = Color.FromHex("#FFF1B8");

    /// <summary>Flyers are drawn over the pieces they fly across.</summary>
    private const int FlyerSortingOrder = 20;

    /// <summary>Gives the special types of the scene their looks and the colour bomb its flyer.</summary>
    public static void Dress(IEnumerable<PieceDefinition> types, Transform templates)
    {
        foreach (var t in types)
        {
            switch (t)
            {
                case HorizontalPiece:
                    t.skin = PerColour(templates, "StripeRow", "h_gem", PieceArt.HorizontalStripe);
                    break;
                case VerticalPiece:
                    t.skin = PerColour(templates, "StripeColumn", "v_gem", PieceArt.VerticalStripe);
                    break;
                case BombPiece:
                    t.skin = PerColour(templates, "Bomb", "zpow_gem", PieceArt.Bomb);
                    break;
                case SpecialFive five:
                    five.skin = Same(Template(templates, "ColourBomb", PieceArt.ColourBomb, "specialFive"));
                    var flyer = Template(templates, "ColourBombFlyer", EffectArt.Particle(ParticleKind.Star), null);
                    var r = flyer.GetComponent<SpriteRenderer>()!;
                    r.Color = FlyerTint;
                    r.SortingOrder = FlyerSortingOrder;
                    five.FivepowerAnim = flyer;
                    break;
                case SpecialSix:
                    t.skin = Same(Template(templates, "SixPiece", PieceArt.SixPiece, null));
                    break;
            }
        }
    }

    private static GameObject[] PerColour(Transform templates, string name, string tag, Func<int, Sprite> look)
    {
        var set = new GameObject[InGameLooks.PieceLookCount];
        for (int c = 0; c < set.Length; c++) set[c] = Template(templates, name + c, look(Math.Min(c, Palette.PieceColourCount - 1)), tag);
        return set;
    }

    // the colour bomb and the six have one look; every colour index shows it
    private static GameObject[] Same(GameObject template)
    {
        var set = new GameObject[InGameLooks.PieceLookCount];
        Array.Fill(set, template);
        return set;
    }

    private static GameObject Template(Transform parent, string name, Sprite sprite, string? tag)
    {
        var go = new GameObject(name, parent);
        if (tag != null) go.Tag = tag;
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go;
    }
}
