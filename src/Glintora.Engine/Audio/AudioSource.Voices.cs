namespace Glintora.Engine.Audio;

// The running side of a source: its voices, the scheduled start and the per-frame step.
public sealed partial class AudioSource
{
    private AudioVoice? _main;
    private List<AudioVoice> _oneShots = new();
    private bool _paused;
    private bool _scheduled;

    // Unscaled due time of the scheduled start; while paused, the delay still to run.
    private double _startAt;

    internal bool Tracked;

    private bool CanSound => IsActiveAndEnabled;

    internal float EffectiveVolume => _mute ? 0f : _volume * AudioListener.Volume;

    internal bool IsIdle => !_scheduled && _main == null && _oneShots.Count == 0;

    private void Schedule(double delaySeconds)
    {
        if (_paused) UnPause();
        CancelMain();
        if (_clip == null || !CanSound) return;
        _scheduled = true;
        _startAt = AudioSystem.Now + delaySeconds;
        AudioSystem.Track(this);
    }

    private void CancelMain()
    {
        _scheduled = false;
        if (_main == null) return;
        AudioSystem.StopVoice(_main);
        _main = null;
    }

    private bool AnyOneShotRunning()
    {
        var audio = Runtime.Audio;
        double now = AudioSystem.Now;
        foreach (var v in _oneShots) if (!v.Held && v.IsRunning(audio, now)) return true;
        return false;
    }

    /// <summary>Pushes volume and pause state to every voice at once.</summary>
    private void Refresh()
    {
        if (_main == null && _oneShots.Count == 0) return;
        double now = AudioSystem.Now;
        float vol = EffectiveVolume;
        bool listenerPaused = AudioListener.Pause;
        if (_main != null) AudioSystem.Sync(_main, vol * _main.Scale, _main.Held || listenerPaused, now);
        foreach (var v in _oneShots) AudioSystem.Sync(v, vol * v.Scale, v.Held || listenerPaused, now);
    }

    internal void StepVoices(double now)
    {
        if (IsIdle) return;
        if (!CanSound)
        {
            Stop();
            return;
        }
        if (_scheduled && !_paused && now + AudioVoice.EndSlackSeconds >= _startAt)
        {
            _scheduled = false;
            if (_clip != null) _main = AudioSystem.StartVoice(_clip, Loop, 1f, EffectiveVolume);
        }
        Refresh();
        var audio = Runtime.Audio;
        if (_main != null && !_main.IsRunning(audio, now))
        {
            AudioSystem.StopVoice(_main);
            _main = null;
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (v.IsRunning(audio, now)) continue;
            AudioSystem.StopVoice(v);
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Stops every voice without touching the source's settings (engine reset).</summary>
    internal void Silence() => Stop();

    protected internal override void OnCloned(Component source)
    {
        // The copy shares nothing that sounds: the template's voices stay the template's.
        _main = null;
        _oneShots = new List<AudioVoice>();
        _paused = false;
        _scheduled = false;
        Tracked = false;
    }
}
