using System.Globalization;

namespace Glintora.Game.promo;

/// <summary>The launch bookkeeping: the unlimited-lives grant's expiry, the seeded keys, the launch counter.</summary>
public partial class GameConfigs2015
{
    public const string NewUserKey = "newuser";
    public const string GameOpenCountKey = "gameOpenCount";
    public const string GivenLivesKey = "GivenLives";
    public const string LimitKey = "Limit";
    public const string CurrentVersionKey = "TarloCurrentVersion";
    public const float DefaultLimitHours = 24f;
    public const float SeededVersion = 2.1f;

    public override void Start()
    {
        if (Prefs.HasKey(GivenLivesKey) && !Prefs.HasKey(LimitKey) && !Prefs.HasKey(CurrentVersionKey))
        {
            Prefs.SetFloat(LimitKey, DefaultLimitHours);
            Prefs.SetFloat(CurrentVersionKey, SeededVersion);
        }
        if (Prefs.HasKey(GivenLivesKey) && GrantExpired(Prefs.GetString(GivenLivesKey, ""), Prefs.GetFloat(LimitKey, 0f), DateTime.UtcNow))
        {
            Prefs.DeleteKey(GivenLivesKey);
            Prefs.DeleteKey(LimitKey);
        }
        if (!Prefs.HasKey(gameConfigs.NoAdsDone)) Prefs.SetString(gameConfigs.NoAdsDone, "false");
        SeedInt(GameEnums.Distance, 0);
        SeedInt(GameEnums.Coins, 10);
        SeedInt(GameEnums.Keys, 3);
        SeedInt(GameEnums.missionsUnlocked, 1);
        Prefs.SetInt(GameOpenCountKey, Prefs.GetInt(GameOpenCountKey, 0) + 1);
        Prefs.Save();
    }

    private static void SeedInt(string key, int value)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, value);
    }

    /// <summary>
    /// Whether a grant that started at <paramref name="started"/> (a date-time written in the
    /// invariant culture) has run its <paramref name="limitHours"/> whole hours by
    /// <paramref name="now"/>. A start that can't be read counts as expired, so a damaged key
    /// cannot give lives for ever.
    /// </summary>
    public static bool GrantExpired(string started, float limitHours, DateTime now)
    {
        if (!DateTime.TryParse(started, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var since))
            return true;
        int wholeHours = (int)Math.Floor((now - since).TotalHours);
        return limitHours <= wholeHours;
    }
}
