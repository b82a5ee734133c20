namespace Glintora.Game.promo;

/// <summary>
/// The small reports to the maker's counter host: one GET each, every query value
/// percent-encoded, the answer's body never read. Nothing is sent while no counter host is
/// configured (the desktop build), and never to an address that is not https.
/// </summary>
public static class PluginReports
{
    public const float TimeoutSeconds = 10f;
    /// <summary>The answers are never read; a small cap keeps a misbehaving host from sending much.</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    public static string InstallUrl(string host, string packageId)
        => UrlQuery.Build(host + "/gamedownload/installcount.php", ("gamesid", packageId));

    public static string ClickUrl(string host, string packageId, string to, string type)
        => UrlQuery.Build(host + "/gamedownload/click.php", ("click_from", packageId), ("click_to", to), ("click_type", type));

    /// <summary>
    /// The referrer report: a referrer with "_" is reported as its first part with the second as
    /// its type (the text up to a second "_", or the end); one without "_" as it stands.
    /// </summary>
    public static string ReferrerUrl(string host, string referrer, string packageId)
    {
        string path = host + "/gamedownload/download.php";
        int first = referrer.IndexOf('_');
        if (first < 0) return UrlQuery.Build(path, ("download_from", referrer), ("download_to", packageId));
        string rest = referrer[(first + 1)..];
        int second = rest.IndexOf('_');
        return UrlQuery.Build(path, ("download_from", referrer[..first]), ("download_to", packageId),
            ("d_type", second < 0 ? rest : rest[..second]));
    }

    public static void Install(string packageId)
        => Send("install", h => InstallUrl(h, packageId ?? ""), "Error at install to server..", null);

    public static void Click(string packageId, string to, string type)
        => Send("click", h => ClickUrl(h, packageId ?? "", to ?? "", type ?? ""), "Error at click to server..",
            ok => { if (ok) Log.Info($"click report sent: {to} {type}"); });

    /// <summary>Sends the referrer report; <paramref name="done"/> gets whether it arrived. False when nothing was sent.</summary>
    public static bool Referrer(string referrer, string packageId, Action<bool> done)
        => Send("referrer", h => ReferrerUrl(h, referrer ?? "", packageId ?? ""), "Error at referrer to server..", done);

    /// <summary>True when a request went out; <paramref name="done"/> then runs on the main loop when it ends.</summary>
    private static bool Send(string what, Func<string, string> url, string errorLine, Action<bool>? done)
    {
        string host = PluginSettings.CounterHost;
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info($"Plug-in: no counter host; the {what} report is not sent");
            return false;
        }
        string address = url(host.TrimEnd('/'));
        if (!PluginAddress.Check(address, what + " report")) return false;
        var request = Http.GetText(address, new HttpOptions { TimeoutSeconds = TimeoutSeconds, MaxBytes = MaxAnswerBytes });
        request.Completed += r =>
        {
            if (r.Succeeded) Log.Info($"Plug-in: the {what} report arrived");
            else Log.Info(errorLine + r.Error);
            done?.Invoke(r.Succeeded);
        };
        return true;
    }
}
