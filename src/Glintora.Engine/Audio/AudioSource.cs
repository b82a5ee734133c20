namespace Glintora.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (once or looped, at once or after a delay) and any
/// number of overlapping one-shots. A disabled source, or one on an inactive object, is silent
/// and stops what it played; a muted one keeps running without sound.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    /// <summary>Samples per second that delays given in samples are counted in.</summary>
    public const int OutputSampleRate = 44100;

    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;

    /// <summary>The main clip. Putting another clip (or none) on the source cuts the one playing off.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            CancelMain();
            _clip = value;
        }
    }

    /// <summary>Whether the main clip loops; read when it starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Start the main clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; applies at once to everything the source plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Refresh();
        }
    }

    /// <summary>True while the main clip sounds or waits for its scheduled start (not while paused).</summary>
    public bool IsPlaying =>
        (_scheduled && !_paused) ||
        (_main != null && !_main.Held && _main.IsRunning(Runtime.Audio, AudioSystem.Now));

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => _main?.Position(AudioSystem.Now) ?? 0f;

    /// <summary>Plays the main clip from the start; a paused source resumes where it stopped instead.</summary>
    public void Play()
    {
        if (_paused)
        {
            UnPause();
            if (IsPlaying) return;
        }
        CancelMain();
        if (_clip == null || !CanSound) return;
        _main = AudioSystem.StartVoice(_clip, Loop, 1f, EffectiveVolume);
        AudioSystem.Track(this);
    }

    /// <summary>Plays the main clip after <paramref name="delaySamples"/> samples at <see cref="OutputSampleRate"/>.</summary>
    public void Play(ulong delaySamples)
    {
        if (delaySamples == 0) Play();
        else Schedule(delaySamples / (double)OutputSampleRate);
    }

    /// <summary>Plays the main clip after <paramref name="seconds"/>.</summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds > 0f) Schedule(seconds);
        else Play();
    }

    /// <summary>Plays a clip once over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"{this}: PlayOneShot without a clip");
            return;
        }
        if (!CanSound) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _oneShots.Add(AudioSystem.StartVoice(clip, false, scale, EffectiveVolume * scale));
        AudioSystem.Track(this);
    }

    /// <summary>Stops the main clip, a scheduled start and every one-shot.</summary>
    public void Stop()
    {
        _paused = false;
        CancelMain();
        foreach (var v in _oneShots) AudioSystem.StopVoice(v);
        _oneShots.Clear();
    }

    /// <summary>Holds what plays (and a scheduled start) where it is; nothing happens when nothing plays.</summary>
    public void Pause()
    {
        if (_paused || (!IsPlaying && !AnyOneShotRunning())) return;
        _paused = true;
        double now = AudioSystem.Now;
        if (_scheduled) _startAt -= now;   // keep the delay still to run
        if (_main != null) _main.Held = true;
        foreach (var v in _oneShots) v.Held = true;
        Refresh();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        double now = AudioSystem.Now;
        if (_scheduled) _startAt += now;
        if (_main != null) _main.Held = false;
        foreach (var v in _oneShots) v.Held = false;
        Refresh();
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    public override void OnDisable() => Stop();

    protected internal override void OnRemoved() => Stop();
}
