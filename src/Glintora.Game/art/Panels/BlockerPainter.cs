/*
 * Paints the blockers of a cell on a square canvas spanning -1..1, with durability choosing how
 * much is drawn. Locks and rocks are stacks of glossy shapes, where a later layer covers an
 * earlier one, so call order matters. Glass and the rescue cell share TintedCell, which works out
 * the whole tile in one pass per pixel, and then get cracks or paw prints on top.
 */
using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>Lock chains, rock, glass and the rescue cell.</summary>
internal static class BlockerPainter
{
    /// <summary>Chains across the piece with a padlock: one chain at durability 0, two crossed at 1, three at 2.</summary>
    public static void Lock(Canvas c, int durability)
    {
        var f = UnitFrame.Square(c.Width);
        var metal = Rgba.Of(Palette.Metal).AsVector3();
        var chains = new List<(Vector2 A, Vector2 B)> { (new Vector2(-0.95f, -0.95f), new Vector2(0.95f, 0.95f)) };
        if (durability >= 1) chains.Add((new Vector2(-0.95f, 0.95f), new Vector2(0.95f, -0.95f)));
        if (durability >= 2) chains.Add((new Vector2(-1f, 0.08f), new Vector2(1f, 0.08f)));
        foreach (var (a, b) in chains) Chain(c, a, b, metal, f);
        // Drawn after the chains so that it hides the place where they cross.
        Padlock(c, new Vector2(0f, -0.05f), 0.62f, durability >= 2 ? Rgba.Of(Palette.Gold).AsVector3() : Rgba.Of(Palette.Brass).AsVector3(), f);
    }

    /// <summary>
    /// Lays links every 0.27 units from a towards b, alternating rings seen from the front with
    /// bars seen edge-on. The ends must differ, since a zero length can't be normalised.
    /// </summary>
    private static void Chain(Canvas c, Vector2 a, Vector2 b, Vector3 metal, UnitFrame f)
    {
        var dir = Vector2.Normalize(b - a);
        float len = (b - a).Length();
        const float pitch = 0.27f;
        // Rounded down, but the loop includes this number: a diagonal of 2.69 gives 9 and so ten
        // links, the last centred at 2.565.
        int links = (int)(len / pitch);
        // Rings go down in the first pass and bars in the second, so each bar lies over the rings
        // on both sides of it.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i <= links; i++)
            {
                if ((i & 1) != pass) continue;
                var centre = a + dir * (i * pitch + pitch * 0.5f);
                bool flat = (i & 1) == 0;
                float ang = MathF.Atan2(dir.Y, dir.X);
                // Rotate turns the chain's direction onto x, and the 1.5 on y flattens the ring to
                // 0.165 along by 0.11 across. Stretching space distorts the distance, so dividing
                // by 1.25, midway between the two scales, brings it roughly back.
                Func<Vector2, float> shape = flat
                    ? p => Sdf.Ring(new Vector2(1f, 1.5f) * Sdf.Rotate(p - centre, ang), 0.12f, 0.045f) / 1.25f
                    : p => Sdf.Capsule(p, centre - dir * 0.11f, centre + dir * 0.11f, 0.06f);
                var look = new Glossy(shape, metal)
                {
                    Top = Vector3.One, Rim = Rgba.Of(Palette.MetalRim).AsVector3(), Bevel = 0.04f, RimWidth = 0.018f, Gloss = 0f,
                    ShadowAlpha = 0.5f, ShadowOffset = new Vector2(0.01f, -0.035f), ShadowBlur = 0.03f, Specular = 1f,
                };
                Layers.Glossy(c, look, f);
            }
    }

    public static void Padlock(Canvas c, Vector2 at, float size, Vector3 body, UnitFrame f)
    {
        // The aperture of 1.6 is just over a quarter turn to each side, so the shackle is a half
        // ring. Its rounded ends reach down to about 0.19, below the body's top at 0.22, and the
        // body painted next covers them.
        var shackle = new Glossy(p => Sdf.Arc((p - at) / size - new Vector2(0f, 0.28f), 1.6f, 0.3f, 0.08f) * size, Rgba.Of(Palette.Metal).AsVector3())
        { Top = Vector3.One, Rim = Rgba.Of(Palette.MetalRim).AsVector3(), Bevel = 0.04f, RimWidth = 0.02f, Gloss = 0f, ShadowAlpha = 0.4f, Specular = 1f };
        Layers.Glossy(c, shackle, f);
        var lockBody = new Glossy(p => Sdf.RoundBox((p - at) / size - new Vector2(0f, -0.18f), new Vector2(0.5f, 0.4f), 0.14f) * size, body)
        { Bevel = 0.1f, RimWidth = 0.03f, Gloss = 0.45f, ShadowAlpha = 0.5f, Rim = Rgba.Darken(body, 0.65f), GlossOffset = at + new Vector2(-0.05f, 0.05f), GlossScale = 0.5f };
        Layers.Glossy(c, lockBody, f);
        Layers.Fill(c, p =>
        {
            // Moves the origin to the keyhole, where the round hole and the slot below it overlap
            // and so merge into one shape.
            var q = (p - at) / size - new Vector2(0f, -0.16f);
            return Sdf.Union(Sdf.Circle(q - new Vector2(0f, 0.05f), 0.09f), Sdf.Box(q - new Vector2(0f, -0.1f), new Vector2(0.035f, 0.12f))) * size;
        }, new Vector4(Rgba.Darken(body, 0.75f), 1f), f);
    }

    /// <summary>Opaque stone filling the cell; the lower the durability, the more it is cracked.</summary>
    public static void Rock(Canvas c, int durability)
    {
        var f = UnitFrame.Square(c.Width);
        var stone = Rgba.Of(Palette.Stone).AsVector3();
        // The noise makes the outline uneven. The bands and cracks reuse this function, so they
        // follow the same edge as the rock.
        var shape = (Vector2 p) =>
        {
            float wobble = (Hash.Noise(41, p.X * 2.6f + 5f, p.Y * 2.6f + 2f) - 0.5f) * 0.09f;
            return Sdf.RoundBox(p, new Vector2(0.93f, 0.91f), 0.28f) + wobble;
        };
        var g = new Glossy(shape, stone)
        {
            Top = Rgba.Lighten(stone, 0.3f), Rim = Rgba.Of(Palette.StoneRim).AsVector3(), Bevel = 0.3f, Gloss = 0.1f, Specular = 0.2f,
            ShadowOffset = new Vector2(0f, -0.05f),
            Surface = (p, inside, col) =>
            {
                float n = Hash.Fbm(23, p.X * 4f + 11f, p.Y * 4f + 13f, 4);
                float speck = Hash.Noise(29, p.X * 26f, p.Y * 26f);
                col *= 0.78f + n * 0.42f;
                if (speck > 0.82f) col = Rgba.Lighten(col, 0.25f);
                // facets: darker patches where the noise folds
                float ridge = MathF.Abs(Hash.Noise(31, p.X * 2.2f + 3f, p.Y * 2.2f + 9f) - 0.5f);
                // Darkens by up to 14% where the noise crosses 0.5; from 0.12 away the factor is
                // 1.
                return col * (0.86f + Sdf.Smooth(0f, 0.12f, ridge) * 0.14f);
            },
        };
        Layers.Glossy(c, g, f);
        if (durability >= 2)
        {
            // iron bands on the hardest rock
            foreach (float by in new[] { 0.42f, -0.42f })
            {
                // Adding 0.02 to the rock's distance shrinks it, so the band ends just inside the
                // uneven outline.
                var band = new Glossy(p => Sdf.Intersect(Sdf.Box(p - new Vector2(0f, by), new Vector2(1f, 0.075f)), shape(p) + 0.02f), Rgba.Of(Palette.Strap).AsVector3())
                { Top = Rgba.Of(Palette.StrapLight).AsVector3(), Rim = Rgba.Of(Palette.StrapRim).AsVector3(), Bevel = 0.05f, RimWidth = 0.02f, Gloss = 0.2f, ShadowAlpha = 0.4f, ShadowOffset = new Vector2(0f, -0.03f) };
                Layers.Glossy(c, band, f);
                for (int k = -1; k <= 1; k += 2)
                    Layers.Fill(c, p => Sdf.Circle(p - new Vector2(k * 0.6f, by), 0.035f), new Vector4(0.85f, 0.9f, 0.95f, 1f), f);
            }
        }
        // The seed below also depends on durability, so the three cracks at 1 aren't a subset of
        // the six at 0.
        int cracks = durability switch { 0 => 6, 1 => 3, _ => 0 };
        if (cracks > 0) DarkCracks(c, f, cracks, 51 + durability, shape);
    }

    /// <summary>
    /// Builds jagged branches outwards from near the centre, then paints them as dark lines with a
    /// light edge, kept inside the clip shape.
    /// </summary>
    private static void DarkCracks(Canvas c, UnitFrame f, int count, int seed, Func<Vector2, float> clip)
    {
        var segs = new List<(Vector2 A, Vector2 B, float W)>();
        for (int i = 0; i < count; i++)
        {
            // Gives each branch its own slice of the circle, with a random shift within it, so the
            // branches spread around instead of bunching.
            float ang = (i + Hash.Float(seed, i) * 0.7f) / count * MathF.Tau;
            var at = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.08f;
            float w = 0.03f;
            for (int k = 0; k < 5; k++)
            {
                ang += Hash.Signed(seed, i * 10 + k) * 0.6f;
                var next = at + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.17f;
                segs.Add((at, next, w));
                at = next;
                // Tapers the branch: of five segments the first is 0.03 wide and the last 0.03 *
                // 0.78^4, about 0.011.
                w *= 0.78f;
            }
        }
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            // Stops the cracks 0.05 short of the outline, which leaves the rim whole.
            if (clip(p) > -0.05f) return Vector4.Zero;
            float d = 9f, hl = 9f;
            foreach (var s in segs)
            {
                d = MathF.Min(d, Sdf.Capsule(p, s.A, s.B, s.W * 0.5f));
                // A slightly thinner copy shifted right and down; the dark line is composited over
                // it, so just a light sliver shows along one side.
                hl = MathF.Min(hl, Sdf.Capsule(p, s.A + new Vector2(0.012f, -0.018f), s.B + new Vector2(0.012f, -0.018f), s.W * 0.4f));
            }
            var dark = Rgba.Premul(new Vector3(0.12f, 0.08f, 0.16f), f.Cover(d));
            var light = Rgba.Premul(new Vector3(0.85f, 0.82f, 0.9f), f.Cover(hl) * 0.5f);
            return Rgba.Over(dark, light);
        });
    }

    /// <summary>Tinted glass behind the piece; deeper colour and a second frame with each durability.</summary>
    public static void Glass(Canvas c, int durability)
    {
        var f = UnitFrame.Square(c.Width);
        var tint = Rgba.Of(Palette.Glass).AsVector3();
        // Durability 0, 1 and 2 give opacities of 0.5, 0.62 and 0.74 with one, two and three frame
        // lines.
        TintedCell(c, f, tint, 0.5f + 0.12f * durability, durability + 1);
        if (durability == 0) IcePainter.Cracks(c, f, 4, 71);
    }

    /// <summary>The rescue cell: a mint glass tile with paw prints in its corners.</summary>
    public static void Rescue(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var tint = Rgba.Of(Palette.Rescue).AsVector3();
        TintedCell(c, f, tint, 0.5f, 1);
        foreach (var corner in new[] { new Vector2(-0.62f, 0.62f), new Vector2(0.62f, -0.62f), new Vector2(0.62f, 0.62f), new Vector2(-0.62f, -0.62f) })
            Paw(c, corner, 0.2f, f);
    }

    private static void Paw(Canvas c, Vector2 at, float size, UnitFrame f)
    {
        var col = new Vector4(1f, 1f, 1f, 0.85f);
        Layers.Fill(c, p => Sdf.Ellipse((p - at) / size - new Vector2(0f, -0.25f), new Vector2(0.5f, 0.4f)) * size, col, f);
        for (int i = 0; i < 4; i++)
        {
            // Spreads four toes from about 32 to 147 degrees, and the minus on the cosine runs
            // them left to right. They touch neither each other nor the pad, so the see-through
            // white doesn't double up.
            float a = MathF.PI * (0.18f + 0.213f * i);
            var toe = new Vector2(-MathF.Cos(a), MathF.Sin(a)) * 0.62f + new Vector2(0f, 0.02f);
            Layers.Fill(c, p => Sdf.Circle((p - at) / size - toe, 0.17f) * size, col, f);
        }
    }

    /// <summary>
    /// Colours one pixel in steps, each mixing over the last: gradient, frame lines, sheen, then
    /// the dark edge. Opacity is raised with Max, so lines and sheen stand out from the glass
    /// without ever making it thinner.
    /// </summary>
    private static void TintedCell(Canvas c, UnitFrame f, Vector3 tint, float alpha, int frames)
    {
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = Sdf.RoundBox(p, new Vector2(0.96f, 0.96f), 0.16f);
            float cov = f.Cover(d);
            if (cov <= 0f) return Vector4.Zero;
            float inside = -d;
            var col = Rgba.Mix(Rgba.Darken(tint, 0.2f), Rgba.Lighten(tint, 0.25f), 0.5f + 0.5f * p.Y);
            float a = alpha;
            for (int k = 0; k < frames; k++)
            {
                // Frame lines sit at depths of 0.06, 0.15, 0.24 and so on from the outline, each
                // solid to 0.012 either side and gone by 0.03.
                float line = MathF.Abs(inside - 0.06f - k * 0.09f);
                float m = 1f - Sdf.Smooth(0.012f, 0.03f, line);
                col = Rgba.Mix(col, Rgba.Lighten(tint, 0.7f), m);
                a = MathF.Max(a, m * 0.95f);
            }
            // A diagonal streak across the upper left, centred on the line from (-0.9, 0) to (0,
            // 1).
            float sheen = 1f - Sdf.Smooth(0.04f, 0.1f, MathF.Abs(p.X - p.Y * 0.9f + 0.9f));
            col = Rgba.Mix(col, Vector3.One, sheen * 0.6f);
            a = MathF.Max(a, sheen * 0.6f);
            // Comes last so the dark border, fading over 0.03 inwards, covers the sheen where it
            // meets the edge.
            float edge = 1f - Sdf.Smooth(0f, 0.03f, inside);
            col = Rgba.Mix(col, Rgba.Darken(tint, 0.45f), edge);
            a = MathF.Max(a, edge);
            return Rgba.Premul(col, a * cov);
        });
    }
}
