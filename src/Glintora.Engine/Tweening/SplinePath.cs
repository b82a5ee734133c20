using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>
/// A smooth curve through points (Catmull-Rom, ends extended by mirroring), walked at an even
/// speed: a table of arc lengths maps progress to the curve parameter.
/// </summary>
internal sealed class SplinePath
{
    private const int SamplesPerSegment = 16;
    private readonly Vector3[] _p;     // control points with one mirrored point at each end
    private readonly float[] _lengths; // cumulative length at each sample
    private readonly int _segments;

    internal SplinePath(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) throw new ArgumentException("a path needs at least one point");
        int n = points.Count;
        _p = new Vector3[n + 2];
        for (int i = 0; i < n; i++) _p[i + 1] = points[i];
        _p[0] = n > 1 ? 2f * points[0] - points[1] : points[0];
        _p[n + 1] = n > 1 ? 2f * points[n - 1] - points[n - 2] : points[n - 1];
        _segments = Math.Max(1, n - 1);
        _lengths = new float[_segments * SamplesPerSegment + 1];
        Vector3 prev = Point(0f);
        for (int i = 1; i < _lengths.Length; i++)
        {
            var cur = Point(i / (float)(_lengths.Length - 1));
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(prev, cur);
            prev = cur;
        }
    }

    internal float Length => _lengths[^1];

    internal Vector3 Start => _p[1];
    internal Vector3 End => _p[^2];

    /// <summary>The point at a fraction of the path's length (clamped to 0..1).</summary>
    internal Vector3 Evaluate(float fraction)
    {
        if (fraction <= 0f) return Start;
        if (fraction >= 1f) return End;
        float total = Length;
        if (total <= 0f) return Start;
        float want = fraction * total;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] < want) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float k = span <= 0f ? 0f : (want - _lengths[lo]) / span;
        float u = (lo + k) / (_lengths.Length - 1);
        return Point(u);
    }

    // u runs over the whole curve, 0..1.
    private Vector3 Point(float u)
    {
        float s = Math.Clamp(u, 0f, 1f) * _segments;
        int seg = Math.Min((int)s, _segments - 1);
        float t = s - seg;
        Vector3 p0 = _p[seg], p1 = _p[seg + 1], p2 = _p[Math.Min(seg + 2, _p.Length - 1)], p3 = _p[Math.Min(seg + 3, _p.Length - 1)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
