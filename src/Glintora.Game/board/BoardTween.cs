using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The board's few motion calls in one place (moves, scales, the landing punch, stops), so the
/// board code does not repeat argument tables. Until the tween module is wired in, motions
/// jump to their end state at once; the board's timing never depends on them, only on waits.
/// </summary>
internal static class BoardTween
{
    /// <summary>Moves to world x and y, keeping z.</summary>
    public static void MoveTo(GameObject obj, float x, float y, float time)
    {
        if (!obj.IsAlive()) return;
        obj.Transform.Position = new Vector3(x, y, obj.Transform.Position.Z);
    }

    public static void MoveToLocal(GameObject obj, Vector3 local, float time, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        obj.Transform.LocalPosition = local;
    }

    public static void ScaleTo(GameObject obj, Vector3 scale, float time, float delay)
    {
        if (!obj.IsAlive()) return;
        obj.Transform.LocalScale = scale;
    }

    /// <summary>A punch of the scale; returns an id that <see cref="Cancel"/> takes.</summary>
    public static int PunchScale(GameObject obj, Vector3 amount, float time) => 0;

    public static void Cancel(int id) { }

    public static void Stop(GameObject obj) { }
}
