using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// Flies an object to a target point, along a three-point curve or in a straight line. The curve
/// takes its time from the distance (0.075 s per world unit), so near and far pieces arrive at
/// the goal display at one pace, and it swells the object a little just before it lands.
/// </summary>
public static class PerabolicPath
{
    /// <summary>Seconds of curved flight per world unit of distance.</summary>
    public const float SecondsPerUnit = 0.075f;
    /// <summary>x and y scale an object reaches as it arrives.</summary>
    public const float ArrivalScale = 1.171875f;
    /// <summary>Seconds of the scale-up, ending with the flight.</summary>
    public const float ArrivalScaleSeconds = 0.3f;
    /// <summary>Depth of a curved flight: in front of the board and its effects.</summary>
    public const float FlightZ = -30f;

    /// <summary>
    /// Starts the flight and returns at once. <paramref name="TimeToTravel"/> is used by the
    /// straight flight only; <paramref name="scale"/> and <paramref name="parent"/> are not used
    /// (the object keeps its parent).
    /// </summary>
    public static void FollowTarget(GameObject obj, MovePath customPath, Vector3 TargetPosition, float TimeToTravel, Vector3 scale, Transform? parent)
    {
        if (!obj.IsAlive()) return;
        switch (customPath)
        {
            case MovePath.Perabolic:
            {
                var start = obj.Transform.Position;
                float d = CurvedSeconds(start, TargetPosition);
                Tween.ScaleTo(obj, Tween.Hash("x", ArrivalScale, "y", ArrivalScale, "time", ArrivalScaleSeconds,
                    "delay", MathF.Max(0f, d - ArrivalScaleSeconds)));
                Tween.MoveTo(obj, Tween.Hash("path", Path(start, TargetPosition, true), "time", d,
                    "easetype", Ease.Linear, "movetopath", false));
                break;
            }
            case MovePath.Linear:
                Straight(obj, TargetPosition, TimeToTravel);
                break;
        }
    }

    /// <summary>
    /// The same flights from a given start: the curve through <c>Path(currentPos, target, false)</c>
    /// in local coordinates and <paramref name="TimeToTravel"/> seconds, with the default easing.
    /// </summary>
    public static void FollowTarget(GameObject obj, MovePath customPath, Vector3 currentPos, Vector3 TargetPosition, float TimeToTravel)
    {
        if (!obj.IsAlive()) return;
        switch (customPath)
        {
            case MovePath.Perabolic:
                Tween.MoveTo(obj, Tween.Hash("path", Path(currentPos, TargetPosition, false), "time", TimeToTravel,
                    "islocal", true, "movetopath", false));
                break;
            case MovePath.Linear:
                Straight(obj, TargetPosition, TimeToTravel);
                break;
        }
    }

    /// <summary>Seconds a curved flight from <paramref name="from"/> to <paramref name="to"/> takes.</summary>
    public static float CurvedSeconds(Vector3 from, Vector3 to) => SecondsPerUnit * Vector3.Distance(to, from);

    /// <summary>
    /// Start, middle and target of a curved flight. The middle lies a little toward the target in
    /// x and a little away from it in y, so a piece flying up first dips, then sweeps up.
    /// </summary>
    public static Vector3[] Path(Vector3 initialPos, Vector3 targetPos, bool ChangeZ)
    {
        float a = 2f;
        if (ChangeZ)
        {
            initialPos.Z = FlightZ;
            targetPos.Z = FlightZ;
            a = 8f;
        }
        var middle = new Vector3(
            initialPos.X + (targetPos.X - initialPos.X) / a,
            initialPos.Y - (targetPos.Y - initialPos.Y) / a,
            MathF.Min(initialPos.Z, targetPos.Z));
        return new[] { initialPos, middle, targetPos };
    }

    private static void Straight(GameObject obj, Vector3 target, float time)
        => Tween.MoveTo(obj, Tween.Hash("position", target, "time", time));
}
