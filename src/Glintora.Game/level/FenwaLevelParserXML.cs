using System.Diagnostics;
using System.Xml;

namespace Glintora.Game.level;

/// <summary>
/// The level-file reader: one component per run, kept across scene changes. It loads the
/// level file (the installed download first, else the built-in copy), installs a newer file
/// when the remote configuration announces one, and turns a level into the shared record
/// <see cref="currentLevelVo"/> plus the four board lists.
/// </summary>
public partial class FenwaLevelParserXML : Behaviour
{
    /// <summary>Where a newer level file is fetched from.</summary>
    public const string DOWNLOAD_XML_URL = "https://storage.glintora.example/brolvanworks/glintora.xml";
    /// <summary>The built-in level file, an embedded text resource.</summary>
    public const string BuiltInResourceName = "chocodata";
    /// <summary>The installed download, in the app's data folder.</summary>
    public const string PersistentFileName = "chocodata.xml";
    /// <summary>Seconds a message stays on the "messageTxt" line.</summary>
    public const float MessageSeconds = 4f;

    // ---- state shared by the whole run ----
    /// <summary>The level being played; set by the level buttons and the map.</summary>
    public static int currentLevel;
    public static FenwaLevelParserXML? mee;
    /// <summary>Scripted help wanted; the map's "skip" button clears it.</summary>
    public static bool Dummies_ShowHelp = true;
    /// <summary>The level read last is an animal-rescue level.</summary>
    public static bool isanimalRescueGame;
    /// <summary>A level file is loaded; level buttons wait for it.</summary>
    public static bool GameIsReadyToplay;
    /// <summary>Started with each download, for the log.</summary>
    public static Stopwatch? sw;
    public static string DownLoadSpeed = "";
    /// <summary>Download progress in percent.</summary>
    public static int downloadData;
    /// <summary>The colour digits of the row read last.</summary>
    public static string pcolors = "null";
    public static LevelVO currentLevelVo = new();
    /// <summary>The loaded level file; none until the first load.</summary>
    public static XmlDocument? xmlDoc;

    /// <summary>The loaded file's root element.</summary>
    private static XmlElement? Root => xmlDoc?.DocumentElement;

    // ---- scene settings and per-instance state ----
    /// <summary>Version notices reload the local copies instead of downloading.</summary>
    public bool isXMLFromResource;
    /// <summary>The address of the hosted level file (only http and https are fetched).</summary>
    public string DownloadUrl = DOWNLOAD_XML_URL;
    /// <summary>A download has finished and waits for the main loop.</summary>
    private volatile bool isXmlDownloaded;

    private static FenwaLevelParserXML? _subscribed;
    static FenwaLevelParserXML() => StaticState.Register(typeof(FenwaLevelParserXML), reset: () =>
    {
        if (_subscribed != null) GameConfigs2015.UpdateXMLEvent -= _subscribed.ReadXML;
        currentLevelVo = new LevelVO();
    });

    public override void Awake()
    {
        mee = this;
        if (_subscribed != null) GameConfigs2015.UpdateXMLEvent -= _subscribed.ReadXML;
        GameConfigs2015.UpdateXMLEvent += ReadXML;
        _subscribed = this;
        loadXmlData();
        // the best-score array is as long as the level count, which the load has just set
        StoreManager.SetPrefs();
    }

    public override void Start()
    {
        mee = this;
        DontDestroyOnLoad(GameObject);
    }

    public override void Update()
    {
        takeBackgroundLoad();
        if (!isXmlDownloaded) return;
        isXmlDownloaded = false;
        installDownload();
    }

    public override void OnDestroy()
    {
        CancelDownload();
        if (_subscribed == this)
        {
            GameConfigs2015.UpdateXMLEvent -= ReadXML;
            _subscribed = null;
        }
        if (mee == this) mee = null;
    }

    /// <summary>Shows text on the scene's "messageTxt" line and clears it 4 s later; a new message restarts the wait.</summary>
    public static void showMessage(string text)
    {
        MessageLine.Set(text);
        var reader = mee;
        if (reader == null || reader.IsDestroyed) return;
        reader.CancelInvoke(nameof(hidemsg));
        reader.Invoke(nameof(hidemsg), MessageSeconds);
    }

    public void hidemsg() => MessageLine.Set("");
}
