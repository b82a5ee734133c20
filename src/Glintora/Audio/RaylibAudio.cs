/*
 * Keeps a table from integer handles to sounding voices. Play sends a one-shot clip to a copy in
 * that clip's bank and a loop to a stream of its own, then records the voice; the later calls look
 * the handle up and ignore one they don't know. Update has to run regularly, because it refills
 * the loops and retires the one-shots that have finished.
 */
using Raylib_cs;

namespace Glintora.Audio;

/// <summary>
/// Sound through the Raylib audio device. Short clips play as sounds (with aliases for overlaps),
/// looping clips as streams fed every frame. Without a device every call is accepted and silent.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    /// <summary>
    /// Holds either a Stream (a loop) or a Bank with the index of the copy taken from it (a
    /// one-shot), never both; code that finds no Stream relies on Bank being set.
    /// </summary>
    private sealed class Voice
    {
        public ClipSounds? Bank;
        public int Copy = -1;
        public LoopStream? Stream;
        public bool Paused;
    }

    /// <summary>
    /// Keyed by clip identity, so each AudioClip object gets its own bank, which stays loaded for
    /// replays until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _banks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> _loopPcm = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;
    private bool _disposed;

    public RaylibAudio()
    {
        try
        {
            AlsaQuiet.Install();
            Raylib.InitAudioDevice();
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // IsAvailable stays false here, so Play returns 0 and no voice is ever created.
            Log.Warning($"Sound: the audio library could not be loaded ({ex.Message})");
        }
        if (IsAvailable) Log.Info("Sound: audio device ready");
        else Log.Warning("Sound: no audio device; the game runs silent");
    }

    public bool IsAvailable { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable || _disposed) return 0;
        // Chosen before the start because the bank records it as the owner of the copy.
        int handle = NextHandle();
        var voice = loop ? StartLoop(clip, volume) : StartSound(clip, volume, handle);
        if (voice == null) return 0;
        _voices[handle] = voice;
        return handle;
    }

    private Voice? StartSound(AudioClip clip, float volume, int handle)
    {
        if (!_banks.TryGetValue(clip, out var bank)) _banks[clip] = bank = new ClipSounds(clip);
        if (!bank.TryAcquire(handle, out int copy, out int evicted)) return null;
        // The bank has already given the copy to the new handle. Dropping the old voice keeps its
        // handle from pausing or changing the volume of a sound it no longer owns.
        if (evicted != 0) _voices.Remove(evicted);
        var sound = bank[copy];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return new Voice { Bank = bank, Copy = copy };
    }

    private Voice? StartLoop(AudioClip clip, float volume)
    {
        if (clip.Frames <= 0 || clip.SampleRate <= 0) return null;
        if (!_loopPcm.TryGetValue(clip, out var pcm)) _loopPcm[clip] = pcm = clip.Pcm16;
        var stream = new LoopStream(pcm, clip.Channels, clip.SampleRate);
        if (!stream.IsValid)
        {
            stream.Dispose();
            Log.Warning($"Sound: could not open a stream for {clip.Name}; it stays silent");
            return null;
        }
        stream.Start(volume);
        return new Voice { Stream = stream };
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(voice, v);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Stream != null) v.Stream.Pause();
        else Raylib.PauseSound(v.Bank![v.Copy]);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Stream != null) v.Stream.Resume();
        else Raylib.ResumeSound(v.Bank![v.Copy]);
    }

    public bool IsPlaying(int voice)
        => _voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Stream != null) v.Stream.SetVolume(volume);
        else Raylib.SetSoundVolume(v.Bank![v.Copy], volume);
    }

    public void Update()
    {
        if (!IsAvailable || _disposed || _voices.Count == 0) return;
        _ended.Clear();
        foreach (var (handle, v) in _voices)
        {
            // Loops wrap round and never end by themselves, so only one-shots are retired. A
            // paused one is skipped, or it would be taken for finished.
            if (v.Stream != null) v.Stream.Feed();
            else if (!v.Paused && !Sounding(v)) _ended.Add(handle);
        }
        // Stopped after the loop, since Stop removes entries from the table being walked.
        foreach (int handle in _ended) Stop(handle);
    }

    private static bool Sounding(Voice v) => v.Stream?.IsPlaying ?? Raylib.IsSoundPlaying(v.Bank![v.Copy]);

    private static void Release(int handle, Voice v)
    {
        if (v.Stream != null) v.Stream.Dispose();
        else v.Bank!.Release(v.Copy, handle);
    }

    private int NextHandle()
    {
        // Zero is left out because it means "no voice" to callers and "free" in the banks. After
        // int.MaxValue the count restarts at 1 and steps over handles still in use.
        do { _next = _next == int.MaxValue ? 1 : _next + 1; } while (_voices.ContainsKey(_next));
        return _next;
    }

    /// <summary>Stops every voice, frees every sound and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsAvailable) return;
        // Order matters: voices let go of their copies and streams first, then the banks unload
        // the sounds, and the device closes last.
        foreach (var (handle, v) in _voices) Release(handle, v);
        _voices.Clear();
        foreach (var bank in _banks.Values) bank.Dispose();
        _banks.Clear();
        _loopPcm.Clear();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}
