
namespace Glintora.Game.promo;

/// <summary>
/// The cross-promotion and reporting half of the maker's plug-in, on the same kept object as
/// <see cref="gameConfigs"/>: its three events, the launch bookkeeping, the native part's
/// answers, the promo code, the free-game claim and the more-games lists.
/// </summary>
public partial class GameConfigs2015 : Behaviour
{
    /// <summary>Persisted string: the level-file version last installed.</summary>
    public const string XMLVersionNewKey = "XMLVersionNew";

    public static GameConfigs2015? mee;

    /// <summary>False from the second launch on.</summary>
    public static bool isNewUser = true;
    public static bool ShowLeaderBoardsOnSignIn;
    public static bool ShowAchievementsOnSignIn;

    /// <summary>Raised when a free-game claim succeeded; the lives timer adds two lives while it is enabled.</summary>
    public static event ClaimedSuccess? ClaimedSuccessEvent;

    /// <summary>Raised when the remote configuration announces a level-file version other than the installed one.</summary>
    public static event UpdateXML? UpdateXMLEvent;

    /// <summary>Raised after every configuration parse: the skip-level switch may have changed.</summary>
    public static event UpdateXML? CheckSkipLevelEvent;

    /// <summary>
    /// The level-file version the configuration announced last. The level reader stores it under
    /// "XMLVersionNew" only once that file is installed, so an update that fails is tried again
    /// the next time the configuration is read.
    /// </summary>
    public static string? AnnouncedXMLVersion;
    static GameConfigs2015() => StaticState.Register(typeof(GameConfigs2015));

    /// <summary>Every assignment raises <see cref="UpdateXMLEvent"/> once; the value itself is not looked at.</summary>
    public static bool ShouldUpdateXML
    {
        set
        {
            _ = value;
            UpdateXMLEvent?.Invoke();
        }
    }

    /// <summary>Raises <see cref="CheckSkipLevelEvent"/>.</summary>
    public static void SetSkipLevel() => CheckSkipLevelEvent?.Invoke();

    /// <summary>Raises <see cref="ClaimedSuccessEvent"/>; nothing happens without a handler.</summary>
    public static void RaiseClaimedSuccess() => ClaimedSuccessEvent?.Invoke();

    /// <summary>A referrer report is in flight.</summary>
    public bool processingRef;
    /// <summary>The main menu shows its unlimited-lives pop-up once when set.</summary>
    public bool GotUnlimitedLives;

    public override void Awake()
    {
        mee = this;
        DontDestroyOnLoad(GameObject);
        if (!Prefs.HasKey(NewUserKey)) Prefs.SetString(NewUserKey, "false");
        else isNewUser = false;
    }

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

}
