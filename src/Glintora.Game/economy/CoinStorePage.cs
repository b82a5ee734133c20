using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>
/// The map's coin store page: shown over the map's backdrop, it scales in; closed, it scales
/// and fades out and switches off a second later. Its buttons are animated by <see cref="StorePageAnim"/>.
/// </summary>
public sealed class CoinStorePage : Behaviour
{
    public const string PageName = "CoinStorePage";

    public static CoinStorePage? obj;
    static CoinStorePage() => StaticState.Register(typeof(CoinStorePage));

    public bool IsOpen { get; private set; }

    public override void Awake()
    {
        obj = this;
        GameObject.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public void Show()
    {
        if (IsOpen) return;
        IsOpen = true;
        CancelInvoke(nameof(SwitchOff));
        GameObject.SetActive(true);
        MapPages.ShowBackdrop();
        Tween.Stop(GameObject);
        Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Tween.ScaleTo(GameObject, Tween.Hash("scale", Vector3.One, "time", 0.5f, "easetype", "easeOutBack", "includechildren", false));
        Tween.FadeTo(GameObject, Tween.Hash("alpha", 1f, "time", 0.2f, "includechildren", false));
    }

    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Tween.Stop(GameObject);
        Tween.ScaleTo(GameObject, Tween.Hash("scale", new Vector3(0.7f, 0.7f, 1f), "time", 0.4f, "delay", 0.4f, "easetype", "easeInBack"));
        Tween.FadeTo(GameObject, Tween.Hash("alpha", 0f, "time", 0.4f, "delay", 0.4f));
        MapPages.HideBackdrop();
        Invoke(nameof(SwitchOff), 1f);
    }

    public void SwitchOff() => GameObject.SetActive(false);
}
