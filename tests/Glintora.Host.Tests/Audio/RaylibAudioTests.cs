/*
 * Drives the raylib audio backend through the engine's runtime for thirty hand-clocked frames,
 * with one source looping and another firing overlapping one-shots. The clips hold only zeros, so
 * the same test can run with or without a sound device, and the log must stay free of errors in
 * both cases.
 */
using Glintora.Audio;

namespace Glintora.Host.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void The_real_backend_runs_sources_on_any_machine_and_is_silent_without_a_device()
    {
        // CI has no sound card: the device must fail quietly; with one, these silent clips are played.
        using var log = new LogCapture();
        var audio = new RaylibAudio();
        try
        {
            var clock = new ManualClock(DateTime.Now);
            Runtime.Init(null, null, audio, clock);
            var once = new AudioClip("blip", 1, AudioSource.OutputSampleRate, new float[2205]);
            var loop = new AudioClip("bed", 2, AudioSource.OutputSampleRate, new float[8820]);
            var music = new GameObject("Music").AddComponent<AudioSource>();
            music.Clip = loop;
            music.Loop = true;
            music.Play();
            var fx = new GameObject("Fx").AddComponent<AudioSource>();
            for (int frame = 0; frame < 30; frame++)
            {
                fx.PlayOneShot(once, 0.5f);   // more overlaps than one clip keeps copies for
                if (frame == 10) music.Pause();
                if (frame == 12) music.UnPause();
                if (frame == 14) music.Volume = 0.2f;
                if (frame == 20) fx.GameObject.SetActive(false);
                clock.Advance(0.01);
                Runtime.Frame(0.01);
            }
            // Without a device, a direct play request must answer 0. The looping source must still
            // report that it is playing, so its state may not depend on the device.
            if (!audio.IsAvailable) Assert.Equal(0, audio.Play(once, 1f, false));
            Assert.True(music.IsPlaying);
            log.AssertNoErrors();
        }
        finally
        {
            // Runs even when an assertion fails. The runtime was given this backend, so it is
            // reset before the backend is closed.
            Runtime.Reset();
            audio.Dispose();
            audio.Dispose();   // a second close is harmless
        }
    }
}
