namespace Glintora.Game.scenes.Kit;

/// <summary>
/// A pop-up made by <see cref="PopUps.Build{T}"/>: it sits on the pop-up's root, which stays
/// switched off while the pop-up is hidden. Showing it first runs <see cref="ResetState"/>, so
/// every show starts from the same state; its <see cref="Backdrop"/> dims the scene behind and
/// swallows the taps meant for it.
/// </summary>
public class PopUp : Behaviour
{
    /// <summary>The full-screen dimming sheet with its tap-swallowing collider.</summary>
    public GameObject? Backdrop;

    /// <summary>Where the pop-up's own parts hang, over the backdrop.</summary>
    public GameObject? Content;

    public bool IsShowing => GameObject.ActiveInHierarchy;

    public void Show()
    {
        ResetState();
        GameObject.SetActive(true);
        OnShown();
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        OnHidden();
    }

    /// <summary>Puts the pop-up back to how it opens; runs before every show, while it is still hidden.</summary>
    protected virtual void ResetState() { }

    /// <summary>Runs once the pop-up shows: where its entrance starts.</summary>
    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }
}
