/*
 * Paints the level map's pictures pixel by pixel from sines, hashed noise and signed distances,
 * with no image files. The large scenes convert pixels to world units with Units, mix a colour in
 * layers from the ground up and return it premultiplied by its alpha. The small objects are built
 * from shapes handed to the glossy layer painter, and the bar glyphs go through IconPainter so
 * they match the interface icons. MapArt calls these methods to fill its sprites, so canvas size,
 * pixels per unit and pivot there must agree with the coordinates here. Ground and Beach share
 * trail width, land width and edge colours so that their pictures join.
 */
using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>Paints the level map's pictures (see <see cref="MapArt"/>) from noise and distance shapes.</summary>
internal static class MapPainter
{
    /// <summary>Half the width of the land; past it the sea behind shows.</summary>
    private const float LandHalf = 3.28f;
    /// <summary>
    /// Half the trail's width, shared by Ground and Beach so the trail keeps its width across their
    /// join.
    /// </summary>
    private const float TrailHalf = 0.3f;

    /// <summary>
    /// The grass at the ends of both set kinds and at the top of the beach; changing it in one of
    /// those places alone would show a seam.
    /// </summary>
    private static readonly Vector3 EdgeGrass = Rgba.Hex("#79B843").AsVector3();
    private static readonly Vector3 Sand = Rgba.Hex("#F4DFA2").AsVector3();
    private static readonly Vector3 SandDark = Rgba.Hex("#C99E5C").AsVector3();
    private static readonly Vector3 Sea = Rgba.Hex("#2D8FDA").AsVector3();
    private static readonly Vector3 SeaDeep = Rgba.Hex("#1A5FB4").AsVector3();
    private static readonly Vector3 Foam = Rgba.Hex("#E8FBFF").AsVector3();

    /// <summary>A point of a picture of that pixel size in units, x from the centre, y up from the bottom.</summary>
    private static Vector2 Units(Canvas c, float x, float y, float ppu) => new((x - c.Width / 2f) / ppu, (c.Height - y) / ppu);

    /// <summary>
    /// Anything but Meadow gets the autumn shades. The tuple gives the high shade first, whereas
    /// Grass takes the low one first.
    /// </summary>
    private static (Vector3 high, Vector3 low) GrassOf(MapArt.SetLook look) => look == MapArt.SetLook.Meadow
        ? (Rgba.Hex("#8BD95A").AsVector3(), Rgba.Hex("#4E9E38").AsVector3())
        : (Rgba.Hex("#F0C25A").AsVector3(), Rgba.Hex("#C97B2E").AsVector3());

    /// <summary>Land with a wavy coast at both sides, the trail through it; the colour meets the neighbour sets' at both ends.</summary>
    public static void Ground(Canvas c, MapArt.SetLook look, float height, float ppu)
    {
        var (high, low) = GrassOf(look);
        // The seed shifts the coast's wave as well as the noise, so the two kinds differ in
        // outline and not only in colour.
        int seed = look == MapArt.SetLook.Meadow ? 11 : 23;
        // The size of a pixel in units. Clamping 0.5 − d / px softens an edge over one pixel: at
        // 50 pixels per unit px is 0.02, so the cover is 1 at d = −0.01, 0.5 at 0 and 0 at 0.01.
        float px = 1f / ppu;
        c.Paint((x, y) =>
        {
            // Puts y = 0 at the sprite's pivot; the overlap strip under the neighbouring set has
            // negative y.
            var p = Units(c, x, y, ppu) - new Vector2(0f, MapArt.GroundOverlap);
            // the coast wobbles between the set's ends, where it meets the neighbours' at the same place
            float envelope = MathF.Sin(MathF.PI * Math.Clamp(p.Y / height, 0f, 1f));
            // The envelope is 0 at both ends and in the overlap strip, so the coast is exactly
            // LandHalf where sets meet.
            float coast = LandHalf + envelope * (0.16f * MathF.Sin(p.Y * 1.7f + seed) + 0.08f * Hash.Noise(seed, 0.5f, p.Y * 0.9f));
            float edge = MathF.Abs(p.X) - coast;
            // Foam fades out at 0.26 past the coast, so almost nothing would be drawn beyond this
            // point and the costly work is skipped.
            if (edge > 0.25f) return Vector4.Zero;
            var grass = Grass(p, seed, low, high);
            // both ends of a set share one colour, so sets of either kind join without a seam
            float reach = 1.3f + 0.35f * MathF.Sin(p.X * 2.1f + seed) + 0.2f * Hash.Noise(seed + 7, p.X * 1.5f, 0.5f);
            // The first term has its edges reversed: it is 1 at the bottom and falls to 0 at
            // reach. The second rises to 1 at the top, and the larger one wins.
            float join = MathF.Max(Sdf.Smooth(reach, 0f, p.Y), Sdf.Smooth(height - reach, height, p.Y));
            // Seed 5 and these two shades are the ones Beach uses. Both measure y from the line
            // where they meet, so even the flecks carry on across it.
            grass = Rgba.Mix(grass, Grass(p, 5, Rgba.Darken(EdgeGrass, 0.15f), Rgba.Lighten(EdgeGrass, 0.12f)), join);
            var col = grass;
            // the trail: sand with a darker rim and a soft shadow
            float d = MapPath.Distance(p, height);
            float shadow = 1f - Sdf.Smooth(TrailHalf, TrailHalf + 0.18f, d);
            col = Rgba.Darken(col, 0.18f * shadow);
            // The dark sand is laid over the full width and the light sand over a strip 0.06
            // narrower on each side. At 50 pixels per unit, d = 0.27 gives rim 1 and inner 0,
            // which is dark; d = 0.2 gives 1 for both, which is light.
            float rim = Math.Clamp(0.5f - (d - TrailHalf) / px, 0f, 1f);
            float inner = Math.Clamp(0.5f - (d - TrailHalf + 0.06f) / px, 0f, 1f);
            var sand = Rgba.Mix(Sand, Rgba.Lighten(Sand, 0.3f), Hash.Noise(seed + 5, p.X * 3f, p.Y * 3f) * 0.6f);
            col = Rgba.Mix(col, SandDark, rim);
            col = Rgba.Mix(col, sand, inner);
            // the coast: a sand beach, then the land's edge fades into the sea
            float beach = Sdf.Smooth(-0.22f, -0.05f, edge);
            col = Rgba.Mix(col, Sand, beach);
            float alpha = Math.Clamp(0.5f - edge / px, 0f, 1f);
            // Foam is strongest 0.06 outside the coast. The factor 1 − alpha below keeps it off
            // the land and lets it show through only where the land's edge thins out.
            float foam = 1f - Sdf.Smooth(0f, 0.2f, MathF.Abs(edge - 0.06f));
            var outCol = Rgba.Premul(col, alpha);
            return Rgba.Over(outCol, Rgba.Premul(Foam, foam * 0.7f * (1f - alpha)));
        });
    }

    /// <summary>Grass between two shades with soft speckles: a darker and a lighter fleck in every small cell.</summary>
    private static Vector3 Grass(Vector2 p, int seed, Vector3 low, Vector3 high)
    {
        float n = Hash.Fbm(seed, p.X * 0.8f, p.Y * 0.8f);
        var grass = Rgba.Mix(low, high, 0.35f + 0.5f * n);
        const float cell = 0.32f;
        // Floor, unlike a plain cast, keeps cells the same size across zero: x = −0.1 falls in
        // cell −1, where a cast would give 0 and double that cell.
        int cx = (int)MathF.Floor(p.X / cell), cy = (int)MathF.Floor(p.Y / cell);
        // Folds the cell's two coordinates into one number for the hash, so every pixel of a cell
        // finds the same flecks.
        int id = cx * 7919 + cy * 104729;
        // With hash values in 0..1 a fleck's centre stays 0.2 of a cell, or 0.064, from the
        // border. The fleck's radius is at most 0.05, so it is never cut off, and looking at the
        // pixel's own cell is enough.
        var dark = new Vector2((cx + 0.2f + 0.6f * Hash.Float(seed, id)) * cell, (cy + 0.2f + 0.6f * Hash.Float(seed + 1, id)) * cell);
        var light = new Vector2((cx + 0.2f + 0.6f * Hash.Float(seed + 2, id)) * cell, (cy + 0.2f + 0.6f * Hash.Float(seed + 3, id)) * cell);
        grass = Rgba.Darken(grass, 0.14f * (1f - Sdf.Smooth(0.025f, 0.05f, (p - dark).Length())));
        return Rgba.Lighten(grass, 0.12f * (1f - Sdf.Smooth(0.02f, 0.045f, (p - light).Length())));
    }

    /// <summary>The sea: deep and shallow bands and wave crests, repeating every 20 units so strips join.</summary>
    public static void Water(Canvas c, float ppu)
    {
        c.Paint((x, y) =>
        {
            var p = Units(c, x, y, ppu);
            // The vertical periods here are 10, 5 and 2.5 units, which all divide the strip's 20.
            // A period that does not would break the join between strips.
            float t = 0.5f + 0.5f * MathF.Sin(p.Y * MathF.Tau / 10f + p.X * 0.4f);
            var col = Rgba.Mix(SeaDeep, Sea, 0.4f + 0.5f * t);
            float wave = MathF.Sin(p.X * 2.4f + 1.6f * MathF.Sin(p.Y * MathF.Tau / 5f)) * MathF.Sin(p.Y * MathF.Tau / 2.5f + p.X * 0.7f);
            // Only the tops of the wave product, above 0.86, turn to foam, which leaves short
            // separate crests.
            col = Rgba.Mix(col, Foam, Sdf.Smooth(0.86f, 0.97f, wave) * 0.55f);
            return Rgba.Premul(col, 1f);
        });
    }

    /// <summary>The start of the map: grass at the top joining the first set, the trail down to a round plaza, sand, the sea.</summary>
    public static void Beach(Canvas c, float ppu)
    {
        float px = 1f / ppu;
        c.Paint((x, y) =>
        {
            var p = Units(c, x, y, ppu) - new Vector2(0f, MapArt.BeachHeight); // 0 at the top, negative below
            // The waterline, wandering between about −3.45 and −2.75 below the top edge.
            float shore = -3.1f + 0.25f * MathF.Sin(p.X * 1.9f) + 0.1f * MathF.Sin(p.X * 5.3f);
            // The foam ends 0.27 below the shore, so nothing visible is lost past 0.3.
            if (p.Y < shore - 0.3f) return Vector4.Zero;
            // The wobble grows from zero at the top edge, so the land there is as wide as the end
            // of the set above it.
            float coast = LandHalf + 0.12f * MathF.Sin(p.Y * 1.7f) * Math.Clamp(-p.Y, 0f, 1f);
            float side = MathF.Abs(p.X) - coast;
            var col = Rgba.Mix(Sand, Rgba.Lighten(Sand, 0.35f), Hash.Fbm(3, p.X * 1.3f, p.Y * 1.3f));
            float grass = Sdf.Smooth(-1.6f, -0.7f, p.Y);
            col = Rgba.Mix(col, Grass(p, 5, Rgba.Darken(EdgeGrass, 0.15f), Rgba.Lighten(EdgeGrass, 0.12f)), grass);
            float plaza = (p - new Vector2(0f, -2.05f)).Length() - 0.75f;
            // The larger of the two inner terms bounds a strip that stops at y = −1.7; the smaller
            // of strip and disc joins them. The plaza's top is at −2.05 + 0.75 = −1.3, so they
            // overlap by 0.4.
            float d = MathF.Min(MathF.Max(MathF.Abs(p.X) - TrailHalf, -p.Y - 1.7f), plaza);
            col = Rgba.Mix(col, SandDark, Math.Clamp(0.5f - d / px, 0f, 1f));
            col = Rgba.Mix(col, Rgba.Mix(Sand, SandDark, 0.18f + 0.1f * Hash.Noise(9, p.X * 3f, p.Y * 3f)), Math.Clamp(0.5f - (d + 0.06f) / px, 0f, 1f));
            // Below the shore the distance to the waterline decides the cover, above it the
            // distance to the side coast.
            float a = Math.Clamp(0.5f - (p.Y < shore ? (shore - p.Y) : side) / px, 0f, 1f);
            // Covers the corners, where a point may lie below the shore and past the side coast at
            // once.
            if (side > 0f) a = MathF.Min(a, Math.Clamp(0.5f - side / px, 0f, 1f));
            float foam = 1f - Sdf.Smooth(0f, 0.22f, MathF.Abs(p.Y - shore + 0.05f));
            return Rgba.Over(Rgba.Premul(col, a), Rgba.Premul(Foam, foam * 0.8f * (1f - a)));
        });
    }

    public static void Prop(Canvas c, MapArt.Prop prop)
    {
        // The pivot MapArt gives these sprites, a tenth of the height, is y = −0.8 in this −1..1
        // frame, the same as the ground level below. Move one and the props float or sink.
        var f = UnitFrame.Square(c.Width);
        const float ground = -0.8f;
        // a soft shadow under everything
        Layers.Fill(c, p => Sdf.Ellipse(p - new Vector2(0.05f, ground), new Vector2(0.55f, 0.14f)), new Vector4(0.05f, 0.12f, 0.02f, 0.32f), f);
        switch (prop)
        {
            case MapArt.Prop.Tree:
                // The trunk is painted before the crown, so its top disappears behind the leaves;
                // the pine and the mushroom are built in the same order.
                Layers.Glossy(c, Body(p => Sdf.RoundBox(p - new Vector2(0f, -0.55f), new Vector2(0.1f, 0.3f), 0.05f), "#8A5A2E"), f);
                Layers.Glossy(c, Body(p => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(p - new Vector2(-0.28f, 0.05f), 0.36f),
                    Sdf.Circle(p - new Vector2(0.28f, 0.05f), 0.36f), 0.15f), Sdf.Circle(p - new Vector2(0f, 0.38f), 0.42f), 0.15f), "#3FAE3A"), f);
                break;
            case MapArt.Prop.Pine:
                Layers.Glossy(c, Body(p => Sdf.RoundBox(p - new Vector2(0f, -0.62f), new Vector2(0.08f, 0.2f), 0.04f), "#7A4A26"), f);
                Layers.Glossy(c, Body(p => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Triangle(p - new Vector2(0f, -0.22f), 0.42f),
                    Sdf.Triangle(p - new Vector2(0f, 0.12f), 0.36f), 0.04f), Sdf.Triangle(p - new Vector2(0f, 0.42f), 0.28f), 0.04f), "#1F8A4A"), f);
                break;
            case MapArt.Prop.Bush:
                Layers.Glossy(c, Body(p => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(p - new Vector2(-0.3f, -0.5f), 0.28f),
                    Sdf.Circle(p - new Vector2(0.3f, -0.5f), 0.28f), 0.1f), Sdf.Circle(p - new Vector2(0f, -0.32f), 0.34f), 0.1f), "#52B848"), f);
                break;
            case MapArt.Prop.Rock:
                Layers.Glossy(c, Body(p => Sdf.SmoothUnion(Sdf.Ellipse(p - new Vector2(-0.12f, -0.52f), new Vector2(0.5f, 0.32f)),
                    Sdf.Circle(p - new Vector2(0.3f, -0.58f), 0.24f), 0.1f), "#9C96A8"), f);
                break;
            case MapArt.Prop.Flowers:
                Layers.Glossy(c, Body(p => Sdf.Ellipse(p - new Vector2(0f, -0.62f), new Vector2(0.55f, 0.2f)), "#4FB040"), f);
                // Each flower is finished, petals and then middle, before the next begins, all
                // over the patch of leaves painted first.
                foreach (var (at, colour) in new[] { (new Vector2(-0.32f, -0.5f), "#FF5C8A"), (new Vector2(0.05f, -0.42f), "#FFD23A"), (new Vector2(0.36f, -0.52f), "#B36BFF") })
                {
                    var centre = at;
                    Layers.Glossy(c, Body(p => Sdf.StarN(p - centre, 5, 0.17f, 0.1f) - 0.02f, colour), f);
                    Layers.Fill(c, p => Sdf.Circle(p - centre, 0.05f), Rgba.Hex("#FFF3B0"), f);
                }
                break;
            case MapArt.Prop.Mushroom:
                Layers.Glossy(c, Body(p => Sdf.RoundBox(p - new Vector2(0f, -0.6f), new Vector2(0.14f, 0.2f), 0.07f), "#F6EBD8"), f);
                // The second distance is negative only above y = −0.5, so the intersection keeps
                // the upper part of the circle as a flat-bottomed cap. The stem reaches up to −0.4
                // and is hidden behind it.
                Layers.Glossy(c, Body(p => Sdf.Intersect(Sdf.Circle(p - new Vector2(0f, -0.52f), 0.46f), -(p.Y + 0.5f)), "#E8333F"), f);
                foreach (var dot in new[] { new Vector2(-0.2f, -0.25f), new Vector2(0.16f, -0.15f), new Vector2(0.05f, -0.36f) })
                {
                    var d0 = dot;
                    Layers.Fill(c, p => Sdf.Circle(p - d0, 0.07f), new Vector4(1f, 1f, 1f, 0.95f), f);
                }
                break;
        }
    }

    /// <summary>
    /// The rim is derived from the fill colour, so a prop needs only one colour for each part.
    /// </summary>
    private static Glossy Body(Func<Vector2, float> shape, string hex)
    {
        var col = Rgba.Hex(hex).AsVector3();
        return new Glossy(shape, col) { Rim = Rgba.Darken(col, 0.55f), Gloss = 0.35f, Bevel = 0.18f, ShadowAlpha = 0.25f };
    }

    public static void LockedNode(Canvas c) =>
        UiPainter.Button(c, Rgba.Hex("#9A94AE").AsVector3(), false, p => Sdf.Circle(p, 0.84f), UnitFrame.Square(c.Width));

    /// <summary>A map pin: a round head over a point, pink with a white ring and a gold star.</summary>
    public static void Marker(Canvas c)
    {
        // The origin is the middle of the bottom edge at 100 pixels per unit, matching the
        // sprite's pivot and scale, so coordinates here are world units above the tip.
        var f = new UnitFrame(c.Width / 2f, c.Height, 100f);
        // Negating y turns the triangle point down, and the factor 1.25 shortens it to 0.8 of its
        // height. The smooth union then fills the notches where it meets the round head.
        Func<Vector2, float> pin = p => Sdf.SmoothUnion(Sdf.Circle(p - new Vector2(0f, 0.72f), 0.36f),
            Sdf.Triangle(new Vector2(p.X, -(p.Y - 0.3f)) * new Vector2(1f, 1.25f), 0.2f), 0.12f);
        Layers.Glossy(c, new Glossy(pin, Rgba.Of(Palette.Ribbon).AsVector3()) { Rim = Rgba.Hex("#7A1240").AsVector3(), Gloss = 0.6f }, f);
        Layers.Fill(c, p => Sdf.Circle(p - new Vector2(0f, 0.72f), 0.22f), new Vector4(1f, 0.97f, 0.99f, 1f), f);
        Layers.Glossy(c, new Glossy(p => Sdf.Star5(p - new Vector2(0f, 0.71f), 0.17f, 0.5f), Rgba.Of(Palette.StarGold).AsVector3())
            { Rim = Rgba.Of(Palette.StarRim).AsVector3(), Gloss = 0.5f, ShadowAlpha = 0f }, f);
    }

    /// <summary>A small gold pennant on a pole standing at the pivot, flying to the right.</summary>
    public static void Pennant(Canvas c)
    {
        // The origin is the bottom left corner. The pole stands at x = 0.05, the same place as the
        // sprite's pivot at 0.05 / 0.7 of its width, so mirroring the sprite swings the flag round
        // the pole.
        var f = new UnitFrame(0f, c.Height, 100f);
        Layers.Glossy(c, new Glossy(p => Sdf.RoundBox(p - new Vector2(0.05f, 0.3f), new Vector2(0.025f, 0.3f), 0.02f), Rgba.Hex("#8A5A2E").AsVector3())
            { Gloss = 0.2f, Bevel = 0.05f, ShadowAlpha = 0f }, f);
        Func<Vector2, float> flag = p =>
        {
            // Shifting the sample's y by a sine of x ripples the cloth by up to 0.03. The flag
            // starts at 0.07, just inside the pole's right side at 0.075, so no gap opens.
            var q = p - new Vector2(0f, 0.03f * MathF.Sin(p.X * 12f));
            return Sdf.Polygon(q, stackalloc Vector2[] { new(0.07f, 0.58f), new(0.62f, 0.46f), new(0.07f, 0.32f) });
        };
        Layers.Glossy(c, new Glossy(flag, Rgba.Of(Palette.Gold).AsVector3()) { Rim = Rgba.Hex("#8A5A10").AsVector3(), Gloss = 0.45f, Bevel = 0.08f, ShadowAlpha = 0.2f }, f);
    }

    /// <summary>A bank of puffy clouds, white on top and lilac below.</summary>
    public static void Clouds(Canvas c, float ppu)
    {
        // These centres are raised by a further unit when used below: the first, at 0.9 with
        // radius 1.1, really spans y from 0.8 to 3.0.
        var puffs = new (Vector2 at, float r)[]
        {
            (new(-3.4f, 0.9f), 1.1f), (new(-2.0f, 1.5f), 1.3f), (new(-0.5f, 1.1f), 1.2f), (new(0.9f, 1.7f), 1.4f),
            (new(2.4f, 1.2f), 1.2f), (new(3.5f, 0.9f), 1.0f), (new(-1.2f, 2.9f), 1.2f), (new(1.6f, 3.1f), 1.3f),
            (new(0f, 3.8f), 1.3f), (new(-3f, 3.3f), 1.2f), (new(3.1f, 3.4f), 1.2f), (new(0.2f, 2.3f), 1.3f),
        };
        float px = 1f / ppu;
        c.Paint((x, y) =>
        {
            var p = Units(c, x, y, ppu);
            float d = float.MaxValue;
            foreach (var (at, r) in puffs) d = Sdf.SmoothUnion(d, Sdf.Circle(p - at - new Vector2(0f, 1f), r), 0.35f);
            // solid above the puffs: the bank closes the top of the map
            d = Sdf.SmoothUnion(d, 3.6f - p.Y, 0.4f);
            float a = Math.Clamp(0.5f - d / px, 0f, 1f);
            if (a <= 0f) return Vector4.Zero;
            float t = Math.Clamp((p.Y - 0.5f) / 3.5f, 0f, 1f);
            var col = Rgba.Mix(Rgba.Hex("#D9CCF5").AsVector3(), Vector3.One, 0.35f + 0.65f * t);
            // Darkens the last 0.25 inside the outline, which makes the bank look rounded.
            col = Rgba.Darken(col, 0.1f * Sdf.Smooth(-0.25f, 0f, d));
            return Rgba.Premul(col, a);
        });
    }

    /// <summary>Half of the shutter: violet with a diamond pattern and a gold band along the edge where the halves meet.</summary>
    public static void Shutter(Canvas c, bool top, float ppu)
    {
        var violet = Rgba.Of(Palette.PanelEdge).AsVector3();
        var deep = Rgba.Hex("#2A1260").AsVector3();
        var gold = Rgba.Of(Palette.Gold).AsVector3();
        c.Paint((x, y) =>
        {
            var p = Units(c, x, y, ppu);
            // The top half measures up from its bottom and the bottom half down from its top, so 0
            // is the meeting edge in both and the gold bands touch when the shutter closes.
            float fromEdge = top ? p.Y : c.Height / ppu - p.Y;
            float t = Math.Clamp(fromEdge / 6.8f, 0f, 1f);
            var col = Rgba.Mix(violet, deep, t);
            // The product of two crossed diagonal waves peaks in the middle of each diamond; only
            // values above 0.7 are lightened.
            float pat = MathF.Abs(MathF.Sin((p.X + p.Y) * 3f)) * MathF.Abs(MathF.Sin((p.X - p.Y) * 3f));
            col = Rgba.Lighten(col, 0.08f * Sdf.Smooth(0.7f, 1f, pat));
            float band = 1f - Sdf.Smooth(0.22f, 0.26f, fromEdge);
            // Past 0.26 the amount of white turns negative, but band is 0 there and the result is
            // not used.
            col = Rgba.Mix(col, Rgba.Mix(gold, Vector3.One, 0.3f * (1f - fromEdge / 0.26f)), band);
            // A shadow on the violet beside the band; the factor 1 − band keeps it off the gold.
            col = Rgba.Darken(col, 0.3f * (1f - Sdf.Smooth(0.26f, 0.5f, fromEdge)) * (1f - band));
            return Rgba.Premul(col, 1f);
        });
    }

    public static void Glyph(Canvas c, MapArt.HudGlyph glyph)
    {
        // The default arm draws the target, and would also serve an undefined value. Where an arm
        // adds 1 to a distance under some condition, it pushes that part far outside and so hides
        // it: the trophy's ring survives only at its sides as two handles, and the target's long
        // bars only as four ticks beyond 0.45.
        Func<Vector2, float> shape = glyph switch
        {
            MapArt.HudGlyph.Calendar => p =>
            {
                float body = Sdf.RoundBox(p - new Vector2(0f, -0.1f), new Vector2(0.72f, 0.62f), 0.14f);
                float holes = float.MaxValue;
                // Three columns at x = −0.38, 0 and 0.38 and two rows at y = −0.05 and −0.39,
                // gathered into one distance so that they can be cut out together.
                for (int i = 0; i < 3; i++)
                    for (int j = 0; j < 2; j++)
                        holes = MathF.Min(holes, Sdf.RoundBox(p - new Vector2(-0.38f + 0.38f * i, -0.05f - 0.34f * j), new Vector2(0.11f, 0.1f), 0.03f));
                float tabs = MathF.Min(Sdf.Capsule(p, new Vector2(-0.35f, 0.45f), new Vector2(-0.35f, 0.72f), 0.08f),
                    Sdf.Capsule(p, new Vector2(0.35f, 0.45f), new Vector2(0.35f, 0.72f), 0.08f));
                // The tabs are joined after the cut, so the holes take nothing from them.
                return MathF.Min(Sdf.Subtract(body, holes), tabs);
            },
            MapArt.HudGlyph.Wheel => p =>
            {
                float d = MathF.Min(Sdf.Ring(p, 0.68f, 0.1f), Sdf.Circle(p, 0.18f));
                // Each bar runs through the centre to both sides, so four of them, 45° apart, make
                // eight spokes.
                for (int i = 0; i < 4; i++)
                {
                    var dir = new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)) * 0.66f;
                    d = MathF.Min(d, Sdf.Capsule(p, -dir, dir, 0.06f));
                }
                // Negating y turns the triangle into a pointer aimed down at the rim.
                return MathF.Min(d, Sdf.Triangle(new Vector2(p.X, -(p.Y - 0.9f)), 0.14f));
            },
            MapArt.HudGlyph.Trophy => p => MathF.Min(MathF.Min(
                    Sdf.Intersect(Sdf.Circle(p - new Vector2(0f, 0.25f), 0.55f), p.Y - 0.55f),
                    Sdf.Ring(p - new Vector2(0f, 0.3f), 0.62f, 0.07f) + (p.Y < 0.05f || MathF.Abs(p.X) < 0.5f ? 1f : 0f)),
                MathF.Min(Sdf.Box(p - new Vector2(0f, -0.4f), new Vector2(0.1f, 0.2f)), Sdf.RoundBox(p - new Vector2(0f, -0.72f), new Vector2(0.42f, 0.12f), 0.04f))),
            MapArt.HudGlyph.Podium => p => MathF.Min(MathF.Min(
                    Sdf.Box(p - new Vector2(0f, -0.25f), new Vector2(0.26f, 0.55f)),
                    Sdf.Box(p - new Vector2(-0.55f, -0.45f), new Vector2(0.26f, 0.35f))),
                MathF.Min(Sdf.Box(p - new Vector2(0.55f, -0.55f), new Vector2(0.26f, 0.25f)), Sdf.Star5(p - new Vector2(0f, 0.55f), 0.24f, 0.5f))),
            MapArt.HudGlyph.Gamepad => p => Sdf.Subtract(
                Sdf.SmoothUnion(Sdf.RoundBox(p, new Vector2(0.78f, 0.36f), 0.3f),
                    MathF.Min(Sdf.Circle(p - new Vector2(-0.5f, -0.3f), 0.28f), Sdf.Circle(p - new Vector2(0.5f, -0.3f), 0.28f)), 0.1f),
                MathF.Min(MathF.Min(Sdf.Box(p - new Vector2(-0.42f, 0.02f), new Vector2(0.2f, 0.06f)), Sdf.Box(p - new Vector2(-0.42f, 0.02f), new Vector2(0.06f, 0.2f))),
                    MathF.Min(Sdf.Circle(p - new Vector2(0.38f, 0.12f), 0.08f), Sdf.Circle(p - new Vector2(0.52f, -0.06f), 0.08f)))),
            _ => p => MathF.Min(MathF.Min(Sdf.Ring(p, 0.55f, 0.1f), Sdf.Circle(p, 0.16f)),
                MathF.Min(Sdf.Box(p, new Vector2(0.07f, 0.9f)) + (MathF.Abs(p.Y) < 0.45f ? 1f : 0f),
                    Sdf.Box(p, new Vector2(0.9f, 0.07f)) + (MathF.Abs(p.X) < 0.45f ? 1f : 0f))),
        };
        IconPainter.Glyph(c, shape);
    }

    /// <summary>A sunrise over the sea: violet sky to peach at the horizon, soft rays and a glittering sea.</summary>
    public static void MenuSky(Canvas c, float ppu)
    {
        var top = Rgba.Hex("#3E2A9E").AsVector3();
        var mid = Rgba.Hex("#C45BC9").AsVector3();
        var low = Rgba.Hex("#FFB27A").AsVector3();
        // The centre of the glow and of the rays; no disc is drawn for the sun.
        var sun = new Vector2(0f, 2.2f);
        c.Paint((x, y) =>
        {
            // Puts the origin at the picture's centre, so the horizon keeps its distance from the
            // middle whatever the canvas height.
            var p = Units(c, x, y, ppu) - new Vector2(0f, c.Height / ppu / 2f);
            const float horizon = -2.6f;
            Vector3 col;
            if (p.Y > horizon)
            {
                float t = Math.Clamp((p.Y - horizon) / 9f, 0f, 1f);
                // Two gradients joined at t = 0.45, where both give the middle colour; that is y =
                // −2.6 + 0.45 · 9 = 1.45.
                col = t < 0.45f ? Rgba.Mix(low, mid, t / 0.45f) : Rgba.Mix(mid, top, (t - 0.45f) / 0.55f);
                var v = p - sun;
                float angle = MathF.Atan2(v.Y, v.X);
                // The factor must be a whole number: the angle jumps from π to −π on the left of
                // the sun, and only whole multiples give the same sine on both sides. It is also
                // the number of rays.
                float rays = 0.5f + 0.5f * MathF.Sin(angle * 14f);
                float fall = MathF.Exp(-v.Length() / 5f);
                col = Rgba.Lighten(col, 0.16f * rays * fall);
                col = Rgba.Lighten(col, 0.5f * MathF.Exp(-v.LengthSquared() / 3f));
                // two far islands on the horizon
                float isles = MathF.Min(Sdf.Ellipse(p - new Vector2(-2.9f, horizon), new Vector2(1.5f, 0.45f)),
                    Sdf.Ellipse(p - new Vector2(3.1f, horizon), new Vector2(1.1f, 0.32f)));
                // Multiplying by ppu turns the distance into pixels for a one-pixel edge. The
                // ellipses are centred on the horizon, and only their upper halves show because
                // this branch ends there.
                col = Rgba.Mix(col, Rgba.Hex("#7A3F8F").AsVector3(), Math.Clamp(0.5f - isles * ppu, 0f, 1f) * 0.85f);
            }
            else
            {
                float t = Math.Clamp((horizon - p.Y) / 4f, 0f, 1f);
                col = Rgba.Mix(Rgba.Hex("#E58AA8").AsVector3(), SeaDeep, t);
                float glitter = MathF.Sin(p.X * 9f + MathF.Sin(p.Y * 13f) * 2f) * MathF.Sin(p.Y * 21f);
                // The sun's path on the water widens towards the viewer: the divisor is 0.8 at the
                // horizon and 2.0 two units below it.
                float path = MathF.Exp(-p.X * p.X / (0.8f + (horizon - p.Y) * 0.6f));
                // The constant 0.12 leaves a few faint glints away from the path, where its own
                // term fades to nothing.
                col = Rgba.Mix(col, Rgba.Hex("#FFE6B0").AsVector3(), Sdf.Smooth(0.8f, 0.97f, glitter) * (0.12f + 0.5f * path));
            }
            return Rgba.Premul(col, 1f);
        });
    }
}
