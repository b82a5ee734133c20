/*
 * Covers the promotion of other games, the promo code, the launch counters and the timed
 * unlimited-lives grant. Offers come from newgame elements in the configuration and are filtered
 * by what the native part reports as installed and by the list of games offered before, and a
 * claim then moves through stored keys. GameConfigs2015 keeps most of this in static fields and
 * preferences, so each test begins with a new PluginWorld and sets its stored values and fake
 * answers before the boot. The menu-page event has to run after the boot for an offer to be
 * chosen.
 */
using System.Globalization;

namespace Glintora.Game.Tests.Promo;

public class CrossPromotionTests
{
    /// <summary>
    /// The last part of each id also names its poster, so alpha and beta come back as alpha.jpg and
    /// beta.jpg in the tests below.
    /// </summary>
    private const string GameA = "com.brolvanworks.alpha", GameB = "com.brolvanworks.beta";

    /// <summary>
    /// The ids keep their order in the document, and that order decides which game is offered
    /// first.
    /// </summary>
    private static string Offers(params string[] ids)
        => "<gamepngs FolderLocation=\"https://pics.example/posters/\" />" + string.Concat(ids.Select(i => $"<newgame packageID=\"{i}\" />"));

    /// <summary>A phone whose native part reports the given games installed, booted on a document with <paramref name="more"/>.</summary>
    private static FakeNativePart Phone(PluginWorld w, string more, params string[] installed)
    {
        Resources.Add("allcommon", ConfigXml.Doc(more: more));
        var fake = FakeNativePart.Install();
        // The native part answers in text, so the reply is the word "true" or "false"; the first
        // argument is the package id asked about.
        fake.Answers[PluginBridge.isInstalled] = a => installed.Contains(a[0]) ? "true" : "false";
        w.Boot();
        return fake;
    }

    [Fact]
    public void The_first_game_neither_installed_nor_offered_before_is_on_offer()
    {
        using var w = new PluginWorld();
        // The stored list puts an underscore before each id, and this one begins with the whole of
        // GameA's id.
        Prefs.SetString(GameConfigs2015.OfferedGamesKey, "_com.brolvanworks.alphabet");
        Phone(w, Offers("com.brolvanworks.gamma", GameA, GameB), "com.brolvanworks.gamma");
        GameConfigs2015.mee!.onMenuPageAdEvent();
        // An installed game leaves a null in its place, so the later candidates keep their
        // positions.
        Assert.Equal(new string?[] { null, GameA, GameB }, GameConfigs2015.allgamesData);
        // "alphabet" in the list is another game: the test is by whole id
        Assert.Equal(GameA, GameConfigs2015.currenGame);
    }

    [Fact]
    public void With_every_game_installed_or_offered_nothing_is_offered()
    {
        using var w = new PluginWorld();
        // The two games drop out for different reasons: GameB was offered before and GameA is
        // installed.
        Prefs.SetString(GameConfigs2015.OfferedGamesKey, "_" + GameB);
        Phone(w, Offers(GameA, GameB), GameA);
        GameConfigs2015.mee!.onMenuPageAdEvent();
        Assert.Equal("", GameConfigs2015.currenGame);
        Assert.Null(GameConfigs2015.newGamePic);
        // With nothing on offer there is no poster to fetch either.
        Assert.Equal(0, Http.ActiveCount);
    }

    [Fact]
    public void Without_gamepngs_no_candidates_are_built()
    {
        using var w = new PluginWorld();
        // The newgame element is sound, but without gamepngs there is no poster folder, so the
        // list is not built at all.
        Phone(w, $"<newgame packageID=\"{GameA}\" />");
        GameConfigs2015.mee!.onMenuPageAdEvent();
        Assert.Null(GameConfigs2015.allgamesData);
        Assert.Equal("", GameConfigs2015.currenGame);
    }

    [Fact]
    public void The_claim_moves_from_offered_to_installing_to_claimed()
    {
        using var w = new PluginWorld();
        // The fake's answer looks into this list at each call, so adding an id later acts as an
        // install in the middle of the test; Phone takes a fixed set and could not do that.
        var installed = new List<string>();
        Resources.Add("allcommon", ConfigXml.Doc(more: Offers(GameA, GameB)));
        var fake = FakeNativePart.Install();
        fake.Answers[PluginBridge.isInstalled] = a => installed.Contains(a[0]) ? "true" : "false";
        w.Boot();
        int claims = 0;
        GameConfigs2015.ClaimedSuccessEvent += () => claims++;
        GameConfigs2015.mee!.onMenuPageAdEvent();

        // Opening the download records the game twice: as the one being claimed, and in the
        // offered list so that it is not proposed again.
        GameConfigs2015.downLoadNewGame();
        Assert.Equal(GameA, Prefs.GetString(GameConfigs2015.ClaimingKey, ""));
        Assert.Equal("_" + GameA, Prefs.GetString(GameConfigs2015.OfferedGamesKey, ""));

        // claimed before the install: the state stays, the store page comes again a second later
        Assert.False(GameConfigs2015.cliamNow());
        Assert.Equal(GameA, Prefs.GetString(GameConfigs2015.ClaimingKey, ""));
        Assert.Equal(0, claims);
        // The pending call is the retry that opens the store page again.
        Assert.True(GameConfigs2015.mee.IsInvoking("trythis"));

        installed.Add(GameA);
        Assert.True(GameConfigs2015.cliamNow());
        Assert.Equal(1, claims);
        // The fallback "x" tells a key that was emptied from one that is missing: the claim leaves
        // an empty string behind.
        Assert.Equal("", Prefs.GetString(GameConfigs2015.ClaimingKey, "x"));
        Assert.Equal(GameA, Prefs.GetString(GameConfigs2015.ClaimedKey, ""));
        // GameA is now both installed and offered before, so the choice moves on to GameB by
        // itself.
        Assert.Equal(GameB, GameConfigs2015.currenGame);
        Assert.Contains(fake.Calls, c => c.Method == PluginBridge.showGameMsg && c.Args[0] == "Congrats! You have earned 2 FREE Lives!");
    }

    [Fact]
    public void The_download_button_with_nothing_on_offer_writes_nothing()
    {
        using var w = new PluginWorld();
        w.Boot();
        GameConfigs2015.downLoadNewGame();
        // HasKey is used because even an empty string written here would count as a change.
        Assert.False(Prefs.HasKey(GameConfigs2015.ClaimingKey));
        Assert.False(Prefs.HasKey(GameConfigs2015.OfferedGamesKey));
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void The_poster_comes_from_the_posters_folder_and_a_failure_leaves_none()
    {
        using var w = new PluginWorld();
        Phone(w, Offers(GameA));
        GameConfigs2015.mee!.onMenuPageAdEvent();
        // The address is the folder, the last part of the package id, and ".jpg".
        Assert.Equal("https://pics.example/posters/alpha.jpg", GameConfigs2015.getPosterUrl(GameA));
        // This test supplies no picture; the steps give the request time to end, and the offer
        // must then simply stay without a poster.
        w.Host.Step(3);
        Assert.Null(GameConfigs2015.newGamePic);
    }

    [Fact]
    public void The_more_games_lists_and_the_banner_are_read_after_each_parse()
    {
        using var w = new PluginWorld();
        // Two of the four ids are unsound: "com.x" has too few parts, and the third decodes to an
        // id with an ampersand, which would add a parameter to the store link. Each leaves a null
        // at the same index in both lists, so image and link still belong together.
        Resources.Add("allcommon", ConfigXml.Doc(more:
            "<DownLoadFreegame FreegameImg=\"https://pics.example/free.png\" FreegameLink=\"https://example.com/free\" />"
            + "<moregamepngs FolderLocation=\"https://pics.example/more/\" />"
            + $"<moregame packageID=\"{GameA}\" /><moregame packageID=\"com.x\" /><moregame packageID=\"com.a.b&amp;evil=1\" /><moregame packageID=\"{GameB}\" />"));
        w.Boot();
        Assert.Equal("https://pics.example/free.png", GameConfigs2015.DownLoadFreegameImg);
        Assert.Equal("https://example.com/free", GameConfigs2015.DownLoadFreegameData);
        Assert.Equal(new string?[] { "https://pics.example/more/alpha.jpg", null, null, "https://pics.example/more/beta.jpg" }, GameConfigs2015.allMoregamesImgData);
        Assert.Equal(new string?[] { "market://details?id=" + GameA, null, null, "market://details?id=" + GameB }, GameConfigs2015.allMoregamesLinkData);
    }

    [Fact]
    public void Without_moregamepngs_the_lists_stay_unset()
    {
        using var w = new PluginWorld();
        w.Boot();
        Assert.Null(GameConfigs2015.allMoregamesImgData);
        Assert.Null(GameConfigs2015.DownLoadFreegameData);
    }

    /// <summary>
    /// A valid id has at least three parts separated by dots, none of them empty, starts with a
    /// letter and holds no characters such as "&amp;" that would change a link.
    /// </summary>
    [Theory]
    [InlineData("com.brolvanworks.glintora", true)]
    [InlineData("a.b.c.d", true)]
    [InlineData("com.example", false)]
    [InlineData("com.a.b&referrer=x", false)]
    [InlineData("com..b", false)]
    [InlineData("1com.a.b", false)]
    [InlineData("", false)]
    public void Package_ids(string id, bool sound) => Assert.Equal(sound, PackageIds.IsValid(id));

    // ---- the promo code ----

    [Fact]
    public void The_promo_code_pays_once_and_refreshes_the_coin_texts_at_once()
    {
        using var w = new PluginWorld();
        var fake = FakeNativePart.Install();
        w.Boot();
        Prefs.SetInt(StoreManager.KEY_COINS, 50);
        // The coin text is looked for by its object's name, so "totalcoins" has to match; it
        // exists before the code is entered so that the payment can refresh it.
        var text = new GameObject("totalcoins").AddComponent<TextMesh>();
        var cross = GameConfigs2015.mee!;
        cross.onPromoCode("yes");
        cross.onPromoCode("yes");
        // 50 + 275 = 325: the first call pays and the second adds nothing.
        Assert.Equal(325, Prefs.GetInt(StoreManager.KEY_COINS));
        Assert.Equal("325", text.Text);
        Assert.True(GameConfigs2015.PromoCodeActivated);
        Assert.Equal(new[] { "Successfully Promo Code activated..!", "Promo Code already used..!" },
            fake.Calls.Where(c => c.Method == PluginBridge.showGameMsg).Select(c => c.Args[0]));
    }

    // ---- launch bookkeeping ----

    [Fact]
    public void A_second_launch_is_no_new_user_and_counts_two_opens()
    {
        using var w = new PluginWorld();
        Prefs.SetString(GameConfigs2015.NewUserKey, "false");
        Prefs.SetInt(GameConfigs2015.GameOpenCountKey, 1);
        w.Boot();
        Assert.False(GameConfigs2015.isNewUser);
        Assert.Equal(2, Prefs.GetInt(GameConfigs2015.GameOpenCountKey));
        // Distance is read with a fallback of -1, because its expected value 0 is also what a
        // missing number would commonly give.
        Assert.Equal((0, 10, 3, 1), (Prefs.GetInt(GameEnums.Distance, -1), Prefs.GetInt(GameEnums.Coins), Prefs.GetInt(GameEnums.Keys), Prefs.GetInt(GameEnums.missionsUnlocked)));
    }

    [Fact]
    public void A_first_launch_is_a_new_user()
    {
        using var w = new PluginWorld();
        w.Boot();
        Assert.True(GameConfigs2015.isNewUser);
        // The key is written during this first boot, which is what makes the next launch count as
        // a returning user.
        Assert.Equal("false", Prefs.GetString(GameConfigs2015.NewUserKey, ""));
        Assert.Equal(1, Prefs.GetInt(GameConfigs2015.GameOpenCountKey));
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, true)]
    [InlineData(23, false)]
    public void An_unlimited_lives_grant_ends_after_its_hours(int hoursAgo, bool expired)
    {
        using var w = new PluginWorld();
        // The extra minute puts the 24-hour row clearly past the limit, at 24:01, while the
        // 23-hour row stays inside it at 23:01. The round-trip format "o" keeps the time in UTC
        // whatever the machine's culture.
        Prefs.SetString(GameConfigs2015.GivenLivesKey, DateTime.UtcNow.AddHours(-hoursAgo).AddMinutes(-1).ToString("o", CultureInfo.InvariantCulture));
        w.Boot();
        Assert.Equal(!expired, Prefs.HasKey(GameConfigs2015.GivenLivesKey));
        // The test stores only the start of the grant; the limit key has to be there while the
        // grant runs and gone once it has ended.
        Assert.Equal(!expired, Prefs.HasKey(GameConfigs2015.LimitKey));
    }

    /// <summary>
    /// An unreadable start counts as expired, since a grant without a known start could otherwise
    /// never run out.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void A_grant_whose_start_cannot_be_read_has_expired(string started)
        => Assert.True(GameConfigs2015.GrantExpired(started, 24f, DateTime.UtcNow));
}
