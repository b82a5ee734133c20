/*
 * Staggers the contents of the get-more-lives page with tweens. Start puts them out of sight;
 * ShowLifePage schedules LifeShowAnim, which passes the buttons to ComeIn with their own delays,
 * and HideLifePage cancels a show still waiting and runs LifeHideAnim at once. References that are
 * unset or destroyed are skipped, so a page lacking some of these objects still animates the rest.
 */
using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>The get-more-lives page's inner animation: its buttons and texts come in after the page and go out before it.</summary>
public sealed class GetMoreLifeAnim : Behaviour
{
    public static GetMoreLifeAnim? obj;
    static GetMoreLifeAnim() => StaticState.Register(typeof(GetMoreLifeAnim));

    public GameObject? GetmorelifeBT, FbBtn, CloseBt, displayTime, heartBackAnim, heartBackEffect, character, videoBtn;

    public override void Awake() => obj = this;

    public override void OnDestroy()
    {
        // A newer page may have taken obj in its Awake; only the current holder clears it.
        if (obj == this) obj = null;
    }

    public override void Start() => HideAll();

    /// <summary>Everything of the page's contents out of sight, as when the page is closed.</summary>
    private void HideAll()
    {
        if (CloseBt.IsAlive())
        {
            Tween.FadeTo(CloseBt, Tween.Hash("alpha", 0f, "time", 0.1f));
            Tween.ScaleTo(CloseBt, Tween.Hash("x", 0.7f, "y", 0.7f, "time", 0.1f, "easetype", "easeOutBack"));
        }
        foreach (var b in new[] { FbBtn, GetmorelifeBT, videoBtn })
            if (b.IsAlive())
            {
                Tween.FadeTo(b, Tween.Hash("alpha", 0f, "time", 0.1f));
                b.Transform.LocalScale = Vector3.Zero;
            }
        if (displayTime.IsAlive()) Tween.FadeTo(displayTime, Tween.Hash("alpha", 0f, "time", 0.1f));
        SetActive(heartBackEffect, false);
        SetActive(heartBackAnim, false);
    }

    public void ShowLifePage()
    {
        // Calling again restarts the 0.5 s wait instead of queuing a second show.
        CancelInvoke(nameof(LifeShowAnim));
        Invoke(nameof(LifeShowAnim), 0.5f);
    }

    public void HideLifePage()
    {
        // Without this, a page closed within 0.5 s of opening would still bring its contents in.
        CancelInvoke(nameof(LifeShowAnim));
        LifeHideAnim();
    }

    public void LifeShowAnim()
    {
        SetActive(heartBackEffect, true);
        SetActive(character, true);
        if (displayTime.IsAlive()) Tween.FadeTo(displayTime, Tween.Hash("alpha", 1f, "time", 0.4f, "delay", 0.4f));
        ComeIn(GetmorelifeBT, 0.4f, 0.7f, 0.4f);
        ComeIn(FbBtn, 0.5f, 0.7f, 0.5f);
        ComeIn(videoBtn, 0.5f, 0.8f, 0.7f);
        // The close button comes last: its scaling starts at 0.7 s and runs 0.4 s, so it settles
        // 1.1 s after this method starts.
        ComeIn(CloseBt, 0.7f, 1f, 0.7f);
        SetActive(heartBackAnim, true);
    }

    private static void ComeIn(GameObject? b, float fadeDelay, float scale, float scaleDelay)
    {
        if (!b.IsAlive()) return;
        Tween.Stop(b);
        // A button with a VideoLifeButton fades to that component's RestingAlpha, the others to
        // full alpha.
        Tween.FadeTo(b, Tween.Hash("alpha", b.GetComponent<VideoLifeButton>()?.RestingAlpha ?? 1f, "time", 0.3f, "delay", fadeDelay));
        Tween.ScaleTo(b, Tween.Hash("scale", new Vector3(scale, scale, 1f), "time", 0.4f, "delay", scaleDelay, "islocal", true, "easetype", "easeOutBack"));
    }

    public void LifeHideAnim()
    {
        SetActive(heartBackEffect, false);
        if (displayTime.IsAlive()) Tween.FadeTo(displayTime, Tween.Hash("alpha", 0f, "time", 0.4f));
        SetActive(character, false);
        // Runs before any show requested after this hide, since ShowLifePage waits 0.5 s.
        Invoke(nameof(HideCharacter), 0.2f);
        foreach (var b in new[] { videoBtn, GetmorelifeBT, FbBtn })
            if (b.IsAlive())
            {
                // Drops show tweens still in their delay, which would otherwise scale the button
                // up again after the hide.
                Tween.Stop(b);
                Tween.FadeTo(b, Tween.Hash("alpha", 0f, "time", 0.4f));
                Tween.ScaleTo(b, Tween.Hash("scale", Vector3.Zero, "time", 0.4f, "islocal", true, "easetype", "easeInBack"));
            }
        SetActive(heartBackAnim, false);
    }

    public void HideCharacter() => SetActive(character, false);

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
