using System.Numerics;

namespace Glintora.Game.art.Effects;

/// <summary>Frames of the line sweeps: a beam of light flaring along a row, a column or a diagonal.</summary>
internal static class SweepPainter
{
    /// <summary>
    /// A beam through the canvas centre at <paramref name="angle"/> radians from the x axis.
    /// <paramref name="ppu"/> is the canvas's pixels per unit.
    /// </summary>
    public static void Beam(Canvas c, float t, float angle, float ppu, Vector3 hue)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        float rise = Easing.Evaluate(Ease.EaseOutQuad, Math.Clamp(t / 0.3f, 0f, 1f));
        float fall = t < 0.3f ? 1f : 1f - Easing.Evaluate(Ease.EaseInQuad, (t - 0.3f) / 0.7f);
        float half = 0.08f + 0.34f * rise * (0.4f + 0.6f * fall);
        float alpha = fall;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var normal = new Vector2(-dir.Y, dir.X);
        float halfLen = 5f;
        // sparkles scattered along the beam, drifting outward with time
        var sparks = new Vector2[16];
        for (int i = 0; i < sparks.Length; i++)
            sparks[i] = dir * (Hash.Signed(13, i) * halfLen * 0.9f) + normal * (Hash.Signed(17, i) * (0.15f + 0.5f * t));
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float along = Vector2.Dot(p, dir), across = MathF.Abs(Vector2.Dot(p, normal));
            float ends = 1f - Sdf.Smooth(halfLen - 0.8f, halfLen, MathF.Abs(along));
            float core = MathF.Exp(-MathF.Pow(across / (half * 0.35f), 2f));
            float glow = MathF.Exp(-MathF.Pow(across / half, 2f));
            float shimmer = 0.85f + 0.15f * MathF.Sin(along * 6f - t * 20f);
            var col = Rgba.Mix(hue, Vector3.One, core);
            return Rgba.Premul(col, MathF.Min(1f, core + glow * 0.7f * shimmer) * ends * alpha);
        });
        foreach (var s in sparks)
        {
            float size = 0.22f * MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f, 0f, 1f));
            if (size > 0.02f) SpecialPainter.Sparkle(c, s, size, f, alpha);
        }
    }
}
