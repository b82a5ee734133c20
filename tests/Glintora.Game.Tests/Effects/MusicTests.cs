
/*
 * Checks the background music of AudioPlayer: a loop looks every two seconds whether a new track
 * is due, while toggleBGM and SetMusic pause and resume the current one. Tests give silent tracks
 * of chosen lengths and run game time past the ends and the looks. Starts are counted from the
 * host's record of plays, in which resuming a paused track adds no entry. The saved switch,
 * enableMusic and isGameOver can each keep music from starting.
 */
namespace Glintora.Game.Tests.Effects;

public sealed class MusicTests
{
    /// <summary>
    /// EffectsBoard names its music clips "track0", "track1" and so on, so the prefix keeps sound
    /// effects out of the count.
    /// </summary>
    private static int TrackStarts(Glintora.Game.Tests.Support.BoardFixture f)
        => f.Host.Audio.Plays.Count(p => p.Clip.StartsWith("track", StringComparison.Ordinal));

    [Fact]
    public void The_first_track_starts_with_the_level_and_a_finished_one_is_followed_within_two_seconds()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 3f, 3f });
        Assert.Equal(1, TrackStarts(f));
        var music = f.Gm.audioScript!.bgmPlayer!;
        Assert.True(music.IsPlaying);
        f.RunFor(3.05f);
        Assert.False(music.IsPlaying);   // the gap between two tracks
        // The looks come at 2 s and 4 s. The 3 s track is still playing at the first, so the
        // second starts the next one, which is still on at 5.05 s.
        f.RunFor(2f);
        Assert.Equal(2, TrackStarts(f));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void No_new_track_starts_once_the_level_is_over()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 1f });
        f.Gm.GetComponent<WinningConditions>()!.isGameOver = true;
        // Six seconds span several looks after the 1 s track has ended, each a chance for a wrong
        // restart.
        f.RunFor(6f);
        Assert.Equal(1, TrackStarts(f));
    }

    [Fact]
    public void With_the_saved_music_switch_off_no_track_starts_whatever_the_button_does()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 3f }, musicSwitch: false);
        var bank = f.Gm.audioScript!;
        // Two toggles bring enableMusic back to true, yet nothing plays: the saved switch is a
        // separate condition that the button does not lift.
        bank.toggleBGM();
        bank.toggleBGM();
        f.RunFor(5f);
        Assert.Equal(0, TrackStarts(f));
        Assert.True(bank.enableMusic);
    }

    [Fact]
    public void Switching_off_and_on_pauses_and_resumes_the_same_track_where_it_stood()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 3f, 3f });
        var bank = f.Gm.audioScript!;
        var music = bank.bgmPlayer!;
        f.RunFor(1f);
        var clip = music.Clip;
        bank.toggleBGM();
        Assert.False(bank.enableMusic);
        Assert.False(music.IsPlaying);
        f.RunFor(5f);   // paused: the loop starts nothing new
        bank.toggleBGM();
        Assert.True(music.IsPlaying);
        // With two tracks in the list, the same clip and a single start together rule out a fresh
        // track.
        Assert.Same(clip, music.Clip);
        Assert.Equal(1, TrackStarts(f));
        Assert.InRange(music.Time, 0.99f, 1.03f);   // on from where it stood
    }

    [Fact]
    public void Music_switched_off_between_two_tracks_stays_off()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 1f });
        var bank = f.Gm.audioScript!;
        f.RunFor(1.2f);   // the track has ended; the next look comes at 2 s
        Assert.False(bank.bgmPlayer!.IsPlaying);
        // There is no playing track to pause here, so the off state itself has to hold back the
        // looks that follow.
        bank.SetMusic(false);
        f.RunFor(5f);
        Assert.Equal(1, TrackStarts(f));
        Assert.False(bank.bgmPlayer.IsPlaying);
        Assert.False(bank.enableMusic);
    }

    [Fact]
    public void Music_the_player_turned_off_is_not_turned_back_on_by_the_win()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 4f });
        var bank = f.Gm.audioScript!;
        bank.SetMusic(false);
        // SetMusic sets a state and does not flip it, so a repeated call must leave the music off.
        bank.SetMusic(false);   // the win silences the music, which is already off
        f.RunFor(3f);
        Assert.False(bank.bgmPlayer!.IsPlaying);
        Assert.False(bank.enableMusic);
    }

    [Theory]
    [InlineData(true)]    // music playing at the win: it pauses
    [InlineData(false)]   // music the player turned off: it stays off
    public void The_win_silences_the_music_and_never_brings_it_back(bool playing)
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 10f });
        var bank = f.Gm.audioScript!;
        f.RunFor(1f);
        if (!playing) bank.SetMusic(false);
        // Must come before the toggle: with the level over, toggleBGM only silences. Otherwise the
        // case with music already off would switch it on.
        f.Gm.GetComponent<WinningConditions>()!.isGameOver = true;
        bank.GameObject.SendMessage(nameof(AudioPlayer.toggleBGM));   // the win asks by name
        Assert.False(bank.bgmPlayer!.IsPlaying);
        Assert.False(bank.enableMusic);
        f.RunFor(3f);
        Assert.False(bank.bgmPlayer.IsPlaying);
    }

    [Fact]
    public void Switching_on_in_a_gap_starts_a_new_track_at_once()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 1f });
        var bank = f.Gm.audioScript!;
        bank.SetMusic(false);
        f.RunFor(1.5f);
        bank.SetMusic(true);   // the paused track resumes
        f.RunFor(1.1f);        // and ends
        bank.SetMusic(false);
        // About 2.6 s have passed and the next look is due at 4 s, so a track playing now was
        // started by the switch itself.
        bank.SetMusic(true);   // nothing to resume: a new track
        Assert.True(bank.bgmPlayer!.IsPlaying);
        Assert.Equal(2, TrackStarts(f));
    }

    [Fact]
    public void An_empty_music_list_plays_nothing()
    {
        // Without trackSeconds the board gets an empty track list; switching on must then cope
        // with having no track to pick.
        using var f = EffectsBoard.Build();
        var bank = f.Gm.audioScript!;
        bank.SetMusic(false);
        bank.SetMusic(true);
        f.RunFor(3f);
        Assert.Equal(0, TrackStarts(f));
    }
}
