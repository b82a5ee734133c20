namespace Glintora.Engine.Audio;

/// <summary>
/// Sound in frame step 7: starts sources whose scheduled delay has run out, keeps every voice's
/// volume and pause in line with its source and the listener, retires finished voices, then lets
/// the device feed its streams. Only sources with something to do are visited.
/// </summary>
internal static partial class AudioSystem
{
    private static readonly List<AudioSource> Busy = new();

    /// <summary>
    /// The sound clock: unscaled seconds. Delays and clip lengths are sample counts, which run at
    /// the device's pace whatever the game's time scale.
    /// </summary>
    internal static double Now => Time.UnscaledTimeD;

    internal static int BusyCount => Busy.Count;

    internal static void Step(IAudio audio)
    {
        if (Busy.Count > 0)
        {
            double now = Now;
            for (int i = 0; i < Busy.Count; i++) Busy[i].StepVoices(now);
            Busy.RemoveAll(static s =>
            {
                if (!s.IsIdle) return false;
                s.Tracked = false;
                return true;
            });
        }
        audio.Update();
    }

    internal static void Track(AudioSource source)
    {
        if (source.Tracked) return;
        source.Tracked = true;
        Busy.Add(source);
    }

    /// <summary>Starts a clip on the device (when there is one) and returns its voice.</summary>
    internal static AudioVoice StartVoice(AudioClip clip, bool loop, float scale, float volume)
    {
        var voice = new AudioVoice(clip, loop, scale, Now);
        var audio = Runtime.Audio;
        if (audio != null && audio.IsAvailable)
        {
            try { voice.Handle = audio.Play(clip, volume, loop); }
            catch (Exception ex) { Log.Exception(ex, $"starting sound {clip.Name}"); }
        }
        voice.SentVolume = volume;
        if (AudioListener.Pause) Sync(voice, volume, true, voice.StartedAt);
        return voice;
    }

    /// <summary>Brings a running voice to the wanted volume and pause state.</summary>
    internal static void Sync(AudioVoice voice, float volume, bool paused, double now)
    {
        var audio = Runtime.Audio;
        bool live = voice.Handle != 0 && audio != null;
        if (paused != voice.SentPaused)
        {
            if (paused)
            {
                voice.MarkPaused(now);
                voice.SentPaused = true;
                if (live) Safe(() => audio!.Pause(voice.Handle), "pausing sound");
            }
            else
            {
                voice.MarkResumed(now);
                voice.SentPaused = false;
                if (live) Safe(() => audio!.Resume(voice.Handle), "resuming sound");
            }
        }
        if (volume != voice.SentVolume)
        {
            voice.SentVolume = volume;
            if (live) Safe(() => audio!.SetVolume(voice.Handle, volume), "setting sound volume");
        }
    }

    internal static void StopVoice(AudioVoice voice)
    {
        var audio = Runtime.Audio;
        if (voice.Handle != 0 && audio != null) Safe(() => audio.Stop(voice.Handle), "stopping sound");
        voice.Handle = 0;
    }

    internal static bool SafeIsPlaying(IAudio audio, int handle)
    {
        try { return audio.IsPlaying(handle); }
        catch (Exception ex)
        {
            Log.Exception(ex, "asking whether a sound plays");
            return false;
        }
    }

    private static void Safe(Action call, string what)
    {
        try { call(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }

    /// <summary>Silences what the old world left sounding (the device may outlive it).</summary>
    internal static void Reset()
    {
        foreach (var s in Busy.ToArray())
        {
            s.Tracked = false;
            s.Silence();
        }
        Busy.Clear();
        AudioListener.Reset();
    }
}
