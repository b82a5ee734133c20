using System.Numerics;

namespace Glintora.Game.art.Paint;

/// <summary>
/// Signed distances to 2D shapes (negative inside), in the shape's own units with y up.
/// Exact distances keep antialiasing and bevels even all round the outline.
/// </summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, float r) => p.Length() - r;

    public static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    public static float RoundBox(Vector2 p, Vector2 half, float r) => Box(p, half - new Vector2(r)) - r;

    /// <summary>A rhombus with half-diagonals b.</summary>
    public static float Rhombus(Vector2 p, Vector2 b)
    {
        p = Vector2.Abs(p);
        static float NDot(Vector2 a, Vector2 c) => a.X * c.X - a.Y * c.Y;
        float h = Math.Clamp(NDot(b - 2f * p, b) / Vector2.Dot(b, b), -1f, 1f);
        float d = (p - 0.5f * b * new Vector2(1f - h, 1f + h)).Length();
        return d * MathF.Sign(p.X * b.Y + p.Y * b.X - b.X * b.Y);
    }

    /// <summary>A hexagon with flat top and bottom; r is the inner radius (centre to a flat side).</summary>
    public static float Hexagon(Vector2 p, float r)
    {
        const float kx = -0.866025404f, ky = 0.5f, kz = 0.577350269f;
        p = Vector2.Abs(p);
        // fold across a slanted side so that the nearest side becomes the top one
        float dot = MathF.Min(kx * p.X + ky * p.Y, 0f);
        p -= 2f * dot * new Vector2(kx, ky);
        p -= new Vector2(Math.Clamp(p.X, -kz * r, kz * r), r);
        return p.Length() * MathF.Sign(p.Y);
    }

    /// <summary>A five-pointed star, point up; r the outer radius, rf the inner-to-outer ratio shape factor.</summary>
    public static float Star5(Vector2 p, float r, float rf)
    {
        var k1 = new Vector2(0.809016994375f, -0.587785252292f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = rf * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    /// <summary>An n-pointed star (regular polygon folding), outer radius r, inner radius ri.</summary>
    public static float StarN(Vector2 p, int n, float r, float ri)
    {
        float an = MathF.PI / n;
        float a = MathF.Atan2(p.X, p.Y);
        float bn = a - 2f * an * MathF.Floor((a + an) / (2f * an));
        float len = p.Length();
        var q = new Vector2(len * MathF.Sin(MathF.Abs(bn)), len * MathF.Cos(bn));
        // edge from the point (0, r) to the valley (sin(an) ri, cos(an) ri)
        var a0 = new Vector2(0f, r);
        var b0 = new Vector2(MathF.Sin(an) * ri, MathF.Cos(an) * ri);
        var e = b0 - a0;
        var w = q - a0;
        float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
        float d = (w - e * t).Length();
        float s = e.X * w.Y - e.Y * w.X; // negative on the centre's side of the edge
        return s < 0 ? -d : d;
    }

    /// <summary>A heart whose bottom point is at the origin, about 1.1 tall and 1.2 wide.</summary>
    public static float Heart(Vector2 p)
    {
        p.X = MathF.Abs(p.X);
        if (p.Y + p.X > 1f)
            return (p - new Vector2(0.25f, 0.75f)).Length() - 0.35355339f;
        float a = (p - new Vector2(0f, 1f)).LengthSquared();
        float m = 0.5f * MathF.Max(p.X + p.Y, 0f);
        float b = (p - new Vector2(m, m)).LengthSquared();
        return MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(p.X - p.Y);
    }

    /// <summary>An equilateral triangle, point up, centred; r is half the side.</summary>
    public static float Triangle(Vector2 p, float r)
    {
        const float k = 1.7320508f;
        p.X = MathF.Abs(p.X) - r;
        p.Y += r / k;
        if (p.X + k * p.Y > 0f) p = new Vector2(p.X - k * p.Y, -k * p.X - p.Y) / 2f;
        p.X -= Math.Clamp(p.X, -2f * r, 0f);
        return -p.Length() * MathF.Sign(p.Y);
    }

    /// <summary>Two circles joined by tangents: r1 at the origin, r2 at (0, h). A small r2 makes a drop.</summary>
    public static float UnevenCapsule(Vector2 p, float r1, float r2, float h)
    {
        p.X = MathF.Abs(p.X);
        float b = (r1 - r2) / h;
        float a = MathF.Sqrt(1f - b * b);
        float k = Vector2.Dot(p, new Vector2(-b, a));
        if (k < 0f) return p.Length() - r1;
        if (k > a * h) return (p - new Vector2(0f, h)).Length() - r2;
        return Vector2.Dot(p, new Vector2(a, b)) - r1;
    }

    /// <summary>A crescent: the circle ra at the origin minus the circle rb at (d, 0).</summary>
    public static float Moon(Vector2 p, float d, float ra, float rb)
    {
        p.Y = MathF.Abs(p.Y);
        float a = (ra * ra - rb * rb + d * d) / (2f * d);
        float b = MathF.Sqrt(MathF.Max(ra * ra - a * a, 0f));
        if (d * (p.X * b - p.Y * a) > d * d * MathF.Max(b - p.Y, 0f))
            return (p - new Vector2(a, b)).Length();
        return MathF.Max(p.Length() - ra, -((p - new Vector2(d, 0f)).Length() - rb));
    }

    /// <summary>A segment from a to b with radius r.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>A ring (annulus) of centre radius r and half thickness t.</summary>
    public static float Ring(Vector2 p, float r, float t) => MathF.Abs(p.Length() - r) - t;

    /// <summary>An ellipse (approximate distance, good near the outline).</summary>
    public static float Ellipse(Vector2 p, Vector2 radii)
    {
        float k0 = (p / radii).Length();
        float k1 = (p / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>An arc of a ring: centre radius r, half thickness t, half aperture a (radians) around +y.</summary>
    public static float Arc(Vector2 p, float aperture, float r, float t)
    {
        var sc = new Vector2(MathF.Sin(aperture), MathF.Cos(aperture));
        p.X = MathF.Abs(p.X);
        float d = sc.Y * p.X > sc.X * p.Y ? (p - sc * r).Length() : MathF.Abs(p.Length() - r);
        return d - t;
    }

    /// <summary>A convex or concave polygon given by its corners.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>Union with a rounded seam of width k.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X + s * p.Y, -s * p.X + c * p.Y);
    }

    /// <summary>Coverage of a pixel from a distance measured in pixels.</summary>
    public static float Cover(float distancePx) => Math.Clamp(0.5f - distancePx, 0f, 1f);

    public static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
