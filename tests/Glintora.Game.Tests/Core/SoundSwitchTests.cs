
/*
 * Checks how SETTINGUTILS moves the sound and music switches between its static flags and the
 * integers stored in Prefs under "skey" and "mkey". Each test works on a fresh HeadlessHost, puts
 * values in the store or the flags, calls a GetSaved or save method, and then looks at both sides.
 */
namespace Glintora.Game.Tests.Core;

public sealed class SoundSwitchTests
{
    public static TheoryData<string, object?, bool, int> StoredSwitches => new()
    {
        // key, what the store holds (null: nothing), switch read, integer stored afterwards
        { "skey", null, true, 1 },
        { "skey", 1, true, 1 },
        { "skey", 0, false, 0 },
        { "skey", 2, false, 2 },
        { "skey", -1, false, -1 },
        { "skey", "garbled", true, 1 },
        { "mkey", null, true, 1 },
        { "mkey", 0, false, 0 },
        { "mkey", 2, false, 2 },
        { "mkey", 1.5f, true, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void A_switch_reads_one_as_on_anything_else_as_off_and_a_missing_key_as_on(string key, object? stored, bool expected, int storedAfter)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        // A null row matches no case, which leaves the key missing as on a first run.
        switch (stored)
        {
            case int i: Prefs.SetInt(key, i); break;
            case float f: Prefs.SetFloat(key, f); break;
            case string s: Prefs.SetString(key, s); break;
        }
        // Both flags start at the opposite of the expected value, so the check fails if the read
        // leaves its flag alone.
        SETTINGUTILS.sound = SETTINGUTILS.music = !expected;

        bool read;
        if (key == SETTINGUTILS.soundKEY) { SETTINGUTILS.GetSaved_SoundStatus(); read = SETTINGUTILS.sound; }
        else { SETTINGUTILS.GetSaved_MusicStatus(); read = SETTINGUTILS.music; }

        Assert.Equal(expected, read);
        // A missing key or a value of the wrong type is replaced by 1, while odd integers such as
        // 2 or -1 read as off but stay stored as they are. The fallback int.MinValue would reveal
        // a key that was not written.
        Assert.Equal(storedAfter, Prefs.GetInt(key, int.MinValue));
        Assert.Equal(stored is string or float, log.Has(LogLevel.Warning, key));
    }

    [Fact]
    public void Saving_stores_the_flag_as_one_or_zero_and_a_first_run_writes_both_keys()
    {
        using var host = new HeadlessHost();
        SETTINGUTILS.GetSaved_SoundStatus();
        SETTINGUTILS.GetSaved_MusicStatus();
        Assert.Equal(1, Prefs.GetInt("skey", -9));
        Assert.Equal(1, Prefs.GetInt("mkey", -9));

        SETTINGUTILS.sound = false;
        SETTINGUTILS.saveSoundKey();
        SETTINGUTILS.music = false;
        SETTINGUTILS.saveMusicKey();
        Assert.Equal(0, Prefs.GetInt("skey", -9));
        Assert.Equal(0, Prefs.GetInt("mkey", -9));

        // Turned on in memory only, without a save. Reading again must bring back the stored 0.
        SETTINGUTILS.sound = true;
        SETTINGUTILS.GetSaved_SoundStatus();
        Assert.False(SETTINGUTILS.sound);
    }
}
