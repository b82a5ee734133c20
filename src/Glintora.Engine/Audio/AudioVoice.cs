namespace Glintora.Engine.Audio;

/// <summary>
/// One sounding clip of a source: the backend's handle plus the engine's own timeline, so a
/// source knows its position and its end even when no device plays it (handle 0).
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, bool loop, float scale, double now)
    {
        Clip = clip;
        Loop = loop;
        Scale = scale;
        StartedAt = now;
    }

    public AudioClip Clip { get; }
    public bool Loop { get; }

    // Frame steps summed in floating point fall a hair short of a clip that ends on a frame
    // boundary; far under one sample, so such a clip ends on that frame.
    internal const double EndSlackSeconds = 1e-5;

    /// <summary>Volume factor of this voice on top of the source's (one-shots carry their own).</summary>
    public float Scale { get; }

    public int Handle;
    public float SentVolume = -1f;
    public bool SentPaused;

    /// <summary>Held by its source's Pause (one-shots started later are not held).</summary>
    public bool Held;

    // Unscaled seconds; moved forward on resume so the position skips the paused span.
    public double StartedAt;
    private double _pausedAt;

    public void MarkPaused(double now) => _pausedAt = now;
    public void MarkResumed(double now) => StartedAt += now - _pausedAt;

    /// <summary>Seconds since the clip began, pauses excluded (not wrapped for loops).</summary>
    public double Elapsed(double now) => (SentPaused ? _pausedAt : now) - StartedAt;

    /// <summary>Seconds into the clip, wrapped for a loop.</summary>
    public float Position(double now)
    {
        double len = Clip.Length;
        double t = Math.Max(0.0, Elapsed(now));
        if (len <= 0) return 0f;
        if (Loop) t %= len;
        return (float)Math.Min(t, len);
    }

    /// <summary>True while the voice still sounds (or would, were it not paused).</summary>
    public bool IsRunning(IAudio? audio, double now)
    {
        if (SentPaused) return true;
        if (Handle != 0 && audio != null) return AudioSystem.SafeIsPlaying(audio, Handle);
        return Loop || Elapsed(now) + EndSlackSeconds < Clip.Length;
    }
}
