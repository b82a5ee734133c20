/*
 * Paints interface icons by describing each as a signed distance function (negative inside) over a
 * square unit frame as wide as the canvas. The flat glyphs compute shadow, edge and fill
 * themselves for every pixel, while stars, coins, hearts, arrows and badges hand their shape to
 * the glossy layer painter. Layers are laid down in call order, so a later call covers an earlier
 * one. Nothing is kept between calls; the result lives in the canvas passed in.
 */
using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>Glyphs and small icons of the interface.</summary>
internal static class IconPainter
{
    private static readonly Vector3 Edge = new(0.2f, 0.09f, 0.38f);

    /// <summary>A white glyph with a dark edge and a soft shadow, readable on any button colour.</summary>
    public static void Glyph(Canvas c, UiIcon icon) => Glyph(c, IconShapes.Of(icon));

    /// <summary>The same glyph look for any shape in the icon's −1..1 frame.</summary>
    public static void Glyph(Canvas c, Func<Vector2, float> shape)
    {
        // Shrinking the sample point's scale to 0.82 leaves room for the edge and shadow: a shape
        // reaching 1 ends at 0.82, and its dark edge at 0.895. Multiplying the result by 0.82
        // again keeps it a distance in frame units, which the widths below rely on.
        var f = UnitFrame.Square(c.Width);
        var scaled = (Vector2 p) => shape(p / 0.82f) * 0.82f;
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            // Sampling 0.08 higher drops the shadow 0.08 below the glyph; it fades out between
            // 0.02 and 0.16 from the shape.
            float shadow = 0.4f * (1f - Sdf.Smooth(0.02f, 0.16f, scaled(p - new Vector2(0f, -0.08f))));
            float d = scaled(p);
            // Alpha comes from the shape grown by 0.075 and colour from the ungrown one, so the
            // band between the two shows the dark edge.
            float outline = f.Cover(d - 0.075f);
            float fill = f.Cover(d);
            var col = Rgba.Mix(Edge, Rgba.Mix(new Vector3(0.9f, 0.9f, 0.97f), Vector3.One, 0.5f + 0.5f * p.Y), fill);
            var top = Rgba.Premul(col, outline);
            return Rgba.Over(top, Rgba.Premul(new Vector3(0.05f, 0f, 0.1f), shadow));
        });
    }

    public static void Star(Canvas c, bool full)
    {
        var f = UnitFrame.Square(c.Width);
        // Taking 0.08 off the distance grows the star and rounds its points.
        var shape = (Vector2 p) => Sdf.Star5(p + new Vector2(0f, 0.05f), 0.9f, 0.52f) - 0.08f;
        if (full)
        {
            // The glow goes first so that the body covers its middle, and the sparkle last so that
            // it stays on top.
            Layers.Glow(c, shape, new Vector3(1f, 0.9f, 0.5f), 0.12f, 0.5f, f);
            var g = new Glossy(shape, Rgba.Of(Palette.StarGold).AsVector3()) { Rim = Rgba.Of(Palette.StarRim).AsVector3(), Gloss = 0.55f };
            Layers.Glossy(c, g, f);
            SpecialPainter.Sparkle(c, new Vector2(0.42f, 0.5f), 0.22f, f, 0.9f);
        }
        else
        {
            // an empty socket: recessed, lit from below
            var g = new Glossy(shape, Rgba.Of(Palette.StarEmpty).AsVector3())
            {
                Top = Rgba.Darken(Rgba.Of(Palette.StarEmpty).AsVector3(), 0.35f), Rim = Rgba.Of(Palette.StarEmptyRim).AsVector3(),
                Gloss = 0.1f, Specular = 0.1f, ShadowAlpha = 0.25f,
                Surface = (p, inside, col) => col * (0.7f + 0.3f * Sdf.Smooth(0f, 0.2f, inside)),
            };
            Layers.Glossy(c, g, f);
        }
    }

    public static void Coin(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var gold = Rgba.Of(Palette.Gold).AsVector3();
        var g = new Glossy(p => Sdf.Circle(p, 0.85f), gold)
        {
            Rim = Rgba.Of(Palette.GoldRim).AsVector3(), Gloss = 0.4f,
            Surface = (p, inside, col) =>
            {
                // A groove centred 0.17 in from the rim, at radius 0.85 − 0.17 = 0.68, fading over
                // 0.03 to either side.
                float ring = 1f - Sdf.Smooth(0f, 0.03f, MathF.Abs(inside - 0.17f));
                float star = Sdf.Star5(p + new Vector2(0f, 0.03f), 0.42f, 0.5f) - 0.03f;
                float emboss = f.Cover(star);
                col = Rgba.Mix(col, Rgba.Darken(col, 0.25f), ring * 0.8f);
                return Rgba.Mix(col, Rgba.Lighten(col, 0.35f), emboss);
            },
        };
        Layers.Glossy(c, g, f);
    }

    public static void Life(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        // Enlarges the heart 1.5 times and puts its own origin at y = −0.78; the outer factor 1.5
        // turns the result back into frame units.
        var shape = (Vector2 p) => Sdf.Heart((p + new Vector2(0f, 0.78f)) / 1.5f) * 1.5f - 0.04f;
        var g = new Glossy(shape, Rgba.Of(Palette.LifeRed).AsVector3()) { Gloss = 0.6f, Rim = Rgba.Of(Palette.LifeRim).AsVector3() };
        Layers.Glossy(c, g, f);
    }

    public static void LockIcon(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        BlockerPainter.Padlock(c, new Vector2(0f, -0.02f), 1.35f, Rgba.Of(Palette.Gold).AsVector3(), f);
    }

    /// <summary>A red count badge with a white rim (the count is text drawn over it).</summary>
    public static void Badge(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        // The white disc of radius 0.9 lies under a red one of 0.72, leaving a ring 0.18 wide. The
        // red face casts no shadow, which would otherwise grey that ring.
        var rim = new Glossy(p => Sdf.Circle(p, 0.9f), Vector3.One) { Top = Vector3.One, Rim = Rgba.Of(Palette.BadgeRim).AsVector3(), Bevel = 0.1f, RimWidth = 0.05f, Gloss = 0f };
        Layers.Glossy(c, rim, f);
        var face = new Glossy(p => Sdf.Circle(p, 0.72f), Rgba.Of(Palette.BadgeRed).AsVector3()) { Gloss = 0.5f, ShadowAlpha = 0f, RimWidth = 0.04f };
        Layers.Glossy(c, face, f);
    }

    public static void Arrow(Canvas c, ArrowDirection dir)
    {
        var f = UnitFrame.Square(c.Width);
        // The polygon below points right, so Right needs no turn and the others count
        // counter-clockwise from there. Down takes the default arm, as would an undefined value.
        float turn = dir switch { ArrowDirection.Right => 0f, ArrowDirection.Up => MathF.PI / 2f, ArrowDirection.Left => MathF.PI, _ => -MathF.PI / 2f };
        var shape = (Vector2 p) =>
        {
            var q = Sdf.Rotate(p, turn);
            Span<Vector2> v = stackalloc Vector2[] { new(0.78f, 0f), new(0.05f, 0.68f), new(0.05f, 0.3f), new(-0.7f, 0.3f), new(-0.7f, -0.3f), new(0.05f, -0.3f), new(0.05f, -0.68f) };
            return Sdf.Polygon(q, v) - 0.08f;
        };
        var g = new Glossy(shape, Rgba.Of(Palette.ArrowGold).AsVector3()) { Rim = Rgba.Of(Palette.ArrowRim).AsVector3(), Bevel = 0.2f, Gloss = 0.5f };
        Layers.Glossy(c, g, f);
    }
}
