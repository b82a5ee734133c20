using System.Numerics;

namespace Glintora.Game.art.Panels;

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
    /// The frame box: a light square one unit across (the board scales it to 1.1 cells, so a rim
    /// shows round the tiles) with a soft glow of the same colour beyond it. The boxes of
    /// neighbouring cells overlap and their union draws the board's outline, so the box is one flat
    /// colour (a shade that changed over the box would band from cell to cell) and its corners are
    /// rounded no further than the rim is wide (rounder corners would notch the outline between cells).
    /// </summary>
    public static void FrameBox(Canvas c, float coreUnits, bool hexagon)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, c.Width / coreUnits);
        var frame = Rgba.Mix(Rgba.Of(Palette.Frame).AsVector3(), Vector3.One, 0.12f);
        var glow = Rgba.Of(Palette.FrameGlow).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = hexagon ? Sdf.Hexagon(p, 0.5f) : Sdf.RoundBox(p, new Vector2(0.5f, 0.5f), FrameCornerRadius);
            float cov = f.Cover(d);
            float g = MathF.Exp(-MathF.Max(d, 0f) / 0.05f) * 0.55f * (1f - cov);
            return Rgba.Over(Rgba.Premul(frame, cov), Rgba.Premul(glow, g));
        });
    }

    /// <summary>The rim beyond a tile is 0.05 cells (a box of 1.1 cells); 0.045 box units keeps the corner inside it.</summary>
    private const float FrameCornerRadius = 0.045f;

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
