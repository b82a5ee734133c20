/*
 * Taps the sound and music buttons of the level as a player would and checks both the faces shown
 * and what AudioPlayer does. Each button has an on face and an off face; a tap on the visible one
 * swaps them and switches the bank. Faces reads all four in a fixed order, so one comparison also
 * shows that the other button was left alone.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Effects;

public sealed class SoundButtonTests
{
    /// <summary>
    /// Hidden faces are inactive, so the search has to include inactive objects.
    /// </summary>
    private static GameObject Button(string name) => GameObject.FindIncludingInactive(name)!;

    /// <summary>
    /// The tap goes to the face's place in the world and through the host's input, not straight to
    /// the handler.
    /// </summary>
    private static void TapButton(BoardFixture f, string name) => f.Host.TapWorld(Button(name).Transform.Position);

    /// <summary>Which of the four faces are shown: effects on, effects off, music on, music off.</summary>
    private static bool[] Faces() => new[] { FXToggle.FxOnName, FXToggle.FxOffName, FXToggle.MusicOnName, FXToggle.MusicOffName }
        .Select(n => Button(n).ActiveSelf).ToArray();

    [Fact]
    public void Tapping_the_music_button_twice_pauses_and_resumes_the_track_and_the_faces_come_back()
    {
        // A track is needed for the music button to appear at all.
        using var f = EffectsBoard.Build(trackSeconds: new[] { 5f });
        var music = f.Gm.audioScript!.bgmPlayer!;
        Assert.Equal(new[] { true, false, true, false }, Faces());
        f.RunFor(1f);

        TapButton(f, FXToggle.MusicOnName);
        Assert.Equal(new[] { true, false, false, true }, Faces());
        Assert.False(music.IsPlaying);
        f.RunFor(3f);   // off stays off across the bank's looks for a next track
        Assert.False(music.IsPlaying);

        TapButton(f, FXToggle.MusicOffName);
        Assert.Equal(new[] { true, false, true, false }, Faces());
        Assert.True(music.IsPlaying);
        // Still one start after the pause: the second tap resumed the track and did not begin
        // another.
        Assert.Equal(1, f.Host.Audio.Plays.Count(p => p.Clip.StartsWith("track", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_effects_button_silences_the_board_and_brings_it_back()
    {
        using var f = EffectsBoard.Build(trackSeconds: new[] { 5f });
        var bank = f.Gm.audioScript!;
        TapButton(f, FXToggle.FxOnName);
        Assert.Equal(new[] { false, true, true, false }, Faces());
        bank.matchSoundFx.play();
        Assert.Equal(0, EffectsBoard.Plays(f, "matchSoundFx"));

        TapButton(f, FXToggle.FxOffName);
        Assert.True(Button(FXToggle.FxOnName).ActiveSelf);
        // The silenced play above started no cool-down, so this one sounds at once without any
        // wait.
        bank.matchSoundFx.play();
        Assert.Equal(1, EffectsBoard.Plays(f, "matchSoundFx"));
    }

    [Fact]
    public void A_level_without_music_shows_no_music_button()
    {
        using var f = EffectsBoard.Build(configure: gm => gm.GetComponent<AudioPlayer>()!.bgm = Array.Empty<AudioClip?>());
        // Neither music face is shown, while the effects button stays as usual.
        Assert.Equal(new[] { true, false, false, false }, Faces());
    }

    [Fact]
    public void Buttons_that_lost_their_holder_log_why_and_ignore_taps()
    {
        // Renaming the holder during the build means the buttons cannot find it by name when they
        // look for it.
        using var f = EffectsBoard.Build(configure: _ => GameObject.Find(FXToggle.ObjectName)!.Name = "Renamed");
        Assert.True(f.Log.Has(LogLevel.Error, "revise the FXTracker script"));
        // The error is expected here, so the log is told to accept it.
        f.Log.Allow("revise the FXTracker script");
        var bank = f.Gm.audioScript!;
        TapButton(f, FXToggle.FxOnName);
        // The flag is still at its starting value, so the tap changed nothing in the bank.
        Assert.True(bank.enableSoundFX);
    }
}
