using Raylib_cs;

namespace Glintora.Audio;

/// <summary>
/// A looping voice: an audio stream refilled from the clip's samples, wrapping at the end, so a
/// loop has no gap or click at its seam. Large halves let the music ride out a slow frame.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    // Frames per half of the stream's double buffer: ~0.37 s at 44.1 kHz.
    internal const int ChunkFrames = 16384;

    private readonly short[] _pcm;
    private readonly int _channels;
    private readonly int _frames;
    private readonly short[] _chunk;
    private AudioStream _stream;
    private int _cursor;   // next frame to send
    private bool _loaded;

    public LoopStream(short[] pcm, int channels, int sampleRate)
    {
        _pcm = pcm;
        _channels = channels;
        _frames = pcm.Length / channels;
        _chunk = new short[ChunkFrames * channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        _loaded = Raylib.IsAudioStreamValid(_stream);
    }

    public bool IsValid => _loaded && _frames > 0;
    public bool Paused { get; private set; }

    public void Start(float volume)
    {
        Raylib.SetAudioStreamVolume(_stream, volume);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Refills whichever halves the device has used up.</summary>
    public void Feed()
    {
        if (!_loaded || Paused) return;
        for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(_stream); n++)
        {
            int written = 0;
            while (written < ChunkFrames)
            {
                int take = Math.Min(ChunkFrames - written, _frames - _cursor);
                Array.Copy(_pcm, _cursor * _channels, _chunk, written * _channels, take * _channels);
                written += take;
                _cursor += take;
                if (_cursor >= _frames) _cursor = 0;
            }
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    public void Pause()
    {
        Paused = true;
        Raylib.PauseAudioStream(_stream);
    }

    public void Resume()
    {
        Paused = false;
        Raylib.ResumeAudioStream(_stream);
        Feed();
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public bool IsPlaying => _loaded && !Paused && Raylib.IsAudioStreamPlaying(_stream);

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
