
namespace Glintora.Game.level;

public partial class FenwaLevelParserXML
{
    /// <summary>An installed level file past this size is read and checked on a worker (bytes).</summary>
    public const long BackgroundLoadBytes = 256 * 1024;

    /// <summary>The worker's read of a large installed file, handed to the main loop when done.</summary>
    private Task<(System.Xml.XmlDocument? doc, string? why)>? _backgroundLoad;

    /// <summary>
    /// Loads the best copy: the installed download when it exists and is sound, else the built-in
    /// one. A large download is read and checked on a worker while the built-in file serves; it
    /// takes over on the main loop once it has proved sound.
    /// </summary>
    public void loadXmlData()
    {
        string? path = PersistentFiles.Exists(PersistentFileName) ? PersistentFiles.PathOf(PersistentFileName) : null;
        if (path != null)
        {
            Log.Debug("Reading xml from persistent path.." + StoreManager.APP_PERSISTENT_PATH);
            if (LevelFileRead.SizeOf(path) > BackgroundLoadBytes)
            {
                readLocalData();
                _backgroundLoad = Task.Run(() => ReadAndCheck(path));
                return;
            }
            var (doc, why) = ReadAndCheck(path);
            if (doc != null)
            {
                xmlDoc = doc;
                xmlReady();
                return;
            }
            Log.Warning("The downloaded level file is unusable, using the built-in one: " + why);
        }
        readLocalData();
    }

    /// <summary>Reads a level file within the size cap and checks it whole; the document only when it is sound.</summary>
    private static (System.Xml.XmlDocument? doc, string? why) ReadAndCheck(string path)
    {
        string? text = LevelFileRead.ReadText(path, MaxDownloadBytes, out string? why);
        if (text == null) return (null, why);
        var doc = LevelXml.Parse(text, out why);
        if (doc == null) return (null, why);
        why = LevelFileValidator.Validate(doc.DocumentElement!);
        return why == null ? (doc, null) : (null, why);
    }

    /// <summary>On the main loop: a finished background read takes over when it proved sound.</summary>
    private void takeBackgroundLoad()
    {
        var load = _backgroundLoad;
        if (load == null || !load.IsCompleted) return;
        _backgroundLoad = null;
        if (load.IsFaulted)
        {
            Log.Warning("The downloaded level file could not be read, keeping the built-in one: " + load.Exception?.GetBaseException().Message);
            return;
        }
        var (doc, why) = load.Result;
        if (doc == null)
        {
            Log.Warning("The downloaded level file is unusable, keeping the built-in one: " + why);
            return;
        }
        Log.Info("The downloaded level file takes over from the built-in one");
        xmlDoc = doc;
        xmlReady();
    }

    /// <summary>Loads the level file built into the game.</summary>
    public void readLocalData()
    {
        Log.Debug("Reading xml from resources..");
        showMessage("XML from Resources");
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        string? text = Resources.LoadText(BuiltInResourceName);
        var doc = LevelXml.Parse(text, out string? why);
        if (doc == null || LevelXml.NameOf(doc.DocumentElement!) != LevelFileIndex.RootElement)
        {
            Log.Error("The built-in level file is unreadable: " + (why ?? "wrong root element"));
            return;
        }
        xmlDoc = doc;
        xmlReady();
    }

    /// <summary>Runs after every load: the file is ready and its levels are counted.</summary>
    public void xmlReady()
    {
        GameIsReadyToplay = true;
        Log.Debug("xml ready ...");
        countLevels();
    }

    /// <summary>Counts the consecutive levels lv1, lv2, ... that the file actually holds.</summary>
    public void countLevels()
    {
        if (Root == null) return;
        currentLevelVo.totalAvailbleLevels = LevelFileIndex.ConsecutiveRun(Root, 1);
        getTotalLevels();
    }

    /// <summary>
    /// Sets the map's and the daily challenge's level counts: each is what the file declares,
    /// but never more than the levels it actually holds, so no button leads to a missing level.
    /// </summary>
    public void getTotalLevels()
    {
        var root = Root;
        if (root == null) return;
        var total = LevelFileIndex.Child(root, LevelFileIndex.TotalLevelsElement);
        int available = currentLevelVo.totalAvailbleLevels;
        string? count = total == null ? null : XmlLookup.Attr(total, "count");
        if (LevelNumbers.TryParse(count, out int declared))
        {
            if (declared > available) Log.Warning($"The level file declares {declared} levels but holds {available} in a row; the map shows {available}");
            NorvikLvlsCreation.totallevels = Math.Min(declared, available);
        }
        else
        {
            Log.Warning($"The level file gives no usable level count ('{count}'); the map shows the {available} levels it holds");
            NorvikLvlsCreation.totallevels = available;
        }

        const int defaultDailyLevels = 30;
        string? dc = total == null ? null : XmlLookup.Attr(total, "dccount");
        int daily = defaultDailyLevels;
        if (!LevelNumbers.IsEmpty(dc) && !LevelNumbers.TryParse(dc, out daily))
        {
            Log.Warning($"The daily-challenge count '{dc}' is not a number; using {defaultDailyLevels}");
            daily = defaultDailyLevels;
        }
        int dailyAvailable = LevelFileIndex.ConsecutiveRun(root, LevelFileIndex.FirstDailyLevel);
        if (daily > dailyAvailable) Log.Warning($"The level file holds {dailyAvailable} daily-challenge levels of {daily}");
        ChallengeModeCam.DailyChallengeTotlevels = Math.Min(daily, dailyAvailable);

        Log.Debug("--- totalLevels:::" + NorvikLvlsCreation.totallevels);
        Log.Debug("DCCCOUNT:=" + ChallengeModeCam.DailyChallengeTotlevels);
        NorvikLvlsCreation.StarsStringSet();
    }
}
