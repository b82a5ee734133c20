/*
 * Paints the treasure exit arrow, the chest and the three fruits of the merge goal as layers of
 * signed-distance shapes, back to front. Chest and Fruit rely on that order: metal fittings go
 * over the wood, while leaves and stem go down before the fruit that hides their lower ends.
 * Planks gives the chest's body and lid one shared wood pattern, and SpecialPainter.Sparkle adds
 * the highlights. PieceArt.Build binds each method to its sprites, with stages 0 to 2 for Fruit.
 */
using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>The treasure chest and the merge goal's fruit.</summary>
internal static class TreasurePainter
{
    /// <summary>The mark under a treasure exit: a glowing golden arrow pointing out of the board.</summary>
    public static void ExitMarker(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var gold = Rgba.Of(Palette.Gold).AsVector3();
        // The corners must follow the outline in order, as each one joins the next. With y up, the
        // tip at y -0.75 points down; the 0.05 taken off below rounds the corners and widens the
        // arrow by that much.
        Vector2[] arrow =
        {
            new(-0.3f, 0.75f), new(0.3f, 0.75f), new(0.3f, 0.05f), new(0.7f, 0.05f),
            new(0f, -0.75f), new(-0.7f, 0.05f), new(-0.3f, 0.05f),
        };
        float Shape(Vector2 p) => Sdf.Polygon(p, arrow) - 0.05f;
        Layers.Glow(c, Shape, new Vector3(1f, 0.85f, 0.4f), 0.22f, 0.6f, f);
        var body = new Glossy(Shape, gold)
        {
            Top = Rgba.Lighten(gold, 0.45f), Rim = Rgba.Darken(gold, 0.55f), Bevel = 0.12f, RimWidth = 0.05f, Gloss = 0.5f, ShadowAlpha = 0.35f,
        };
        Layers.Glossy(c, body, f);
    }

    /// <summary>
    /// Draws body, lid, bands, seam, lock and keyhole in that order, so each fitting covers the
    /// joins beneath it.
    /// </summary>
    public static void Chest(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var wood = Rgba.Of(Palette.Wood).AsVector3();
        var gold = Rgba.Of(Palette.Gold).AsVector3();
        Layers.Glow(c, p => Sdf.RoundBox(p, new Vector2(0.7f, 0.5f), 0.2f), new Vector3(1f, 0.85f, 0.4f), 0.25f, 0.45f, f);
        var body = new Glossy(p => Sdf.RoundBox(p - new Vector2(0f, -0.3f), new Vector2(0.8f, 0.42f), 0.1f), wood)
        {
            Bevel = 0.12f, Gloss = 0.2f,
            Surface = (p, inside, col) => Planks(p, col),
        };
        Layers.Glossy(c, body, f);
        // the lid is the upper half of an ellipse resting on the body
        var lidShape = (Vector2 p) => Sdf.Intersect(Sdf.Ellipse(p - new Vector2(0f, 0.1f), new Vector2(0.8f, 0.56f)), 0.1f - p.Y);
        var lid = new Glossy(lidShape, Rgba.Lighten(wood, 0.08f)) { Bevel = 0.14f, Gloss = 0.4f, Surface = (p, inside, col) => Planks(p, col) };
        Layers.Glossy(c, lid, f);
        // gold bands and rim
        foreach (float bx in new[] { -0.52f, 0.52f })
        {
            // Clips a tall strip to the union of lid and body so the band follows the chest's
            // outline. The body box is written out again here and must match the one above, or the
            // bands will overrun or fall short.
            var band = new Glossy(p => Sdf.Intersect(Sdf.Box(p - new Vector2(bx, -0.05f), new Vector2(0.075f, 0.7f)),
                Sdf.Union(lidShape(p), Sdf.RoundBox(p - new Vector2(0f, -0.3f), new Vector2(0.8f, 0.42f), 0.1f))) , gold)
            { Bevel = 0.05f, RimWidth = 0.03f, Gloss = 0.5f, ShadowAlpha = 0f };
            Layers.Glossy(c, band, f);
        }
        var seam = new Glossy(p => Sdf.RoundBox(p - new Vector2(0f, 0.1f), new Vector2(0.84f, 0.065f), 0.04f), gold)
        { Bevel = 0.05f, RimWidth = 0.03f, Gloss = 0.5f, ShadowAlpha = 0.3f };
        Layers.Glossy(c, seam, f);
        var lockPlate = new Glossy(p => Sdf.RoundBox(p - new Vector2(0f, -0.02f), new Vector2(0.17f, 0.2f), 0.07f), gold)
        { Bevel = 0.07f, RimWidth = 0.03f, Gloss = 0.6f, ShadowAlpha = 0.4f };
        Layers.Glossy(c, lockPlate, f);
        Layers.Fill(c, p => Sdf.Union(Sdf.Circle(p - new Vector2(0f, 0.01f), 0.05f),
            Sdf.Box(p - new Vector2(0f, -0.07f), new Vector2(0.022f, 0.07f))), new Vector4(0.3f, 0.15f, 0.05f, 1f), f);
        SpecialPainter.Sparkle(c, new Vector2(-0.55f, 0.5f), 0.2f, f, 0.9f);
    }

    /// <summary>
    /// Works from the chest's coordinates and not from each part's own, so grain and plank lines
    /// run on across lid and body.
    /// </summary>
    private static Vector3 Planks(Vector2 p, Vector3 col)
    {
        // The noise changes much faster in y than in x, which stretches it into horizontal grain.
        float grain = Hash.Fbm(11, p.X * 3f, p.Y * 14f, 3);
        col *= 0.85f + grain * 0.3f;
        // Plank lines repeat every 1 / 4.5, about 0.22 units. At y 0 the remainder is 0 and the
        // result 0.5, a dark line; at y 0.1 it is 0.05, plain wood. Adding 2 keeps the value
        // positive on the chest, since % keeps the sign of its left side.
        float seam = MathF.Abs(((p.Y + 2f) * 4.5f) % 1f - 0.5f);
        return seam > 0.46f ? col * 0.7f : col;
    }

    /// <summary>The merge goal's fruit: 0 the small item, 1 the grown item, 2 the collected golden one.</summary>
    public static void Fruit(Canvas c, int stage)
    {
        var f = UnitFrame.Square(c.Width);
        // The fruit's half-width is about equal to size, because the lobes below reach 0.32 + 0.68
        // = 1 before scaling.
        float size = stage == 0 ? 0.62f : 0.8f;
        var skin = stage switch
        {
            0 => Rgba.Of(Palette.MergeItem).AsVector3(),
            1 => Rgba.Of(Palette.MergeGrown).AsVector3(),
            _ => Rgba.Of(Palette.Gold).AsVector3(),
        };
        if (stage == 2)
            Layers.Glow(c, p => p.Length() - 0.6f, new Vector3(1f, 0.9f, 0.5f), 0.35f, 0.7f, f);
        if (stage == 1)
            Layers.Glow(c, p => p.Length() - 0.6f, new Vector3(1f, 0.6f, 0.4f), 0.3f, 0.35f, f);
        // two lobes: a round fruit with a dimple at the stem
        var centre = new Vector2(0f, -0.08f);
        var shape = (Vector2 p) =>
        {
            var q = (p - centre) / size;
            float body = Sdf.SmoothUnion(Sdf.Circle(q - new Vector2(-0.32f, 0.05f), 0.68f), Sdf.Circle(q - new Vector2(0.32f, 0.05f), 0.68f), 0.2f);
            // Intersecting with the negated circle subtracts that circle from the top.
            body = Sdf.Intersect(body, -Sdf.Circle(q - new Vector2(0f, 0.98f), 0.28f) );
            // Multiplying by size turns the distance back into frame units, so rim and bevel keep
            // their widths at either fruit size: 0.1 outside at size 0.62 counts as 0.062.
            return body * size;
        };
        var leafCol = Rgba.Of(Palette.Leaf).AsVector3();
        int leaves = stage == 0 ? 1 : 2;
        for (int i = 0; i < leaves; i++)
        {
            // Mirrors the second leaf; the small item has only the first.
            float s = i == 0 ? 1f : -1f;
            var root = centre + new Vector2(0f, size * 0.72f);
            var leaf = new Glossy(p => Sdf.Ellipse(Sdf.Rotate(p - root - new Vector2(s * 0.2f, 0.14f) * size, s * 0.6f), new Vector2(0.26f, 0.12f) * size * 1.4f),
                stage == 2 ? Rgba.Of(Palette.GoldenLeaf).AsVector3() : leafCol)
            { Bevel = 0.06f, RimWidth = 0.03f, Gloss = 0.4f, ShadowAlpha = 0.3f, GlossScale = 0.5f, GlossOffset = root };
            // The centre repeats the leaf's own offset and must move with it. At size 0.8 the
            // radius passed is 0.5, well over the leaf's half-length of 0.29.
            Layers.Glossy(c, leaf, f, root + new Vector2(s * 0.2f, 0.14f) * size, 0.5f * size + 0.1f);
        }
        var stem = new Glossy(p => Sdf.Capsule(p, centre + new Vector2(0f, size * 0.62f), centre + new Vector2(0.05f, size * 0.95f), 0.04f),
            Rgba.Of(Palette.Stem).AsVector3()) { Bevel = 0.03f, RimWidth = 0.015f, Gloss = 0f, ShadowAlpha = 0f };
        // The radius leaves little to spare: at size 0.62 it is 0.155, against about 0.142 from
        // the stem's middle to its end.
        Layers.Glossy(c, stem, f, centre + new Vector2(0.02f, size * 0.8f), size * 0.25f);
        var g = new Glossy(shape, skin) { Gloss = 0.6f, GlossOffset = new Vector2(-0.18f, 0.12f), GlossScale = 0.55f };
        // Drawn after leaves and stem so that it covers where they start.
        Layers.Glossy(c, g, f);
        // The grown item gets this one sparkle; the collected one gets two more below.
        if (stage >= 1) SpecialPainter.Sparkle(c, new Vector2(0.35f, 0.3f), 0.18f, f, 0.8f);
        if (stage == 2)
        {
            SpecialPainter.Sparkle(c, new Vector2(-0.6f, 0.55f), 0.22f, f);
            SpecialPainter.Sparkle(c, new Vector2(0.62f, -0.5f), 0.16f, f);
        }
    }
}
