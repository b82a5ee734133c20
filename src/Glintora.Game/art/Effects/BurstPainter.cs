/*
 * Paints single frames of the burst effects, with t running from 0 at the start to 1, where every
 * layer has faded out. The class keeps no state, so a frame is worked out from its arguments alone
 * and needs no earlier one. Most bursts throw their parts outwards by the eased value e, fast at
 * first and then slowing, while raw t drives the fading. Ring, Shard and Coin are building blocks
 * for the bursts and take sizes in the frame's units, not pixels.
 */
using System.Numerics;

namespace Glintora.Game.art.Effects;

/// <summary>Frames of the bursts: pieces breaking, bombs, stars, rainbows, sparkles and treasure.</summary>
internal static class BurstPainter
{
    /// <summary>A piece breaking: a flash, a ring and shards of its colour flying out.</summary>
    public static void Piece(Canvas c, int colour, float t)
    {
        var f = UnitFrame.Square(c.Width); // 2 units across: -1..1 is one unit either side
        var col = Rgba.Of(Palette.Piece(colour)).AsVector3();
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        if (t < 0.3f)
        {
            // a brief white-hot core
            float k = t / 0.3f;
            // Grows from 0.22 to 0.4 while its strength falls to 0, so it ends at t = 0.3 without
            // a visible jump.
            Layers.Flash(c, Vector2.Zero, 0.22f + 0.18f * k, Rgba.Lighten(col, 0.35f), 1f - k * k, f);
        }
        // The ring spreads from 0.2 to 0.9 while its half width thins from 0.055 to 0.01.
        Ring(c, f, 0.2f + 0.7f * e, 0.045f * (1f - t) + 0.01f, Rgba.Lighten(col, 0.7f), MathF.Pow(1f - t, 1.3f));
        for (int i = 0; i < 7; i++)
        {
            // One slot of the circle per shard, shifted by a hash of colour and index. As t plays
            // no part in the hash, a shard keeps its direction from frame to frame.
            float a = (i + Hash.Float(colour, i) * 0.5f) / 7f * MathF.Tau;
            float dist = 0.12f + (0.62f + 0.18f * Hash.Float(colour, i + 20)) * e;
            // The t² term bends the path like gravity, by 0.25 units at the end.
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * dist - new Vector2(0f, 0.25f * t * t);
            float size = 0.2f * (1f - 0.5f * t);
            // Odd shards spin the other way.
            float turn = a + t * 4f * (i % 2 == 0 ? 1f : -1f);
            float alpha = 1f - t * t;
            Shard(c, f, at, size, turn, col, alpha);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = (i + 0.5f) / 4f * MathF.Tau + 0.4f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.3f + 0.45f * e);
            // Swells and shrinks along half a sine wave, each sparkle a little after the one
            // before: the first is gone by about t = 0.71, the last by about 0.89.
            float s = 0.2f * MathF.Sin(MathF.PI * Math.Clamp(t * 1.4f - i * 0.08f, 0f, 1f));
            if (s > 0.01f) SpecialPainter.Sparkle(c, at, s, f);
        }
    }

    /// <summary>A glossy diamond shard.</summary>
    public static void Shard(Canvas c, UnitFrame f, Vector2 at, float size, float turn, Vector3 col, float alpha)
    {
        if (alpha <= 0.01f || size <= 0.005f) return;
        // Moving the point by −at and turning it places the shape, so the rhombus itself is always
        // measured round zero.
        var g = new Glossy(p => Sdf.Rhombus(Sdf.Rotate(p - at, turn), new Vector2(size, size * 0.62f)), col)
        {
            Bevel = size * 0.5f, RimWidth = size * 0.18f, Gloss = 0.3f, GlossScale = 0.5f, GlossOffset = at,
            ShadowAlpha = 0f,
        };
        // Only a box a little larger than the shard is painted, which spares the rest of the
        // canvas and leaves room for soft edges.
        var (x0, y0, w, h) = Layers.Bounds(f, at, size * 1.2f);
        c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f) * alpha);
    }

    /// <summary>
    /// Draws a circle line from the distance to its radius: a solid core within halfWidth and a
    /// soft glow of at most 35% outside. The larger of the two is used, so the glow never brightens
    /// the core, and the added 0.02 keeps the glow's divisor above zero for very thin rings.
    /// </summary>
    public static void Ring(Canvas c, UnitFrame f, float radius, float halfWidth, Vector3 col, float alpha)
    {
        if (alpha <= 0.01f) return;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = MathF.Abs(p.Length() - radius);
            float core = f.Cover(d - halfWidth);
            float glow = MathF.Exp(-MathF.Pow(MathF.Max(d - halfWidth, 0f) / (halfWidth * 1.5f + 0.02f), 2f)) * 0.35f;
            return Rgba.Premul(col, MathF.Max(core, glow) * alpha);
        });
    }

    /// <summary>The bomb's blast: a white-hot flash, a fireball, a shock ring and sparks.</summary>
    public static void Bomb(Canvas c, float t)
    {
        var f = UnitFrame.Square(c.Width); // 4 units across
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        // Expands with e, then is scaled down from t = 0.5, to 0.7 of that size at the end.
        float fireR = (0.25f + 0.45f * e) * (t < 0.5f ? 1f : 1f - (t - 0.5f) * 0.6f);
        // Full strength until t = 0.4, then a straight fade: 0.5 at t = 0.7.
        float fireA = t < 0.4f ? 1f : 1f - (t - 0.4f) / 0.6f;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float r = p.Length();
            // The noise is read at a place that drifts with t, so the ragged edge churns from
            // frame to frame.
            float n = Hash.Fbm(5, p.X * 4f + t * 2f, p.Y * 4f - t * 3f, 3);
            float edge = fireR * (0.85f + 0.35f * n);
            float inside = 1f - Sdf.Smooth(edge * 0.6f, edge, r);
            if (inside <= 0f) return Vector4.Zero;
            // Hottest at the centre and cooling with time. Colour runs from red through yellow,
            // and heat above 0.6 adds white, up to 80% at heat 1.
            float heat = Math.Clamp(1f - r / edge + 0.4f - t * 0.8f, 0f, 1f);
            var col = Rgba.Mix(new Vector3(1f, 0.42f, 0.3f), new Vector3(1f, 0.86f, 0.4f), heat);
            col = Rgba.Mix(col, Vector3.One, MathF.Max(0f, heat - 0.6f) * 2f);
            return Rgba.Premul(col, inside * fireA * (0.85f + 0.15f * n));
        });
        if (t < 0.25f) Layers.Flash(c, Vector2.Zero, 0.45f, new Vector3(1f, 0.9f, 0.6f), 1f - (t / 0.25f) * (t / 0.25f), f);
        Ring(c, f, 0.15f + 0.8f * e, 0.05f * (1f - t) + 0.008f, new Vector3(1f, 0.95f, 0.8f), 1f - t);
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau + Hash.Float(9, i) * 0.4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float d0 = 0.1f + 0.75f * e * (0.75f + 0.25f * Hash.Float(9, i + 30));
            float len = 0.16f * (1f - t);
            float alpha = 1f - t;
            // On the last frame a spark has neither opacity nor length.
            if (alpha <= 0f) continue;
            // Each spark is a streak along its ray whose length shrinks from 0.16 to 0.
            var a0 = dir * d0;
            var a1 = dir * (d0 + len);
            var (x0, y0, w, h) = Layers.Bounds(f, (a0 + a1) / 2f, len + 0.05f);
            c.Paint(x0, y0, w, h, (x, y) =>
            {
                float d = Sdf.Capsule(f.ToUnits(x, y), a0, a1, 0.012f);
                return Rgba.Premul(new Vector3(1f, 0.9f, 0.55f), (f.Cover(d) + MathF.Exp(-MathF.Max(d, 0f) * 40f) * 0.4f) * alpha);
            });
        }
    }

    /// <summary>Stars flung out in a ring (the star burst).</summary>
    public static void Stars(Canvas c, float t)
    {
        var f = UnitFrame.Square(c.Width);
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        if (t < 0.3f) Layers.Flash(c, Vector2.Zero, 0.35f, new Vector3(1f, 0.85f, 0.35f), 1f - (t / 0.3f) * (t / 0.3f), f);
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau + 0.2f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.15f + 0.65f * e);
            // Every second star is a quarter smaller.
            float size = 0.16f * (1f - 0.5f * t) * (i % 2 == 0 ? 1f : 0.75f);
            float turn = t * 3f + i;
            // The cube holds the stars bright for long: still 0.875 at t = 0.5.
            float alpha = 1f - MathF.Pow(t, 3f);
            // Taking size * 0.1 off the distance swells the star and rounds its points.
            var g = new Glossy(p => Sdf.Star5(Sdf.Rotate(p - at, turn), size, 0.5f) - size * 0.1f, Rgba.Of(Palette.StarGold).AsVector3())
            { Bevel = size * 0.4f, RimWidth = size * 0.12f, Gloss = 0.3f, ShadowAlpha = 0f, GlossOffset = at, GlossScale = 0.5f };
            var (x0, y0, w, h) = Layers.Bounds(f, at, size * 1.3f);
            c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f) * alpha);
        }
    }

    /// <summary>A rainbow ring spreading out with coloured sparks.</summary>
    public static void Rainbow(Canvas c, float t)
    {
        var f = UnitFrame.Square(c.Width);
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        float radius = 0.15f + 0.75f * e;
        float width = 0.16f * (1f - t) + 0.02f;
        float alpha = 1f - t * t;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float r = p.Length();
            float d = MathF.Abs(r - radius);
            // Beyond 2.5 widths the falloff below is under 0.0002, so the cut leaves no visible
            // edge.
            if (d > width * 2.5f) return Vector4.Zero;
            // The angle gives 0..1 round the circle, and the t term turns the colours by half a
            // circle over the burst; the remainder wraps the hue back below 1.
            float hue = (MathF.Atan2(p.Y, p.X) / MathF.Tau + 0.5f + t * 0.5f) % 1f;
            var col = Rgba.Hsv(hue, 0.7f, 1f);
            float a = MathF.Exp(-d * d / (width * width) * 1.4f);
            return Rgba.Premul(Rgba.Lighten(col, MathF.Max(0f, 1f - d / width) * 0.4f), a * alpha);
        });
        if (t < 0.3f) Layers.Flash(c, Vector2.Zero, 0.35f, new Vector3(0.85f, 0.8f, 1f), 1f - (t / 0.3f) * (t / 0.3f), f);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            // The sparkles ride just inside the ring, at 80% of its radius.
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.8f;
            float s = 0.18f * MathF.Sin(MathF.PI * t);
            if (s > 0.01f) SpecialPainter.Sparkle(c, at, s, f);
        }
    }

    /// <summary>Sparkles twinkling and turning round a glow: a piece turning into a special.</summary>
    public static void Convert(Canvas c, float t)
    {
        var f = UnitFrame.Square(c.Width);
        // Starts part-way up the sine, at about 0.37, so the first frame already glows; it peaks
        // near t = 0.43 and ends at 0.
        float pulse = MathF.Sin(MathF.PI * (0.12f + 0.88f * t));
        Layers.Flash(c, Vector2.Zero, 0.32f, new Vector3(1f, 0.86f, 0.45f), pulse, f);
        // This ring closes in, from 0.55 to 0.3, as do the circling sparkles below.
        Ring(c, f, 0.55f - 0.25f * t, 0.02f, new Vector3(1f, 0.95f, 0.8f), pulse);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau + t * 2.2f;
            float r = 0.7f - 0.4f * t;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // Three staggered pairs, which finish at t = 0.6, 0.7 and 0.8; the clamp holds the
            // last pair at nothing until its turn comes.
            float phase = Math.Clamp(0.1f + t * 1.5f - (i % 3) * 0.15f, 0f, 1f);
            float s = 0.24f * MathF.Sin(MathF.PI * phase);
            if (s > 0.01f) SpecialPainter.Sparkle(c, at, s, f);
        }
        // A closing sparkle in the centre for the second half, largest at t = 0.75.
        if (t > 0.5f) SpecialPainter.Sparkle(c, Vector2.Zero, 0.5f * MathF.Sin(MathF.PI * (t - 0.5f) * 2f), f);
    }

    /// <summary>Golden rays and coins bursting from a collected treasure.</summary>
    public static void Treasure(Canvas c, float t)
    {
        var f = UnitFrame.Square(c.Width);
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        float alpha = 1f - t;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float a = MathF.Atan2(p.Y, p.X) + t * 0.8f;
            // The absolute cosine of five times the angle peaks ten times a turn, giving ten rays,
            // and the high power makes them narrow.
            float ray = MathF.Pow(MathF.Abs(MathF.Cos(a * 5f)), 10f);
            // The rays fade with distance, and their reach grows from 0.4 to 1.
            float fade = Math.Clamp(1f - p.Length() / (0.4f + 0.6f * e), 0f, 1f);
            return Rgba.Premul(new Vector3(1f, 0.88f, 0.45f), ray * fade * alpha * 0.8f);
        });
        if (t < 0.35f) Layers.Flash(c, Vector2.Zero, 0.45f, new Vector3(1f, 0.85f, 0.35f), 1f - (t / 0.35f) * (t / 0.35f), f);
        for (int i = 0; i < 7; i++)
        {
            float a = (i + 0.3f) / 7f * MathF.Tau;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.1f + 0.65f * e) + new Vector2(0f, -0.3f * t * t);
            // The cosine makes the coins flip as they fly, and adding i puts them out of step with
            // each other.
            Coin(c, f, at, 0.13f * (1f - 0.3f * t), MathF.Abs(MathF.Cos(t * 6f + i)), alpha);
        }
    }

    /// <summary>A gold coin seen turned: <paramref name="face"/> 1 flat on, 0 edge on.</summary>
    public static void Coin(Canvas c, UnitFrame f, Vector2 at, float r, float face, float alpha)
    {
        // Keeps at least a quarter of the width, so a coin seen edge on stays a thin sliver and
        // the ellipse never collapses to zero width.
        float sx = MathF.Max(0.25f, face);
        var g = new Glossy(p => Sdf.Ellipse(p - at, new Vector2(r * sx, r)), Rgba.Of(Palette.Gold).AsVector3())
        { Bevel = r * 0.35f, RimWidth = r * 0.15f, Gloss = 0.35f, ShadowAlpha = 0f, GlossOffset = at, GlossScale = 0.6f, Rim = Rgba.Of(Palette.GoldRim).AsVector3() };
        var (x0, y0, w, h) = Layers.Bounds(f, at, r * 1.2f);
        c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f) * alpha);
    }
}
