
namespace Glintora.Game.panels;

/// <summary>
/// The scene values of the blocker panel types: their pictures by durability from the art kit,
/// which of them draw over the piece, and which cells start without a piece. The two frost
/// types' pictures carry the tag "Frost", which the colour bomb's conversions respect.
/// </summary>
internal static class BlockerLooks
{
    public const string FrostTag = "Frost";

    public static void Dress(IEnumerable<PanelDefinition> types, Transform templates)
    {
        foreach (var t in types)
        {
            switch (t)
            {
                case FrostPanel:
                    Front(t, Looks(templates, "Frost", PanelArt.FrostLooks, FrostTag));
                    break;
                case dummyFrostPanel:
                    Front(t, Looks(templates, "DummyFrost", PanelArt.DummyFrostLooks, FrostTag));
                    break;
                case LockedPanel:
                    Front(t, Looks(templates, "Lock", PanelArt.LockLooksList));
                    break;
                case RockPanel:
                    // opaque and in front: the piece it keeps stays out of sight until it breaks
                    Front(t, Looks(templates, "Rock", PanelArt.RockLooks));
                    break;
                case ShadedPanel:
                    t.skin = Looks(templates, "Glass", PanelArt.GlassLooks);
                    break;
                case bearRescue:
                    t.skin = Looks(templates, "Rescue", new[] { PanelArt.RescueCell });
                    break;
                case PortalA:
                    Portal(t, Looks(templates, "PortalIn", new[] { PanelArt.PortalEntrance }));
                    break;
                case PortalB:
                    Portal(t, Looks(templates, "PortalOut", new[] { PanelArt.PortalExit }));
                    break;
            }
        }
    }

    private static void Front(PanelDefinition t, GameObject[] skin)
    {
        t.skin = skin;
        t.isInFront = true;
    }

    // a piece waits in a portal cell only on its way through: both ends start empty
    private static void Portal(PanelDefinition t, GameObject[] skin)
    {
        t.skin = skin;
        t.hasStartingPiece = false;
    }

    private static GameObject[] Looks(Transform templates, string name, IReadOnlyList<Sprite> sprites, string? tag = null)
    {
        var set = new GameObject[sprites.Count];
        for (int d = 0; d < set.Length; d++)
        {
            var go = new GameObject($"Panel_{name}{d}", templates);
            if (tag != null) go.Tag = tag;
            go.AddComponent<SpriteRenderer>().Sprite = sprites[d];
            set[d] = go;
        }
        return set;
    }
}
