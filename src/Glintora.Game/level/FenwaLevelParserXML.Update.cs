using System.Diagnostics;

namespace Glintora.Game.level;

public partial class FenwaLevelParserXML
{
    /// <summary>Longest wait for the hosted level file.</summary>
    public const int DownloadTimeoutSeconds = 30;
    /// <summary>Largest level file accepted (bytes); real files are a few hundred kilobytes at most.</summary>
    public const long MaxDownloadBytes = 8L * 1024 * 1024;

    private HttpRequest? download;
    private string? downloadVersion;

    /// <summary>True while a newer level file is being fetched.</summary>
    public bool IsDownloading => download != null;

    /// <summary>
    /// Handles the remote configuration's notice of a new level-file version. With the local
    /// setting, or offline, it only reloads the local copies. Otherwise it fetches the new file;
    /// the working copy stays in use and on disk until the new one has arrived and proved sound.
    /// </summary>
    public void ReadXML()
    {
        if (isXMLFromResource || !FBMainMenu.IsInternetON)
        {
            loadXmlData();
            return;
        }
        if (download != null)
        {
            Log.Debug("A level file download is already running");
            return;
        }
        if (!Uri.TryCreate(DownloadUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"The level file address '{DownloadUrl}' is not an http(s) address; nothing is downloaded");
            return;
        }
        downloadVersion = GameConfigs2015.AnnouncedXMLVersion;
        DownloadXML(uri.AbsoluteUri);
    }

    /// <summary>A reader that goes away takes its fetch with it; the installed copy is untouched.</summary>
    private void CancelDownload()
    {
        var d = download;
        download = null;
        if (d == null) return;
        d.Cancel();
        if (d.DestinationPath != null) DeleteQuietly(d.DestinationPath);
    }

    private void DownloadXML(string url)
    {
        sw = Stopwatch.StartNew();
        DownLoadSpeed = "";
        string? temp = PersistentFiles.NewTempPath(PersistentFileName);
        if (temp == null) return;
        download = Http.DownloadFile(url, temp, new HttpOptions { TimeoutSeconds = DownloadTimeoutSeconds, MaxBytes = MaxDownloadBytes });
        download.Completed += Completed;
    }

    /// <summary>The fetch has ended (on the main loop); the install waits for the next frame's update.</summary>
    private void Completed(HttpRequest request)
    {
        sw?.Reset();
        DownLoadSpeed = "";
        downloadData = 0;
        isXmlDownloaded = true;
        Log.Debug("Download Completed in callback" + (request.Succeeded ? "" : $" (failed: {request.Error})"));
    }

    /// <summary>
    /// Installs the fetched file when it is sound and reloads; on any failure the working copy,
    /// the loaded document and the recorded version all stay as they were.
    /// </summary>
    private void installDownload()
    {
        var d = download;
        download = null;
        if (d == null) return;
        try
        {
            if (!d.Succeeded || d.DestinationPath == null)
            {
                Log.Warning($"Level file download failed ({d.Error}); keeping the current level file");
                return;
            }
            string? why;
            string? text = LevelFileRead.ReadText(d.DestinationPath, MaxDownloadBytes, out why);
            if (text != null) why = LevelFileValidator.Validate(text);
            if (why != null)
            {
                Log.Warning("The downloaded level file is refused, keeping the current one: " + why);
                return;
            }
            if (!PersistentFiles.ReplaceWith(PersistentFileName, d.DestinationPath))
            {
                Log.Warning("Could not install the downloaded level file, keeping the current one");
                return;
            }
            if (!string.IsNullOrEmpty(downloadVersion))
            {
                Prefs.SetString(GameConfigs2015.XMLVersionNewKey, downloadVersion);
                Prefs.Save();
            }
            Log.Info("Installed the downloaded level file" + (string.IsNullOrEmpty(downloadVersion) ? "" : " version " + downloadVersion));
            loadXmlData();
        }
        finally
        {
            if (d.DestinationPath != null) DeleteQuietly(d.DestinationPath);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"Could not delete {path}: {ex.Message}"); }
    }
}
