
/*
 * Checks how lives are spent, given and regained over time. The state lives in Prefs: "GameLifes"
 * holds the count and "CounterTime" the start of the running 900-second interval, with
 * StoreManager.NoOfLives as the copy in memory. Tests usually store a state, then wake an
 * UpdateLives display or call CountTimer.Instance directly, move the clock, and compare count,
 * texts and start time. The order matters, because waking is what brings old state up to date.
 */
namespace Glintora.Game.Tests.Economy;

public class LivesTests
{
    /// <summary>A lives display with one countdown text and one lives text.</summary>
    private static (TextMesh Countdown, TextMesh Lives) Display()
    {
        var timer = new GameObject("timerText");
        var lives = new GameObject("livesText");
        var countdown = timer.AddComponent<TextMesh>();
        var count = lives.AddComponent<TextMesh>();
        var go = new GameObject("lives display") { };
        // Inactive until the texts are assigned, so that the display wakes with its targets
        // already in place.
        go.SetActive(false);
        var d = go.AddComponent<UpdateLives>();
        d.TimerTexts = new GameObject?[] { timer };
        d.LivesTexts = new GameObject?[] { lives };
        go.SetActive(true);
        return (countdown, count);
    }

    /// <summary>
    /// Writes the state as an earlier run would have left it. A negative startSecondsAgo puts the
    /// start in the future, as after a clock that was set back.
    /// </summary>
    private static void Store(EconomyWorld w, int lives, double startSecondsAgo)
    {
        Prefs.SetInt("GameLifes", lives);
        Prefs.SetString("CounterTime", LivesClock.Format(w.Now.AddSeconds(-startSecondsAgo)));
    }

    /// <summary>
    /// Whole intervals become lives and the remainder keeps running. 1000 s is one life plus 100 s,
    /// which leaves 800 s or 13 : 20, and the start moves on to 100 s ago. Three hours and 100 s
    /// hold twelve intervals, but the lives stop at five.
    /// </summary>
    public static TheoryData<int, double, int, string, double> CatchUps => new()
    {
        // lives stored, start seconds ago, lives after the catch-up, countdown, where the start is then (seconds from now)
        { 2, 1000, 3, "13 : 20", -100 },
        { 3, 2000, 5, "Full", -200 },
        { 0, 3 * 3600 + 100, 5, "Full", -100 },
        { 4, 100, 4, "13 : 20", -100 },
        { 1, 899, 1, "00 : 01", -899 },
        { 4, -1000, 4, "14 : 59", 0 },          // the clock was set back: nothing lost, the count restarts now
        { 4, -500, 4, "14 : 59", 0 },
    };

    [Theory]
    [MemberData(nameof(CatchUps))]
    public void A_waking_display_brings_the_lives_up_to_date(int stored, double ago, int after, string countdown, double startFromNow)
    {
        using var w = new EconomyWorld();
        // the display reads its first step a frame or two later: half a second of head-room keeps the whole seconds
        Store(w, stored, ago - 0.5);
        var now = w.Now;
        var (timer, lives) = Display();
        w.Host.Step(2);

        Assert.Equal(after, StoreManager.NoOfLives);
        Assert.Equal(after, Prefs.GetInt("GameLifes"));
        Assert.Equal(countdown, timer.Text);
        Assert.Equal(after.ToString(), lives.Text);            // five lives show "5"; the countdown says "Full"
        // The tolerance of 0.6 s covers the half second of head-room taken off the stored start.
        Assert.Equal(now.AddSeconds(startFromNow), LivesClock.Read("CounterTime")!.Value, TimeSpan.FromSeconds(0.6));
        Assert.Equal(ago < 0, w.Log.Has(LogLevel.Warning, "clock was set back"));
    }

    [Fact]
    public void A_life_comes_back_every_fifteen_minutes_until_five()
    {
        using var w = new EconomyWorld();
        Store(w, 3, 0);
        var (timer, lives) = Display();
        w.Run(899f);
        Assert.Equal(3, StoreManager.NoOfLives);
        Assert.Equal("00 : 01", timer.Text);
        w.Run(1.5f);
        Assert.Equal(4, StoreManager.NoOfLives);
        Assert.Equal("4", lives.Text);
        Assert.Equal("14 : 59", timer.Text);
        // In total 1801.5 s have passed, just over two intervals, so the fifth life is in.
        w.Run(901f);
        Assert.Equal(5, Prefs.GetInt("GameLifes"));
        Assert.Equal("Full", timer.Text);
        Assert.Equal("5", lives.Text);
        // At five lives the repeating call has to stop, as there is nothing left to count down to.
        Assert.False(CountTimer.Instance.IsInvoking(nameof(CountTimer.GetTimeDifference)));
    }

    [Fact]
    public void Lives_owed_while_the_countdown_slept_are_all_credited()
    {
        using var w = new EconomyWorld();
        Store(w, 1, 0);
        var (timer, _) = Display();
        w.Host.Step();
        // Only the wall clock jumps, by 2100 s: two intervals give two lives, and 300 s of the
        // third have passed. That leaves 600 s, shown as 09 : 59 once a moment more has gone by.
        w.JumpClock(2 * 900 + 300);               // the machine slept with the game open
        w.Host.Step(60);
        Assert.Equal(3, StoreManager.NoOfLives);
        Assert.Equal("09 : 59", timer.Text);
    }

    [Fact]
    public void The_refill_survives_a_restart()
    {
        // A folder of its own keeps the saved data apart from other runs. Both hosts use it, and
        // the second one reads what the first saved.
        string folder = Path.Combine(Path.GetTempPath(), "glintora-lives-" + Guid.NewGuid().ToString("N"));
        var t0 = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        try
        {
            using (var host = new HeadlessHost(start: t0, dataFolder: folder))
            {
                CountTimer.Instance.DecreaseLive();   // 5 → 4, the interval starts now
                CountTimer.Instance.DecreaseLive();   // 4 → 3
                host.Step();
                // Saved before the first host goes away, so that the counts reach the folder.
                Prefs.Save();
            }
            using (var host = new HeadlessHost(start: t0.AddHours(3), dataFolder: folder))
            {
                var (timer, _) = Display();
                host.Step(2);
                Assert.Equal(5, StoreManager.NoOfLives);
                Assert.Equal("Full", timer.Text);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// With five lives no interval is running, so the loss starts one now. With fewer, the running
    /// interval is kept, or each loss would throw away the time already waited. At zero there is
    /// nothing to spend.
    /// </summary>
    public static TheoryData<int, int, bool> Losses => new()
    {
        // lives before, after, whether the interval restarted now
        { 5, 4, true },
        { 3, 2, false },
        { 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_level_spends_one_life(int before, int after, bool restarted)
    {
        using var w = new EconomyWorld();
        Store(w, before, 300);
        var timer = CountTimer.Instance;
        var startBefore = LivesClock.Read("CounterTime")!.Value;
        // Moves now ten seconds on, which separates a restarted interval from one that was kept.
        w.JumpClock(10);
        timer.DecreaseLive();
        Assert.Equal(after, StoreManager.NoOfLives);
        Assert.Equal(after, Prefs.GetInt("GameLifes"));
        var start = LivesClock.Read("CounterTime")!.Value;
        Assert.Equal(restarted ? w.Now : startBefore, start, TimeSpan.FromSeconds(0.1));
        Assert.True(timer.IsInvoking(nameof(CountTimer.GetTimeDifference)));
    }

    /// <summary>
    /// No display has woken here to load the count, so DecreaseLive itself has to work from the
    /// stored 3.
    /// </summary>
    [Fact]
    public void A_loss_before_any_display_keeps_the_stored_lives()
    {
        using var w = new EconomyWorld();
        Store(w, 3, 0);
        CountTimer.Instance.DecreaseLive();
        Assert.Equal(2, Prefs.GetInt("GameLifes"));
    }

    /// <summary>
    /// The sum is clamped: 3 + 5 ends at 5 and 2 - 4 at 0. Listeners hear the clamped result, and
    /// exactly once.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(5, 1, 5)]
    [InlineData(0, 1, 1)]
    [InlineData(2, -4, 0)]
    public void Added_lives_stay_within_zero_and_five(int before, int add, int after)
    {
        using var w = new EconomyWorld();
        Store(w, before, 0);
        var heard = new List<int>();
        CountTimer.UpdateLivesTextEvent += heard.Add;
        CountTimer.Instance.AddLives(add);
        Assert.Equal(after, Prefs.GetInt("GameLifes"));
        Assert.Equal(new[] { after }, heard);
    }

    [Fact]
    public void The_claim_event_adds_two_lives_while_the_timer_is_enabled()
    {
        using var w = new EconomyWorld();
        Store(w, 1, 0);
        var timer = CountTimer.Instance;
        GameConfigs2015.RaiseClaimedSuccess();
        Assert.Equal(3, StoreManager.NoOfLives);
        timer.GameObject.SetActive(false);
        // While the timer's object is inactive the event adds nothing. Otherwise the count would
        // now be 5.
        GameConfigs2015.RaiseClaimedSuccess();
        Assert.Equal(3, StoreManager.NoOfLives);
        timer.GameObject.SetActive(true);
    }

    /// <summary>
    /// With a fresh "GivenLives" time stored, a loss leaves the count at 3, and the lives text
    /// shows "Full" in place of the number.
    /// </summary>
    [Fact]
    public void Given_lives_spend_nothing_and_show_full()
    {
        using var w = new EconomyWorld();
        Store(w, 3, 0);
        Prefs.SetString("GivenLives", LivesClock.Format(w.Now));
        var (_, lives) = Display();
        w.Host.Step(2);
        CountTimer.Instance.DecreaseLive();
        Assert.Equal(3, Prefs.GetInt("GameLifes"));
        Assert.Equal("Full", lives.Text);
    }

    /// <summary>
    /// A time stored three hours ago still holds: the loss is not charged and the lives go up to 5.
    /// One stored 48 hours ago has run out, so its key is removed and the loss counts as usual, 3
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(3.0, 5, true)]
    [InlineData(48.0, 2, false)]
    public void An_unlimited_day_refills_and_an_expired_one_is_deleted(double hoursAgo, int livesAfter, bool keyKept)
    {
        using var w = new EconomyWorld();
        Store(w, 3, 0);
        // The timer is fetched before the key is stored, so the key is first there for the
        // DecreaseLive call below.
        _ = CountTimer.Instance;
        Prefs.SetString("unlimitedlives", LivesClock.Format(w.Now.AddHours(-hoursAgo)));
        CountTimer.Instance.DecreaseLive();
        Assert.Equal(livesAfter, Prefs.GetInt("GameLifes"));
        Assert.Equal(livesAfter, StoreManager.NoOfLives);
        Assert.Equal(keyKept, Prefs.HasKey("unlimitedlives"));
    }

    /// <summary>
    /// A start that cannot be parsed must not give or take lives. The interval begins again from
    /// now, and the warning names the key.
    /// </summary>
    [Fact]
    public void An_unreadable_start_counts_as_now_with_a_warning()
    {
        using var w = new EconomyWorld();
        Prefs.SetInt("GameLifes", 2);
        Prefs.SetString("CounterTime", "31/31/31 garbage");
        var (timer, _) = Display();
        w.Host.Step(2);
        Assert.Equal(2, StoreManager.NoOfLives);
        Assert.Equal("14 : 59", timer.Text);
        Assert.True(w.Log.Has(LogLevel.Warning, "CounterTime"));
    }

    /// <summary>
    /// Minutes and seconds are both padded to two digits: 845 s is 14 * 60 + 5, shown as 14 : 05.
    /// </summary>
    [Theory]
    [InlineData(845, "14 : 05")]
    [InlineData(60, "01 : 00")]
    [InlineData(5, "00 : 05")]
    public void Countdown_text(int seconds, string text) => Assert.Equal(text, UpdateLives.CountdownText(seconds));

    /// <summary>
    /// Zero seconds with only two lives is neither a time to show nor a full count, so the handler
    /// writes nothing. The "keep" markers reveal any write.
    /// </summary>
    [Fact]
    public void A_zero_countdown_with_lives_missing_leaves_the_texts()
    {
        using var w = new EconomyWorld();
        Store(w, 2, 0);
        var (timer, lives) = Display();
        w.Host.Step(2);
        timer.Text = "keep";
        lives.Text = "keep";
        Objects.FindObjectOfType<UpdateLives>()!.UpdateTimerTextsEventHandler(0);
        Assert.Equal("keep", timer.Text);
        Assert.Equal("keep", lives.Text);
    }
}
