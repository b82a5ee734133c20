namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// A small state machine of clips. States are named; the first one added (or
/// <see cref="DefaultState"/>) plays when the animator starts. Transitions between states wait for
/// parameter conditions and, optionally, for the clip to reach an exit time. Each frame, after
/// the updates, the animator takes at most one transition, advances the clip by the game time
/// times <see cref="Speed"/>, calls the events it passed (by method name on its object's
/// behaviours) and writes the clip's pose. Disabling the component pauses it; deactivating the
/// object resets it to the default state and the parameters to their defaults.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const int MaxLoopsPerFrame = 64;   // a huge step on a tiny looping clip fires at most this many cycles
    private const float TimeSlack = 1e-4f;     // seconds: steps summed in floats land a hair short of a key

    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private Dictionary<string, Transform?> _targets = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _time;          // seconds into the current state, growing past the clip's length
    private bool _freshState;     // events at the state's very start have not fired yet

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state played on start and after a reset; the first state added when unset.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;
    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;
    public bool IsInState(string name) => _current != null && _current.Name == name;

    /// <summary>How far the current state has played: 1 at its clip's end, counting on through loops.</summary>
    public float NormalizedTime
    {
        get
        {
            float len = _current?.Clip?.Length ?? 0f;
            return len > 0f ? _time / len : 1f;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"the animator already has a state '{name}'", nameof(name));
        var s = new AnimatorState(name, clip);
        _states.Add(s);
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    public bool HasState(string name) => FindState(name) != null;

    public AnimatorTransition AddTransition(string from, string to)
    {
        var s = FindState(from) ?? throw new ArgumentException($"the animator has no state '{from}'", nameof(from));
        return s.AddTransition(to);
    }

    /// <summary>A transition checked from whatever state plays, before the state's own ones.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(to);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Jumps to a state at a normalised time (0: its start).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = FindState(stateName);
        if (s == null)
        {
            Log.Warning($"{this}: no animator state '{stateName}'");
            return;
        }
        Enter(s, normalizedTime);
    }

    /// <summary>Back to the default state at its start, parameters at their defaults.</summary>
    public void Rebind()
    {
        ResetParameters();
        _current = null;
        _time = 0f;
        _targets.Clear();
    }

    public override void LateUpdate() => Advance(Time.deltaTime);

    /// <summary>One step of playback by <paramref name="seconds"/> of game time.</summary>
    internal void Advance(float seconds)
    {
        if (_current == null)
        {
            var start = (DefaultState != null ? FindState(DefaultState) : null) ?? (_states.Count > 0 ? _states[0] : null);
            if (start == null) return;
            Enter(start, 0f);
        }
        TakeTransition();
        var state = _current!;
        float from = _time;
        _time += MathF.Max(0f, seconds * Speed * state.Speed);
        bool fresh = _freshState;
        _freshState = false;
        if (state.Clip is { } clip)
        {
            FireEvents(state, clip, from, _time, fresh);
            if (_current == state && !IsDestroyed) Sample(clip, _time);
        }
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _current = state;
        float len = state.Clip?.Length ?? 0f;
        _time = MathF.Max(0f, normalizedTime) * len;
        _freshState = true;
    }

    private void TakeTransition()
    {
        foreach (var t in _anyState)
            if ((t.CanTransitionToSelf || t.Destination != _current!.Name) && TryTake(t)) return;
        foreach (var t in _current!.Transitions)
            if (TryTake(t)) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && NormalizedTime < exit - TimeSlack) return false;
        foreach (var c in t.Conditions) if (!Holds(c)) return false;
        var to = FindState(t.Destination);
        if (to == null)
        {
            Log.Warning($"{this}: transition to a missing state '{t.Destination}'");
            return false;
        }
        ConsumeTriggers(t);
        Enter(to, 0f);
        return true;
    }

    // ---- events ----

    private void FireEvents(AnimatorState state, AnimationClip clip, float from, float to, bool inclusiveStart)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float len = clip.Length;
        if (!clip.Loop || len <= 0f)
        {
            foreach (var ev in events)
                if (Passed(ev.Time, from, to, inclusiveStart) && !Fire(state, ev)) return;
            return;
        }
        int first = (int)MathF.Floor(from / len);
        int last = Math.Min((int)MathF.Floor(to / len), first + MaxLoopsPerFrame);
        for (int cycle = first; cycle <= last; cycle++)
            foreach (var ev in events)
                if (Passed(cycle * len + ev.Time, from, to, inclusiveStart) && !Fire(state, ev)) return;
    }

    private static bool Passed(float at, float from, float to, bool inclusiveStart)
        => (inclusiveStart ? at >= from - TimeSlack : at > from + TimeSlack) && at <= to + TimeSlack;

    /// <summary>Sends the event; false when it ended this playback (state change, object gone).</summary>
    private bool Fire(AnimatorState state, AnimationEvent ev)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return false;
        GameObject.SendMessage(ev.FunctionName, ev.Parameter, requireReceiver: true);
        return _current == state && !IsDestroyed;
    }

    // ---- pose ----

    private void Sample(AnimationClip clip, float time)
    {
        float len = clip.Length;
        float t = len <= 0f ? 0f : clip.Loop ? time % len : MathF.Min(time, len);
        foreach (var c in clip.Curves)
        {
            var target = Target(c.Path);
            if (target != null) Apply(target, c.Property, c.Curve.Evaluate(t));
        }
        foreach (var track in clip.SpriteTracks)
        {
            var target = Target(track.Path);
            var sr = target?.GameObject.GetComponent<SpriteRenderer>();
            if (sr != null) sr.Sprite = track.At(t);
        }
    }

    private Transform? Target(string path)
    {
        if (path.Length == 0) return Transform;
        if (_targets.TryGetValue(path, out var cached) && cached.IsAlive() && cached.IsChildOf(Transform)) return cached;
        var found = Transform.Find(path);
        _targets[path] = found;
        return found;
    }

    private static void Apply(Transform target, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: { var p = target.LocalPosition; p.X = v; target.LocalPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = target.LocalPosition; p.Y = v; target.LocalPosition = p; break; }
            case AnimatedProperty.PositionZ: { var p = target.LocalPosition; p.Z = v; target.LocalPosition = p; break; }
            case AnimatedProperty.ScaleX: { var s = target.LocalScale; s.X = v; target.LocalScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = target.LocalScale; s.Y = v; target.LocalScale = s; break; }
            case AnimatedProperty.ScaleZ: { var s = target.LocalScale; s.Z = v; target.LocalScale = s; break; }
            case AnimatedProperty.Rotation: target.LocalRotation = v; break;
            case AnimatedProperty.Active: target.GameObject.SetActive(v >= 0.5f); break;
            default:
                foreach (var c in target.GameObject.ComponentList)
                    if (c is Renderer r && !r.IsDestroyed) r.Color = Tinted(r.Color, property, v);
                break;
        }
    }

    private static Color Tinted(Color c, AnimatedProperty property, float v) => property switch
    {
        AnimatedProperty.Alpha => new Color(c.R, c.G, c.B, v),
        AnimatedProperty.ColorR => new Color(v, c.G, c.B, c.A),
        AnimatedProperty.ColorG => new Color(c.R, v, c.B, c.A),
        _ => new Color(c.R, c.G, v, c.A),
    };

    // ---- life ----

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) Rebind();
    }

    protected internal override void OnCloned(Component source)
    {
        // states and clips are shared like assets; what plays and the parameter values are the copy's own
        _parameters = new Dictionary<string, Parameter>(((Animator)source)._parameters, StringComparer.Ordinal);
        _targets = new Dictionary<string, Transform?>(StringComparer.Ordinal);
        _current = null;
        _time = 0f;
        _freshState = false;
    }
}
