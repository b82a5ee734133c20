namespace Glintora.Engine.Tweening;

/// <summary>
/// Timing shared by every tween: the delay, the run time, easing, loops and callbacks. A tween
/// made during a frame first advances on the next one, as delayed calls do; its start values
/// are read when its delay has passed, so chained tweens start where the previous ones left off.
/// </summary>
internal abstract class TweenState
{
    /// <summary>Slack so that 10 steps of 0.01 s finish a 0.1 s tween.</summary>
    private const double Epsilon = 1e-6;

    internal GameObject Target = null!;
    internal string? Name;
    internal float Duration;
    internal float Delay;
    internal Ease Ease;
    internal LoopType Loop;
    internal bool Unscaled;
    internal int CreatedFrame;
    internal TweenCallback OnStart, OnUpdate, OnComplete;

    internal bool Done;
    private bool _started;
    private double _waited;
    private double _time;

    internal bool IsStarted => _started;

    /// <summary>Reads the common keys; each tween kind reads its own values.</summary>
    internal void Configure(GameObject target, TweenArgs args, float defaultTime)
    {
        Target = target;
        Name = args.GetString("name");
        Duration = Math.Max(0f, args.GetFloat("time", defaultTime));
        Delay = Math.Max(0f, args.GetFloat("delay", 0f));
        Ease = args.GetEase(Tween.DefaultEase);
        Loop = args.GetLoop();
        Unscaled = args.GetBool("ignoretimescale", false);
        OnStart = TweenCallback.Read(args, "onstart");
        OnUpdate = TweenCallback.Read(args, "onupdate");
        OnComplete = TweenCallback.Read(args, "oncomplete");
        CreatedFrame = Time.frameCount;
    }

    /// <summary>Reads the start values (the delay has passed).</summary>
    protected abstract void Begin();

    /// <summary>Writes the values at raw progress <paramref name="t"/> (0..1; kinds apply <see cref="Eased"/> themselves).</summary>
    protected abstract void Apply(float t);

    /// <summary>Called after each write; value tweens pass their value.</summary>
    protected virtual void Updated() => OnUpdate.Call(Target, "onupdate");

    protected float Eased(float t) => Easing.Evaluate(Ease, t);

    /// <summary>Advances by one frame's time.</summary>
    internal void Step(float dt)
    {
        if (Done) return;
        if (Target.IsDestroyed) { Done = true; return; }
        if (!_started)
        {
            _waited += dt;
            if (_waited + Epsilon < Delay) return;
            _started = true;
            _time = Math.Max(0.0, _waited - Delay);
            OnStart.Invoke(Target, "onstart");
            if (Done || Target.IsDestroyed) { Done = true; return; }
            try { Begin(); }
            catch (Exception ex) { Fail(ex); return; }
        }
        else _time += dt;

        bool finished = false;
        float t;
        if (Loop == LoopType.None || Duration <= 0f)
        {
            finished = _time + Epsilon >= Duration;
            t = finished ? 1f : (float)(_time / Duration);
        }
        else
        {
            double cycles = Math.Floor((_time + Epsilon) / Duration);
            t = (float)Math.Clamp((_time - cycles * Duration) / Duration, 0.0, 1.0);
            if (Loop == LoopType.PingPong && ((long)cycles & 1) == 1) t = 1f - t;
        }

        try
        {
            Apply(t);
            Updated();
        }
        catch (Exception ex) { Fail(ex); return; }

        if (!finished || Done) return;
        Done = true;
        if (!Target.IsDestroyed) OnComplete.Invoke(Target, "oncomplete");
    }

    private void Fail(Exception ex)
    {
        Done = true;
        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : ex;
        Log.Exception(inner, $"tween {GetType().Name} of '{Target.Name}' ended");
    }

    /// <summary>Ends at once where it stands; no callback.</summary>
    internal void Kill() => Done = true;
}
