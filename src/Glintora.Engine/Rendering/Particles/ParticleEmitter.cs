using System.Numerics;

namespace Glintora.Engine.Rendering.Particles;

/// <summary>
/// A small particle system. Playing, it runs cycles of <see cref="Duration"/> seconds: each
/// cycle starts with a burst of <see cref="BurstCount"/> particles and emits
/// <see cref="RatePerSecond"/> more while it lasts; it stops after one cycle unless it loops.
/// Particles fly from the object (or a box around it) in a cone, fall with gravity, change
/// colour and size over their life and die at its end; they live in world space, so moving
/// the emitter does not drag them along. Drawn with the renderers, by the same sorting rules.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IDrawItem
{
    internal static readonly List<ParticleEmitter> All = new();
    private const int RandomSeed = 7919;
    private static Random _random = new(RandomSeed);

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private float _cycleTime;
    private float _rateCarry;

    // ---- emission ----

    /// <summary>Particles emitted at the start of every cycle.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Clear and play each time the object is enabled (new copies and pooled ones alike).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Emission on or off; with it off a playing emitter runs on but makes no particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    // ---- particles ----

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Width of a particle in world units (times the object's x scale).</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>Colour at the end of life; when unset the start colour, faded out when <see cref="FadeOut"/>.</summary>
    public Color? EndColor { get; set; }

    public bool FadeOut { get; set; } = true;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Direction of flight in degrees (0 right, 90 up), turned with the object.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees (360: every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles start anywhere in a box of this size around the object (zero: at its centre).</summary>
    public Vector2 ShapeSize { get; set; }

    // ---- look ----

    /// <summary>The particles' picture; a soft dot when unset.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint over every particle; its alpha fades the whole effect.</summary>
    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }

    // ---- state ----

    public bool IsPlaying => _playing;

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Longest time one play can take: a cycle plus the longest particle life.</summary>
    public float TotalTime => Duration + MathF.Max(StartLifetime.Min, StartLifetime.Max);

    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        if (EmissionEnabled) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Makes <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || IsDestroyed) return;
        count = Math.Min(count, Math.Max(0, MaxParticles - _count));
        if (count == 0) return;
        if (_particles.Length < _count + count)
            Array.Resize(ref _particles, Math.Max(_count + count, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2))));
        var t = Transform;
        var pos = t.Position;
        float turn = t.Rotation;
        float sizeScale = MathF.Abs(t.LossyScale.X);
        for (int i = 0; i < count; i++) _particles[_count++] = Spawn(pos, turn, sizeScale);
    }

    private Particle Spawn(Vector3 pos, float turn, float sizeScale)
    {
        var r = _random;
        var at = new Vector2(pos.X, pos.Y);
        if (ShapeSize != Vector2.Zero)
        {
            var local = new Vector2(((float)r.NextDouble() - 0.5f) * ShapeSize.X, ((float)r.NextDouble() - 0.5f) * ShapeSize.Y);
            at += Rotate(local, turn);
        }
        float angle = (Direction + turn + ((float)r.NextDouble() - 0.5f) * SpreadAngle) * Mathx.Deg2Rad;
        float speed = StartSpeed.Pick(r);
        var color = StartColorMax is { } max ? Color.Lerp(StartColor, max, (float)r.NextDouble()) : StartColor;
        return new Particle
        {
            Position = at,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.001f, StartLifetime.Pick(r)),
            Size = StartSize.Pick(r) * sizeScale,
            Rotation = StartRotation.Pick(r),
            AngularVelocity = AngularVelocity.Pick(r),
            Color = color,
        };
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float rad = degrees * Mathx.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public override void OnEnable()
    {
        if (!PlayOnEnable) return;
        Clear();
        _playing = false;
        Play();
    }

    public override void Update() => Simulate(Time.deltaTime);

    /// <summary>Ages, moves and emits for <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        int kept = 0;
        float drag = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity.Y -= Gravity * dt;
            p.Velocity *= drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            _particles[kept++] = p;
        }
        _count = kept;

        if (!_playing) return;
        _cycleTime += dt;
        if (EmissionEnabled && RatePerSecond > 0f)
        {
            _rateCarry += RatePerSecond * dt;
            int n = (int)_rateCarry;
            _rateCarry -= n;
            Emit(n);
        }
        if (Duration <= 0f)
        {
            if (!Loop) _playing = false;
            return;
        }
        while (_cycleTime >= Duration)
        {
            if (!Loop) { _playing = false; return; }
            _cycleTime -= Duration;
            if (EmissionEnabled) Emit(BurstCount);
        }
    }

    // ---- drawing ----

    string IDrawItem.SortingLayerName => SortingLayerName;
    int IDrawItem.SortingOrder => SortingOrder;
    long IDrawItem.CreationIndex => CreationIndex;
    GameObject IDrawItem.Owner => GameObject;
    bool IDrawItem.IsDrawable => _count > 0 && IsActiveAndEnabled;
    bool IDrawItem.IsVisibleIn(in ViewMapping view) => true;   // each particle is culled on its own

    void IDrawItem.Draw(IGraphics graphics, in ViewMapping view)
    {
        var tint = Color;
        if (tint.A <= 0f) return;
        var sprite = Sprite;
        var texture = sprite?.Texture ?? ParticleLook.Dot;
        var source = sprite?.Rect ?? new RectF(0, 0, texture.Width, texture.Height);
        float aspect = source.Width <= 0f ? 1f : source.Height / source.Width;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float f = p.Age / p.Life;
            var c = EndColor is { } end ? Color.Lerp(p.Color, end, f)
                : FadeOut ? p.Color.WithAlpha(p.Color.A * (1f - f)) : p.Color;
            c *= tint;
            if (c.A <= 0f) continue;
            float w = p.Size * (1f + (EndSizeFactor - 1f) * f);
            float h = w * aspect;
            if (!view.Sees(new RectF(p.Position.X - w, p.Position.Y - h, 2f * w, 2f * h))) continue;
            float pw = w * view.PixelsPerUnitX, ph = h * view.PixelsPerUnitY;
            if (pw <= 0f || ph <= 0f) continue;
            graphics.DrawSprite(texture, source, view.ToTarget(p.Position.X, p.Position.Y), new Vector2(pw, ph),
                new Vector2(pw / 2f, ph / 2f), Geometry.ToTargetRotation(p.Rotation), c);
        }
    }

    // ---- life ----

    protected internal override void OnAdded() => All.Add(this);
    protected internal override void OnRemoved() => All.Remove(this);

    protected internal override void OnCloned(Component source)
    {
        // a copy starts empty; it plays when it is enabled
        _particles = Array.Empty<Particle>();
        _count = 0;
        _playing = false;
    }

    internal static void ResetAll()
    {
        All.Clear();
        _random = new Random(RandomSeed);
    }
}
