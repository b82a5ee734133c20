namespace Glintora.Engine.Hosting;

/// <summary>One recorded start of a sound.</summary>
public readonly record struct PlayRecord(string Clip, float Volume, bool Loop, float Time, int Voice);

/// <summary>
/// Sound without a device: every play is recorded with the game time it started; a voice counts
/// as playing for the clip's length (a looping one until stopped).
/// </summary>
public sealed class RecordingAudio : IAudio
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public double EndsAt;
        public bool Loop;
        public float Volume;
        public bool Paused;
        public double PausedLeft;
    }

    // Fixed steps summed in floating point fall a hair short of a clip that ends on a frame
    // boundary; far under one sample, so such a clip ends on that frame.
    private const double EndSlackSeconds = 1e-5;

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<PlayRecord> _plays = new();
    private int _next;

    public bool IsAvailable => true;

    public IReadOnlyList<PlayRecord> Plays => _plays;

    public void Clear() => _plays.Clear();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++_next;
        _voices[id] = new Voice { Clip = clip, Loop = loop, Volume = volume, EndsAt = Time.UnscaledTimeD + clip.Length };
        _plays.Add(new PlayRecord(clip.Name, volume, loop, Time.time, id));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        v.PausedLeft = v.EndsAt - Time.UnscaledTimeD;
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        v.EndsAt = Time.UnscaledTimeD + v.PausedLeft;
    }

    public bool IsPlaying(int voice)
        => _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || Time.UnscaledTimeD + EndSlackSeconds < v.EndsAt);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>The volume a live voice was last given (null once it stopped or ended).</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void Update()
    {
        List<int>? done = null;
        foreach (var (id, v) in _voices)
            if (!v.Loop && !v.Paused && Time.UnscaledTimeD + EndSlackSeconds >= v.EndsAt) (done ??= new()).Add(id);
        if (done != null) foreach (var id in done) _voices.Remove(id);
    }
}
