using System.Collections;

namespace Glintora.Game.promo;

/// <summary>
/// The start-up routine: the first-run install report, the set-up checks, then the sources of the
/// configuration in order (the configured address, the backup address, the built-in copy). A
/// source that fails, is slow, is too big or whose document fails validation hands on to the next.
/// </summary>
public partial class gameConfigs
{
    /// <summary>Longest wait for one remote source.</summary>
    public const float DefaultFetchTimeoutSeconds = 5f;
    /// <summary>Largest configuration accepted; the real document is a few kilobytes.</summary>
    public const long MaxConfigBytes = 256 * 1024;

    /// <summary>Seconds one remote source may take before the next is tried.</summary>
    public float fetchTimeoutSeconds = DefaultFetchTimeoutSeconds;

    /// <summary>Which source was parsed: "address", "backup", "built-in", or null while none.</summary>
    public string? ParsedSource { get; private set; }

    public override void Start() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        if (ForMobile && !Prefs.HasKey(FirstTimeInstallKey))
        {
            Prefs.SetString(FirstTimeInstallKey, "true");
            Prefs.Save();
            PluginReports.Install(gamePackageID);
        }
        SetUpChecks();

        // the built-in copy first, so that it is there whichever source fails
        textAsset = Resources.LoadText(xmlNameInResouse);
        if (textAsset == null) Log.Error($"Check: Not Found {xmlNameInResouse} XML in Resource");

        foreach (var (what, url) in new[] { ("address", xmlPaths3), ("backup", backupLink) })
        {
            if (string.IsNullOrWhiteSpace(url) || !PluginAddress.Check(url, "configuration " + what)) continue;
            var request = Http.GetText(url, new HttpOptions { TimeoutSeconds = fetchTimeoutSeconds, MaxBytes = MaxConfigBytes });
            yield return request;
            if (!request.Succeeded)
            {
                Log.Warning($"Plug-in: the configuration {what} failed ({request.Error})");
                continue;
            }
            if (ParseSource(request.Text ?? "", what)) break;
        }
        if (ParsedSource == null && !(textAsset != null && textAsset.Length > 2 && ParseSource(textAsset, "built-in")))
            Log.Error("Plug-in: no configuration could be read; the defaults stay");
        jarclass2(PluginBridge.SetIDsToJar, adMobID, gameName);
    }

    /// <summary>
    /// The developer's set-up checks go to the log only: players never see them. A missing game
    /// number is made 1.
    /// </summary>
    private void SetUpChecks()
    {
        if (gameName == "yourgamename") Log.Warning("Check: Game name Not mentioned..");
        if (testingBuild) Log.Warning("Check: Its Only For Testing, Not a Release Build, All Ads are ON");
        if (gameXML_ID == 0)
        {
            gameXML_ID = 1;
            Log.Warning("Check: Xml ID not Mentioned.");
        }
        if (adMobID == "admobid") Log.Warning("Check: Admob ID not Mentioned.");
    }

    /// <summary>Validates and, when sound, applies a source; false when the document is refused.</summary>
    private bool ParseSource(string text, string what)
    {
        var doc = RemoteConfigDocument.Validate(text, MaxConfigBytes, out string? why);
        if (doc == null)
        {
            Log.Warning($"Plug-in: the configuration {what} is refused: {why}");
            return false;
        }
        Log.Info($"Plug-in: using the configuration {what}");
        ParsedSource = what;
        ApplyDocument(doc);
        return true;
    }
}
