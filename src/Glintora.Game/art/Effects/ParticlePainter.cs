/*
 * Computes still textures pixel by pixel from distance shapes and falloff curves, with no state
 * and fixed noise seeds, so a texture comes out the same on each build. EffectArt.Build hands most
 * of these methods straight to the texture maker and binds colour and shape for Shard and
 * Confetti. The square canvases are mapped to 2 units across, so a radius of 1 touches the edge;
 * Confetti sets up its own frame because its ribbon is not square.
 */
using System.Numerics;

namespace Glintora.Game.art.Effects;

/// <summary>Single textures for particle emitters; most are white so the emitter can tint them.</summary>
internal static class ParticlePainter
{
    public static void Glow(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        // The bell curve alone would still be about 0.007 at r = 1; the fade from 0.85 brings it
        // to zero there, so no faint square edge shows.
        c.Paint((x, y) => { float r = f.ToUnits(x, y).Length(); return Rgba.Premul(Vector3.One, MathF.Exp(-r * r * 5f) * (1f - Sdf.Smooth(0.85f, 1f, r))); });
    }

    public static void Spark(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            // Falls 30 times faster in y than in x. At |x| = 1 about 0.14 would be left, so the
            // next line fades the tips; in y the curve is already spent at the edge.
            float d = MathF.Exp(-(p.X * p.X * 2f + p.Y * p.Y * 60f));
            return Rgba.Premul(Vector3.One, d * (1f - Sdf.Smooth(0.8f, 1f, MathF.Abs(p.X))));
        });
    }

    public static void Star(Canvas c) => SpecialPainter.Sparkle(c, Vector2.Zero, 0.95f, UnitFrame.Square(c.Width));

    public static void Ring(Canvas c) => BurstPainter.Ring(c, UnitFrame.Square(c.Width), 0.8f, 0.06f, Vector3.One, 1f);

    public static void Smoke(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float n = Hash.Fbm(77, p.X * 2.5f + 3f, p.Y * 2.5f + 1f, 4);
            float r = p.Length();
            // Beyond r = 1 the first factor is negative and the clamp turns it into full
            // transparency; the densest smoke reaches 0.8.
            return Rgba.Premul(Vector3.One, Math.Clamp((1f - r * r) * (0.3f + n * 0.9f), 0f, 1f) * 0.8f);
        });
    }

    public static void Shard(Canvas c, Vector3 col, bool sharp)
    {
        var f = UnitFrame.Square(c.Width);
        // Scaling y by 0.75 makes the triangle about 1.33 times as tall, while 1.3 flattens the
        // hexagon, whose corners the subtracted 0.1 rounds.
        Func<Vector2, float> shape = sharp
            ? p => Sdf.Triangle(p * new Vector2(1f, 0.75f), 0.75f)
            : p => Sdf.Hexagon(p * new Vector2(1f, 1.3f), 0.62f) - 0.1f;
        var g = new Glossy(shape, col) { Bevel = 0.35f, RimWidth = 0.1f, Gloss = 0.4f, ShadowAlpha = 0f, Top = Rgba.Lighten(col, 0.5f) };
        Layers.Glossy(c, g, f);
    }

    public static void Coin(Canvas c) => BurstPainter.Coin(c, UnitFrame.Square(c.Width), Vector2.Zero, 0.9f, 1f, 1f);

    /// <summary>A confetti scrap: a bent ribbon piece or a round flake.</summary>
    public static void Confetti(Canvas c, Vector3 col, bool round)
    {
        // One unit is half the height, so y runs from -1 to 1 and x from -w to w: a 24 × 14 ribbon
        // has w ≈ 1.71, a 16 × 16 flake w = 1.
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, c.Height / 2f);
        float w = c.Width / (float)c.Height;
        Func<Vector2, float> shape = round ? p => Sdf.Ellipse(p, new Vector2(w * 0.9f, 0.9f)) : p => Sdf.RoundBox(p, new Vector2(w * 0.95f, 0.9f), 0.2f);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float cov = f.Cover(shape(p));
            // Shades from dark at the left to light at the right. The flake uses half the span, a
            // mix of about 0.25 to 0.75, and so looks flatter than the ribbon.
            var shade = Rgba.Mix(Rgba.Darken(col, 0.2f), Rgba.Lighten(col, 0.35f), 0.5f + 0.5f * (p.X / w) * (round ? 0.5f : 1f));
            return Rgba.Premul(shade, cov);
        });
    }

    /// <summary>A gold key, lying at a slant, for the key that flies to the animal.</summary>
    public static void Key(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var gold = Rgba.Of(Palette.Gold).AsVector3();
        const float turn = -0.7f;
        Func<Vector2, float> shape = p =>
        {
            // Undoes the slant, so the parts below can be placed as for a key lying along x.
            var q = Sdf.Rotate(p, turn);
            float bow = Sdf.Subtract(Sdf.Circle(q - new Vector2(-0.5f, 0f), 0.34f), Sdf.Circle(q - new Vector2(-0.5f, 0f), 0.15f));
            // Starts at x = -0.26, inside the bow's rim (-0.35 to -0.16), so it joins the bow
            // without entering the hole.
            float shaft = Sdf.RoundBox(q - new Vector2(0.22f, 0f), new Vector2(0.48f, 0.08f), 0.04f);
            float bit1 = Sdf.RoundBox(q - new Vector2(0.56f, -0.15f), new Vector2(0.07f, 0.13f), 0.03f);
            float bit2 = Sdf.RoundBox(q - new Vector2(0.32f, -0.12f), new Vector2(0.06f, 0.1f), 0.03f);
            return Sdf.Union(Sdf.Union(bow, shaft), Sdf.Union(bit1, bit2));
        };
        // Drawn before the key so that the halo lies behind it.
        Layers.Glow(c, shape, new Vector3(1f, 0.9f, 0.5f), 0.15f, 0.6f, f);
        var g = new Glossy(shape, gold) { Bevel = 0.1f, RimWidth = 0.04f, Gloss = 0.45f, Rim = Rgba.Of(Palette.GoldRim).AsVector3(), ShadowAlpha = 0.4f };
        Layers.Glossy(c, g, f);
        // Placed in canvas coordinates, so it does not follow a change of turn.
        SpecialPainter.Sparkle(c, new Vector2(-0.45f, 0.45f), 0.25f, f);
    }

    /// <summary>The light wheel behind a celebration: soft rays round a bright centre.</summary>
    public static void Rays(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float r = p.Length();
            float a = MathF.Atan2(p.Y, p.X);
            // Twelve rays, 30° apart. The factor must stay a whole number, or a seam appears where
            // Atan2 jumps from π to -π.
            float ray = Sdf.Smooth(0.25f, 0.55f, 0.5f + 0.5f * MathF.Cos(a * 12f));
            // Halves the rays at the very centre, easing back to full by r = 0.2, to leave room
            // for the glow: on a ray at r = 0 the sum is 0.35 + 0.6 = 0.95.
            float fade = MathF.Max(0f, 1f - r) * (1f - Sdf.Smooth(0.0f, 0.2f, 0.2f - r) * 0.5f);
            float centre = MathF.Exp(-r * r * 12f);
            var col = Rgba.Mix(new Vector3(1f, 0.85f, 0.45f), Vector3.One, centre);
            return Rgba.Premul(col, Math.Clamp(ray * fade * 0.7f + centre * 0.6f, 0f, 1f));
        });
    }
}
