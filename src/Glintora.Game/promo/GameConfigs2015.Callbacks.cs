namespace Glintora.Game.promo;

/// <summary>The native part's answers and the games-service and sharing callbacks.</summary>
public partial class GameConfigs2015
{
    public const string SentRefKey = "sentref";
    public const string PGSSignedInKey = "PGSSignedIn";
    public const string SharedDoneKey = "gplussharedone";

    /// <summary>The last install referrer taken for a report.</summary>
    public static string myrefff = "";

    /// <summary>The rating prompt's answer: "yes" means rated.</summary>
    public void OnRateClicked(string answer)
    {
        if (answer != "yes") return;
        Prefs.SetString(gameConfigs.RatedKey, "true");
        Prefs.Save();
    }

    /// <summary>
    /// The install referrer, reported once: a new referrer of three characters or more is kept
    /// under "sentref" and reported; a kept one of four or more that was never confirmed is
    /// reported again; once the report arrived "sentref" is "yes" and nothing more is sent.
    /// </summary>
    public void myreferrer(string referrer)
    {
        referrer ??= "";
        if (processingRef) return;
        processingRef = true;
        string sent = Prefs.GetString(SentRefKey, "no");
        string? toSend = null;
        if (sent != "yes" && referrer.Length >= 3)
        {
            myrefff = referrer;
            Prefs.SetString(SentRefKey, referrer);
            Prefs.Save();
            toSend = referrer;
        }
        else if (sent != "yes" && sent.Length >= 4) toSend = sent;

        if (toSend == null || !PluginReports.Referrer(toSend, gameConfigs.gamePackageID, ReferrerReported))
            processingRef = false;
    }

    private void ReferrerReported(bool arrived)
    {
        processingRef = false;
        if (!arrived) return;
        Prefs.SetString(SentRefKey, "yes");
        Prefs.Save();
    }

    /// <summary>
    /// An e-mail address from the native part. It is personal data and there is no consent for
    /// sending it anywhere, so it is not sent; only the fact is logged.
    /// </summary>
    public void OnEmail(string address)
    {
        if (address == "no") return;
        Log.Info("Plug-in: an e-mail address arrived; it is not sent anywhere");
    }

    public void fbdone() { }
    public void OnNoAdsMessageOkay(string message) { }

    public void onIngamePageEvent() { }
    public void onLevelCompletePageAdEvent() { }
    public void onLevelFailPageAdEvent() { }
    public void onOthersPageAdEvent() { }

    private void authenticationSucceededEvent(string text)
    {
        Prefs.SetString(PGSSignedInKey, text ?? "");
        Prefs.Save();
    }

    private void HandleauthenticationFailedEvent(string reason)
    {
        ShowLeaderBoardsOnSignIn = false;
        ShowAchievementsOnSignIn = false;
    }

    private void userSignedOutEvent()
    {
        Prefs.DeleteKey(PGSSignedInKey);
        Prefs.Save();
    }

    private void finishedSharingEvent(string? error)
    {
        if (!string.IsNullOrEmpty(error)) return;
        Prefs.SetInt(SharedDoneKey, 1);
        Prefs.Save();
    }

    private void loadSnapshotFailedEvent(string error) => Log.Info("loadSnapshotFailed " + error);
    private void saveSnapshotSucceededEvent() => Log.Info("saveSnapshotSucceeded");
    private void saveSnapshotFailedEvent(string error) => Log.Info("saveSnapshotFailed " + error);
}
