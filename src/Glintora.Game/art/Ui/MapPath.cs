using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>
/// The trail of one level set: an S-bend up the set from its bottom edge to its top edge, both
/// ends on the centre line so the sets join into one trail, with the ten level spots on it.
/// </summary>
public static class MapPath
{
    /// <summary>The heights of the two kinds of set (the first set is as tall as the even ones).</summary>
    public const float TallHeight = 11.7f, ShortHeight = 10.4f;

    public const float Amplitude = 2.05f;

    /// <summary>Half-bends per set: three, so the trail crosses the screen three times a set.</summary>
    private const float HalfBends = 3f;

    public const int Spots = 10;

    /// <summary>The trail's x at height <paramref name="y"/> (0 at the set's bottom edge).</summary>
    public static float X(float y, float height) => Amplitude * MathF.Sin(MathF.PI * HalfBends * y / height);

    /// <summary>The ten level spots of a set of that height, bottom first.</summary>
    public static Vector2[] LevelSpots(float height)
    {
        var spots = new Vector2[Spots];
        for (int j = 0; j < Spots; j++)
        {
            float y = height * (j + 0.5f) / Spots;
            spots[j] = new Vector2(X(y, height), y);
        }
        return spots;
    }

    /// <summary>Distance from a point to the trail (sampled; good to a few hundredths of a unit).</summary>
    public static float Distance(Vector2 p, float height)
    {
        float best = float.MaxValue;
        const int steps = 48;
        float y0 = Math.Clamp(p.Y - 2.5f, -1f, height + 1f), y1 = Math.Clamp(p.Y + 2.5f, -1f, height + 1f);
        var prev = new Vector2(X(y0, height), y0);
        for (int i = 1; i <= steps; i++)
        {
            float y = y0 + (y1 - y0) * i / steps;
            var cur = new Vector2(X(y, height), y);
            best = MathF.Min(best, Segment(p, prev, cur));
            prev = cur;
        }
        return best;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float t = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - ba * t).Length();
    }
}
