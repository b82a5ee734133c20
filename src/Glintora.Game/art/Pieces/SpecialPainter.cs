/*
 * Paints the special pieces in layers from back to front: a glow or burst, a glossy body, then
 * arrows or a sparkle on top. Stripe and Bomb take their body from NormalPainter.Look, so they
 * keep the silhouette and colours of the plain piece, and restyle it through the Surface callback,
 * which recolours a point of the body. ColourBomb and Six build bodies of their own and use the
 * same callback for sprinkles and rainbow. Arrow and Sparkle are shared helpers that draw in the
 * caller's frame; TreasurePainter uses Sparkle too.
 */
using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>Stripes, bombs, the colour bomb and the six piece.</summary>
internal static class SpecialPainter
{
    /// <summary>A striped piece: bands across the silhouette along the line it clears, arrows at its ends.</summary>
    public static void Stripe(Canvas c, int colour, bool clearsRow)
    {
        var f = UnitFrame.Square(c.Width);
        // Look builds a new Glossy on each call, so setting Surface here leaves other pieces
        // alone. The slight shrink gives the arrows some room at the edge.
        var g = NormalPainter.Look(colour, 0.94f);
        float rim = g.RimWidth;
        // white bands, except on the pearl piece where white would vanish
        bool pale = colour == 8;
        var bandTint = Rgba.Of(Palette.PearlStripe).AsVector3();
        g.Surface = (p, inside, col) =>
        {
            // Bands vary across the clearing direction, so a row piece uses y and gets horizontal
            // bands.
            float along = clearsRow ? p.Y : p.X;
            // Bands repeat every 1 / 1.9, about 0.53 units. At y 0.13 the fraction is about 0.5
            // and the phase near 0, inside a band; at y 0.4 the fraction is about 0.01 and the
            // phase 0.98, between bands.
            float phase = MathF.Abs(Frac(along * 1.9f + 0.25f) - 0.5f) * 2f; // 0 in the band centre
            // The first factor is full up to phase 0.35 and gone at 0.42, which softens the band
            // edges. The second fades the band out near the outline so the rim keeps its colour.
            float m = Math.Clamp((0.42f - phase) * 14f, 0f, 1f) * Sdf.Smooth(rim, rim * 2.2f, inside);
            var band = pale ? bandTint : Rgba.Lighten(col, 0.82f);
            return Rgba.Mix(col, band, m * 0.9f);
        };
        Layers.Glossy(c, g, f);
        for (int side = -1; side <= 1; side += 2)
        {
            var dir = clearsRow ? new Vector2(side, 0) : new Vector2(0, side);
            var tip = dir * 0.93f;
            Arrow(c, tip, dir, 0.2f, f);
        }
    }

    /// <summary>A small white arrow with a dark edge, its point at <paramref name="tip"/>.</summary>
    public static void Arrow(Canvas c, Vector2 tip, Vector2 dir, float size, UnitFrame f)
    {
        // The direction must have length 1, since both the arrow's length and its width scale with
        // it. For tip (0.93, 0) and size 0.2 the back corners lie at x 0.71, y 0.2 and -0.2.
        var n = new Vector2(-dir.Y, dir.X);
        var a = tip;
        var b = tip - dir * size * 1.1f + n * size;
        var d = tip - dir * size * 1.1f - n * size;
        var shape = (Vector2 p) =>
        {
            // A lambda cannot capture a span, so the corners are captured and the span is rebuilt
            // on the stack for each sample, without a heap allocation. Subtracting 0.025 rounds
            // the corners and carries the point slightly past the tip.
            Span<Vector2> v = stackalloc Vector2[] { a, b, d };
            return Sdf.Polygon(p, v) - 0.025f;
        };
        var look = new Glossy(shape, new Vector3(1f, 1f, 1f))
        {
            Top = Vector3.One,
            Rim = new Vector3(0.22f, 0.12f, 0.38f),
            Bevel = 0.08f,
            RimWidth = 0.035f,
            Gloss = 0f,
            ShadowAlpha = 0.35f,
            ShadowOffset = new Vector2(0.01f, -0.035f),
            ShadowBlur = 0.04f,
            Ambient = 0.6f,
        };
        Layers.Glossy(c, look, f);
    }

    /// <summary>A bomb: a bright spiked burst behind a smaller piece with a sparkle in its heart.</summary>
    public static void Bomb(Canvas c, int colour)
    {
        var f = UnitFrame.Square(c.Width);
        var body = Rgba.Rgb(Rgba.Of(Palette.Piece(colour)));
        var burstShape = (Vector2 p) => Sdf.StarN(Sdf.Rotate(p, MathF.PI / 8f), 8, 0.97f, 0.7f) - 0.03f;
        Layers.Glow(c, p => p.Length() - 0.6f, Rgba.Lighten(body, 0.5f), 0.35f, 0.55f, f);
        // Colour 8 is already pale, so its burst is lightened far less than the others.
        var burst = new Glossy(burstShape, Rgba.Lighten(Rgba.Saturate(body, 1.3f), colour == 8 ? 0.1f : 0.38f))
        {
            Rim = Rgba.Darken(Rgba.Saturate(body, 1.3f), colour == 8 ? 0.55f : 0.45f),
            Bevel = 0.12f,
            RimWidth = 0.04f,
            Gloss = 0.2f,
            ShadowAlpha = 0.3f,
        };
        Layers.Glossy(c, burst, f);
        var g = NormalPainter.Look(colour, 0.72f);
        g.ShadowAlpha = 0.5f;
        g.ShadowOffset = new Vector2(0f, -0.04f);
        g.Surface = (p, inside, col) =>
        {
            float r = p.Length();
            // The white tint is 35% at the centre and about 13% at radius 0.33, so it blends into
            // the sparkle drawn over it.
            float core = MathF.Exp(-r * r * 9f);
            return Rgba.Mix(col, Vector3.One, core * 0.35f);
        };
        Layers.Glossy(c, g, f);
        Sparkle(c, new Vector2(0f, 0.02f), 0.34f, f, 0.95f);
    }

    /// <summary>A four-pointed white sparkle with a soft glow.</summary>
    public static void Sparkle(Canvas c, Vector2 at, float size, UnitFrame f, float strength = 1f)
    {
        // Only a box of 1.25 sizes around the sparkle is painted; the glow has faded to almost
        // nothing there, so the cut does not show. Size must not be zero, as it divides the
        // coordinates below.
        var (x0, y0, w, h) = Layers.Bounds(f, at, size * 1.25f);
        c.Paint(x0, y0, w, h, (x, y) =>
        {
            var p = (f.ToUnits(x, y) - at) / size;
            float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
            // The square roots pinch the shape into four points: it reaches about 0.91 along an
            // axis but only 0.23 in x and y on a diagonal.
            float star = MathF.Max(0f, 1f - (MathF.Sqrt(ax) + MathF.Sqrt(ay)) * 1.05f);
            float glow = MathF.Exp(-(p.X * p.X + p.Y * p.Y) * 6f) * 0.45f;
            float a = Math.Clamp(star * 3.2f + glow, 0f, 1f) * strength;
            return Rgba.Premul(new Vector3(1f, 0.98f, 0.9f), a);
        });
    }

    /// <summary>The colour bomb: a glossy dark sphere dotted with sprinkles of every colour.</summary>
    public static void ColourBomb(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        Layers.Glow(c, p => p.Length() - 0.7f, new Vector3(1f, 0.85f, 0.5f), 0.3f, 0.4f, f);
        var sprinkles = new (Vector2 A, Vector2 B, Vector3 Col)[26];
        for (int i = 0; i < sprinkles.Length; i++)
        {
            // sprinkles spread by a golden-angle spiral, turned at random
            float r = 0.72f * MathF.Sqrt((i + 0.5f) / sprinkles.Length);
            float a = i * 2.39996f;
            var centre = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            float turn = Hash.Float(7, i) * MathF.PI;
            var half = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 0.07f;
            // Cycles through colours 0 to 7 only, so colour 8 is left out.
            var col = Rgba.Rgb(Rgba.Of(Palette.Piece(i % 8)));
            sprinkles[i] = (centre - half, centre + half, Rgba.Lighten(col, 0.15f));
        }
        var g = new Glossy(p => Sdf.Circle(p, 0.8f), Rgba.Of(Palette.Chocolate).AsVector3())
        {
            Top = Rgba.Of(Palette.ChocolateLight).AsVector3(),
            Rim = Rgba.Of(Palette.ChocolateRim).AsVector3(),
            Gloss = 0.45f,
            Surface = (p, inside, col) =>
            {
                foreach (var s in sprinkles)
                {
                    float d = Sdf.Capsule(p, s.A, s.B, 0.038f);
                    // Blends over the last 0.01 units to smooth the edge; where sprinkles overlap,
                    // the later one wins.
                    if (d < 0.01f) col = Rgba.Mix(col, s.Col, Math.Clamp((0.01f - d) * 100f, 0f, 1f));
                }
                return col;
            },
        };
        Layers.Glossy(c, g, f);
    }

    /// <summary>The six piece: a radiant six-pointed star in rainbow colours round a white heart.</summary>
    public static void Six(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        Layers.Glow(c, p => p.Length() - 0.55f, new Vector3(1f, 0.95f, 0.75f), 0.4f, 0.7f, f);
        // soft rays behind the star
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float a = MathF.Atan2(p.Y, p.X);
            // The absolute cosine of six times the angle peaks 12 times a turn, every 30 degrees,
            // and the eighth power narrows the peaks into rays.
            float ray = MathF.Pow(MathF.Abs(MathF.Cos(a * 6f)), 8f);
            float fade = Math.Clamp(1f - p.Length(), 0f, 1f);
            return Rgba.Premul(new Vector3(1f, 0.97f, 0.85f), ray * fade * 0.55f);
        });
        var shape = (Vector2 p) => Sdf.StarN(p, 6, 0.9f, 0.5f) - 0.05f;
        var g = new Glossy(shape, new Vector3(1f, 0.8f, 0.3f))
        {
            Bevel = 0.2f,
            RimWidth = 0.045f,
            Rim = new Vector3(0.35f, 0.12f, 0.3f),
            Gloss = 0.35f,
            Surface = (p, inside, col) =>
            {
                // Maps the angle to 0 to 1. Both ends fall on the negative x axis and are the same
                // hue, so the rainbow closes without a seam.
                float hue = MathF.Atan2(p.Y, p.X) / (2f * MathF.PI) + 0.5f;
                var rainbow = Rgba.Hsv(hue, 0.75f, 1f);
                float heart = Sdf.Smooth(0.42f, 0.1f, p.Length());
                return Rgba.Mix(rainbow, new Vector3(1f, 1f, 0.95f), heart);
            },
        };
        Layers.Glossy(c, g, f);
        Sparkle(c, Vector2.Zero, 0.4f, f);
    }

    /// <summary>
    /// Floor keeps the result in 0 to 1 for negative input, which Stripe has over much of the
    /// piece: -0.25 gives 0.75, where the % operator would give -0.25.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
