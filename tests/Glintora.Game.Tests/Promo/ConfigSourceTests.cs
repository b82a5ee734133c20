/*
 * Checks which configuration source wins: the address first, then the backup, then the built-in
 * copy. A loopback server plays the remote side, and each served document carries its own
 * level-complete delay, so the value in gameConfigs.LcAdDelay tells which one was parsed.
 * ParsedSource stays null until a source has been accepted, so tests with a server step the host
 * until it is set and only then look at the settings. Whatever the source, the menu has to load in
 * the end.
 */
using System.Text;
using static Glintora.Testing.LoopbackServer;

namespace Glintora.Game.Tests.Promo;

public class ConfigSourceTests
{
    /// <summary>
    /// The two values must differ from each other and from DefaultLcAdDelay, or the delay could no
    /// longer tell the sources apart.
    /// </summary>
    private const float AddressDelay = 7f, BackupDelay = 8f;

    [Fact]
    public void Without_addresses_the_built_in_copy_is_used_with_no_request_and_the_menu_loads_once()
    {
        using var w = new PluginWorld();
        var plugin = w.Boot();
        Assert.Equal("built-in", plugin.ParsedSource);
        Assert.Equal(0, Http.ActiveCount);
        Assert.NotNull(plugin.xmlDoc);
        Assert.Equal(gameConfigs.DefaultLcAdDelay, gameConfigs.LcAdDelay);
        Assert.True(w.Host.RunUntil(() => w.Scene == gameConfigs.MenuSceneName, 3f));
        // Runs past the moment of the forced hand-over, which must not load the menu a second time
        // once the normal one has happened.
        w.Host.RunFor(gameConfigs.ForcedHandOverSeconds + 1f);
        Assert.Equal(1, w.MenuLoads);
        Assert.True(gameConfigs.LoadedNextScene);
        Assert.Equal("", w.Errors);
        Assert.False(w.Logged(LogLevel.Warning, "Plug-in"));
    }

    [Fact]
    public void A_sound_answer_at_the_address_is_used_and_the_backup_is_never_asked()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        int backupHits = 0;
        server.On("/a.xml", Reply.Text(ConfigXml.Marked(AddressDelay)));
        // Hits are counted atomically because the server may answer on a thread other than the
        // test's.
        server.On("/b.xml", _ => { Interlocked.Increment(ref backupHits); return Reply.Text(ConfigXml.Marked(BackupDelay)); });
        var plugin = w.Boot(server.Url("/a.xml"), server.Url("/b.xml"));
        Assert.True(w.StepUntil(() => plugin.ParsedSource != null));
        Assert.Equal("address", plugin.ParsedSource);
        Assert.Equal(AddressDelay, gameConfigs.LcAdDelay);
        Assert.Equal(0, Volatile.Read(ref backupHits));
        Assert.True(w.StepUntil(() => w.MenuLoads == 1));
    }

    /// <summary>How the configured address misbehaves.</summary>
    public static TheoryData<string> Faults => new() { "slow", "truncated", "huge", "wrong root", "not XML", "not found", "a DTD" };

    /// <summary>
    /// Each fault spoils one thing. "slow" waits 3 seconds against a timeout of 0.5, "truncated"
    /// declares 4000 bytes but sends fewer, and "huge" pads a sound document with 300 × 1024
    /// characters. For "wrong root", replacing "gameconfigs&gt;" changes the opening and the
    /// closing tag alike, so the XML stays well formed. "a DTD" puts a declaration before a
    /// document that is otherwise sound.
    /// </summary>
    private static Reply Bad(string fault) => fault switch
    {
        "slow" => Reply.Text(ConfigXml.Marked(AddressDelay)) with { DelayMs = 3000 },
        "truncated" => Reply.Text(ConfigXml.Marked(AddressDelay)) with { DeclaredLength = 4000 },
        "huge" => new Reply(200, Encoding.UTF8.GetBytes(ConfigXml.Doc(more: "<pad v=\"" + new string('x', 300 * 1024) + "\"/>"))),
        "wrong root" => Reply.Text(ConfigXml.Marked(AddressDelay).Replace("gameconfigs>", "choco>")),
        "not XML" => Reply.Text("<html><body>maintenance"),
        "not found" => Reply.Text("gone", 404),
        "a DTD" => Reply.Text("<!DOCTYPE gameconfigs [<!ENTITY x \"7\">]>" + ConfigXml.Marked(AddressDelay)),
        _ => throw new ArgumentException(fault),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_address_hands_on_to_the_backup(string fault)
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/a.xml", Bad(fault));
        server.On("/b.xml", Reply.Text(ConfigXml.Marked(BackupDelay)));
        // The short timeout makes the slow reply fail quickly; the other faults do not depend on
        // it.
        var plugin = w.Boot(server.Url("/a.xml"), server.Url("/b.xml"), timeoutSeconds: 0.5f);
        Assert.True(w.StepUntil(() => plugin.ParsedSource != null), fault);
        Assert.Equal("backup", plugin.ParsedSource);
        Assert.Equal(BackupDelay, gameConfigs.LcAdDelay);
        Assert.True(w.Logged(LogLevel.Warning, "the configuration address"), fault);
        Assert.True(w.StepUntil(() => w.MenuLoads == 1), fault);
        // A failed source is worth a warning but not an error, since the next one takes over.
        Assert.Equal("", w.Errors);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void When_both_addresses_fail_the_built_in_copy_is_used(string fault)
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/a.xml", Bad(fault));
        server.On("/b.xml", Bad(fault));
        // Both paths give the same bad reply, so the chain has to run to its end; the default
        // delay then shows that neither marked document was used.
        var plugin = w.Boot(server.Url("/a.xml"), server.Url("/b.xml"), timeoutSeconds: 0.5f);
        Assert.True(w.StepUntil(() => plugin.ParsedSource != null), fault);
        Assert.Equal("built-in", plugin.ParsedSource);
        Assert.Equal(gameConfigs.DefaultLcAdDelay, gameConfigs.LcAdDelay);
        Assert.True(w.Logged(LogLevel.Warning, "the configuration backup"), fault);
        Assert.True(w.StepUntil(() => w.MenuLoads == 1), fault);
    }

    /// <summary>
    /// The ftp row points at the local machine, so a loopback host alone does not make another
    /// scheme acceptable. The last row is not a URL at all and must be refused in the same way.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/allcommon.xml")]
    [InlineData("ftp://127.0.0.1/allcommon.xml")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Only_https_addresses_are_fetched(string address)
    {
        using var w = new PluginWorld();
        var plugin = w.Boot(address);
        // There is no stepping before this check: a refused address starts no request, so the
        // built-in copy is already parsed when Boot returns.
        Assert.Equal("built-in", plugin.ParsedSource);
        Assert.Equal(0, Http.ActiveCount);
        Assert.True(w.Logged(LogLevel.Warning, "is not an https address"));
    }
}
