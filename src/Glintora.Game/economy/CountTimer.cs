
namespace Glintora.Game.economy;

/// <summary>
/// The one lives timer, kept across scenes: the only writer of the lives (memory and the key
/// "GameLifes" together), the refill countdown (one life per 900 s counted from the stored
/// wall-clock start "CounterTime") and the two text events. Split by concern: lives here, the
/// countdown in its own file.
/// </summary>
public sealed partial class CountTimer : Behaviour
{
    public const int MAX_NO_OF_LIVES = 5;
    /// <summary>Seconds per life.</summary>
    public const int TimeToGetLife = 900;
    /// <summary>Seconds between two countdown steps.</summary>
    public const float StepSeconds = 0.5f;

    public const string LivesKey = "GameLifes";
    public const string CounterTimeKey = "CounterTime";
    public const string GivenLivesKey = "GivenLives";
    public const string NotificationKey = "notificationValue";
    public const string ObjectName = "CountTimer";

    public delegate void UpdateTimerTexts(int totalSeconds);
    public delegate void UpdateLivesText(int i);

    /// <summary>The countdown in whole seconds.</summary>
    public static event UpdateTimerTexts? UpdateTimerTextsEvent;
    /// <summary>The new lives count.</summary>
    public static event UpdateLivesText? UpdateLivesTextEvent;

    private static CountTimer? _instance;
    static CountTimer() => StaticState.Register(typeof(CountTimer));

    /// <summary>Start of the running refill interval (UTC).</summary>
    public DateTime CounterTime;
    /// <summary>While the countdown runs: the time left until the next life.</summary>
    public TimeSpan TimeDifference;

    /// <summary>The timer: the stored one, else one in the scene, else a new kept object.</summary>
    public static CountTimer Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<CountTimer>() ?? new GameObject(ObjectName).AddComponent<CountTimer>();
            return _instance;
        }
    }

    public override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(GameObject);
        // the lives are right from the first use, whoever asks first
        SetDefaults();
    }

    public override void OnEnable() => GameConfigs2015.ClaimedSuccessEvent += AddLives;

    public override void OnDisable() => GameConfigs2015.ClaimedSuccessEvent -= AddLives;

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The claim event's handler: two lives.</summary>
    public void AddLives() => AddLives(2);

    /// <summary>Adds (or with a negative count takes) lives, never past 0..5; saved and announced.</summary>
    public void AddLives(int addLives)
    {
        StoreLives(StoreManager.NoOfLives + addLives);
        UpdateLivesTextEvent?.Invoke(StoreManager.NoOfLives);
        if (StoreManager.NoOfLives < MAX_NO_OF_LIVES) StartCountdown();
    }

    /// <summary>
    /// A lost or abandoned level. An unlimited-lives day still running refills the lives and
    /// spends none (an expired one is deleted first); with "GivenLives" present nothing is spent;
    /// otherwise one life goes.
    /// </summary>
    public void DecreaseLive()
    {
        if (Prefs.HasKey(StoreManager.PURCHASE_UNLIMITEDLIVES))
        {
            var since = LivesClock.Read(StoreManager.PURCHASE_UNLIMITEDLIVES);
            if (since != null && (LivesClock.UtcNow - since.Value).Days <= 0)
            {
                StoreLives(MAX_NO_OF_LIVES);
                return;
            }
            Prefs.DeleteKey(StoreManager.PURCHASE_UNLIMITEDLIVES);
            Prefs.Save();
        }
        if (Prefs.HasKey(GivenLivesKey)) return;
        StartTimer();
        Log.Debug(">>>>DecreaseLive>>>>");
    }

    /// <summary>Spends a life; spending the fifth starts the refill interval now.</summary>
    public void StartTimer()
    {
        int previous = StoreManager.NoOfLives;
        if (previous >= MAX_NO_OF_LIVES)
        {
            CounterTime = LivesClock.UtcNow;
            LivesClock.Write(CounterTimeKey, CounterTime);
        }
        Log.Debug("---- StartTimer push local notification-----" + Prefs.GetInt(NotificationKey, 1));
        StoreLives(previous - 1);
        StartCountdown();
    }

    /// <summary>Sets the lives, clamped to 0..5, in memory and in the store together.</summary>
    private static void StoreLives(int lives)
    {
        StoreManager.NoOfLives = Math.Clamp(lives, 0, MAX_NO_OF_LIVES);
        Prefs.SetInt(LivesKey, StoreManager.NoOfLives);
        Prefs.Save();
    }
}
