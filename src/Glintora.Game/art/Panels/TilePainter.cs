using System.Numerics;

namespace Glintora.Game.Art;

/// <summary>The cell tiles of the board and the frame behind them.</summary>
internal static class TilePainter
{
    /// <summary>A square cell tile, opaque to its edges so neighbouring tiles join without seams.</summary>
    public static void Square(Canvas c, bool light)
    {
        var f = UnitFrame.Square(c.Width);
        var baseCol = Rgba.Of(light ? Palette.TileLight : Palette.TileDark).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float edge = 1f - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)); // 0 at the tile's edge
            var col = Rgba.Mix(Rgba.Darken(baseCol, 0.12f), Rgba.Lighten(baseCol, 0.06f), 0.5f + 0.5f * p.Y);
            // a soft inner pillow: brighter middle, the edges a touch darker
            col *= 0.9f + 0.14f * Sdf.Smooth(0f, 0.35f, edge);
            float inner = MathF.Abs(Sdf.RoundBox(p, new Vector2(0.86f, 0.86f), 0.22f));
            col = Rgba.Mix(col, Rgba.Lighten(baseCol, 0.18f), (1f - Sdf.Smooth(0f, 0.03f, inner)) * 0.35f);
            return new Vector4(col, 1f);
        });
    }

    /// <summary>A flat-topped hexagon tile that fills its sprite's bounds (2/√3 units wide, 1 high).</summary>
    public static void Hexagon(Canvas c)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, c.Height / 2f);
        var baseCol = Rgba.Of(Palette.TileLight).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = Sdf.Hexagon(p, 1f);
            float cov = f.Cover(d);
            if (cov <= 0f) return Vector4.Zero;
            var col = Rgba.Mix(Rgba.Darken(baseCol, 0.15f), Rgba.Lighten(baseCol, 0.05f), 0.5f + 0.5f * p.Y);
            col *= 0.88f + 0.14f * Sdf.Smooth(0f, 0.3f, -d);
            float inner = MathF.Abs(d + 0.14f);
            col = Rgba.Mix(col, Rgba.Lighten(baseCol, 0.18f), (1f - Sdf.Smooth(0f, 0.03f, inner)) * 0.35f);
            // a thin dark seam so hexagons read as cells
            col = Rgba.Mix(col, Rgba.Darken(baseCol, 0.5f), 1f - Sdf.Smooth(0f, 0.035f, -d));
            return Rgba.Premul(col, cov);
        });
    }

    /// <summary>
    /// The frame box: a light rounded square one unit across (the board scales it to 1.1 cells, so a
    /// rim shows round the tiles) with a soft glow of the same colour beyond it. The glow is the frame's
    /// colour, so boxes overlapping inside the board leave no marks.
    /// </summary>
    public static void FrameBox(Canvas c, float coreUnits, bool hexagon)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, c.Width / coreUnits);
        var frame = Rgba.Of(Palette.Frame).AsVector3();
        var glow = Rgba.Of(Palette.FrameGlow).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = hexagon ? Sdf.Hexagon(p, 0.5f) : Sdf.RoundBox(p, new Vector2(0.5f, 0.5f), 0.12f);
            float cov = f.Cover(d);
            float g = MathF.Exp(-MathF.Max(d, 0f) / 0.05f) * 0.55f * (1f - cov);
            var col = Rgba.Mix(frame, Vector3.One, Math.Clamp(p.Y + 0.3f, 0f, 1f) * 0.3f);
            return Rgba.Over(Rgba.Premul(col, cov), Rgba.Premul(glow, g));
        });
    }

    /// <summary>One of the frame's side strips or corners, for the frame piece's named parts.</summary>
    public static void FramePart(Canvas c, Func<Vector2, float> shape)
    {
        var f = UnitFrame.Square(c.Width);
        var g = new Glossy(shape, Rgba.Of(Palette.Frame).AsVector3())
        {
            Rim = Rgba.Of(Palette.FrameGlow).AsVector3() * 0.6f,
            Bevel = 0.05f,
            RimWidth = 0.015f,
            Gloss = 0.2f,
            ShadowAlpha = 0.3f,
            ShadowOffset = new Vector2(0f, -0.03f),
            ShadowBlur = 0.05f,
        };
        Layers.Glossy(c, g, f);
    }
}
