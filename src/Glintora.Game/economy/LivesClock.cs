using System.Globalization;

namespace Glintora.Game.economy;

/// <summary>
/// Wall-clock times of the lives, kept in UTC and stored as round-trip text in the invariant
/// culture, so a change of the device's language, time zone or summer time never breaks or
/// shifts them. Text in another form (a device culture's) is read when it can be; text that
/// can't be read at all counts as absent.
/// </summary>
public static class LivesClock
{
    public static DateTime UtcNow => Clock.Now.ToUniversalTime();

    public static string Format(DateTime utc) => utc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The time stored under <paramref name="key"/>; null when absent or unreadable (with a warning).</summary>
    public static DateTime? Read(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        string text = Prefs.GetString(key, "");
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t))
            return t.Kind == DateTimeKind.Utc ? t : t.ToUniversalTime();
        Log.Warning($"The time stored under \"{key}\" can't be read (\"{text}\"); it counts as absent");
        return null;
    }

    public static void Write(string key, DateTime utc) => Prefs.SetString(key, Format(utc));
}
