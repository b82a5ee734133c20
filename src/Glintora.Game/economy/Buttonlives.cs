using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>
/// The map's lives button: it opens the get-more-lives page ("Get more life Board") over the
/// map's backdrop and hides it again. The page starts hidden: scaled to 0.7, see-through and
/// switched off, so nothing of it takes a tap until it opens.
/// </summary>
public sealed class Buttonlives : Behaviour
{
    public const string PageName = "Get more life Board";

    public static Buttonlives? obj;
    static Buttonlives() => StaticState.Register(typeof(Buttonlives));

    /// <summary>The page, and its parent that moves into view when it opens.</summary>
    public GameObject? getmorelivesobj, tweenObj;

    /// <summary>The page is open (or opening).</summary>
    public bool IsOpen { get; private set; }

    private Vector3 _rest;

    public override void Awake()
    {
        obj = this;
        _rest = Transform.LocalScale;
        getmorelivesobj ??= GameObject.FindIncludingInactive(PageName);
        if (!getmorelivesobj.IsAlive()) return;
        tweenObj ??= getmorelivesobj.Transform.Parent?.GameObject;
        Tween.ScaleTo(getmorelivesobj, Tween.Hash("x", 0.7f, "y", 0.7f, "time", 0.1f, "easetype", "linear"));
        Tween.FadeTo(getmorelivesobj, Tween.Hash("alpha", 0f, "time", 0.1f, "easetype", "easeInCubic"));
        getmorelivesobj.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>A tap on the lives display itself (it carries a collider, not a kit button).</summary>
    public override void OnPointerTap() => Tapped();

    /// <summary>
    /// The lives button's tap: the sound, a bounce (down to 5/9 of its size and elastically back,
    /// as 0.5 and 0.9 for a button resting at 0.9), and the page opens.
    /// </summary>
    public void Tapped()
    {
        MapPages.ButtonSound();
        Tween.Stop(GameObject);
        Transform.LocalScale = _rest;
        Tween.ScaleTo(GameObject, Tween.Hash("scale", new Vector3(_rest.X * 5f / 9f, _rest.Y * 5f / 9f, _rest.Z), "time", 0.1f, "easetype", "linear"));
        Tween.ScaleTo(GameObject, Tween.Hash("scale", _rest, "time", 2f, "delay", 0.11f, "easetype", "easeOutElastic"));
        callShowLIfePage();
    }

    public void callShowLIfePage()
    {
        Log.Debug("call showlife page");
        ShowLifepage();
    }

    /// <summary>Opens the page (from this button, or from a level button tapped without lives).</summary>
    public void ShowLifepage()
    {
        var page = getmorelivesobj;
        if (IsOpen || !page.IsAlive()) return;
        IsOpen = true;
        CancelInvoke(nameof(SwitchPageOff));
        page.SetActive(true);
        MapPages.ShowBackdrop();
        Tween.Stop(page);
        Tween.ScaleTo(page, Tween.Hash("x", 0.8f, "y", 0.8f, "time", 0.1f, "easetype", "linear"));
        if (tweenObj.IsAlive())
        {
            // the holder rides on the map's camera rig: into the middle of the view, wherever the map is scrolled
            var p = tweenObj.Transform.LocalPosition;
            tweenObj.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
        }
        Tween.ScaleTo(page, Tween.Hash("x", 1f, "y", 1f, "time", 1.5f, "delay", 0.3f, "easetype", "easeOutElastic"));
        Tween.FadeTo(page, Tween.Hash("alpha", 1f, "time", 0.2f, "delay", 0.2f, "easetype", "easeInCubic"));
        GetMoreLifeAnim.obj?.ShowLifePage();
    }

    /// <summary>The page shrinks and fades out, then switches off.</summary>
    public void hideLifepage()
    {
        var page = getmorelivesobj;
        if (!page.IsAlive()) return;
        Tween.Stop(page);
        Tween.ScaleTo(page, Tween.Hash("x", 0f, "y", 0f, "time", 0.5f, "delay", 0.1f, "easetype", "easeInBack"));
        Tween.FadeTo(page, Tween.Hash("alpha", 0f, "time", 0.2f, "delay", 0.2f, "easetype", "easeInCubic"));
        Invoke(nameof(SwitchPageOff), 0.6f);
    }

    public void SwitchPageOff()
    {
        IsOpen = false;
        if (getmorelivesobj.IsAlive()) getmorelivesobj.SetActive(false);
    }
}
