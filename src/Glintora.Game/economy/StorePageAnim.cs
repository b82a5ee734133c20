using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>
/// The coin store's buttons: on the level map they start hidden, come in one after another
/// when the store opens and go out when it closes. The page itself is opened and closed by
/// <see cref="CoinStorePage"/>.
/// </summary>
public sealed class StorePageAnim : Behaviour
{
    public const string MapSceneName = "LevelSelection";
    public const float ButtonScale = 0.55f;

    public static StorePageAnim? obj;
    static StorePageAnim() => StaticState.Register(typeof(StorePageAnim));

    /// <summary>The buy buttons in the order they come in, and the close button.</summary>
    public GameObject?[] BuyBtns = new GameObject?[6];
    public GameObject? CloseBt;

    public override void Awake() => obj = this;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>
    /// On the map the buttons start hidden. The page is closed when this runs (it first wakes as
    /// it opens), so they are put away at once rather than over a tween the player would see.
    /// </summary>
    public override void Start()
    {
        if (SceneManager.ActiveSceneName != MapSceneName) return;
        if (CloseBt.IsAlive()) CloseBt.Transform.LocalScale = Vector3.Zero;
        foreach (var b in BuyBtns)
            if (b.IsAlive())
            {
                b.Transform.LocalScale = Vector3.Zero;
                foreach (var r in b.GetComponentsInChildren<Renderer>(includeInactive: true))
                    r.Color = new Color(r.Color.R, r.Color.G, r.Color.B, 0f);
            }
    }

    public void ShowButtonAnim()
    {
        CancelInvoke();
        Invoke(nameof(BuyAnim), 0.5f);
    }

    public void HideButtonAnim()
    {
        CancelInvoke();
        Invoke(nameof(BackAnim), 0.1f);
        Invoke(nameof(HideClose), 0.5f);
    }

    public void BuyAnim()
    {
        Log.Debug("show anim....");
        for (int i = 0; i < BuyBtns.Length; i++)
        {
            var b = BuyBtns[i];
            if (!b.IsAlive()) continue;
            Tween.Stop(b);
            Tween.FadeTo(b, Tween.Hash("alpha", 1f, "time", 0.3f, "delay", 0.3f));
            Tween.ScaleTo(b, Tween.Hash("scale", new Vector3(ButtonScale, ButtonScale, ButtonScale), "time", 0.4f, "delay", i * 0.2f,
                "islocal", true, "easetype", "easeOutBack"));
        }
        Invoke(nameof(showclose), 1.3f);
    }

    public void showclose()
    {
        if (!CloseBt.IsAlive()) return;
        Tween.FadeTo(CloseBt, Tween.Hash("alpha", 1f, "time", 0.5f));
        Tween.ScaleTo(CloseBt, Tween.Hash("scale", Vector3.One, "time", 0.6f, "islocal", true, "easetype", "easeOutBack"));
    }

    public void BackAnim()
    {
        foreach (var b in BuyBtns)
            if (b.IsAlive())
            {
                Tween.Stop(b);
                Tween.FadeTo(b, Tween.Hash("alpha", 0f));
                Tween.ScaleTo(b, Tween.Hash("scale", Vector3.Zero, "time", 0.4f, "delay", 0.2f));
            }
    }

    public void HideClose()
    {
        if (!CloseBt.IsAlive()) return;
        Tween.Stop(CloseBt);
        Tween.ScaleTo(CloseBt, Tween.Hash("x", 0f, "y", 0f, "time", 0.2f, "easetype", "easeInCubic"));
    }
}
