
namespace Glintora.Game.economy;

/// <summary>
/// The lives display of a scene: when it wakes it brings the lives up to date; while enabled it
/// turns the timer's events into the countdown texts ("mm : ss", "Full" at five lives) and the
/// lives texts (the count; "Full" only while lives are unlimited). Both events use the same rule,
/// so a text never flips between two forms of the same state.
/// </summary>
public sealed class UpdateLives : Behaviour
{
    public const string FullText = "Full";

    /// <summary>Objects showing the countdown and the lives count (scene-set).</summary>
    public GameObject?[] TimerTexts = Array.Empty<GameObject?>();
    public GameObject?[] LivesTexts = Array.Empty<GameObject?>();

    public TextMesh?[] setTextMeshes = Array.Empty<TextMesh?>();
    public TextMesh?[] SetLivesTextMeshes = Array.Empty<TextMesh?>();

    private bool _subscribed;

    public override void Awake()
    {
        FindTexts();
        CountTimer.Instance.SetDefaults();
    }

    /// <summary>The texts are right from the first frame: a display woken with full lives hears no more countdown.</summary>
    public override void Start()
    {
        FindTexts();
        HandleUpdateLivesTextEvent(StoreManager.NoOfLives);
        UpdateTimerTextsEventHandler(CountTimer.Instance.SecondsToNextLife);
    }

    private void FindTexts()
    {
        setTextMeshes = TimerTexts.Select(t => t.IsAlive() ? t.GetComponent<TextMesh>() : null).ToArray();
        SetLivesTextMeshes = LivesTexts.Select(t => t.IsAlive() ? t.GetComponent<TextMesh>() : null).ToArray();
    }

    public override void OnEnable()
    {
        if (_subscribed) return;
        CountTimer.UpdateTimerTextsEvent += UpdateTimerTextsEventHandler;
        CountTimer.UpdateLivesTextEvent += HandleUpdateLivesTextEvent;
        _subscribed = true;
    }

    public override void OnDisable() => Unsubscribe();

    public override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        CountTimer.UpdateTimerTextsEvent -= UpdateTimerTextsEventHandler;
        CountTimer.UpdateLivesTextEvent -= HandleUpdateLivesTextEvent;
        _subscribed = false;
    }

    /// <summary>The count (five lives show "5"); "Full" while lives are unlimited.</summary>
    public static string LivesText(int lives)
        => Prefs.HasKey(CountTimer.GivenLivesKey)
            ? FullText
            : Math.Clamp(lives, 0, CountTimer.MAX_NO_OF_LIVES).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>845 s reads "14 : 05".</summary>
    public static string CountdownText(int totalseconds)
    {
        totalseconds = Math.Max(0, totalseconds);
        return (totalseconds / 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " : "
             + (totalseconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void HandleUpdateLivesTextEvent(int lives)
    {
        foreach (var t in SetLivesTextMeshes)
            if (t.IsAlive()) t.Text = LivesText(lives);
    }

    public void UpdateTimerTextsEventHandler(int totalseconds)
    {
        bool full = StoreManager.NoOfLives >= CountTimer.MAX_NO_OF_LIVES;
        // a zero count with lives missing is the instant a life arrives: the next step shows the new wait
        if (!full && totalseconds <= 0) return;
        string text = full ? FullText : CountdownText(totalseconds);
        foreach (var t in setTextMeshes)
            if (t.IsAlive()) t.Text = text;
        HandleUpdateLivesTextEvent(StoreManager.NoOfLives);
    }
}
