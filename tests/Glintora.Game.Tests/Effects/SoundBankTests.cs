
/*
 * Checks the sound slots of AudioPlayer: each plays its own clip and then refuses repeats until
 * its cool-down ends, which canPlay shows. Tests call play on a slot, step the host and count the
 * recorded plays by clip name, which EffectsBoard sets to the slot's name. A play that makes no
 * sound, because of a switch or a missing clip, must leave the slot ready.
 */
namespace Glintora.Game.Tests.Effects;

public sealed class SoundBankTests
{
    [Theory]
    [InlineData(5, 1)]    // 0.05 s apart: the repeat falls in the cool-down and is dropped
    [InlineData(9, 1)]
    [InlineData(10, 2)]   // exactly 0.1 s: the slot is ready again
    [InlineData(15, 2)]
    public void A_repeat_of_a_slot_within_its_cool_down_is_dropped(int framesApart, int plays)
    {
        using var f = EffectsBoard.Build();
        var bank = f.Gm.audioScript!;
        bank.matchSoundFx.play();
        f.Step(framesApart);
        bank.matchSoundFx.play();
        // Another 0.2 s lets the cool-down of the last accepted play run out, so the slot must be
        // ready in every row.
        f.Step(20);
        Assert.Equal(plays, EffectsBoard.Plays(f, "matchSoundFx"));
        Assert.True(bank.matchSoundFx.canPlay);
    }

    [Fact]
    public void Different_slots_sound_together_and_cool_down_on_their_own()
    {
        using var f = EffectsBoard.Build();
        var bank = f.Gm.audioScript!;
        bank.matchSoundFx.play();
        bank.bombSoundFx.play();
        // No frame has passed since the first play, so this repeat is dropped, while the bomb slot
        // was not held back by the match slot.
        bank.matchSoundFx.play();
        Assert.Equal(1, EffectsBoard.Plays(f, "matchSoundFx"));
        Assert.Equal(1, EffectsBoard.Plays(f, "bombSoundFx"));
        Assert.False(bank.bombSoundFx.canPlay);
        Assert.True(bank.arrowSoundFx.canPlay);
    }

    /// <summary>
    /// Either switch alone is enough to silence the bank. The saved one is set while the board is
    /// built, the level's own one afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, true)]    // the saved sound switch is off
    [InlineData(true, false)]    // the level's own effects switch is off
    public void A_switched_off_bank_plays_nothing_and_starts_no_cool_down(bool savedSwitch, bool levelSwitch)
    {
        using var f = EffectsBoard.Build(soundSwitch: savedSwitch);
        var bank = f.Gm.audioScript!;
        bank.enableSoundFX = levelSwitch;
        bank.matchSoundFx.play();
        Assert.Equal(0, EffectsBoard.Plays(f, "matchSoundFx"));
        Assert.True(bank.matchSoundFx.canPlay);
    }

    [Fact]
    public void A_slot_without_a_clip_is_silent()
    {
        using var f = EffectsBoard.Build();
        var bank = f.Gm.audioScript!;
        bank.matchSoundFx.audioClip = null;
        bank.matchSoundFx.play();
        // The board has no music tracks by default, so the whole record of plays can be expected
        // empty.
        Assert.Empty(f.Host.Audio.Plays);
        Assert.True(bank.matchSoundFx.canPlay);
    }

    [Fact]
    public void Touching_a_piece_follows_the_sound_switch_not_the_music_switch()
    {
        // The two switches are set to opposite values, so following the wrong one would give no
        // play.
        using var f = EffectsBoard.Build(soundSwitch: true, musicSwitch: false);
        f.Host.Press(HeadlessHost.ScreenOf(f.Cell(2, 2).position));
        Assert.Equal(1, EffectsBoard.Plays(f, "switchSoundFx"));
    }

    [Fact]
    public void The_level_scene_gives_every_slot_a_clip_and_the_music_its_tracks()
    {
        // Built without EffectsBoard.Build, which would replace the clips and tracks of the scene
        // with test ones.
        using var f = Glintora.Game.Tests.Support.BoardFixture.FromGrid(EffectsBoard.Quiet);
        var bank = f.Gm.audioScript!;
        Assert.All(bank.Slots, s => Assert.NotNull(s.slot.audioClip));
        Assert.NotEmpty(bank.bgm);
        Assert.NotSame(bank.player, bank.bgmPlayer);   // a slot never cuts the music
    }

    [Fact]
    public void The_bank_has_its_twenty_two_slots_in_order()
    {
        using var f = EffectsBoard.Build();
        var names = f.Gm.audioScript!.Slots.Select(s => s.name).ToArray();
        Assert.Equal(22, names.Length);
        Assert.Equal("gameOverSoundFx", names[0]);
        Assert.Equal("comboHighFx", names[^1]);
        // Names must differ because plays are counted by them; two slots with one name would blur
        // their counts.
        Assert.Equal(22, names.Distinct().Count());
    }
}
