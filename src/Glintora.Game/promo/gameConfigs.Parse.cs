/*
 * Turns one validated configuration document into plug-in state. ApplyDocument runs the reading
 * steps in a fixed order: menu advert, page switches and ad timer come first, because the choice
 * of hand-over path and the page lists depend on them. The menu load is then requested either
 * through the advert path or after a plain delay, and the skip values, exit image and more-games
 * lists follow. Results go partly to this object's fields and partly to static fields and page
 * lists that outlive it.
 */
using System.Xml;

namespace Glintora.Game.promo;

/// <summary>
/// Applying a validated configuration, step by step. A step whose element or value is missing or
/// malformed logs a warning and leaves its defaults; the other steps still run, so one bad value
/// neither stops the menu hand-over nor loses the more-games lists.
/// </summary>
public partial class gameConfigs
{
    /// <summary>Bounds of the plug-in's interstitial interval, in seconds.</summary>
    public const int MinAdmobTimer = 1, MaxAdmobTimer = 600;
    /// <summary>Bounds of the result scenes' ad delays, in seconds.</summary>
    public const float MaxAdDelay = 30f;

    /// <summary>
    /// Called by ParseSource once a source has passed validation; start-up then stops trying
    /// sources, so the page lists are not filled twice in one run.
    /// </summary>
    private void ApplyDocument(XmlDocument doc)
    {
        // Stored first, so code reached from the later steps that reads xmlDoc finds this
        // document.
        xmlDoc = doc;
        ReadMenuAdvert(doc);
        string[] st = ReadPageSwitches(doc);
        ReadAdTimer(doc);
        // With an advert wanted, the image loader takes over; without a live loader the menu load
        // is requested after one second. The forced timer still backs up both paths, and
        // LoadedNextScene makes later requests do nothing.
        if (needMenuAd)
        {
            var loader = ImageLoader.mee;
            if (loader.IsAlive()) loader.loadImageForMenuAd(st.Length > 0 ? st[0] : "0", menuAdImgPath);
            else LoadMenuSceneAfter(1f);
        }
        FillPages(st);
        popUpTiming = Time.time;
        // Written only when absent, so a choice already stored survives each start.
        if (!Prefs.HasKey(NoAdsDone)) Prefs.SetString(NoAdsDone, "false");
        if (!Prefs.HasKey(RatedKey)) Prefs.SetString(RatedKey, "false");
        Prefs.Save();
        if (!needMenuAd)
        {
            var loader = ImageLoader.mee;
            LoadMenuSceneAfter(loader.IsAlive() ? loader.menuLevelLoadTime : ImageLoader.DefaultMenuLevelLoadTime);
        }
        ReadSkip(doc);
        ReadExitImage();
        if (GameConfigs2015.mee.IsAlive()) GameConfigs2015.mee.setMoreGames();
    }

    private static void Missing(string what) => Log.Warning($"Plug-in configuration: {what} is missing or malformed; the default stays");

    private void ReadMenuAdvert(XmlDocument doc)
    {
        var mpad = RemoteConfigDocument.Element(doc, "mpad");
        string? need = mpad == null ? null : XmlLookup.Attr(mpad, "need");
        if (need == null) Missing("mpad need");
        // A test build continues even without mpad, which is why the reads below tolerate null and
        // fall back to empty text.
        if (need != "true" && !testingBuild) return;
        needMenuAd = true;
        // No live loader counts as portrait, which selects img1.
        bool portrait = !ImageLoader.mee.IsAlive() || ImageLoader.mee.isPortraitGame;
        menuAdImgPath = (mpad == null ? null : XmlLookup.Attr(mpad, portrait ? "img1" : "img2")) ?? "";
        menuAdClickLink = (mpad == null ? null : XmlLookup.Attr(mpad, "linkto")) ?? "";
        Log.Info("menu link to " + menuAdClickLink);
    }

    /// <summary>The parts of <c>g&lt;N&gt;</c> <c>st</c>: the advert switch, the pages of each action; empty when unusable.</summary>
    private string[] ReadPageSwitches(XmlDocument doc)
    {
        // Game number 3 reads element g3; SetUpChecks has already turned 0 into 1.
        string? st = RemoteConfigDocument.Attr(doc, "g" + gameXML_ID, "st");
        if (st == null) { Missing($"g{gameXML_ID} st"); return Array.Empty<string>(); }
        var parts = st.Split('_');
        if (parts.Length < 3) { Missing($"g{gameXML_ID} st (three parts)"); return Array.Empty<string>(); }
        return parts;
    }

    /// <summary>
    /// Derives both marks from the interval: 90 gives 75 and -90, 700 is capped to 600 and gives
    /// 585 and -600, and 10 gives 1 and -1, since subtracting 15 would go negative. An absent or
    /// empty value keeps the current interval without a warning.
    /// </summary>
    private void ReadAdTimer(XmlDocument doc)
    {
        requestAt = AdmobTimer - 15;
        adshowenAt = -AdmobTimer;
        string? text = RemoteConfigDocument.Attr(doc, "g" + gameXML_ID, "adtoaddelay");
        if (!string.IsNullOrEmpty(text))
        {
            if (RemoteConfigDocument.Int(text) is { } t && t >= MinAdmobTimer) AdmobTimer = Math.Min(t, MaxAdmobTimer);
            else Log.Warning($"Plug-in configuration: adtoaddelay '{text}' is no whole number of seconds; the timer stays {AdmobTimer}");
        }
        if (AdmobTimer < 15)
        {
            requestAt = 1;
            adshowenAt = -1;
        }
        else
        {
            requestAt = AdmobTimer - 15;
            adshowenAt = -AdmobTimer;
        }
    }

    private void FillPages(string[] st)
    {
        if (st.Length < 3) return;
        // A "0" here means no chart pages, except that a test build still gets the menu one.
        if (st[1] != "0") AddToPages(st[1], ACTION_Chart);
        else if (testingBuild) MENUfs.Add(ACTION_Chart);
        AddToPages(st[2], ACTION_Admob);
    }

    /// <summary>
    /// Each character names one page list, so "13r" adds the action to the menu and level-complete
    /// lists and turns rotation on. Characters without a case, such as "0", are ignored; a repeated
    /// digit adds the action twice.
    /// </summary>
    private void AddToPages(string digits, string action)
    {
        foreach (char c in digits)
        {
            switch (c)
            {
                case '1': MENUfs.Add(action); break;
                case '2': INGAMEfs.Add(action); break;
                case '3': LEVELCOMPLETEfs.Add(action); break;
                case '4': LEVELFAILfs.Add(action); break;
                case '5': OTHERSfs.Add(action); break;
                case 'r': needAdRotation = true; break;
            }
        }
    }

    private static void ReadSkip(XmlDocument doc)
    {
        var skip = RemoteConfigDocument.Element(doc, "skip");
        if (skip == null) Missing("skip");
        string? version = skip == null ? null : XmlLookup.Attr(skip, "levelxmlversion");
        // Any difference from the stored version counts, not just a higher one.
        if (version == null) Missing("skip levelxmlversion");
        else if (version != Prefs.GetString(GameConfigs2015.XMLVersionNewKey, ""))
        {
            // the level reader records the version once the new file is installed
            GameConfigs2015.AnnouncedXMLVersion = version;
            GameConfigs2015.ShouldUpdateXML = false;
        }
        // Runs even when skip is missing; only the attribute reads below need the element.
        GameConfigs2015.SetSkipLevel();
        if (skip == null) return;

        string? store = XmlLookup.Attr(skip, "gameversion");
        // VersionOf only checks the form; the trimmed text itself is kept, so "2" stays "2".
        if (RemoteConfigDocument.VersionOf(store) != null) playStoreVersion = store!.Trim();
        else Missing("skip gameversion");

        // the window's mode is the player's choice (F11) on the desktop; the phone setting is only noted
        Log.Info($"Plug-in configuration: full screen '{XmlLookup.Attr(skip, "isfullscreen")}' is not applied on the desktop");

        // Out-of-range delays are clamped, not refused: "45" becomes 30 and "-2" becomes 0, while
        // "4,9" is malformed and leaves the default.
        if (RemoteConfigDocument.Decimal(XmlLookup.Attr(skip, "lcaddelay")) is { } lc) LcAdDelay = Math.Clamp(lc, 0f, MaxAdDelay);
        else Missing("skip lcaddelay");
        if (RemoteConfigDocument.Decimal(XmlLookup.Attr(skip, "lfaddelay")) is { } lf) LfAdDelay = Math.Clamp(lf, 0f, MaxAdDelay);
        else Missing("skip lfaddelay");

        // An absent or empty link keeps the default silently; only a non-empty refused one is
        // logged.
        string? push = XmlLookup.Attr(skip, "fbpushlink");
        if (PluginAddress.IsAllowed(push)) fbBeatPushNotificationLink = push!;
        else if (!string.IsNullOrEmpty(push)) Missing("skip fbpushlink (an https address)");
    }

    private static void ReadExitImage()
    {
        var exit = ExitPageImage.obj;
        if (exit.IsAlive()) exit.init();
    }
}
