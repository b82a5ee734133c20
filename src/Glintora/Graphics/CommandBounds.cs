using System.Numerics;
using Raylib_cs;

namespace Glintora;

/// <summary>
/// The target pixels a command can touch, rounded out with a margin for filtering and
/// anti-aliased edges; null for the commands that reach the whole target (clears, clips).
/// </summary>
internal sealed class CommandBounds
{
    private const float Margin = 2f;
    private readonly FontCache _fonts;

    public CommandBounds(FontCache fonts) => _fonts = fonts;

    public RectInt? Of(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Sprite:
                return Turned(c.Position, c.Origin, new Vector2(MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)), c.Rotation, Margin);
            case DrawKind.Rect:
            {
                float x = c.Size.X < 0 ? c.Position.X + c.Size.X : c.Position.X;
                float y = c.Size.Y < 0 ? c.Position.Y + c.Size.Y : c.Position.Y;
                return Round(x - Margin, y - Margin, x + MathF.Abs(c.Size.X) + Margin, y + MathF.Abs(c.Size.Y) + Margin);
            }
            case DrawKind.Text:
            {
                var font = _fonts.Get(c.Font, out bool builtIn);
                float size = c.Size.X;
                var measured = Raylib.MeasureTextEx(font, c.Text!, size, CommandPlayer.Spacing(builtIn, size));
                // glyph quads may overhang their advance a little
                return Turned(c.Position, c.Origin, measured, c.Rotation, Margin + size * 0.25f);
            }
            default:
                return null;
        }
    }

    /// <summary>The box of a size × origin quad turned clockwise by degrees about position.</summary>
    private static RectInt Turned(Vector2 position, Vector2 origin, Vector2 size, float degrees, float margin)
    {
        if (degrees == 0f)
        {
            float x = position.X - origin.X, y = position.Y - origin.Y;
            return Round(x - margin, y - margin, x + size.X + margin, y + size.Y + margin);
        }
        float rad = degrees * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            float cx = (k & 1) == 0 ? -origin.X : size.X - origin.X;
            float cy = (k & 2) == 0 ? -origin.Y : size.Y - origin.Y;
            float px = position.X + cx * cos - cy * sin, py = position.Y + cx * sin + cy * cos;
            minX = MathF.Min(minX, px); maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py); maxY = MathF.Max(maxY, py);
        }
        return Round(minX - margin, minY - margin, maxX + margin, maxY + margin);
    }

    private static RectInt Round(float x0, float y0, float x1, float y1)
    {
        // far-off values (a sprite flung off screen) stay finite after clamping
        int ix0 = (int)MathF.Floor(Math.Clamp(x0, -1e6f, 1e6f)), iy0 = (int)MathF.Floor(Math.Clamp(y0, -1e6f, 1e6f));
        int ix1 = (int)MathF.Ceiling(Math.Clamp(x1, -1e6f, 1e6f)), iy1 = (int)MathF.Ceiling(Math.Clamp(y1, -1e6f, 1e6f));
        return new RectInt(ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0));
    }
}
