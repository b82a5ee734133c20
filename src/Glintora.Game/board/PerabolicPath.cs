using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>Flies an object to a target point along a curve or a straight line.</summary>
public static class PerabolicPath
{
    public static void FollowTarget(GameObject obj, MovePath customPath, Vector3 TargetPosition, float TimeToTravel, Vector3 scale, Transform? parent)
    {
        if (!obj.IsAlive()) return;
        BoardTween.MoveTo(obj, TargetPosition.X, TargetPosition.Y, TimeToTravel);
    }
}
