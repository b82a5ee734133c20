using System.Collections;

namespace Glintora.Engine.SceneGraph;

/// <summary>
/// A component that takes part in the frame: wake, enable, start, update, late update,
/// disable, destroy; pointer hooks; delayed calls by method name; routines.
/// Override only what you need: the frame loop calls a hook only on types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool StartQueued;
    internal List<Coroutine> Routines = new();
    internal List<Scheduler.Entry> Invokes = new();

    /// <summary>Enables or disables the behaviour; OnEnable/OnDisable follow when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) { Lifecycle.SafeCall(this, "OnEnable", OnEnable); Lifecycle.QueueStart(this); }
            else Lifecycle.SafeCall(this, "OnDisable", OnDisable);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // ---- lifecycle ----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }

    // ---- pointer hooks (delivered to behaviours of the object that owns the collider) ----
    /// <summary>The button went down over this object's collider.</summary>
    public virtual void OnPointerDown() { }
    /// <summary>While the button is held, the pointer moved onto this collider (drag onto).</summary>
    public virtual void OnPointerEnter() { }
    /// <summary>While the button is held, the pointer left this collider.</summary>
    public virtual void OnPointerExit() { }
    /// <summary>The button was released; sent to the collider that was pressed, wherever the pointer is.</summary>
    public virtual void OnPointerUp() { }
    /// <summary>Pressed and released on this same collider.</summary>
    public virtual void OnPointerTap() { }
    /// <summary>The pointer came over this collider (button up or down).</summary>
    public virtual void OnPointerOver() { }
    /// <summary>The pointer left this collider (button up or down).</summary>
    public virtual void OnPointerLeave() { }

    // ---- delayed calls by name ----

    /// <summary>Calls the named method (no arguments) after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Scheduler.AddInvoke(this, methodName, delay, -1f);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Scheduler.AddInvoke(this, methodName, delay, rate);

    public void CancelInvoke() => Scheduler.CancelInvokes(this, null);
    public void CancelInvoke(string methodName) => Scheduler.CancelInvokes(this, methodName);
    public bool IsInvoking() => Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    // ---- routines ----

    /// <summary>Starts a routine hosted by this behaviour; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutine.Start(this, routine, null);

    /// <summary>Starts the named method (returning a routine), with an optional argument.</summary>
    public Coroutine? StartCoroutine(string methodName, object? arg = null)
    {
        var e = Messages.InvokeForRoutine(this, methodName, arg);
        return e == null ? null : Coroutine.Start(this, e, methodName);
    }

    /// <summary>Stops every routine of this behaviour that runs the named method.</summary>
    public void StopCoroutine(string methodName)
    {
        foreach (var r in Routines.ToArray()) if (r.MethodName == methodName) r.Stop();
    }

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine == null) return;
        foreach (var r in Routines.ToArray()) if (r.Runs(routine)) r.Stop();
    }

    public void StopAllCoroutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
    }

    /// <summary>True while a routine of the named method runs on this behaviour.</summary>
    public bool IsRoutineRunning(string methodName)
    {
        foreach (var r in Routines) if (!r.IsDone && r.MethodName == methodName) return true;
        return false;
    }
}
