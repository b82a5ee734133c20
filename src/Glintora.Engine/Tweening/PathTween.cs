using System.Numerics;

namespace Glintora.Engine.Tweening;

/// <summary>Moves an object along a smooth curve through the given points.</summary>
internal sealed class PathTween : TweenState
{
    internal Vector3[] Points = Array.Empty<Vector3>();
    internal bool Local;
    /// <summary>Starts the curve at the object's own position when it is not already at the first point.</summary>
    internal bool MoveToPath = true;
    internal float Speed;

    private SplinePath? _path;

    protected override void Begin()
    {
        var tr = Target.Transform;
        var here = Local ? tr.LocalPosition : tr.Position;
        var pts = new List<Vector3>(Points.Length + 1);
        if (MoveToPath && (Points.Length == 0 || Vector3.DistanceSquared(here, Points[0]) > 1e-10f)) pts.Add(here);
        pts.AddRange(Points);
        _path = new SplinePath(pts);
        if (Speed > 0f) Duration = _path.Length / Speed;
    }

    protected override void Apply(float t)
    {
        var p = t >= 1f ? _path!.End : _path!.Evaluate(Eased(t));
        var tr = Target.Transform;
        if (Local) tr.LocalPosition = p; else tr.Position = p;
    }
}
