using System.Xml;

namespace Glintora.Game.promo;

/// <summary>
/// The core of the maker's plug-in: one kept object of "Loading". It fetches the remote
/// configuration (the configured address, the backup address, else the built-in copy), keeps the
/// parsed document for everyone who reads it, applies the values it owns, raises the plug-in's
/// events and starts the menu load exactly once.
/// </summary>
public partial class gameConfigs : Behaviour
{
    /// <summary>The name of the plug-in's object; the app bridge addresses its answers to it.</summary>
    public const string ObjectName = "gameConfigs";

    /// <summary>The plug-in's configuration component; none before the "Loading" scene has made it.</summary>
    public static gameConfigs? mee;
    // static state: put back on every host reset; the page lists are made anew
    static gameConfigs() => StaticState.Register(typeof(gameConfigs), reset: () =>
    {
        MENUfs = new(); INGAMEfs = new(); LEVELCOMPLETEfs = new(); LEVELFAILfs = new(); OTHERSfs = new();
    });

    /// <summary>The build runs on a phone: ad pages run and the first-run install report goes out. Off on the desktop.</summary>
    public static bool ForMobile;

    public static List<string> MENUfs = new(), INGAMEfs = new(), LEVELCOMPLETEfs = new(), LEVELFAILfs = new(), OTHERSfs = new();

    public const string MENU_page = "menupage";
    public const string INGAME_page = "ingamepage";
    public const string LEVELCOMPLETE_page = "levelcompletpage";
    public const string LEVELFAIL_page = "levelfailpage";
    public const string OTHER_page = "otherspage";
    public const string ACTION_Admob = "Actionadmob";
    public const string ACTION_Chart = "Actionchartboost";
    /// <summary>Key name of the no-ads setting.</summary>
    public const string NoAdsDone = "noadsdata";
    public const string RatedKey = "rated";
    public const string FirstTimeInstallKey = "firsttimeinstall";

    public const float DefaultLcAdDelay = 4.9f;
    public const float DefaultLfAdDelay = 3.7f;
    public const string DefaultPlayStoreVersion = "0.1";
    public const string PushPath = "/mobilegames/pushwoosh_tarlou5.php?histoken=";

    /// <summary>The menu advert's link (<c>mpad</c> <c>linkto</c>).</summary>
    public static string menuAdClickLink = "";
    /// <summary>The app's package id, copied from the boot scene's <see cref="ImageLoader"/>.</summary>
    public static string gamePackageID = "";
    public static float LcAdDelay = DefaultLcAdDelay;
    public static float LfAdDelay = DefaultLfAdDelay;
    /// <summary>The newest version in the store (<c>skip</c> <c>gameversion</c>).</summary>
    public static string playStoreVersion = DefaultPlayStoreVersion;
    /// <summary>Prefix of the beaten-friend push notice; only an https address replaces the default.</summary>
    public static string fbBeatPushNotificationLink = PluginSettings.PushHost + PushPath;
    public static bool firstTimeAdmob = true;
    public static int currentLevelNumberU5;
    public static bool ismoreGamesShowing;

    // ---- scene values ----
    /// <summary>Address of the remote configuration; empty: none is fetched.</summary>
    public string xmlPaths3 = PluginSettings.ConfigAddress;
    /// <summary>Backup address; empty: none is fetched.</summary>
    public string backupLink = PluginSettings.BackupAddress;
    /// <summary>The built-in copy among the game's resources.</summary>
    public string xmlNameInResouse = "allcommon";
    /// <summary>This game's number in the shared document; 0 becomes 1 at start.</summary>
    public int gameXML_ID;
    public string gameName = "yourgamename";
    public string adMobID = "admobid";
    /// <summary>A test build wants the menu advert and ignores the no-ads setting. Off unless a tester turns it on.</summary>
    public bool testingBuild;
    public int AdmobTimer = 90;
    public int requestAt = 75;
    public float adshowenAt = -90;
    public bool needMenuAd;
    public string menuAdImgPath = "";
    public bool needAdRotation;
    public int nextRotAdIs = 1;
    public List<int> ratingPopupInThisLevels = new() { 1, 7, 13, 27, 39, 45, 63 };
    public int ratingTimeInSec;
    public float popUpTiming = 1;
    public GameObject? updatePopup;
    public GameObject? newExitObjectU5;
    /// <summary>The built-in copy once loaded.</summary>
    public string? textAsset;
    /// <summary>The parsed remote configuration; none until a source was parsed.</summary>
    public XmlDocument? xmlDoc;

    public override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        mee = this;
        DesktopPluginPart.Install();
        SceneManager.SceneLoaded += OnSceneLoaded;
        StartForcedHandOver();
    }

    public override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (mee == this) mee = null;
    }

    /// <summary>After every scene load the loader is told to hide; outside the menu the platform's social button goes.</summary>
    private void OnSceneLoaded(string scene)
    {
        if (AsyncLoaderObj.IsAlive()) AsyncLoaderObj.SendMessage(nameof(AsyncLoading.hideme));
        var social = Platform.Social;
        if (scene != MenuSceneName && social.HasPlusOne) social.HidePlusOne();
    }
}
