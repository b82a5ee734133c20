/*
 * Runs the level reader's update path against a loopback HTTP server and checks what is left in
 * place after each outcome. Tests build a LevelTestWorld first, then the reader through
 * OnlineReader, and announce a version last, because the notice is what sets off the download or
 * reload. A download ends on other threads, so tests step frames until IsDownloading drops.
 * Outcomes are then read from shared state: the level count, the loaded document, the persistent
 * file and the stored version.
 */
using static Glintora.Game.Tests.Level.LevelFileLoadTests;

namespace Glintora.Game.Tests.Level;

public class LevelUpdateTests
{
    private const string OldVersion = "4";
    private const string NewVersion = "5";

    /// <summary>A reader running on an installed 3-level file of version 4, online, pointed at <paramref name="url"/>.</summary>
    private static FenwaLevelParserXML OnlineReader(string url)
    {
        // Written before AddComponent so the reader finds the 3-level file and version 4 in place;
        // the tests count on 3 levels until an update succeeds.
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, GoodFile(3, "old"));
        Prefs.SetString(GameConfigs2015.XMLVersionNewKey, OldVersion);
        var reader = new GameObject("LevelReader").AddComponent<FenwaLevelParserXML>();
        reader.DownloadUrl = url;
        FBMainMenu.IsInternetON = true;
        return reader;
    }

    /// <summary>
    /// Tests assert IsDownloading or the reloaded level count straight after this returns, with no
    /// frame in between, so the reader has to react to the notice synchronously.
    /// </summary>
    private static void AnnounceNewVersion()
    {
        GameConfigs2015.AnnouncedXMLVersion = NewVersion;
        GameConfigs2015.ShouldUpdateXML = false;
    }

    [Fact]
    public void A_sound_download_is_installed_loaded_and_its_version_recorded()
    {
        using var w = new LevelTestWorld();
        using var server = new LoopbackServer(200, GoodFile(7, "new"));
        var reader = OnlineReader(server.Url);
        AnnounceNewVersion();
        Assert.True(reader.IsDownloading);
        // A running download must leave the old file in play: the count stays 3 here and may
        // become 7 only with the install.
        Assert.Equal(3, NorvikLvlsCreation.totallevels);
        Assert.True(w.StepUntil(() => !reader.IsDownloading));
        Assert.Equal(7, NorvikLvlsCreation.totallevels);
        Assert.Contains("new", PersistentFiles.ReadAllText(FenwaLevelParserXML.PersistentFileName));
        Assert.Equal(NewVersion, Prefs.GetString(GameConfigs2015.XMLVersionNewKey));
        Assert.Empty(Directory.GetFiles(PersistentFiles.Folder, "*.tmp"));
    }

    /// <summary>
    /// The 404 row carries a sound body, so only its status can cause the refusal. Other rows spoil
    /// a good file with Replace, which returns the text unchanged when nothing matches, so the
    /// search strings must stay in step with what GoodFile writes.
    /// </summary>
    public static TheoryData<string, int, string> BadAnswers => new()
    {
        { "not found", 404, GoodFile(7, "new") },
        { "server error", 500, "" },
        { "an empty body", 200, "" },
        { "not XML", 200, "<html><body>maintenance" },
        { "another root", 200, GoodFile(7, "new").Replace("choco>", "other>") },
        { "a level missing", 200, GoodFile(7, "new").Replace("<lv4 ", "<lv40 ") },
        { "a ragged row", 200, GoodFile(7, "new").Replace("panels=\"0000\"", "panels=\"00000\"") },
        { "letters in a row", 200, GoodFile(7, "new").Replace("pStrength=\"1111\"", "pStrength=\"11x1\"") },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_failed_or_corrupt_download_keeps_the_old_file_document_and_version(string fault, int status, string body)
    {
        using var w = new LevelTestWorld();
        using var server = new LoopbackServer(status, body);
        var reader = OnlineReader(server.Url);
        // Kept from before the notice so that Assert.Same can tell the untouched document from an
        // equal one parsed again.
        var document = FenwaLevelParserXML.xmlDoc;
        string before = PersistentFiles.ReadAllText(FenwaLevelParserXML.PersistentFileName)!;
        AnnounceNewVersion();
        Assert.True(w.StepUntil(() => !reader.IsDownloading), fault);
        // Extra frames after the end, so a repeated request would show up in the hit count below.
        w.Host.Step(3);
        Assert.Equal(1, server.Hits);
        Assert.Equal(before, PersistentFiles.ReadAllText(FenwaLevelParserXML.PersistentFileName));
        Assert.Same(document, FenwaLevelParserXML.xmlDoc);
        Assert.Equal(3, NorvikLvlsCreation.totallevels);
        Assert.Equal(OldVersion, Prefs.GetString(GameConfigs2015.XMLVersionNewKey));
        Assert.True(w.Logged(LogLevel.Warning, "keeping the current"), fault);
        Assert.Empty(Directory.GetFiles(PersistentFiles.Folder, "*.tmp"));
    }

    [Fact]
    public void A_failed_update_is_tried_again_on_the_next_notice()
    {
        using var w = new LevelTestWorld();
        FenwaLevelParserXML reader;
        using (var down = new LoopbackServer(503, ""))
        {
            reader = OnlineReader(down.Url);
            AnnounceNewVersion();
            Assert.True(w.StepUntil(() => !reader.IsDownloading));
        }
        Assert.NotEqual(NewVersion, Prefs.GetString(GameConfigs2015.XMLVersionNewKey));
        using var up = new LoopbackServer(200, GoodFile(6, "new"));
        reader.DownloadUrl = up.Url;
        // The same version 5 is announced a second time, so the retry can't rely on the version
        // string changing.
        AnnounceNewVersion();
        Assert.True(w.StepUntil(() => !reader.IsDownloading));
        Assert.Equal(6, NorvikLvlsCreation.totallevels);
        Assert.Equal(NewVersion, Prefs.GetString(GameConfigs2015.XMLVersionNewKey));
    }

    /// <summary>
    /// Each row switches off one condition only: the first is online with the local setting, the
    /// second offline without it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Offline_or_with_the_local_setting_a_notice_only_reloads(bool fromResource, bool online)
    {
        using var w = new LevelTestWorld();
        using var server = new LoopbackServer(200, GoodFile(7, "new"));
        var reader = OnlineReader(server.Url);
        reader.isXMLFromResource = fromResource;
        FBMainMenu.IsInternetON = online;
        // Replaced after the reader has loaded 3 levels, so a count of 2 can only come from
        // reading the file again.
        PersistentFiles.WriteAllText(FenwaLevelParserXML.PersistentFileName, GoodFile(2, "edited"));
        AnnounceNewVersion();
        Assert.False(reader.IsDownloading);
        Assert.Equal(2, NorvikLvlsCreation.totallevels);
        w.Host.Step(5);
        Assert.Equal(0, server.Hits);
    }

    /// <summary>
    /// No server is needed: the address is refused before any download starts, and version 4 stays
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x.xml")]
    [InlineData("not a url")]
    public void Only_web_addresses_are_fetched(string url)
    {
        using var w = new LevelTestWorld();
        var reader = OnlineReader(url);
        AnnounceNewVersion();
        Assert.False(reader.IsDownloading);
        Assert.True(w.Logged(LogLevel.Error, "is not an http(s) address"));
        Assert.Equal(OldVersion, Prefs.GetString(GameConfigs2015.XMLVersionNewKey));
    }
}
