using Raylib_cs;

namespace Glintora.Audio;

/// <summary>
/// The device copies of one clip: a sound that owns the samples plus aliases sharing them, so the
/// same clip can sound several times at once. When every copy is taken, the oldest is reused.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxCopies = 8;

    private readonly AudioClip _clip;
    private readonly List<Sound> _copies = new();
    private readonly List<int> _owners = new();      // voice handle on each copy, 0 when free
    private readonly List<long> _startedAt = new();  // start order, for reuse of the oldest
    private long _starts;
    private bool _tried;

    public ClipSounds(AudioClip clip) => _clip = clip;

    public Sound this[int copy] => _copies[copy];

    /// <summary>Takes a copy for a voice; <paramref name="evicted"/> is the voice it was taken from (0: none).</summary>
    public bool TryAcquire(int handle, out int copy, out int evicted)
    {
        copy = -1;
        evicted = 0;
        if (!EnsureLoaded()) return false;
        for (int i = 0; i < _copies.Count; i++)
            if (_owners[i] == 0) { copy = i; break; }
        if (copy < 0 && _copies.Count < MaxCopies)
        {
            var alias = Raylib.LoadSoundAlias(_copies[0]);
            if (Raylib.IsSoundValid(alias))
            {
                _copies.Add(alias);
                _owners.Add(0);
                _startedAt.Add(0);
                copy = _copies.Count - 1;
            }
        }
        if (copy < 0)
        {
            copy = 0;
            for (int i = 1; i < _copies.Count; i++) if (_startedAt[i] < _startedAt[copy]) copy = i;
            evicted = _owners[copy];
            Raylib.StopSound(_copies[copy]);
        }
        _owners[copy] = handle;
        _startedAt[copy] = ++_starts;
        return true;
    }

    public void Release(int copy, int handle)
    {
        if (copy < 0 || copy >= _owners.Count || _owners[copy] != handle) return;
        Raylib.StopSound(_copies[copy]);
        _owners[copy] = 0;
    }

    private bool EnsureLoaded()
    {
        if (_copies.Count > 0) return true;
        if (_tried) return false;
        _tried = true;
        if (_clip.Frames <= 0 || _clip.SampleRate <= 0) return false;
        var pcm = _clip.Pcm16;
        int frames = pcm.Length / _clip.Channels;
        if (frames <= 0) return false;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,   // frames per channel
                SampleRate = (uint)_clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)_clip.Channels,
                Data = data,
            };
            // The sound takes its own converted copy; the managed samples can go afterwards.
            var sound = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(sound))
            {
                Log.Warning($"Sound: could not load {_clip.Name}; it stays silent");
                return false;
            }
            _copies.Add(sound);
            _owners.Add(0);
            _startedAt.Add(0);
        }
        return true;
    }

    public void Dispose()
    {
        for (int i = _copies.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(_copies[i]);
        if (_copies.Count > 0) Raylib.UnloadSound(_copies[0]);
        _copies.Clear();
        _owners.Clear();
        _startedAt.Clear();
    }
}
