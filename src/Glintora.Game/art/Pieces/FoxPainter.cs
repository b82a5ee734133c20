/*
 * Paints the rescue fox and its health bar as layers of signed-distance shapes, where a later
 * layer covers an earlier one. Paint picks a tilt for the pose, draws the head, inner ears, muzzle
 * and nose, then hands its point transform to Eyes and Mouth so that they turn with the head.
 * BarTrack and BarFill stand apart from the faces and measure in half canvas heights instead of a
 * square frame. The methods keep no state between calls; FoxArt.Build wires them to their sprites.
 */
using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>The rescue fox's four faces and its health bar.</summary>
internal static class FoxPainter
{
    /// <summary>The fox's faces: at ease, just hit, cross, and fallen over.</summary>
    public enum Pose { Idle, Hit, Angry, Fallen }

    public static void Paint(Canvas c, Pose pose)
    {
        var f = UnitFrame.Square(c.Width);
        // a fallen fox lies on its side
        float turn = pose == Pose.Fallen ? -1.35f : pose == Pose.Hit ? 0.18f : 0f;
        // Moves the sample point into the upright face's coordinates instead of moving the shapes,
        // so a feature that skips P stays upright while the head turns. The fallen face is centred
        // at y -0.2, which leaves room for the stars above, and is turned by 1.35 radians, about
        // 77 degrees.
        Vector2 P(Vector2 p) => Sdf.Rotate(p - new Vector2(0f, pose == Pose.Fallen ? -0.2f : 0f), turn);
        var fur = Rgba.Rgb(Rgba.Of(Palette.FoxFur));
        var cream = Rgba.Rgb(Rgba.Of(Palette.FoxCream));
        var dark = Rgba.Rgb(Rgba.Of(Palette.FoxDark));

        // Expects a point that has already been through P. The side is -1 or 1 and mirrors both
        // the offset and the lean.
        float Ear(Vector2 p, float side)
        {
            var q = Sdf.Rotate(p - new Vector2(side * 0.42f, 0.5f), side * 0.35f);
            return Sdf.Triangle(new Vector2(q.X, q.Y + 0.05f), 0.3f) - 0.04f;
        }
        float Head(Vector2 p)
        {
            var q = P(p);
            float face = Sdf.Ellipse(q - new Vector2(0f, -0.02f), new Vector2(0.66f, 0.52f));
            float chin = Sdf.Ellipse(q - new Vector2(0f, -0.3f), new Vector2(0.4f, 0.34f));
            // The ears are far apart, so a plain minimum joins them; the smooth unions then round
            // the creases where chin and ears meet the face.
            return Sdf.SmoothUnion(Sdf.SmoothUnion(face, chin, 0.1f), MathF.Min(Ear(q, -1f), Ear(q, 1f)), 0.06f);
        }
        var head = new Glossy(Head, fur)
        {
            Rim = Rgba.Darken(fur, 0.55f), Bevel = 0.14f, RimWidth = 0.035f, Gloss = 0.25f, ShadowAlpha = 0.4f,
        };
        Layers.Glossy(c, head, f);
        // inner ears and the cream muzzle
        for (int s = -1; s <= 1; s += 2)
        {
            float side = s;
            // Repeats the offset and lean used in Ear with a smaller triangle, so the two must
            // change together or the inner ear drifts out of the outer one.
            Layers.Fill(c, p => { var q = Sdf.Rotate(P(p) - new Vector2(side * 0.42f, 0.5f), side * 0.35f); return Sdf.Triangle(new Vector2(q.X, q.Y + 0.09f), 0.15f); },
                new Vector4(cream, 1f), f);
            // The two muzzle ovals reach 0.06 past the middle (0.3 - 0.24), so they overlap and
            // leave no gap under the nose.
            Layers.Fill(c, p => Sdf.Ellipse(P(p) - new Vector2(side * 0.24f, -0.3f), new Vector2(0.3f, 0.24f)), new Vector4(cream, 1f), f);
        }
        Layers.Fill(c, p => Sdf.Ellipse(P(p) - new Vector2(0f, -0.14f), new Vector2(0.09f, 0.065f)), new Vector4(dark, 1f), f);
        Eyes(c, f, P, pose, dark);
        Mouth(c, f, P, pose, dark);
        if (pose == Pose.Fallen)
            for (int k = 0; k < 3; k++)
            {
                // The stars skip P and so stay level above the tilted head, at x -0.45, -0.03 and
                // 0.39 with the middle one 0.12 higher.
                var at = new Vector2(-0.45f + k * 0.42f, 0.55f + (k == 1 ? 0.12f : 0f));
                Layers.Fill(c, p => Sdf.Star5(p - at, 0.11f, 0.45f), new Vector4(Rgba.Rgb(Rgba.Of(Palette.Gold)), 1f), f, at, 0.15f);
            }
    }

    /// <summary>
    /// Eye positions are in upright face coordinates, so P must be applied to the sample point
    /// before they are subtracted.
    /// </summary>
    private static void Eyes(Canvas c, UnitFrame f, Func<Vector2, Vector2> P, Pose pose, Vector3 dark)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            var eye = new Vector2(s * 0.25f, 0.08f);
            switch (pose)
            {
                case Pose.Idle:
                    Layers.Fill(c, p => Sdf.Ellipse(P(p) - eye, new Vector2(0.07f, 0.1f)), new Vector4(dark, 1f), f);
                    // The glint is offset the same way in both eyes, not mirrored, as if lit from
                    // one side.
                    Layers.Fill(c, p => Sdf.Circle(P(p) - eye - new Vector2(0.025f, 0.035f), 0.025f), new Vector4(1f, 1f, 1f, 1f), f);
                    break;
                case Pose.Hit:
                    // squeezed shut: a chevron each side
                    Layers.Fill(c, p => MathF.Min(Sdf.Capsule(P(p), eye + new Vector2(-s * 0.08f, 0.06f), eye + new Vector2(s * 0.05f, 0f), 0.025f),
                        Sdf.Capsule(P(p), eye + new Vector2(s * 0.05f, 0f), eye + new Vector2(-s * 0.08f, -0.06f), 0.025f)), new Vector4(dark, 1f), f);
                    break;
                case Pose.Angry:
                    Layers.Fill(c, p => Sdf.Ellipse(P(p) - eye, new Vector2(0.07f, 0.08f)), new Vector4(dark, 1f), f);
                    Layers.Fill(c, p => Sdf.Capsule(P(p), eye + new Vector2(-s * 0.12f, 0.2f), eye + new Vector2(s * 0.1f, 0.1f), 0.03f), new Vector4(dark, 1f), f);
                    break;
                default:
                    // dizzy crosses
                    Layers.Fill(c, p => MathF.Min(Sdf.Capsule(P(p), eye + new Vector2(-0.07f, -0.07f), eye + new Vector2(0.07f, 0.07f), 0.022f),
                        Sdf.Capsule(P(p), eye + new Vector2(-0.07f, 0.07f), eye + new Vector2(0.07f, -0.07f), 0.022f)), new Vector4(dark, 1f), f);
                    break;
            }
        }
    }

    /// <summary>
    /// Must run after the muzzle is filled, or the cream would cover the mouth.
    /// </summary>
    private static void Mouth(Canvas c, UnitFrame f, Func<Vector2, Vector2> P, Pose pose, Vector3 dark)
    {
        var at = new Vector2(0f, -0.3f);
        Func<Vector2, float> mouth = pose switch
        {
            Pose.Idle => p => Sdf.Arc(new Vector2(P(p).X, -(P(p).Y - at.Y - 0.02f)), 0.9f, 0.1f, 0.022f),
            Pose.Angry => p => Sdf.Arc(new Vector2(P(p).X, P(p).Y - at.Y + 0.1f), 0.8f, 0.1f, 0.022f),
            _ => p => Sdf.Ellipse(P(p) - at, new Vector2(0.08f, 0.06f)),
        };
        Layers.Fill(c, mouth, new Vector4(dark, 1f), f);
    }

    /// <summary>The health bar's track: a dark rounded slot with a light rim.</summary>
    public static void BarTrack(Canvas c)
    {
        var f = UnitFrame.Centred(c.Width, c.Height, c.Height / 2f);
        // In this frame y spans -1 to 1 and x spans -half to half. The cast keeps the fraction: a
        // 110 by 24 canvas gives 4.58, where integer division would give 4.
        float half = c.Width / (float)c.Height;
        var track = new Glossy(p => Sdf.RoundBox(p, new Vector2(half - 0.06f, 0.9f), 0.8f), Rgba.Rgb(Rgba.Of(Palette.FoxHealthTrack)))
        {
            Rim = Rgba.Rgb(Rgba.Of(Palette.Frame)), Bevel = 0.2f, RimWidth = 0.12f, Gloss = 0f, ShadowAlpha = 0.3f,
        };
        Layers.Glossy(c, track, f);
    }

    /// <summary>The health bar's fill; its pivot is its left end, so a narrower x scale shortens it from the right.</summary>
    public static void BarFill(Canvas c)
    {
        var f = UnitFrame.Centred(c.Width, c.Height, c.Height / 2f);
        float half = c.Width / (float)c.Height;
        // Spans almost the whole canvas width, so the bar's length follows the sprite's scale
        // closely, and it casts no shadow onto the track.
        var fill = new Glossy(p => Sdf.RoundBox(p, new Vector2(half - 0.02f, 0.9f), 0.6f), Rgba.Rgb(Rgba.Of(Palette.FoxHealth)))
        {
            Rim = Rgba.Darken(Rgba.Rgb(Rgba.Of(Palette.FoxHealth)), 0.5f), Bevel = 0.3f, RimWidth = 0.08f, Gloss = 0.5f, ShadowAlpha = 0f,
        };
        Layers.Glossy(c, fill, f);
    }
}
