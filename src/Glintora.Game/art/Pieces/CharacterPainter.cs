/*
 * Draws two special pieces by laying shapes over each other from back to front in -1..1 units, so
 * the order of calls decides what hides what. Both take their body from NormalPainter.Look for the
 * piece's colour. Timer slips the fuse under that body and sets the plate and spark on top, while
 * Climber adds the face and then the hands.
 */
using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>The timer bomb and the climbing character.</summary>
internal static class CharacterPainter
{
    /// <summary>Centre and radius (piece units, -1..1 across) of the timer bomb's count plate.</summary>
    public static readonly Vector2 PlateCentre = new(0f, -0.04f);
    /// <summary>
    /// With the centre above, the plate spans -0.33..0.33 across and -0.37..0.29 in height; the
    /// ring reaches 0.06 further.
    /// </summary>
    public const float PlateRadius = 0.33f;

    /// <summary>A timer bomb: the piece's silhouette with a fuse and a light round plate for the count.</summary>
    public static void Timer(Canvas c, int colour)
    {
        var f = UnitFrame.Square(c.Width);
        // fuse: a curved cord to the upper right, ending in a spark
        var fuse = (Vector2 p) => Sdf.Arc(Sdf.Rotate(p - new Vector2(0.38f, 0.52f), -0.9f), 0.9f, 0.3f, 0.045f);
        var cord = new Glossy(fuse, Rgba.Of(Palette.Fuse).AsVector3()) { Bevel = 0.04f, RimWidth = 0.02f, Gloss = 0f, ShadowAlpha = 0.25f };
        // Painted before the body, which therefore covers the cord wherever they overlap.
        Layers.Glossy(c, cord, f);
        var g = NormalPainter.Look(colour, 0.9f);
        Layers.Glossy(c, g, f);
        var plate = (Vector2 p) => Sdf.Circle(p - PlateCentre, PlateRadius);
        // This is a whole disc of radius 0.39; the plate filled over it leaves only a 0.06 band
        // showing as the ring.
        var ring = new Glossy(p => Sdf.Circle(p - PlateCentre, PlateRadius + 0.06f), Rgba.Of(Palette.PlateRing).AsVector3())
        {
            Top = Rgba.Of(Palette.PlateRingLight).AsVector3(),
            Rim = Rgba.Of(Palette.PlateRingRim).AsVector3(),
            Bevel = 0.06f, RimWidth = 0.02f, Gloss = 0f, ShadowAlpha = 0.35f, ShadowOffset = new Vector2(0f, -0.03f),
        };
        Layers.Glossy(c, ring, f);
        Layers.Fill(c, plate, p =>
        {
            // Runs from 0 at the plate's bottom through 0.5 at its centre to 1 (white) at its top;
            // the clamp holds for edge pixels slightly beyond the radius.
            float v = Math.Clamp(0.5f + (p.Y - PlateCentre.Y) / PlateRadius * 0.5f, 0f, 1f);
            return new Vector4(Rgba.Mix(Rgba.Of(Palette.PlateFace).AsVector3(), Vector3.One, v), 1f);
        }, f);
        // spark at the fuse's end
        var sparkAt = new Vector2(0.7f, 0.86f);
        Layers.Glow(c, p => (p - sparkAt).Length() - 0.02f, new Vector3(1f, 0.7f, 0.2f), 0.14f, 0.9f, f);
        SpecialPainter.Sparkle(c, sparkAt, 0.2f, f);
    }

    /// <summary>A climbing character: the piece with a cheerful face looking up and two hands reaching over its top.</summary>
    public static void Climber(Canvas c, int colour)
    {
        var f = UnitFrame.Square(c.Width);
        var col = Rgba.Rgb(Rgba.Of(Palette.Piece(colour)));
        var g = NormalPainter.Look(colour, 0.92f);
        g.Gloss = 0.35f;
        Layers.Glossy(c, g, f);
        var dark = new Vector3(0.13f, 0.06f, 0.2f);
        // eyes looking up
        for (int s = -1; s <= 1; s += 2)
        {
            var eye = new Vector2(s * 0.25f, 0.1f);
            // Subtracting 0.03 grows the ellipse to 0.20 by 0.24, so the white one painted next
            // leaves a dark outline 0.05 wide. The trailing centre and reach must enclose the
            // grown shape: 0.26 against 0.24.
            Layers.Fill(c, p => Sdf.Ellipse(p - eye, new Vector2(0.17f, 0.21f)) - 0.03f, new Vector4(dark, 1f), f, eye, 0.26f);
            Layers.Fill(c, p => Sdf.Ellipse(p - eye, new Vector2(0.15f, 0.19f)), new Vector4(1f, 1f, 1f, 1f), f, eye, 0.22f);
            // Moves the pupil 0.02 towards the nose on either side and 0.07 up, which makes the
            // gaze point upwards.
            var pupil = eye + new Vector2(s * -0.02f, 0.07f);
            Layers.Fill(c, p => Sdf.Circle(p - pupil, 0.09f), new Vector4(dark, 1f), f, pupil, 0.1f);
            // The highlight's offset is not mirrored by s, so both eyes catch the light at the
            // upper right.
            Layers.Fill(c, p => Sdf.Circle(p - pupil - new Vector2(0.035f, 0.04f), 0.032f), new Vector4(1f, 1f, 1f, 1f), f, pupil, 0.1f);
            // blush
            var cheek = new Vector2(s * 0.42f, -0.16f);
            var (cx, cy, cw, ch) = Layers.Bounds(f, cheek, 0.15f);
            c.Paint(cx, cy, cw, ch, (x, y) =>
            {
                var p = f.ToUnits(x, y);
                // Scaled distance: 0 at the cheek's centre and 1 on an ellipse of 0.13 by 0.08,
                // where the blush has faded out.
                float d = ((p - cheek) / new Vector2(0.13f, 0.08f)).Length();
                // Adding 0.08 to the body's distance shrinks its shape, which keeps the blush that
                // far inside the silhouette.
                return Rgba.Premul(new Vector3(1f, 0.45f, 0.55f), MathF.Max(0f, 1f - d) * 0.55f * f.Cover(g.Shape(p) + 0.08f));
            });
        }
        // smile
        Layers.Fill(c, p => Sdf.Arc(new Vector2(p.X, -(p.Y + 0.13f)), 0.9f, 0.15f, 0.035f), new Vector4(dark, 1f), f);
        // hands gripping the top edge
        for (int s = -1; s <= 1; s += 2)
        {
            var at = new Vector2(s * 0.42f, 0.68f);
            var hand = new Glossy(p => Sdf.Ellipse(p - at, new Vector2(0.17f, 0.13f)), Rgba.Lighten(col, 0.25f))
            {
                Rim = Rgba.Darken(col, 0.6f), Bevel = 0.08f, RimWidth = 0.03f, Gloss = 0.3f, ShadowAlpha = 0.35f,
                ShadowOffset = new Vector2(0f, -0.04f), GlossScale = 0.6f, GlossOffset = at * 0.4f + new Vector2(0f, 0.05f),
            };
            // The reach of 0.25 leaves room round the 0.17 by 0.13 hand for its lowered shadow.
            Layers.Glossy(c, hand, f, at, 0.25f);
            for (int k = -1; k <= 1; k++)
            {
                // Three short strokes, 0.075 apart, suggest the fingers; they end about 0.1 above
                // the hand's centre, within its half-height of 0.13.
                var a = at + new Vector2(k * 0.075f, 0.02f);
                Layers.Fill(c, p => Sdf.Capsule(p, a, a + new Vector2(0, 0.07f), 0.01f), new Vector4(Rgba.Darken(col, 0.55f), 0.8f), f, a, 0.1f);
            }
        }
    }
}
