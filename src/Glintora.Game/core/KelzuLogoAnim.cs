
namespace Glintora.Game.core;

/// <summary>
/// The maker's logo in the first scene: the logo sound (when music is on), the shadow sliding
/// under the walking logo, the logo box dropping in when the walk ends, and one second later the
/// background load of "Loading". The scene has no other way out, so if the animation never
/// reports the end of the walk, a watchdog ends it.
/// </summary>
public sealed class KelzuLogoAnim : Behaviour
{
    public const string WalkEndedEvent = nameof(MoonWalkEnded);
    public const string CountParameter = "QuimboCount";
    public const float ShadowX = 0.04245925f;
    public const float ShadowSeconds = 7f;
    public const float ShadowDelaySeconds = 0.65f;
    public const float BoxY = -3.96f;
    public const float BoxDropSeconds = 0.5f;
    public const float LoadDelaySeconds = 1f;

    public Animator? anim;
    public GameObject? KelzuBox;
    public GameObject? Shadow;
    public AudioClip? Logo_sd;
    public bool ismutemusic;

    /// <summary>The remote skip-level switch; read by the level scene's pop-ups, never by the logo.</summary>
    public static bool isSkipLeelbtn;
    static KelzuLogoAnim() => StaticState.Register(typeof(KelzuLogoAnim));

    /// <summary>Seconds after the start at which the walk counts as ended even without its event.</summary>
    public float WatchdogSeconds = 6f;

    private bool _walkEnded;

    public bool WalkHasEnded => _walkEnded;

    public override void Start()
    {
        SETTINGUTILS.GetSaved_MusicStatus();
        ismutemusic = !SETTINGUTILS.music;
        if (!ismutemusic && Logo_sd != null)
        {
            var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
            source.Clip = Logo_sd;
            source.Play();
        }
        if (KelzuBox.IsAlive()) KelzuBox.SetActive(false);
        anim = GetComponent<Animator>();
        if (Shadow.IsAlive())
            Tween.MoveTo(Shadow, Tween.Hash("x", ShadowX, "time", ShadowSeconds, "delay", ShadowDelaySeconds));
        Invoke(nameof(WalkOverdue), WatchdogSeconds);
    }

    /// <summary>Raised by the logo animation when the walk ends; only the first call counts.</summary>
    public void MoonWalkEnded()
    {
        if (_walkEnded) return;
        _walkEnded = true;
        CancelInvoke(nameof(WalkOverdue));
        anim?.SetInteger(CountParameter, 0);
        if (KelzuBox.IsAlive())
        {
            KelzuBox.SetActive(true);
            Tween.MoveTo(KelzuBox, Tween.Hash("y", BoxY, "time", BoxDropSeconds, "easetype", Ease.EaseOutBounce));
        }
        Invoke(nameof(showGameConfig), LoadDelaySeconds);
    }

    public void showGameConfig() => SceneManager.LoadSceneAsync(SceneNames.Loading);

    private void WalkOverdue()
    {
        if (_walkEnded) return;
        Log.Warning($"KelzuLogoAnim: the logo animation did not end its walk within {WatchdogSeconds} s; going on");
        MoonWalkEnded();
    }
}
