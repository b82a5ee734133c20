
namespace Glintora.Game.core;

/// <summary>
/// The full-screen cover of a scene change: a button turns it on just before it starts the
/// change, and the new scene's controllers turn it off when they wake. Kept across scenes.
/// </summary>
public sealed class FadeImage : Behaviour
{
    /// <summary>The live cover.</summary>
    public static FadeImage? Instance;
    static FadeImage() => StaticState.Register(typeof(FadeImage));

    public override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnSceneArrived;
        SetFade(false);
    }

    public override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneArrived;
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows (true) or hides (false) the cover.</summary>
    public void SetFade(bool isActicve)
    {
        if (!IsDestroyed) GameObject.SetActive(isActicve);
    }

    public bool IsShowing => !IsDestroyed && GameObject.ActiveSelf;

    // The new scene's controllers have woken by now. A scene whose controllers never turn the
    // cover off would otherwise sit under it for good, every tap swallowed.
    private void OnSceneArrived(string scene)
    {
        if (!IsShowing) return;
        Log.Debug($"FadeImage: '{scene}' woke with the cover still on; taking it off");
        SetFade(false);
    }
}
