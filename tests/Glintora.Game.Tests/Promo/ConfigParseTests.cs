/*
 * Feeds small configuration documents to the plug-in and checks the settings it reads from them,
 * above all what happens to missing, malformed and out-of-range values. Parse registers the
 * document as the built-in copy, runs any preparation and then boots the plug-in, which reads the
 * document during that boot. Anything the boot depends on, such as stored preferences, the testing
 * flag or event handlers, must therefore be in place before Parse boots. Results are read from the
 * returned plug-in and from static fields of gameConfigs and GameConfigs2015.
 */
namespace Glintora.Game.Tests.Promo;

public class ConfigParseTests
{
    /// <summary>Boots with <paramref name="document"/> as the built-in copy (no address is set).</summary>
    private static gameConfigs Parse(PluginWorld w, string document, Action? before = null)
    {
        // The document has to be registered before the boot, since with no address given the boot
        // reads this resource at once.
        Resources.Add("allcommon", document);
        before?.Invoke();
        var plugin = w.Boot();
        // Stops the test here if the settings came from any other source, as the later checks
        // would then say nothing about the document.
        Assert.Equal("built-in", plugin.ParsedSource);
        return plugin;
    }

    /// <summary>
    /// The request goes out 15 seconds before the timer ends: 90 gives 75, and 15 gives 0. A timer
    /// of 10 is shorter than that lead, so the request falls to 1 and the shown mark to -1. 100000
    /// is cut to 600, hence 585.
    /// </summary>
    [Theory]
    [InlineData(null, 90, 75, -90)]
    [InlineData("", 90, 75, -90)]
    [InlineData("10", 10, 1, -1)]
    [InlineData("15", 15, 0, -15)]
    [InlineData("120", 120, 105, -120)]
    [InlineData("x", 90, 75, -90)]
    [InlineData("0", 90, 75, -90)]
    [InlineData("100000", 600, 585, -600)]
    public void The_interstitial_timer(string? value, int timer, int requestAt, float shownAt)
    {
        using var w = new PluginWorld();
        string g1 = value == null ? "<g1 st=\"0_0_0\" />" : $"<g1 st=\"0_0_0\" adtoaddelay=\"{value}\" />";
        var plugin = Parse(w, ConfigXml.Doc(g1: g1));
        Assert.Equal((timer, requestAt, shownAt), (plugin.AdmobTimer, plugin.requestAt, plugin.adshowenAt));
        // Only a value that is present and unusable is logged; a missing or empty one takes the
        // default of 90 silently, and so does the cut from 100000 to 600.
        Assert.Equal(value is "x" or "0", w.Logged(LogLevel.Warning, "adtoaddelay"));
    }

    /// <summary>The page lists as "menu|in-game|level complete|level fail|others", each action by its first letter.</summary>
    private static string Pages() => string.Join("|", new[] { gameConfigs.MENUfs, gameConfigs.INGAMEfs, gameConfigs.LEVELCOMPLETEfs, gameConfigs.LEVELFAILfs, gameConfigs.OTHERSfs }
        .Select(l => string.Concat(l.Select(a => a == gameConfigs.ACTION_Admob ? 'A' : 'C'))));

    /// <summary>
    /// Digits in the second group add a C and digits in the third an A, to page 1 to 5 in the order
    /// menu, in-game, level complete, level fail, others. "0_33_0" thus puts two Cs on level
    /// complete, and in "0_1x9_2" the x and the 9 are skipped. A trailing r turns rotation on,
    /// fewer than three groups switch nothing on, and a testing build gets a C on the menu even
    /// from all zeros.
    /// </summary>
    [Theory]
    [InlineData("1_0_12r", false, "A|A|||", true)]
    [InlineData("0_33_0", false, "||CC||", false)]
    [InlineData("0_0_12345", false, "A|A|A|A|A", false)]
    [InlineData("0_0_0", true, "C||||", false)]
    [InlineData("0_1x9_2", false, "C|A|||", false)]
    [InlineData("1_0", false, "||||", false)]
    [InlineData("", false, "||||", false)]
    public void The_page_switches(string st, bool testing, string pages, bool rotation)
    {
        using var w = new PluginWorld();
        // The plug-in object is created early here so that its testing flag is already set when
        // the boot parses the switches.
        var plugin = Parse(w, ConfigXml.Doc(g1: $"<g1 st=\"{st}\" />"), before: () => PluginObject.EnsureCreated().testingBuild = testing);
        Assert.Equal(pages, Pages());
        Assert.Equal(rotation, plugin.needAdRotation);
    }

    /// <summary>
    /// Values that are not finite numbers in invariant form give the default, so "4,5" is neither
    /// 4.5 nor 45. Finite ones are held between 0 and MaxAdDelay: 99 comes down to the maximum and
    /// -3 up to 0.
    /// </summary>
    [Theory]
    [InlineData("7.5", 7.5f)]
    [InlineData("0", 0f)]
    [InlineData("NaN", gameConfigs.DefaultLcAdDelay)]
    [InlineData("Infinity", gameConfigs.DefaultLcAdDelay)]
    [InlineData("4,5", gameConfigs.DefaultLcAdDelay)]
    [InlineData("", gameConfigs.DefaultLcAdDelay)]
    [InlineData("99", gameConfigs.MaxAdDelay)]
    [InlineData("-3", 0f)]
    public void The_level_complete_delay(string value, float expected)
    {
        using var w = new PluginWorld();
        Parse(w, ConfigXml.Doc(skip: ConfigXml.Skip(value)));
        Assert.Equal(expected, gameConfigs.LcAdDelay);
        // The fail page's delay is checked as well, so that a value meant for one page cannot slip
        // into the other.
        Assert.Equal(gameConfigs.DefaultLfAdDelay, gameConfigs.LfAdDelay);
    }

    /// <summary>
    /// The version stays text: "1.10" must not turn into 1.1, as it would if it were kept as a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("gameversion=\"1.10\"", "1.10")]
    [InlineData("gameversion=\"2\"", "2")]
    [InlineData("gameversion=\"abc\"", gameConfigs.DefaultPlayStoreVersion)]
    [InlineData("", gameConfigs.DefaultPlayStoreVersion)]
    public void The_store_version(string attribute, string expected)
    {
        using var w = new PluginWorld();
        string skip = $"<skip levelxmlversion=\"\" {attribute} lcaddelay=\"4.9\" lfaddelay=\"3.7\" />";
        Parse(w, ConfigXml.Doc(skip: skip));
        Assert.Equal(expected, gameConfigs.playStoreVersion);
    }

    [Theory]
    [InlineData("https://push.example/p.php?histoken=", true)]
    [InlineData("http://push.example/p.php?histoken=", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_push_link_takes_https_addresses_only(string link, bool taken)
    {
        using var w = new PluginWorld();
        // Taken before the boot, because a refused link must leave the earlier value in place and
        // not empty it.
        string before = gameConfigs.fbBeatPushNotificationLink;
        // The replacement relies on Skip writing an empty fbpushlink in exactly this form; if that
        // text changes, Replace finds nothing and the link never reaches the document.
        Parse(w, ConfigXml.Doc(skip: ConfigXml.Skip(extra: "").Replace("fbpushlink=\"\"", $"fbpushlink=\"{link}\"")));
        Assert.Equal(taken ? link : before, gameConfigs.fbBeatPushNotificationLink);
    }

    [Theory]
    [InlineData("need=\"true\"", true)]
    [InlineData("need=\"True\"", false)]
    [InlineData("need=\"false\"", false)]
    [InlineData("", false)]
    public void The_menu_advert_is_wanted_only_for_the_exact_true(string need, bool wanted)
    {
        using var w = new PluginWorld();
        var plugin = Parse(w, ConfigXml.Doc(mpad: $"<mpad {need} img1=\"ab\" img2=\"\" linkto=\"https://example.com/x\" />"));
        Assert.Equal(wanted, plugin.needMenuAd);
        // The click link is taken only along with the advert, so it stays empty in the rows where
        // need is not exactly "true", although the document carries it.
        Assert.Equal(wanted ? "https://example.com/x" : "", gameConfigs.menuAdClickLink);
    }

    /// <summary>
    /// The first entry only names the case in a failure message; the second is the document itself.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "no mpad", ConfigXml.Doc(mpad: "") },
        { "no g1", ConfigXml.Doc(g1: "") },
        { "no skip", ConfigXml.Doc(skip: "") },
        { "no exit image", ConfigXml.Doc(exit: "") },
        { "a bare root", "<gameconfigs/>" },
        { "letters for numbers", ConfigXml.Doc(g1: "<g1 st=\"a_b_c\" adtoaddelay=\"ten\" />", skip: "<skip lcaddelay=\"soon\" lfaddelay=\"later\" gameversion=\"new\" />") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_missing_or_malformed_element_keeps_its_defaults_and_the_rest_still_runs(string what, string document)
    {
        using var w = new PluginWorld();
        int skipChecks = 0;
        // Subscribed before Parse, because the event is raised during the boot; a count of one
        // shows that the run got past the damaged element.
        GameConfigs2015.CheckSkipLevelEvent += () => skipChecks++;
        var plugin = Parse(w, document);
        Assert.Equal(1, skipChecks);
        // Rows with an intact skip element carry 4.9 and 0.1 from ConfigXml, so this check and the
        // next hold only while those values equal the plug-in's defaults.
        Assert.Equal(gameConfigs.DefaultLcAdDelay, gameConfigs.LcAdDelay);
        Assert.Equal(gameConfigs.DefaultPlayStoreVersion, gameConfigs.playStoreVersion);
        Assert.False(plugin.needMenuAd);
        Assert.Equal("false", Prefs.GetString(gameConfigs.NoAdsDone, ""));
        Assert.Equal("false", Prefs.GetString(gameConfigs.RatedKey, ""));
        Assert.True(w.Host.RunUntil(() => w.MenuLoads == 1, 3f), what);
        Assert.Equal("", w.Errors);
    }

    /// <summary>
    /// The update is raised when the announced version is not empty and differs from the stored
    /// one; with nothing stored, any announced version is new.
    /// </summary>
    [Theory]
    [InlineData(null, "5", true)]
    [InlineData(null, "", false)]
    [InlineData("4", "4", false)]
    [InlineData("4", "5", true)]
    public void A_new_level_file_version_raises_the_update_once(string? stored, string announced, bool raised)
    {
        using var w = new PluginWorld();
        int updates = 0;
        GameConfigs2015.UpdateXMLEvent += () => updates++;
        Parse(w, ConfigXml.Doc(skip: ConfigXml.Skip().Replace("levelxmlversion=\"\"", $"levelxmlversion=\"{announced}\"")),
            before: () => { if (stored != null) Prefs.SetString(GameConfigs2015.XMLVersionNewKey, stored); });
        Assert.Equal(raised ? 1 : 0, updates);
        Assert.Equal(raised ? announced : null, GameConfigs2015.AnnouncedXMLVersion);
        // the level reader records the version once it has installed that file
        Assert.Equal(stored ?? "", Prefs.GetString(GameConfigs2015.XMLVersionNewKey, ""));
    }

    [Fact]
    public void The_built_in_document_carries_every_element_the_plug_in_reads()
    {
        using var w = new PluginWorld();
        // No document is added here, so the boot reads the copy that comes with the game.
        var plugin = w.Boot();
        foreach (var name in new[] { "mpad", "g1", "skip", "exitpopupimg", "shareLink" })
            Assert.NotNull(RemoteConfigDocument.Element(plugin.xmlDoc, name));
        Assert.False(w.Logged(LogLevel.Warning, "missing or malformed"));
    }
}
