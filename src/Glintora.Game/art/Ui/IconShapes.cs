/*
 * Turns an icon name into a function giving the signed distance from a point to the glyph's edge,
 * negative inside. IconPainter.Glyph fetches the function once and then evaluates it several times
 * per pixel, so the shapes must stay cheap and free of side effects. Glyphs are put together from
 * simple primitives by union and subtraction, with small helpers for the parts that several icons
 * share. Moving the sample point by −v moves the drawn part by +v.
 */
using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>The icon glyphs as signed distances in -1..1 icon units (y up).</summary>
internal static class IconShapes
{
    /// <summary>
    /// An icon without an arm of its own gets a plain disc of radius 0.5 instead of an exception.
    /// Order matters in MusicOff: a channel of radius 0.16 is cut through the note first, then the
    /// bar of radius 0.08 is laid in it, leaving a gap of 0.08 on both sides so the bar stays
    /// readable.
    /// </summary>
    public static Func<Vector2, float> Of(UiIcon icon) => icon switch
    {
        UiIcon.Play => p => Sdf.Triangle(Sdf.Rotate(p - new Vector2(0.1f, 0f), -MathF.PI / 2f), 0.62f) - 0.1f,
        UiIcon.Pause => p => Sdf.Union(Sdf.RoundBox(p - new Vector2(-0.3f, 0f), new Vector2(0.17f, 0.62f), 0.1f),
                                       Sdf.RoundBox(p - new Vector2(0.3f, 0f), new Vector2(0.17f, 0.62f), 0.1f)),
        UiIcon.Settings => Gear,
        UiIcon.Sound => p => Sdf.Union(Speaker(p), Waves(p)),
        UiIcon.SoundOff => p => Sdf.Union(Speaker(p), Cross(p - new Vector2(0.5f, 0f), 0.22f)),
        UiIcon.Music => Note,
        UiIcon.MusicOff => p => Sdf.Union(Sdf.Subtract(Note(p), Sdf.Capsule(p, new Vector2(-0.75f, 0.75f), new Vector2(0.75f, -0.75f), 0.16f)),
                                          Sdf.Capsule(p, new Vector2(-0.7f, 0.7f), new Vector2(0.7f, -0.7f), 0.08f)),
        UiIcon.Home => Home,
        UiIcon.Close => p => Cross(p, 0.55f),
        UiIcon.Retry => Retry,
        UiIcon.Next => p => Sdf.Union(Chevron(p - new Vector2(-0.22f, 0f)), Chevron(p - new Vector2(0.28f, 0f))),
        UiIcon.Share => Share,
        UiIcon.Help => Question,
        UiIcon.Info => p => Sdf.Union(Sdf.Circle(p - new Vector2(0f, 0.52f), 0.15f), Sdf.RoundBox(p - new Vector2(0f, -0.18f), new Vector2(0.13f, 0.42f), 0.06f)),
        UiIcon.Plus => p => Sdf.Union(Sdf.RoundBox(p, new Vector2(0.62f, 0.15f), 0.08f), Sdf.RoundBox(p, new Vector2(0.15f, 0.62f), 0.08f)),
        UiIcon.Check => p => Sdf.Union(Sdf.Capsule(p, new Vector2(-0.55f, 0.02f), new Vector2(-0.16f, -0.42f), 0.13f),
                                       Sdf.Capsule(p, new Vector2(-0.16f, -0.42f), new Vector2(0.58f, 0.5f), 0.13f)),
        _ => p => Sdf.Circle(p, 0.5f),
    };

    /// <summary>
    /// The stroke radius is fixed at 0.14 whatever r is, so the cross reaches r + 0.14 along each
    /// axis: 0.69 for Close, 0.36 for SoundOff.
    /// </summary>
    private static float Cross(Vector2 p, float r)
        => Sdf.Union(Sdf.Capsule(p, new Vector2(-r, -r), new Vector2(r, r), 0.14f), Sdf.Capsule(p, new Vector2(-r, r), new Vector2(r, -r), 0.14f));

    /// <summary>
    /// Both strokes end at (0.15, 0), which makes the tip point right; Next draws two of these 0.5
    /// apart.
    /// </summary>
    private static float Chevron(Vector2 p)
        => Sdf.Union(Sdf.Capsule(p, new Vector2(-0.22f, 0.45f), new Vector2(0.15f, 0f), 0.12f), Sdf.Capsule(p, new Vector2(-0.22f, -0.45f), new Vector2(0.15f, 0f), 0.12f));

    private static float Gear(Vector2 p)
    {
        float r = p.Length();
        // The angle is folded into the sector round the nearest tooth, so one box serves for all
        // eight: at 100°, 100 / 45 rounds to 2 and leaves 10°.
        float a = MathF.Atan2(p.Y, p.X);
        // eight rounded teeth round a ring with a hole
        float sector = MathF.PI / 4f;
        float local = a - sector * MathF.Round(a / sector);
        var q = new Vector2(MathF.Cos(local), MathF.Sin(local)) * r;
        // The tooth is centred at 0.62 and starts at 0.46, inside the body's radius of 0.55, so
        // the two fuse without a gap.
        float tooth = Sdf.RoundBox(q - new Vector2(0.62f, 0f), new Vector2(0.16f, 0.13f), 0.05f);
        float body = Sdf.Circle(p, 0.55f);
        return Sdf.Subtract(Sdf.Union(body, tooth), Sdf.Circle(p, 0.2f));
    }

    private static float Speaker(Vector2 p)
    {
        // The cone starts at x = −0.32 after its shift and the box ends at −0.25, so they overlap
        // and read as one piece.
        Span<Vector2> cone = stackalloc Vector2[] { new(-0.2f, 0.22f), new(0.15f, 0.55f), new(0.15f, -0.55f), new(-0.2f, -0.22f) };
        float box = Sdf.RoundBox(p - new Vector2(-0.45f, 0f), new Vector2(0.2f, 0.22f), 0.05f);
        return Sdf.Union(box, Sdf.Polygon(p - new Vector2(-0.12f, 0f), cone) - 0.04f);
    }

    private static float Waves(Vector2 p)
    {
        // The turn by −90° makes the arcs face right, away from the speaker; they cross the axis
        // at x = 0.42 and 0.68.
        var q = Sdf.Rotate(p - new Vector2(0.1f, 0f), -MathF.PI / 2f);
        return Sdf.Union(Sdf.Arc(q, 0.75f, 0.32f, 0.065f), Sdf.Arc(q, 0.8f, 0.58f, 0.065f));
    }

    private static float Note(Vector2 p)
    {
        float head1 = Sdf.Ellipse(Sdf.Rotate(p - new Vector2(-0.38f, -0.45f), 0.35f), new Vector2(0.22f, 0.16f));
        float head2 = Sdf.Ellipse(Sdf.Rotate(p - new Vector2(0.38f, -0.32f), 0.35f), new Vector2(0.22f, 0.16f));
        float stem1 = Sdf.Box(p - new Vector2(-0.2f, 0.08f), new Vector2(0.055f, 0.52f));
        float stem2 = Sdf.Box(p - new Vector2(0.56f, 0.2f), new Vector2(0.055f, 0.52f));
        // The beam's ends, −0.255 and 0.615, are the outer sides of the two stems (−0.2 − 0.055
        // and 0.56 + 0.055), so beam and stems must be moved together.
        float beam = Sdf.Polygon(p, stackalloc Vector2[] { new(-0.255f, 0.45f), new(0.615f, 0.62f), new(0.615f, 0.8f), new(-0.255f, 0.65f) });
        return Sdf.Union(Sdf.Union(Sdf.Union(head1, head2), Sdf.Union(stem1, stem2)), beam);
    }

    private static float Home(Vector2 p)
    {
        float roof = Sdf.Triangle(p - new Vector2(0f, 0.22f), 0.68f) - 0.06f;
        float body = Sdf.Box(p - new Vector2(0f, -0.3f), new Vector2(0.46f, 0.36f));
        // The door goes down to −0.68, past the wall's foot at −0.66, so the cut is open at the
        // bottom.
        float door = Sdf.RoundBox(p - new Vector2(0f, -0.42f), new Vector2(0.13f, 0.26f), 0.06f);
        return Sdf.Subtract(Sdf.Union(roof, body), door);
    }

    private static float Retry(Vector2 p)
    {
        // a ring open at the top right with an arrow head
        float arc = Sdf.Arc(Sdf.Rotate(p, 2.62f), 2.3f, 0.48f, 0.12f);
        // The head's centre is about 0.477 from the origin, on the ring's radius of 0.48; changing
        // that radius means moving the head too.
        float head = Sdf.Triangle(Sdf.Rotate(p - new Vector2(0.08f, 0.47f), -MathF.PI / 2f), 0.22f) - 0.04f;
        return Sdf.Union(arc, head);
    }

    private static float Share(Vector2 p)
    {
        // Links run between the very centres of the nodes, so their ends are hidden inside the
        // discs.
        var a = new Vector2(-0.42f, 0f);
        var b = new Vector2(0.4f, 0.45f);
        var c = new Vector2(0.4f, -0.45f);
        float nodes = Sdf.Union(Sdf.Circle(p - a, 0.2f), Sdf.Union(Sdf.Circle(p - b, 0.2f), Sdf.Circle(p - c, 0.2f)));
        float links = Sdf.Union(Sdf.Capsule(p, a, b, 0.07f), Sdf.Capsule(p, a, c, 0.07f));
        return Sdf.Union(nodes, links);
    }

    private static float Question(Vector2 p)
    {
        float hook = Sdf.Arc(Sdf.Rotate(p - new Vector2(0f, 0.3f), -0.6f), 2.2f, 0.32f, 0.12f);
        // The stem begins about where the turned hook ends, near (0.1, 0), so changing the hook's
        // angle or radius opens a gap here.
        float stem = Sdf.Capsule(p, new Vector2(0.1f, 0.02f), new Vector2(0f, -0.22f), 0.12f);
        float dot = Sdf.Circle(p - new Vector2(0f, -0.56f), 0.14f);
        return Sdf.Union(Sdf.Union(hook, stem), dot);
    }
}
