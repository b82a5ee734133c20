/*
 * Draws one frame of a blocker's hit burst per call and holds no state: a frame follows from the
 * kind and the time t alone, so EffectArt can fill a sheet frame by frame. Paint lays down the
 * flash or dust first, then asks Fly for each fragment's place and turn and hands these to Chip or
 * LinkBit to draw. Fly takes its scatter from a fixed seed, which lets a fragment keep its own
 * path from one frame to the next.
 */
using System.Numerics;

namespace Glintora.Game.art.Effects;

/// <summary>Frames of the blockers' hit bursts: ice, lock, rock and glass.</summary>
internal static class HitPainter
{
    /// <summary>
    /// The numeric value goes into the seed in Paint, so reordering the members changes how the
    /// fragments scatter.
    /// </summary>
    public enum Kind { Frost, Lock, Rock, Glass }

    public static void Paint(Canvas c, Kind kind, float t)
    {
        var f = UnitFrame.Square(c.Width); // 2 units across
        float e = Easing.Evaluate(Ease.EaseOutCubic, t);
        int seed = 60 + (int)kind;
        switch (kind)
        {
            // Flash strength falls as 1 - (t / 0.3)²: full at t = 0, 0.75 at t = 0.15 and nothing
            // at 0.3, where the test stops drawing it.
            case Kind.Frost:
                // a cold flash, then a thin frosty mist with glints in it
                if (t < 0.3f) Layers.Flash(c, Vector2.Zero, 0.45f, Rgba.Of(Palette.Ice).AsVector3(), 1f - (t / 0.3f) * (t / 0.3f), f);
                Puff(c, f, new Vector3(0.85f, 0.96f, 1f), 0.3f + 0.45f * e, (1f - t) * 0.3f, seed);
                for (int i = 0; i < 4; i++)
                {
                    float a = i / 4f * MathF.Tau + 0.8f;
                    var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.15f + 0.4f * e);
                    // Each glint runs 0.06 / 1.3 ≈ 0.05 behind the one before: number 0 peaks at t
                    // ≈ 0.38, number 3 at t ≈ 0.52. The clamp keeps the size at zero before and
                    // after that swell.
                    float s = 0.16f * MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f - i * 0.06f, 0f, 1f));
                    if (s > 0.01f) SpecialPainter.Sparkle(c, at, s, f);
                }
                for (int i = 0; i < 9; i++)
                {
                    var (at, turn) = Fly(seed, i, 9, e, t, 0.8f, 0.35f);
                    Chip(c, f, at, 0.13f * (1f - 0.4f * t), turn, Rgba.Of(Palette.Ice).AsVector3(), 1f - t * t, sharp: true);
                }
                break;
            case Kind.Lock:
                if (t < 0.3f) Layers.Flash(c, Vector2.Zero, 0.4f, new Vector3(1f, 0.85f, 0.45f), 1f - (t / 0.3f) * (t / 0.3f), f);
                for (int i = 0; i < 6; i++)
                {
                    var (at, turn) = Fly(seed, i, 6, e, t, 0.75f, 0.6f);
                    LinkBit(c, f, at, turn, 1f - t * t);
                }
                for (int i = 0; i < 5; i++)
                {
                    float a = i / 5f * MathF.Tau + 0.5f;
                    var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.2f + 0.5f * e);
                    float s = 0.18f * MathF.Sin(MathF.PI * t);
                    if (s > 0.01f) SpecialPainter.Sparkle(c, at, s, f);
                }
                break;
            case Kind.Rock:
                Puff(c, f, new Vector3(0.72f, 0.66f, 0.7f), 0.3f + 0.5f * e, (1f - t) * 0.7f, seed);
                for (int i = 0; i < 8; i++)
                {
                    var (at, turn) = Fly(seed, i, 8, e, t, 0.7f, 0.9f);
                    // Stone fades by t³, later than the t² of ice and links: at t = 0.5 it keeps
                    // 0.875 of its strength against 0.75.
                    Chip(c, f, at, 0.14f * (1f - 0.3f * t), turn, Rgba.Of(Palette.Stone).AsVector3(), 1f - t * t * t, sharp: false);
                }
                break;
            // Takes Glass, and any value outside the enum too.
            default:
                if (t < 0.3f) Layers.Flash(c, Vector2.Zero, 0.45f, Rgba.Lighten(Rgba.Of(Palette.Glass).AsVector3(), 0.4f), 1f - (t / 0.3f) * (t / 0.3f), f);
                for (int i = 0; i < 9; i++)
                {
                    var (at, turn) = Fly(seed, i, 9, e, t, 0.85f, 0.45f);
                    Chip(c, f, at, 0.14f * (1f - 0.4f * t), turn, Rgba.Lighten(Rgba.Of(Palette.Glass).AsVector3(), 0.3f), (1f - t * t) * 0.85f, sharp: true);
                }
                break;
        }
    }

    /// <summary>Where fragment i of n is at time t: flung outward, falling a little, turning.</summary>
    private static (Vector2 At, float Turn) Fly(int seed, int i, int n, float e, float t, float reach, float gravity)
    {
        // Each fragment owns a slot of the circle and the hash shifts it within that: with n = 9
        // slots are 40° wide, and a hash of 0.5 adds 14°.
        float a = (i + Hash.Float(seed, i) * 0.7f) / n * MathF.Tau;
        // The offsets 40 and 80 give distance and spin their own hash values; the index ranges
        // stay apart only while n is 40 or less.
        float dist = 0.1f + reach * e * (0.7f + 0.3f * Hash.Float(seed, i + 40));
        // The drop grows with t² while the flight follows the eased e, so a fragment shoots out
        // first and sinks later.
        var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * dist - new Vector2(0f, gravity * t * t);
        return (at, a + t * (3f + 3f * Hash.Float(seed, i + 80)));
    }

    private static void Chip(Canvas c, UnitFrame f, Vector2 at, float size, float turn, Vector3 col, float alpha, bool sharp)
    {
        if (alpha <= 0.01f) return;
        // Rotating before scaling keeps the stretch on the chip's own axes, so it turns with the
        // chip. Scaling y by 0.7 lengthens the triangle about 1.43 times; 1.3 flattens the
        // hexagon.
        Func<Vector2, float> shape = sharp
            ? p => Sdf.Triangle(Sdf.Rotate(p - at, turn) * new Vector2(1f, 0.7f), size * 0.8f)
            : p => Sdf.Hexagon(Sdf.Rotate(p - at, turn) * new Vector2(1f, 1.3f), size * 0.7f) - size * 0.1f;
        var g = new Glossy(shape, col)
        {
            Bevel = size * 0.4f, RimWidth = size * 0.14f, Gloss = 0.4f, GlossScale = 0.5f, GlossOffset = at, ShadowAlpha = 0f,
            Top = Rgba.Lighten(col, 0.5f),
        };
        // Only this box is painted, so a shape made larger must get a larger factor or its edges
        // are cut off.
        var (x0, y0, w, h) = Layers.Bounds(f, at, size * 1.3f);
        c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f) * alpha);
    }

    private static void LinkBit(Canvas c, UnitFrame f, Vector2 at, float turn, float alpha)
    {
        if (alpha <= 0.01f) return;
        // Scaling y by 1.5 turns the ring into an oval link, 0.09 by 0.06 in radius. It also
        // inflates the distances, which dividing by 1.25, midway between 1 and 1.5, roughly evens
        // out.
        var g = new Glossy(p => Sdf.Ring(new Vector2(1f, 1.5f) * Sdf.Rotate(p - at, turn), 0.09f, 0.035f) / 1.25f, Rgba.Of(Palette.Metal).AsVector3())
        { Top = Vector3.One, Rim = Rgba.Of(Palette.MetalRim).AsVector3(), Bevel = 0.03f, RimWidth = 0.015f, Gloss = 0f, ShadowAlpha = 0f, Specular = 1f };
        var (x0, y0, w, h) = Layers.Bounds(f, at, 0.2f);
        c.Paint(x0, y0, w, h, (x, y) => g.Shade(f.ToUnits(x, y), f) * alpha);
    }

    /// <summary>A soft cloud of puffs spreading from the centre.</summary>
    private static void Puff(Canvas c, UnitFrame f, Vector3 col, float radius, float alpha, int seed)
    {
        if (alpha <= 0.01f) return;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float n = Hash.Fbm(seed, p.X * 3f + 2f, p.Y * 3f + 5f, 3);
            float r = p.Length() / radius;
            // Falls to zero at r = 1, so radius bounds the cloud and must be above zero. The noise
            // factor can exceed 1, hence the clamp below.
            float a = MathF.Max(0f, 1f - r * r) * (0.5f + 0.8f * n) * alpha;
            return Rgba.Premul(col, Math.Clamp(a, 0f, 1f));
        });
    }
}
