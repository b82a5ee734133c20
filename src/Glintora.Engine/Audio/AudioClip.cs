namespace Glintora.Engine.Audio;

/// <summary>
/// PCM sound: interleaved float samples (-1..1) at a sample rate. A clip knows its length up front;
/// a synthesised clip makes its samples the first time they are needed.
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private readonly Func<float[]>? _generator;
    private float[]? _samples;
    private short[]? _pcm16;

    public AudioClip(string name, int channels, int sampleRate, float[] samples)
    {
        Name = name;
        Channels = Math.Max(1, channels);
        SampleRate = sampleRate;
        _samples = samples;
        Frames = samples.Length / Channels;
    }

    /// <summary>A clip whose samples are synthesised on first use; <paramref name="frames"/> is the length per channel.</summary>
    public AudioClip(string name, int channels, int sampleRate, int frames, Func<float[]> generator)
    {
        Name = name;
        Channels = Math.Max(1, channels);
        SampleRate = sampleRate;
        Frames = frames;
        _generator = generator;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; private set; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate <= 0 ? 0f : Frames / (float)SampleRate;

    public bool HasSamples => _samples != null;

    /// <summary>
    /// Interleaved samples, synthesised on first use (a warm-up thread and the main thread may
    /// both ask: the first synthesises, the other waits).
    /// </summary>
    public float[] Samples
    {
        get
        {
            lock (_gate) return FloatSamples();
        }
    }

    /// <summary>
    /// The samples as signed 16-bit, what a sound device plays: made once, and from then on a
    /// synthesised clip keeps only these (half the memory; asked for floats again, it
    /// synthesises them again). A warm-up asks early so no frame converts music.
    /// </summary>
    public short[] Pcm16
    {
        get
        {
            lock (_gate)
            {
                if (_pcm16 != null) return _pcm16;
                _pcm16 = PcmConvert.ToPcm16(FloatSamples());
                if (_generator != null) _samples = null;
                return _pcm16;
            }
        }
    }

    private float[] FloatSamples()
    {
        if (_samples == null)
        {
            _samples = _generator!();
            Frames = _samples.Length / Channels;
        }
        return _samples;
    }

    public override string ToString() => $"AudioClip {Name} {Length:0.###}s";
}
