using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>
/// The two ends of a portal, behind the piece: a glowing swirl at the bottom of the entrance cell
/// and at the top of the exit cell, with chevrons showing the way pieces travel.
/// </summary>
internal static class PortalPainter
{
    public static void Paint(Canvas c, bool entrance)
    {
        var f = UnitFrame.Square(c.Width);
        var hue = Rgba.Of(entrance ? Palette.PortalIn : Palette.PortalOut).AsVector3();
        var mouth = new Vector2(0f, entrance ? -0.7f : 0.7f);
        var radii = new Vector2(0.82f, 0.26f);
        // the glow rising from the mouth into the cell
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float toward = entrance ? p.Y - mouth.Y : mouth.Y - p.Y;
            float beam = MathF.Exp(-MathF.Pow(p.X / 0.75f, 4f)) * MathF.Exp(-MathF.Max(toward, 0f) * 2.2f);
            if (toward < 0f) beam *= MathF.Exp(-toward * toward * 40f);
            return Rgba.Premul(Rgba.Lighten(hue, 0.2f), beam * 0.45f);
        });
        // the swirl in the mouth
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            var q = (p - mouth) / radii;
            float r = q.Length();
            if (r > 1.15f) return Vector4.Zero;
            float a = MathF.Atan2(q.Y, q.X);
            float swirl = 0.5f + 0.5f * MathF.Sin(a * 3f + r * 9f);
            float disc = 1f - Sdf.Smooth(0.85f, 1f, r);
            var col = Rgba.Mix(Rgba.Darken(hue, 0.2f), Rgba.Lighten(hue, 0.55f), swirl * r);
            col = Rgba.Mix(col, new Vector3(0.05f, 0.02f, 0.12f), (1f - r) * (1f - r) * 0.3f);
            float rim = 1f - Sdf.Smooth(0f, 0.12f, MathF.Abs(r - 0.93f));
            col = Rgba.Mix(col, Rgba.Lighten(hue, 0.75f), rim);
            return Rgba.Premul(col, MathF.Max(disc, rim) * 0.95f);
        });
        // chevrons pointing down, the way pieces fall through
        for (int i = 0; i < 2; i++)
        {
            float cy = entrance ? 0.05f - i * 0.3f : -0.05f - i * 0.3f + 0.25f;
            var tip = new Vector2(0f, cy - 0.1f);
            Layers.Fill(c, p =>
            {
                var q = p - tip;
                return Sdf.Union(Sdf.Capsule(q, Vector2.Zero, new Vector2(-0.2f, 0.18f), 0.045f), Sdf.Capsule(q, Vector2.Zero, new Vector2(0.2f, 0.18f), 0.045f));
            }, new Vector4(Rgba.Lighten(hue, 0.7f), 0.75f - i * 0.25f), f);
        }
    }
}
