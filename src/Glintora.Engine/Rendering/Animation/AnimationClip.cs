namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// A named piece of animation: curves on properties of the object or its children, sprite
/// changes and events at times. It plays once (holding its last pose) or loops. Clips are shared
/// like assets: copies of an object play the same clip objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<SpriteTrack> _spriteTracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, bool loop = false, float? length = null)
    {
        Name = name;
        Loop = loop;
        _length = length;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds of one play; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length is { } set) return set;
            float len = 0f;
            foreach (var c in _curves) len = MathF.Max(len, c.Curve.Length);
            foreach (var s in _spriteTracks) len = MathF.Max(len, s.Length);
            foreach (var e in _events) len = MathF.Max(len, e.Time);
            return len;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;
    public IReadOnlyList<SpriteTrack> SpriteTracks => _spriteTracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Animates a property of the object at <paramref name="path"/> ("" for the object itself).</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path ?? "", property, curve));
        return this;
    }

    public AnimationClip Animate(AnimatedProperty property, AnimationCurve curve) => Animate("", property, curve);

    /// <summary>Shows sprites in turn on the sprite renderer of the object at <paramref name="path"/>.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite sprite)[] keys)
    {
        _spriteTracks.Add(new SpriteTrack(path, keys));
        return this;
    }

    /// <summary>Calls <paramref name="functionName"/> on the animated object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName, object? parameter = null)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("an animation event needs a method name", nameof(functionName));
        var ev = new AnimationEvent(MathF.Max(0f, time), functionName, parameter);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > ev.Time) i--;
        _events.Insert(i, ev);
        return this;
    }

    public override string ToString() => $"AnimationClip {Name}";
}
