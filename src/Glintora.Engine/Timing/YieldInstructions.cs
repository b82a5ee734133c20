namespace Glintora.Engine.Timing;

/// <summary>Something a routine can wait on; the routine resumes once <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYield
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits this many seconds of game time; 0 waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>Waits this many unscaled seconds (runs while the game time is frozen).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>Waits until the condition holds (checked once a frame).</summary>
public sealed class WaitUntil : CustomYield
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) { _condition = condition; }
    public override bool KeepWaiting => !_condition();
}

/// <summary>Waits while the condition holds (checked once a frame).</summary>
public sealed class WaitWhile : CustomYield
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) { _condition = condition; }
    public override bool KeepWaiting => _condition();
}

/// <summary>Waits a number of frames (yielding null waits one).</summary>
public sealed class WaitForFrames : CustomYield
{
    private readonly int _until;
    public WaitForFrames(int frames) { _until = Time.frameCount + Math.Max(1, frames); }
    public override bool KeepWaiting => Time.frameCount < _until;
}

/// <summary>Waits for a task to finish (success or failure).</summary>
public sealed class WaitForTask : CustomYield
{
    private readonly Task _task;
    public WaitForTask(Task task) { _task = task; }
    public override bool KeepWaiting => !_task.IsCompleted;
}
