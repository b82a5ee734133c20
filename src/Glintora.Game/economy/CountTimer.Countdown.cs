
namespace Glintora.Game.economy;

/// <summary>
/// The refill countdown. Lives come back for every whole 900 s elapsed since the stored start,
/// and the start moves on by those whole intervals, so the part of an interval already run
/// carries over and nothing is lost while the game was closed or asleep. A start in the future
/// (the clock was set back) gives nothing and takes nothing: the count restarts from now.
/// </summary>
public sealed partial class CountTimer
{
    /// <summary>The catch-up and the start of the countdown; every lives display runs it when it wakes.</summary>
    public void SetDefaults()
    {
        if (!Prefs.HasKey(LivesKey))
        {
            Prefs.SetInt(LivesKey, MAX_NO_OF_LIVES);
            Prefs.Save();
        }
        StoreManager.NoOfLives = Math.Clamp(Prefs.GetInt(LivesKey, MAX_NO_OF_LIVES), 0, MAX_NO_OF_LIVES);
        CounterTime = LivesClock.Read(CounterTimeKey) ?? LivesClock.UtcNow;
        if (StoreManager.NoOfLives < MAX_NO_OF_LIVES) CatchUp();
        StartCountdown();
    }

    /// <summary>
    /// One countdown step, every 0.5 s: credits what elapsed, raises the countdown text event
    /// and stops once the lives are full.
    /// </summary>
    public void GetTimeDifference()
    {
        if (StoreManager.NoOfLives >= MAX_NO_OF_LIVES)
        {
            StopCountdown();
            return;
        }
        CatchUp();
        if (StoreManager.NoOfLives >= MAX_NO_OF_LIVES)
        {
            StopCountdown();
            return;
        }
        TimeDifference = CounterTime.AddSeconds(TimeToGetLife) - LivesClock.UtcNow;
        UpdateTimerTextsEvent?.Invoke(Math.Max(0, (int)TimeDifference.TotalSeconds));
    }

    /// <summary>Whole intervals since the start become lives; the start moves on by them.</summary>
    private void CatchUp()
    {
        var now = LivesClock.UtcNow;
        var elapsed = now - CounterTime;
        if (elapsed < TimeSpan.Zero)
        {
            Log.Warning("The lives' refill start lies ahead of the clock (the clock was set back); the count restarts now");
            CounterTime = now;
            LivesClock.Write(CounterTimeKey, CounterTime);
            Prefs.Save();
            return;
        }
        long gained = (long)(elapsed.TotalSeconds / TimeToGetLife);
        if (gained <= 0) return;
        StoreLives((int)Math.Min(MAX_NO_OF_LIVES, StoreManager.NoOfLives + gained));
        TimeDifference = TimeSpan.FromSeconds(gained * (double)TimeToGetLife);
        CounterTime += TimeDifference;
        LivesClock.Write(CounterTimeKey, CounterTime);
        Prefs.Save();
    }

    /// <summary>Whole seconds until the next life; 0 with full lives.</summary>
    public int SecondsToNextLife => StoreManager.NoOfLives >= MAX_NO_OF_LIVES
        ? 0
        : Math.Max(0, (int)(CounterTime.AddSeconds(TimeToGetLife) - LivesClock.UtcNow).TotalSeconds);

    /// <summary>Runs the step now and every 0.5 s; already running, it stays one schedule.</summary>
    private void StartCountdown()
    {
        if (IsInvoking(nameof(GetTimeDifference))) return;
        InvokeRepeating(nameof(GetTimeDifference), 0f, StepSeconds);
    }

    /// <summary>Full lives: the texts hear it once, the schedule ends.</summary>
    private void StopCountdown()
    {
        TimeDifference = TimeSpan.Zero;
        UpdateTimerTextsEvent?.Invoke(0);
        CancelInvoke(nameof(GetTimeDifference));
    }
}
