
namespace Glintora.Game.core;

/// <summary>
/// The two saved sound switches (effects and music) and their key names. A switch is stored as
/// the integer 1 (on) or 0 (off); a key never written means on, and is written as 1 the first
/// time it is read.
/// </summary>
public static class SETTINGUTILS
{
    public static bool sound;
    public static bool music;
    static SETTINGUTILS() => StaticState.Register(typeof(SETTINGUTILS));

    public static readonly string musicKEY = "mkey";
    public static readonly string soundKEY = "skey";
    public static readonly string notifKEY = "notkey";

    /// <summary>Loads the effects switch from the store into <see cref="sound"/>.</summary>
    public static void GetSaved_SoundStatus()
    {
        if (Load(soundKEY, out bool on)) sound = on;
        else
        {
            sound = true;
            saveSoundKey();
        }
    }

    /// <summary>Loads the music switch from the store into <see cref="music"/>.</summary>
    public static void GetSaved_MusicStatus()
    {
        if (Load(musicKEY, out bool on)) music = on;
        else
        {
            music = true;
            saveMusicKey();
        }
    }

    public static void saveSoundKey() => Prefs.SetInt(soundKEY, sound ? 1 : 0);

    public static void saveMusicKey() => Prefs.SetInt(musicKEY, music ? 1 : 0);

    /// <summary>False when the key is missing, or holds something that is not a number (then it is rewritten).</summary>
    private static bool Load(string key, out bool on)
    {
        on = true;
        if (!Prefs.HasKey(key)) return false;
        int stored = Prefs.GetInt(key, 0);
        if (stored != Prefs.GetInt(key, 1))
        {
            // a damaged settings file must not silence the game for good
            Log.Warning($"Sound switch '{key}' holds no number; taking it as on");
            return false;
        }
        on = stored == 1;
        return true;
    }
}
