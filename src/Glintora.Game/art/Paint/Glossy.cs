using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>
/// The game's glossy shading of a flat shape: a rounded bevel lit from the top left, a dark rim,
/// a highlight that follows the silhouette, a specular glint and a soft drop shadow.
/// </summary>
internal sealed class Glossy
{
    public Glossy(Func<Vector2, float> shape, Vector3 body)
    {
        Shape = shape;
        Body = body;
        Body = Rgba.Saturate(body, 1.12f);
        Top = Rgba.Lighten(Rgba.Saturate(body, 1.25f), 0.3f);
        Rim = Rgba.Darken(Rgba.Saturate(body, 1.2f), 0.62f);
    }

    private static readonly Vector3 LightDir = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.62f));
    private static readonly Vector3 HalfDir = Vector3.Normalize(LightDir + Vector3.UnitZ);

    /// <summary>Signed distance of the silhouette (units, y up).</summary>
    public Func<Vector2, float> Shape { get; }

    public Vector3 Body { get; set; }
    public Vector3 Top { get; set; }
    public Vector3 Rim { get; set; }

    /// <summary>Width of the rounded edge, in units.</summary>
    public float Bevel { get; set; } = 0.28f;

    /// <summary>Width of the dark outline, in units.</summary>
    public float RimWidth { get; set; } = 0.055f;

    public float Gloss { get; set; } = 0.55f;
    public float Specular { get; set; } = 0.75f;
    public float Ambient { get; set; } = 0.42f;

    public Vector2 ShadowOffset { get; set; } = new(0.02f, -0.07f);
    public float ShadowBlur { get; set; } = 0.09f;
    public float ShadowAlpha { get; set; } = 0.42f;

    /// <summary>Where the highlight sits: the silhouette scaled by this factor and moved by <see cref="GlossOffset"/>.</summary>
    public float GlossScale { get; set; } = 0.66f;
    public Vector2 GlossOffset { get; set; } = new(-0.1f, 0.24f);

    /// <summary>Paints the surface before it is lit: (point, depth inside in units, base colour) → colour.</summary>
    public Func<Vector2, float, Vector3, Vector3>? Surface { get; set; }

    /// <summary>Shaded colour of the shape at a point, premultiplied, shadow included.</summary>
    public Vector4 Shade(Vector2 p, in UnitFrame f)
    {
        Vector4 shadow = Vector4.Zero;
        if (ShadowAlpha > 0f)
        {
            float ds = Shape(p - ShadowOffset);
            float sa = ShadowAlpha * (1f - Sdf.Smooth(-ShadowBlur, ShadowBlur, ds));
            shadow = Rgba.Premul(new Vector3(0.02f, 0.01f, 0.08f), sa);
        }
        float d = Shape(p);
        float cov = f.Cover(d);
        if (cov <= 0f) return shadow;
        var body = BodyColour(p, d, f);
        return Rgba.Over(Rgba.Premul(body, cov), shadow);
    }

    /// <summary>Straight colour of the shape's surface (no coverage, no shadow).</summary>
    public Vector3 BodyColour(Vector2 p, float d, in UnitFrame f)
    {
        float e = f.Pixel * 0.5f;
        var g = new Vector2(Shape(p + new Vector2(e, 0)) - Shape(p - new Vector2(e, 0)),
                            Shape(p + new Vector2(0, e)) - Shape(p - new Vector2(0, e)));
        float gl = g.Length();
        g = gl > 1e-9f ? g / gl : Vector2.Zero;

        float inside = MathF.Max(-d, 0f);
        float t = Math.Clamp(inside / Bevel, 0f, 1f);
        float u = 1f - t;
        float slope = MathF.Min(u / MathF.Sqrt(MathF.Max(1f - u * u, 0.05f)), 3f);
        var n = Vector3.Normalize(new Vector3(g.X * slope, g.Y * slope, 1f));

        float diffuse = MathF.Max(Vector3.Dot(n, LightDir), 0f);
        float vertical = Math.Clamp(0.5f + 0.45f * p.Y, 0f, 1f);
        var col = Rgba.Mix(Body, Top, vertical * 0.8f);
        if (Surface != null) col = Surface(p, inside, col);
        col *= Ambient + 0.78f * diffuse;
        // light bounced up from below into the lower edge
        col += Top * (u * MathF.Max(-g.Y, 0f) * 0.22f);

        float spec = MathF.Pow(MathF.Max(Vector3.Dot(n, HalfDir), 0f), 70f) * Specular;
        col += new Vector3(spec);

        if (Gloss > 0f)
        {
            float gd = Shape((p - GlossOffset) / GlossScale) * GlossScale;
            // a crisp sheet of light over the top, fading towards its lower edge
            float fade = Math.Clamp((p.Y - GlossOffset.Y + 0.5f * GlossScale) / GlossScale, 0f, 1f);
            float gm = f.Cover(gd + f.Pixel) * (0.25f + 0.75f * fade * fade);
            col = Rgba.Mix(col, Vector3.One, gm * Gloss);
        }

        float rim = 1f - Sdf.Smooth(0f, RimWidth, inside);
        col = Rgba.Mix(col, Rim, rim * 0.92f);
        return Vector3.Clamp(col, Vector3.Zero, Vector3.One);
    }
}
