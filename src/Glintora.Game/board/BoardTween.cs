using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The board's few motion calls in one place (moves keeping z, scales, the landing punch,
/// stops), so the board code does not repeat argument tables. The board's timing never
/// depends on a motion finishing: its routines wait on their own.
/// </summary>
internal static class BoardTween
{
    private static readonly Dictionary<int, Punch> Handles = new();
    private static int _nextId;
    static BoardTween() => StaticState.Register(typeof(BoardTween), reset: Handles.Clear);

    /// <summary>Moves to world x and y, keeping z; linear, so a fall chain keeps an even speed.</summary>
    public static void MoveTo(GameObject obj, float x, float y, float time)
    {
        if (!obj.IsAlive()) return;
        if (time <= 0f)
        {
            obj.Transform.Position = new Vector3(x, y, obj.Transform.Position.Z);
            return;
        }
        Tween.MoveTo(obj, Tween.Hash("x", x, "y", y, "time", time, "easetype", Ease.Linear));
    }

    public static void MoveToLocal(GameObject obj, Vector3 local, float time, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        Tween.MoveTo(obj, Tween.Hash("x", local.X, "y", local.Y, "z", local.Z, "time", time, "delay", delay,
            "islocal", true, "easetype", Ease.EaseInBack));
    }

    public static void ScaleTo(GameObject obj, Vector3 scale, float time, float delay)
    {
        if (!obj.IsAlive()) return;
        if (time <= 0f && delay <= 0f)
        {
            obj.Transform.LocalScale = scale;
            return;
        }
        Tween.ScaleTo(obj, Tween.Hash("x", scale.X, "y", scale.Y, "z", scale.Z, "time", time, "delay", delay, "easetype", Ease.Linear));
    }

    /// <summary>A punch of the scale; returns an id that <see cref="Cancel"/> takes.</summary>
    public static int PunchScale(GameObject obj, Vector3 amount, float time)
    {
        if (!obj.IsAlive()) return 0;
        var rest = obj.Transform.LocalScale;
        var handle = Tween.PunchScale(obj, amount, time);
        int id = ++_nextId;
        Handles[id] = new Punch(handle, obj, rest);
        if (Handles.Count > 256) Prune();
        return id;
    }

    /// <summary>
    /// Ends a punch early. A punch stopped half-way would leave its piece squashed for good, so a
    /// running one puts the scale back to where the punch started.
    /// </summary>
    public static void Cancel(int id)
    {
        if (id == 0 || !Handles.Remove(id, out var punch)) return;
        bool running = punch.Handle.IsRunning;
        punch.Handle.Stop();
        if (running && punch.Target.IsAlive()) punch.Target.Transform.LocalScale = punch.Rest;
    }

    public static void Stop(GameObject obj) => Tween.Stop(obj);

    private static void Prune()
    {
        foreach (var key in Handles.Where(kv => !kv.Value.Handle.IsRunning).Select(kv => kv.Key).ToList()) Handles.Remove(key);
    }

    private readonly record struct Punch(TweenHandle Handle, GameObject Target, Vector3 Rest);
}
