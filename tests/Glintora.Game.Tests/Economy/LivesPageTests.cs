
/*
 * Drives the lives page through PagesWorld, which takes the coins first and the lives second: the
 * refill for coins, the countdown, the video that earns a life, and the friends button. Results
 * are read from Prefs, the page's objects and the toast. The video has two paths: without a ready
 * ad service a three-second countdown panel stands in, and with one the life depends on the reward
 * callback.
 */
namespace Glintora.Game.Tests.Economy;

public class LivesPageTests
{
    public static TheoryData<int, int, int, int, bool> Refills => new()
    {
        // lives, coins before, lives after, coins after, coin store opened
        { 5, 500, 5, 500, false },
        { 2, 150, 5, 50, false },
        { 0, 100, 5, 0, false },
        { 2, 99, 2, 99, true },
    };

    /// <summary>
    /// A refill costs 100 coins whatever the number of missing lives, so 150 leaves 50 and exactly
    /// 100 is enough. Full lives cost nothing. With 99 coins nothing is charged and the coin store
    /// opens instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refills))]
    public void The_refill_button_fills_up_for_100_coins_or_hands_over_to_the_store(int lives, int coins, int livesAfter, int coinsAfter, bool store)
    {
        using var p = new PagesWorld(coins, lives);
        p.OpenLivesPage();
        Assert.True(PagesWorld.Find(Buttonlives.PageName).ActiveInHierarchy);

        p.Tap("RefillLives");
        p.Tap("RefillLives");                        // a double tap charges once
        p.Host.RunFor(0.5f);
        Assert.Equal(livesAfter, Prefs.GetInt(CountTimer.LivesKey));
        Assert.Equal(coinsAfter, Prefs.GetInt(StoreManager.KEY_COINS));
        // The hand-over is delayed: half a second after the taps the store is still closed, and it
        // is checked again at 1.9 s.
        Assert.False(p.StoreOpen);

        p.Host.RunFor(1.4f);
        Assert.Equal(store, p.StoreOpen);
        Assert.Equal(!store, Buttonlives.obj!.IsOpen);
        if (store)
        {
            // the packs come in from 0.5 s after the store opened
            var first = PagesWorld.Find(CoinPacks.Stack.ButtonName);
            Assert.Equal(0f, first.Transform.LocalScale.X, 3);
            p.Host.RunFor(1.2f);
            Assert.Equal(StorePageAnim.ButtonScale, first.Transform.LocalScale.X, 2);
        }
        p.W.AssertNoErrors();
    }

    [Fact]
    public void The_page_shows_the_lives_and_the_countdown()
    {
        using var p = new PagesWorld(0, 3, startSecondsAgo: 55.5);
        p.OpenLivesPage();
        Assert.Equal("3", PagesWorld.Find("LivesPageCount").GetComponent<TextMesh>()!.Text);
        // The interval is 900 s and 14 : 02 is 842 s, so about 58 s have passed. Of these, 55.5
        // were stored as a head start and the rest went by while the page opened.
        Assert.Equal("14 : 02", PagesWorld.Find("displayTime").GetComponent<TextMesh>()!.Text);
    }

    /// <summary>
    /// The first video lifts the lives from 2 to 3. A tap right afterwards earns nothing, and after
    /// roughly 20 s of rest the button works again and gives the fourth life.
    /// </summary>
    [Fact]
    public void Closing_the_page_puts_it_away_and_the_video_rests_after_a_reward()
    {
        using var p = new PagesWorld(0, 2);
        p.OpenLivesPage();
        p.Tap(VideoLifeButton.ButtonName);
        var countdown = PagesWorld.Find("VideoCountdown");
        Assert.True(countdown.ActiveInHierarchy);
        Assert.Equal("3", PagesWorld.Find("VideoCountdownCount").GetComponent<TextMesh>()!.Text);
        p.Tap(VideoLifeButton.ButtonName);           // covered by the panel: nothing more
        p.Host.RunFor(3.1f);
        Assert.False(countdown.ActiveInHierarchy);
        Assert.Equal(3, Prefs.GetInt(CountTimer.LivesKey));
        Assert.Equal(VideoLifeButton.RewardToast, Overlay.CurrentToast);

        p.Tap(VideoLifeButton.ButtonName);           // resting: no second video
        p.Host.RunFor(3.5f);
        Assert.Equal(3, Prefs.GetInt(CountTimer.LivesKey));
        p.Host.RunFor(17f);
        p.Tap(VideoLifeButton.ButtonName);
        p.Host.RunFor(3.5f);
        Assert.Equal(4, Prefs.GetInt(CountTimer.LivesKey));

        p.Tap("LivesClose");
        p.Host.RunFor(1.5f);
        Assert.False(Buttonlives.obj!.IsOpen);
        Assert.False(PagesWorld.Find(Buttonlives.PageName).ActiveInHierarchy);
        p.W.AssertNoErrors();
    }

    /// <summary>
    /// An ad service that has only rewarded videos ready. Show does not play anything but keeps the
    /// callback in Reward, so the test decides whether the video counts as watched.
    /// </summary>
    private sealed class ReadyAds : IAdsService
    {
        public Action? Reward;
        public bool IsInitialized => true;
        public void Initialize(Action onReady) => onReady();
        public void UpdateConsentInfo(bool debugGeographyEea, IReadOnlyList<string> testDeviceIds, Action<string?> done) => done(null);
        public bool IsConsentFormRequired => false;
        public void LoadAndShowConsentForm(Action<string?> done) => done(null);
        public bool IsReady(AdKind kind) => kind == AdKind.Rewarded;
        public void Load(AdKind kind) { }
        public void Show(AdKind kind, Action? onRewarded = null) => Reward = onRewarded;
        public void ShowBanner(AdPosition position, AdSize size) { }
        public void DestroyBanner() { }
        public void ShowMediumRectangle(AdPosition position) { }
        public void HideMediumRectangle() { }
        public void DestroyMediumRectangle() { }
        /// <summary>
        /// Subscribers are accepted and dropped, because this service raises no events.
        /// </summary>
        public event Action<AdKind, AdEventKind, string?>? AdEvent { add { } remove { } }
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void With_a_video_service_the_life_comes_only_when_the_video_was_watched(bool watched, int livesAfter)
    {
        using var p = new PagesWorld(0, 2);
        var ads = new ReadyAds();
        Platform.Ads = ads;
        p.OpenLivesPage();
        p.Tap(VideoLifeButton.ButtonName);
        // A ready service takes the place of the countdown panel, so the panel must stay hidden.
        Assert.False(PagesWorld.Find("VideoCountdown").ActiveInHierarchy);
        Assert.NotNull(ads.Reward);
        // Leaving the callback uncalled plays the part of a video that was broken off, and the
        // lives stay at 2.
        if (watched) ads.Reward!();
        p.Host.RunFor(1.5f);
        Assert.Equal(livesAfter, Prefs.GetInt(CountTimer.LivesKey));
    }

    /// <summary>
    /// The button has no friends list to open: a tap writes a debug line and shows a toast instead.
    /// </summary>
    [Fact]
    public void The_ask_friends_button_says_it_is_not_here()
    {
        using var p = new PagesWorld(0, 2);
        p.OpenLivesPage();
        p.Tap("AskFriends");
        p.Host.Step();
        Assert.True(p.W.Log.Has(LogLevel.Debug, "kk Show fb friends list here in popup"));
        Assert.Equal(Buttonfbasklives.NoFriendsToast, Overlay.CurrentToast);
    }
}
