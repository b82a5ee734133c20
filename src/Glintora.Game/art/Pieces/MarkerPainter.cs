using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>The selection marker round a touched piece and the hint hand.</summary>
internal static class MarkerPainter
{
    /// <summary>A glowing rounded frame the size of a cell, with brighter corners.</summary>
    public static void Selection(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        var frame = (Vector2 p) => MathF.Abs(Sdf.RoundBox(p, new Vector2(0.9f, 0.9f), 0.26f)) - 0.045f;
        Layers.Glow(c, frame, new Vector3(1f, 0.85f, 0.45f), 0.12f, 0.8f, f);
        Layers.Fill(c, frame, p =>
        {
            // brighter towards the corners
            float corner = Sdf.Smooth(0.35f, 0.95f, MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)));
            return new Vector4(Rgba.Mix(new Vector3(1f, 0.8f, 0.32f), Vector3.One, 0.25f + corner * 0.7f), 1f);
        }, f);
    }

    /// <summary>
    /// A white cartoon glove pointing up and to the left. The sprite's pivot is the fingertip, so
    /// placing the hand on a cell puts the finger on the piece.
    /// </summary>
    public static void Hand(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        // drawn pointing straight up, then turned 30° to the left
        const float turn = 0.5f;
        var glove = (Vector2 p) =>
        {
            var q = Sdf.Rotate(p - HandTip, turn); // fingertip at the origin, the hand below it
            float finger = Sdf.Capsule(q, new Vector2(0f, -0.12f), new Vector2(0f, -0.62f), 0.12f);
            float palm = Sdf.RoundBox(q - new Vector2(0.2f, -0.95f), new Vector2(0.34f, 0.36f), 0.2f);
            float knuckles = Sdf.Union(Sdf.Circle(q - new Vector2(0.3f, -0.64f), 0.12f), Sdf.Circle(q - new Vector2(0.5f, -0.72f), 0.11f));
            float thumb = Sdf.Capsule(q, new Vector2(-0.14f, -0.9f), new Vector2(-0.28f, -0.7f), 0.1f);
            return Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.SmoothUnion(finger, palm, 0.08f), knuckles, 0.05f), thumb, 0.06f);
        };
        var cuff = (Vector2 p) =>
        {
            var q = Sdf.Rotate(p - HandTip, turn);
            return Sdf.RoundBox(q - new Vector2(0.2f, -1.37f), new Vector2(0.36f, 0.13f), 0.08f);
        };
        var g = new Glossy(glove, new Vector3(0.97f, 0.97f, 1f))
        {
            Top = Vector3.One, Rim = new Vector3(0.2f, 0.12f, 0.35f), Bevel = 0.14f, RimWidth = 0.04f, Gloss = 0.15f,
            ShadowAlpha = 0.45f, ShadowOffset = new Vector2(0.04f, -0.06f),
        };
        Layers.Glossy(c, g, f);
        var cuffLook = new Glossy(cuff, Rgba.Of(Palette.HandCuff).AsVector3()) { Bevel = 0.07f, RimWidth = 0.035f, Gloss = 0.3f, ShadowAlpha = 0.3f };
        Layers.Glossy(c, cuffLook, f);
    }

    /// <summary>The fingertip in hand-sprite units (the sprite spans -1..1).</summary>
    public static readonly Vector2 HandTip = new(-0.55f, 0.8f);
}
