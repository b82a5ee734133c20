
/*
 * Checks which clips RPlayer starts, when, and what its sound and music switches do, using the
 * host's record of plays instead of real audio. Scene builds a player with named silent clips and
 * loads it; the tests then call the player, step the host and read host.Audio.Plays. That record
 * keeps plays that have ended, so it shows order and count, while IsPlaying shows the present
 * state. Stored switches must be written to Prefs before Scene is called, as the player takes them
 * up while loading.
 */
namespace Glintora.Game.Tests.Core;

public sealed class ClipPlayerTests
{
    private const string SceneName = "ClipPlayerTest";

    /// <summary>
    /// The samples are silent, as the tests need just a name and a length; the length is seconds
    /// times the output rate.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.5f)
        => new(name, 1, AudioSource.OutputSampleRate, new float[(int)(seconds * AudioSource.OutputSampleRate)]);

    /// <summary>A scene with one player whose lists hold <paramref name="clipsPerList"/> clips each.</summary>
    private static RPlayer Scene(HeadlessHost host, int clipsPerList = 3, Action<RPlayer>? configure = null)
    {
        RPlayer? player = null;
        // LoadScene runs this callback, which is why player is set by the time it is returned.
        SceneManager.Register(SceneName, () =>
        {
            player = RPlayer.Create();
            player.bg_music_clip = Clip("music one", 2f);
            player.bg_music_clip2 = Clip("music two", 2f);
            for (int i = 0; i < clipsPerList; i++)
            {
                player.soundclips.Add(Clip("sound" + i));
                player.source3clips.Add(Clip("three" + i));
                player.source4clips.Add(Clip("four" + i));
                player.source5clips.Add(Clip("five" + i));
            }
            // Runs after the clips are in place but before the player starts its music, so a test
            // can still switch that off.
            configure?.Invoke(player);
        });
        host.LoadScene(SceneName);
        return player!;
    }

    private static int PlaysOf(HeadlessHost host, string clip) => host.Audio.Plays.Count(p => p.Clip == clip);

    [Theory]
    [InlineData(0, "source5", 0)]   // empty list
    [InlineData(3, "sound", 3)]     // one past the end
    [InlineData(3, "three", -1)]
    [InlineData(3, "four", 7)]
    public void An_index_outside_the_list_plays_nothing(int clipsPerList, string source, int index)
    {
        using var host = new HeadlessHost();
        // Without this the scene music would start by itself and the list of plays could not be
        // empty.
        var player = Scene(host, clipsPerList, p => p.PlayMusicDefault = false);
        Play(player, source, index);
        // A few frames give a delayed start time to show up, so an empty list means that nothing
        // was scheduled either.
        host.Step(5);
        Assert.Empty(host.Audio.Plays);
    }

    private static void Play(RPlayer player, string source, int index)
    {
        switch (source)
        {
            case "sound": player.PlayClip(index, 1000); break;
            case "three": player.PlaySource3Clip(index, 1000, "label"); break;
            case "four": player.PlaySource4Clip(index, 1000); break;
            // The name source5 has no case of its own and arrives here.
            default: player.PlaySource5Clip(index, 1000); break;
        }
    }

    [Fact]
    public void Effect_clips_start_at_once_or_after_their_delay_in_samples()
    {
        using var host = new HeadlessHost();
        var player = Scene(host, configure: p => p.PlayMusicDefault = false);

        player.PlayClip(1, 1000);
        // Checked before any step: PlayClip starts at once even though it is given 1000, whereas
        // source 5 treats that number as a delay.
        Assert.Equal(1, PlaysOf(host, "sound1"));

        player.PlaySource5Clip(2, 1000);   // 1000 samples: about 23 ms
        host.Step(2);
        Assert.Equal(0, PlaysOf(host, "five2"));
        host.Step(1);
        Assert.Equal(1, PlaysOf(host, "five2"));
    }

    [Fact]
    public void Source4_drops_a_clip_while_it_still_plays()
    {
        using var host = new HeadlessHost();
        var player = Scene(host, configure: p => p.PlayMusicDefault = false);

        player.PlaySource4Clip(0, 1000);
        player.PlaySource4Clip(1, 1000);   // the first is still scheduled
        host.Step(10);
        player.PlaySource4Clip(2, 1000);   // the first is sounding
        // Clips last 0.5 s, so 0.6 s sees the first one out and frees the source. The two calls
        // made before were dropped, not queued, so they do not appear in the list below.
        host.RunFor(0.6f);
        player.PlaySource4Clip(1, 1000);   // the first has ended
        host.Step(5);

        Assert.Equal(new[] { "four0", "four1" }, host.Audio.Plays.Select(p => p.Clip));
    }

    [Fact]
    public void A_new_clip_on_a_busy_source_cuts_the_old_one_off()
    {
        using var host = new HeadlessHost();
        var player = Scene(host, configure: p => p.PlayMusicDefault = false);

        player.PlaySource3Clip(0, 0, "first star");
        host.Step(3);
        // The voice number identifies this one play, so its end can be checked after the source
        // has moved on to the next clip.
        int firstVoice = host.Audio.Plays.Single().Voice;
        player.PlaySource3Clip(1, 0, "second star");
        host.Step();

        // A null volume means that the voice is gone, not merely silent.
        Assert.Null(host.Audio.VolumeOf(firstVoice));
        Assert.Equal("three1", host.Audio.Plays[^1].Clip);
        Assert.True(player.SOURCE3!.IsPlaying);
    }

    [Fact]
    public void Effects_switched_off_in_the_store_stay_silent_until_enabled()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("skey", 0);
        var player = Scene(host, configure: p => p.PlayMusicDefault = false);
        Assert.True(player.ismutesound);

        player.PlayClip(0, 1000);
        player.PlaySource5Clip(0, 1000);
        host.Step(5);
        Assert.Empty(host.Audio.Plays);

        player.EnableSounds();
        player.PlaySource5Clip(0, 1000);
        host.Step(5);
        // One play and not two: the call made while muted was not saved up for later.
        Assert.Equal(1, PlaysOf(host, "five0"));

        player.DisableSounds();
        // The clip lasts 0.5 s and had just begun, so it is the switch that stops it and not its
        // own end.
        Assert.False(player.SOURCE5!.IsPlaying);
        Assert.True(player.SOURCE5.Mute);
    }

    [Fact]
    public void Music_follows_its_switch_and_restarts_from_the_top_looping()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("mkey", 0);
        var player = Scene(host, configure: p => p.PlayMusicLoop = false);
        host.Step(5);
        Assert.True(player.ismutemusic);
        // Asking for music while it is muted must not start it.
        player.PlayBgM(true);
        Assert.Empty(host.Audio.Plays);

        player.EnableMusic();
        Assert.Equal(1, PlaysOf(host, "music one"));
        // The music loops here although PlayMusicLoop is off.
        Assert.True(host.Audio.Plays[^1].Loop);
        // Moves the position away from zero, so that finding it at zero later proves a restart and
        // not a resume.
        host.RunFor(0.5f);

        player.DisableMusic();
        Assert.False(player.MUSICSOURCE!.IsPlaying);
        player.EnableMusic();
        var restart = host.Audio.Plays[^1];
        Assert.Equal(("music one", true), (restart.Clip, restart.Loop));
        Assert.Equal(0f, player.MUSICSOURCE.Time, 3);
        Assert.True(player.MUSICSOURCE.IsPlaying);
    }

    [Fact]
    public void The_scene_music_starts_by_itself_once_or_looping_and_the_second_track_when_asked()
    {
        using var host = new HeadlessHost();
        var player = Scene(host, configure: p => { p.PlayMusicLoop = false; p.PlayMusicDefault2 = true; });
        Assert.Same(player, RPlayer.obj);
        // The first track follows PlayMusicLoop and plays once, while the second loops regardless.
        Assert.Equal(new[] { ("music one", false), ("music two", true) }, host.Audio.Plays.Select(p => (p.Clip, p.Loop)));

        player.DisableMusic();
        Assert.False(player.MUSICSOURCE2!.IsPlaying);
        player.StopBgM();   // nothing to stop while muted
        // Both tracks come back, although StopBgM was called while muted.
        player.EnableMusic();
        Assert.True(player.MUSICSOURCE!.IsPlaying && player.MUSICSOURCE2.IsPlaying);
    }

    [Fact]
    public void The_player_reference_goes_with_its_scene()
    {
        using var host = new HeadlessHost();
        Scene(host);
        // An empty scene creates no player of its own, so a reference that is still set could only
        // be the old one.
        SceneManager.Register("Empty", () => { });
        host.LoadScene("Empty");
        Assert.Null(RPlayer.obj);
    }
}
