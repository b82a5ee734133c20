
/*
 * Checks when an AudioSource counts as playing, which voices it starts and how loud they are. Each
 * test creates a HeadlessHost first, builds sources with Source and Clip, moves time on with Step
 * and then compares the source's own state with the voices recorded in host.Audio.Plays. Plays
 * lists the starts in order and keeps voices that have ended, so an index into it goes on naming
 * the same voice. The last test swaps that recorder for a device that refuses all voice calls.
 */
namespace Glintora.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 10 ms frames: a 0.1 s clip lasts exactly ten of them.
    private static AudioClip Clip(string name, float seconds = 0.1f)
        => new(name, 1, 44100, (int)Math.Round(seconds * 44100), () => new float[(int)Math.Round(seconds * 44100)]);

    private static AudioSource Source(AudioClip? clip = null, string name = "Speaker")
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Fact]
    public void A_clip_plays_for_its_length_a_loop_until_stopped_and_neither_is_synthesised_headless()
    {
        using var host = new HeadlessHost();
        var once = Clip("once");
        var loop = Clip("loop");
        var a = Source(once, "A");
        var b = Source(loop, "B");
        b.Loop = true;
        b.Volume = 0.5f;

        a.Play();
        b.Play();
        Assert.True(a.IsPlaying);
        Assert.Equal(new[] { ("once", 1f, false), ("loop", 0.5f, true) },
            host.Audio.Plays.Select(p => (p.Clip, p.Volume, p.Loop)));

        host.Step(5);
        Assert.True(a.IsPlaying);
        Assert.Equal(0.05f, a.Time, 3);
        host.Step(5);
        Assert.False(a.IsPlaying);
        // Ten frames reach the clip's 0.1 s; Time then reads 0 instead of resting at the end.
        Assert.Equal(0f, a.Time);

        host.Step(13);   // 0.23 s into a 0.1 s loop
        Assert.True(b.IsPlaying);
        // The loop has run 5 + 5 + 13 = 23 frames; two full passes take 20, which leaves 0.03 s.
        Assert.Equal(0.03f, b.Time, 3);
        b.Stop();
        Assert.False(b.IsPlaying);
        Assert.False(host.Audio.IsPlaying(host.Audio.Plays[1].Voice));

        // Play restarts a clip that is playing.
        a.Play();
        host.Step(5);
        a.Play();
        host.Step(7);
        // Twelve frames after the first of these two Plays, longer than the clip, but only seven
        // after the second.
        Assert.True(a.IsPlaying);
        // The two first starts and the two later Plays of a make four: a restart is recorded as a
        // new start.
        Assert.Equal(4, host.Audio.Plays.Count);

        // Timing needs only the sample count, 4410 for 0.1 s, so the function that makes the
        // samples has not been called.
        Assert.False(once.HasSamples);
        Assert.False(loop.HasSamples);
    }

    /// <summary>
    /// One frame is 441 samples at 44100 Hz, and a delay is rounded up to whole frames: 1000 / 441
    /// is about 2.27, so that start is due on the third.
    /// </summary>
    [Theory]
    [InlineData(441ul, 1)]      // exactly one frame
    [InlineData(1000ul, 3)]     // ~22.7 ms
    [InlineData(44100ul, 100)]  // one second
    public void A_start_delayed_in_samples_counts_as_playing_and_sounds_on_the_frame_it_is_due(ulong samples, int frames)
    {
        using var host = new HeadlessHost();
        host.Step();
        var s = Source(Clip("late"));
        s.Play(samples);
        Assert.True(s.IsPlaying);

        // Stops one frame short of the due one; for 441 samples that is zero frames.
        host.Step(frames - 1);
        Assert.Empty(host.Audio.Plays);
        Assert.True(s.IsPlaying);
        host.Step();
        var play = Assert.Single(host.Audio.Plays);
        // The extra 1 is the frame stepped before the source was made: a delay of 1000 samples
        // sounds at 0.01 * (1 + 3) = 0.04 s.
        Assert.Equal(0.01f * (1 + frames), play.Time, 4);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_stop_cancels_a_scheduled_start_and_a_pause_holds_its_delay()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip("late"));
        s.PlayDelayed(0.1f);
        host.Step(4);
        s.Stop();
        // Goes well past the tenth frame, when the cancelled start would have been due.
        host.Step(20);
        Assert.Empty(host.Audio.Plays);

        s.PlayDelayed(0.1f);
        host.Step(4);
        s.Pause();
        Assert.False(s.IsPlaying);
        host.Step(50);
        Assert.Empty(host.Audio.Plays);
        s.UnPause();
        // Four of the ten delay frames passed before the pause and the fifty paused ones do not
        // count, so six remain: five silent, then the one that starts the clip.
        host.Step(5);
        Assert.Empty(host.Audio.Plays);
        host.Step();
        Assert.Single(host.Audio.Plays);
    }

    [Fact]
    public void Pause_holds_the_clip_past_its_length_and_play_or_unpause_resumes_it_where_it_stopped()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip("music"));
        s.Play();
        host.Step(4);
        s.Pause();
        Assert.False(s.IsPlaying);
        host.Step(30);
        // Only the four frames before the pause count; the thirty paused ones would have outlasted
        // the clip.
        Assert.Equal(0.04f, s.Time, 3);

        s.Play();   // resumes, no new start
        Assert.True(s.IsPlaying);
        Assert.Single(host.Audio.Plays);
        host.Step(3);
        Assert.Equal(0.07f, s.Time, 3);
        s.Pause();
        s.UnPause();
        host.Step(2);
        Assert.True(s.IsPlaying);
        // 4 + 3 + 2 frames have been played so far, so this is the tenth and last.
        host.Step();    // 0.1 s played in all
        Assert.False(s.IsPlaying);

        // Pausing a source that plays nothing leaves the next Play a fresh start.
        s.Pause();
        s.Play();
        // Had the idle Pause left the source marked as paused, Play would have resumed it and the
        // count would still be 1.
        Assert.Equal(2, host.Audio.Plays.Count);
    }

    [Fact]
    public void Volume_mute_and_the_listener_reach_running_voices_at_once()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip("music"));
        s.Loop = true;
        s.Play();
        s.PlayOneShot(Clip("click"), 0.5f);
        int main = host.Audio.Plays[0].Voice, shot = host.Audio.Plays[1].Voice;
        Assert.Equal(0.5f, host.Audio.Plays[1].Volume);

        s.Volume = 0.4f;
        Assert.Equal(0.4f, host.Audio.VolumeOf(main));
        // A one-shot's own scale is multiplied by the source's volume, 0.5 * 0.4 = 0.2, with no
        // frame in between.
        Assert.Equal(0.2f, host.Audio.VolumeOf(shot));

        s.Mute = true;
        Assert.Equal(0f, host.Audio.VolumeOf(main));
        Assert.Equal(0f, host.Audio.VolumeOf(shot));
        host.Step(50);
        Assert.True(s.IsPlaying);   // muted, not stopped
        s.Mute = false;
        Assert.Equal(0.4f, host.Audio.VolumeOf(main));

        AudioListener.Volume = 0.5f;
        // The listener's change is checked after a frame, unlike the source's own settings above;
        // 0.4 * 0.5 gives 0.2.
        host.Step();
        Assert.Equal(0.2f, host.Audio.VolumeOf(main));

        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        // The source's volume is clamped to 1, and the listener still halves it.
        Assert.Equal(0.5f, host.Audio.VolumeOf(main));
    }

    /// <summary>
    /// Each row gives a label for failure messages, the action, and whether a one-shot already
    /// sounding goes on. Changing the clip ends only the main voice; disabling or destroying the
    /// source, or deactivating an object it hangs on, ends its one-shots too.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>, bool> Silencers => new()
    {
        { "source disabled", s => s.Enabled = false, false },
        { "object deactivated", s => s.GameObject.SetActive(false), false },
        { "parent deactivated", s => s.Transform.Parent!.GameObject.SetActive(false), false },
        { "object destroyed", s => Objects.Destroy(s.GameObject), false },
        { "source destroyed", s => Objects.Destroy(s), false },
        { "clip dropped", s => s.Clip = null, true },
        { "another clip put on", s => s.Clip = Clip("other"), true },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_stops_when_it_can_no_longer_play_its_clip(string why, Action<AudioSource> silence, bool oneShotsGoOn)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var s = Source(Clip("music"));
        // The row that deactivates the parent reads Transform.Parent, so the source needs one.
        s.Transform.SetParent(parent.Transform, false);
        s.Loop = true;
        s.Play();
        s.PlayOneShot(Clip("click"));
        host.Step();

        silence(s);
        host.Step();
        Assert.False(s.IsPlaying, why);
        Assert.False(host.Audio.IsPlaying(host.Audio.Plays[0].Voice), why);
        Assert.Equal(oneShotsGoOn, host.Audio.IsPlaying(host.Audio.Plays[1].Voice));

        if (oneShotsGoOn) return;
        // A source that cannot sound does not start either.
        s.Play();
        s.PlayOneShot(Clip("click"));
        host.Step();
        // Still just the two starts made before silencing; both calls are ignored without an
        // exception, even on a destroyed source.
        Assert.Equal(2, host.Audio.Plays.Count);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_stop_with_the_source()
    {
        using var host = new HeadlessHost();
        var click = Clip("click", 0.05f);
        var s = Source(Clip("music"));
        s.Play();
        s.PlayOneShot(click);
        host.Step(2);
        s.PlayOneShot(click);
        Assert.Equal(3, host.Audio.Plays.Select(p => p.Voice).Distinct().Count());
        Assert.All(host.Audio.Plays, p => Assert.True(host.Audio.IsPlaying(p.Voice)));

        host.Step(4);   // the first click ended, the second still sounds
        // A click lasts five frames: the first is now six frames old, the second four.
        Assert.False(host.Audio.IsPlaying(host.Audio.Plays[1].Voice));
        Assert.True(host.Audio.IsPlaying(host.Audio.Plays[2].Voice));

        s.Stop();
        Assert.All(host.Audio.Plays, p => Assert.False(host.Audio.IsPlaying(p.Voice)));
        host.Step();
        // Stop must also free the voices; one silenced but still held would be counted here.
        Assert.Equal(0, AudioSystem.BusyCount);

        // A one-shot does not make the source itself count as playing.
        s.PlayOneShot(click);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_on_every_enable_and_a_copy_shares_no_voice_with_its_template()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Template");
        // Kept inactive during setup, so the clip, Loop and PlayOnAwake are in place at the first
        // enable.
        template.SetActive(false);
        var s = template.AddComponent<AudioSource>();
        s.Clip = Clip("hum");
        s.Loop = true;
        s.PlayOnAwake = true;
        Assert.Empty(host.Audio.Plays);

        template.SetActive(true);
        Assert.Single(host.Audio.Plays);
        var copy = Objects.Instantiate(template).GetComponent<AudioSource>()!;
        // The copy is active and has PlayOnAwake set, so instantiating it starts a second voice.
        Assert.Equal(2, host.Audio.Plays.Count);
        copy.Stop();
        host.Step();
        // If the copy had taken over the template's voice, stopping it would have silenced the
        // template.
        Assert.True(s.IsPlaying);
        Assert.False(copy.IsPlaying);

        s.Enabled = false;
        s.Enabled = true;
        Assert.Equal(3, host.Audio.Plays.Count);
        Assert.True(s.IsPlaying);
    }

    /// <summary>
    /// Reports itself unavailable and throws from every voice call, so a call made without regard
    /// to IsAvailable fails the test. Update alone is allowed, and counted.
    /// </summary>
    private sealed class NoDevice : IAudio
    {
        public bool IsAvailable => false;
        public int Play(AudioClip clip, float volume, bool loop) => throw new InvalidOperationException("no device");
        public void Stop(int voice) => throw new InvalidOperationException("no device");
        public void Pause(int voice) => throw new InvalidOperationException("no device");
        public void Resume(int voice) => throw new InvalidOperationException("no device");
        public bool IsPlaying(int voice) => throw new InvalidOperationException("no device");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no device");
        public int Updates;
        public void Update() => Updates++;
    }

    [Fact]
    public void Without_a_device_everything_is_accepted_silently_and_sources_keep_their_timing()
    {
        using var host = new HeadlessHost();
        var device = new NoDevice();
        // Replaces only the audio device; graphics, input and the clock stay the host's, so Step
        // goes on driving time.
        Runtime.Init(host.Graphics, host.Input, device, host.Clock);
        using var log = new LogCapture();
        var clip = Clip("tune");
        var s = Source(clip);
        s.Play();
        s.PlayOneShot(clip);
        s.Volume = 0.3f;
        s.Mute = true;
        s.Pause();
        s.UnPause();
        host.Step(5);
        // Pausing and unpausing within one frame costs no playing time, so the clip still ends on
        // the tenth frame.
        Assert.True(s.IsPlaying);
        host.Step(5);
        Assert.False(s.IsPlaying);

        s.Play(1000);
        host.Step(2);
        // A delay of 1000 samples is due on the third frame, so the source is still waiting here;
        // the next twenty frames cover the rest of the delay and the clip's ten.
        Assert.True(s.IsPlaying);
        host.Step(20);
        Assert.False(s.IsPlaying);
        // 5 + 5 + 2 + 20 steps: the device is updated once a frame although it is unavailable.
        Assert.Equal(32, device.Updates);
        Assert.False(clip.HasSamples);
        log.AssertNoErrors();
    }
}
