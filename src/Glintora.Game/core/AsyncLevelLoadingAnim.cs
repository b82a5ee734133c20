
namespace Glintora.Game.core;

/// <summary>A simpler loader the plug-in can drive by messages: a wheel that spins in and fades up. Kept across scenes.</summary>
public sealed class AsyncLevelLoadingAnim : Behaviour
{
    /// <summary>Seven turns clockwise.</summary>
    public const float SpinDegrees = -7f * 360f;
    public const float SpinSeconds = 5f;
    public const float FadeSeconds = 1f;

    public GameObject? wheel;

    public override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        hideme();
    }

    public void showme()
    {
        if (!wheel.IsAlive()) return;
        Tween.Stop(wheel);
        wheel.SetActive(true);
        Tween.RotateBy(wheel, Tween.Hash("z", SpinDegrees, "time", SpinSeconds, "easetype", Ease.Linear));
        foreach (var r in wheel.GetComponentsInChildren<Renderer>(true)) r.Color = r.Color.WithAlpha(0f);
        Tween.FadeTo(wheel, Tween.Hash("alpha", 1f, "time", FadeSeconds));
    }

    public void hideme()
    {
        if (!wheel.IsAlive()) return;
        Tween.Stop(wheel);
        wheel.SetActive(false);
    }

    public void hidemeNow() => hideme();
}
