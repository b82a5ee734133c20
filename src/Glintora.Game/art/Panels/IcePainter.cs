/*
 * Builds up ice on a square canvas in stacked paint passes, each turning a pixel into a
 * premultiplied colour. Frost drives the order: for a hidden animal it first lays an opaque block
 * and a bear face, then comes the translucent film, and last the cracks or stars that tell the
 * durability levels apart. Cracks and FrostStar take the frame that Frost made, so their positions
 * are in the same -1..1 units as the block.
 */
using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>Frost over a piece, and the frost block that hides a small animal.</summary>
internal static class IcePainter
{
    /// <summary>
    /// Translucent ice in front of the piece: durability 0 is thin and cracked, 1 solid, 2 thick with
    /// a frost star. The piece stays visible through it.
    /// </summary>
    public static void Frost(Canvas c, int durability, bool hidesAnimal)
    {
        var f = UnitFrame.Square(c.Width);
        if (hidesAnimal)
        {
            // a frozen block: a deep icy fill hides the cell's piece, the cub sleeps inside
            Layers.Fill(c, p => Sdf.RoundBox(p, new Vector2(0.94f, 0.94f), 0.2f), p =>
                new Vector4(Rgba.Mix(Rgba.Of(Palette.IceDeep).AsVector3(), Rgba.Of(Palette.IceLight).AsVector3(), 0.5f + 0.5f * p.Y), 1f), f);
            AnimalPainter.BearFace(c, new Vector2(0f, -0.04f), 0.62f, f, sleepy: true);
        }
        var ice = Rgba.Of(Palette.Ice).AsVector3();
        // Base opacity before edge and noise are added: 0.28, 0.40 and 0.52 for durability 0 to 2,
        // or 0.42, 0.54 and 0.66 over an animal.
        float body = (hidesAnimal ? 0.42f : 0.28f) + 0.12f * durability;
        var block = (Vector2 p) => Sdf.RoundBox(p, new Vector2(0.94f, 0.94f), 0.2f);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = block(p);
            float cov = f.Cover(d);
            if (cov <= 0f) return Vector4.Zero;
            // Distances are negative within the shape, so this is the depth: 0 at the outline,
            // growing inwards.
            float inside = -d;
            float frostNoise = Hash.Fbm(3 + durability, p.X * 3.2f + 7f, p.Y * 3.2f + 3f, 4);
            // frosted edges, clearer middle
            float edge = 1f - Sdf.Smooth(0.02f, 0.3f, inside);
            // With neutral noise (0.5), durability 0 and no animal, this runs from 0.73 at the
            // outline down to 0.28 in the middle.
            float a = body + edge * 0.45f + (frostNoise - 0.5f) * 0.25f;
            var col = Rgba.Mix(ice, Vector3.One, 0.35f + edge * 0.5f + frostNoise * 0.2f);
            // diagonal sheen
            float sheen = MathF.Abs(p.X + p.Y * 0.8f + 0.35f);
            float sheen2 = MathF.Abs(p.X + p.Y * 0.8f + 0.7f);
            float s = MathF.Max(1f - Sdf.Smooth(0.05f, 0.12f, sheen), 0.7f * (1f - Sdf.Smooth(0.01f, 0.05f, sheen2)));
            col = Rgba.Mix(col, Vector3.One, s * 0.8f);
            a = MathF.Max(a, s * 0.75f);
            // bright rim
            float rim = 1f - Sdf.Smooth(0f, 0.05f + 0.025f * durability, inside);
            col = Rgba.Mix(col, Vector3.One, rim);
            a = MathF.Max(a, rim * 0.95f);
            // A second thin line at depth 0.13, 0.16 or 0.19; it moves inwards with durability
            // because the outer rim widens too (0.05, 0.075, 0.1) and would otherwise close the
            // gap.
            float innerRim = 1f - Sdf.Smooth(0f, 0.02f, MathF.Abs(inside - 0.13f - 0.03f * durability));
            a = MathF.Max(a, innerRim * 0.5f * (0.5f + 0.5f * p.Y));
            col = Rgba.Mix(col, Vector3.One, innerRim * 0.6f);
            // The sum can pass 1 on thick ice, so it is clamped first; coverage multiplies
            // afterwards so the outline still fades to nothing.
            return Rgba.Premul(col, Math.Clamp(a, 0f, 0.95f) * cov);
        });
        if (durability == 0) Cracks(c, f, 5, 17);
        if (durability >= 2) FrostStar(c, new Vector2(0.55f, 0.55f), 0.26f, f);
        // Durability 1 gets only this lower left star, while 2 gets both.
        if (durability >= 1) FrostStar(c, new Vector2(-0.58f, -0.56f), 0.2f, f);
    }

    /// <summary>White crack lines running out from a point near the centre.</summary>
    public static void Cracks(Canvas c, UnitFrame f, int count, int seed)
    {
        var segs = new List<(Vector2 A, Vector2 B)>();
        var origin = new Vector2(Hash.Signed(seed, 99) * 0.2f, Hash.Signed(seed, 98) * 0.2f);
        for (int i = 0; i < count; i++)
        {
            // Starting directions are spread round the full turn, 72 degrees apart for five
            // cracks, with the jitter scaled to 0.6 of a step.
            float ang = (i + Hash.Float(seed, i) * 0.6f) / count * MathF.Tau;
            var at = origin;
            for (int k = 0; k < 4; k++)
            {
                // The angle carries over between segments, so a crack wanders instead of
                // zigzagging about its first direction.
                ang += Hash.Signed(seed, i * 10 + k) * 0.5f;
                var next = at + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * (0.16f + 0.06f * Hash.Float(seed, i * 20 + k));
                segs.Add((at, next));
                at = next;
            }
        }
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            // Stops the lines just inside the block's half-size of 0.94, however far a crack has
            // wandered.
            if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > 0.92f) return Vector4.Zero;
            float d = 9f;
            foreach (var s in segs) d = MathF.Min(d, Sdf.Capsule(p, s.A, s.B, 0f));
            return Rgba.Premul(new Vector3(1f, 1f, 1f), f.Cover(d - 0.012f) * 0.9f);
        });
    }

    /// <summary>A six-armed frost star.</summary>
    public static void FrostStar(Canvas c, Vector2 at, float r, UnitFrame f)
    {
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y) - at;
            float d = 9f;
            for (int i = 0; i < 3; i++)
            {
                // Three strokes through the centre, 60 degrees apart and starting upright, make
                // the six arms.
                float a = i * MathF.PI / 3f + MathF.PI / 2f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                d = MathF.Min(d, Sdf.Capsule(p, -dir, dir, 0.018f));
                for (int s = -1; s <= 1; s += 2)
                {
                    // The sign s picks the arm's end and also flips the twigs, so they lean
                    // outwards on both halves.
                    var mid = dir * 0.55f * s;
                    var twig1 = new Vector2(MathF.Cos(a + 0.7f), MathF.Sin(a + 0.7f)) * r * 0.3f;
                    var twig2 = new Vector2(MathF.Cos(a - 0.7f), MathF.Sin(a - 0.7f)) * r * 0.3f;
                    d = MathF.Min(d, Sdf.Capsule(p, mid, mid + twig1 * s, 0.014f));
                    d = MathF.Min(d, Sdf.Capsule(p, mid, mid + twig2 * s, 0.014f));
                }
            }
            return Rgba.Premul(Vector3.One, f.Cover(d) * 0.95f);
        });
    }
}
