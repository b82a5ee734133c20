/*
 * Paints a bear cub's face from simple distance shapes, back to front: ears, head, muzzle, nose
 * and mouth, then eyes and cheeks. Icon sets up a square frame and calls BearFace, which can also
 * be placed at another position and size in a caller's frame.
 */
using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>The small bear cub to rescue: its face inside the frost, and the goal icon.</summary>
internal static class AnimalPainter
{
    public static void BearFace(Canvas c, Vector2 at, float size, UnitFrame f, bool sleepy)
    {
        var fur = Rgba.Of(Palette.Fur).AsVector3();
        var inner = Rgba.Of(Palette.FurLight).AsVector3();
        var dark = Rgba.Of(Palette.FurDark).AsVector3();
        // Shapes are measured in face units, so each distance is multiplied by size again to
        // return to frame units; otherwise edges would blur or sharpen as the face is scaled.
        Func<Vector2, Vector2> local = p => (p - at) / size;
        foreach (int s in new[] { -1, 1 })
        {
            var ear = new Vector2(s * 0.62f, 0.62f);
            var earLook = new Glossy(p => Sdf.Circle(local(p) - ear, 0.3f) * size, fur) { Bevel = 0.1f, RimWidth = 0.035f, Gloss = 0.2f, ShadowAlpha = 0.25f };
            Layers.Glossy(c, earLook, f);
            Layers.Fill(c, p => Sdf.Circle(local(p) - ear, 0.16f) * size, new Vector4(inner, 1f), f);
        }
        var head = new Glossy(p => Sdf.Ellipse(local(p), new Vector2(0.88f, 0.78f)) * size, fur)
        { Bevel = 0.22f, RimWidth = 0.04f, Gloss = 0.3f, ShadowAlpha = 0.35f, GlossOffset = at + new Vector2(-0.1f, 0.25f) * size, GlossScale = 0.55f };
        Layers.Glossy(c, head, f);
        Layers.Fill(c, p => Sdf.Ellipse(local(p) - new Vector2(0f, -0.28f), new Vector2(0.4f, 0.3f)) * size, new Vector4(inner, 1f), f);
        Layers.Fill(c, p => Sdf.Ellipse(local(p) - new Vector2(0f, -0.16f), new Vector2(0.13f, 0.09f)) * size, new Vector4(dark, 1f), f);
        // Arc opens around +y, so y is negated to turn it into a smile, lowest at -0.34 - 0.12 =
        // -0.46.
        Layers.Fill(c, p => Sdf.Arc(new Vector2(local(p).X, -(local(p).Y + 0.34f)), 1.0f, 0.12f, 0.025f) * size, new Vector4(dark, 1f), f);
        foreach (int s in new[] { -1, 1 })
        {
            var eye = new Vector2(s * 0.34f, 0.12f);
            if (sleepy)
                Layers.Fill(c, p => Sdf.Arc(local(p) - eye, 1.1f, 0.11f, 0.028f) * size, new Vector4(dark, 1f), f);
            else
            {
                Layers.Fill(c, p => Sdf.Circle(local(p) - eye, 0.12f) * size, new Vector4(dark, 1f), f);
                // The offset isn't mirrored by s, so both highlights sit up and to the right, as
                // if lit from one side.
                Layers.Fill(c, p => Sdf.Circle(local(p) - eye - new Vector2(0.04f, 0.05f), 0.045f) * size, new Vector4(1f, 1f, 1f, 1f), f);
            }
            var cheek = new Vector2(s * 0.55f, -0.2f);
            Layers.Fill(c, p => Sdf.Ellipse(local(p) - cheek, new Vector2(0.13f, 0.08f)) * size, new Vector4(1f, 0.5f, 0.55f, 0.6f), f);
        }
    }

    /// <summary>The bear cub's face on its own: the rescue goal's icon and the key's destination.</summary>
    public static void Icon(Canvas c)
    {
        var f = UnitFrame.Square(c.Width);
        // The shift down balances the ears: they reach 0.92 * 0.85 - 0.08 = 0.70 and the chin
        // -0.78 * 0.85 - 0.08 = -0.74.
        AnimalPainter.BearFace(c, new Vector2(0f, -0.08f), 0.85f, f, sleepy: false);
    }
}
