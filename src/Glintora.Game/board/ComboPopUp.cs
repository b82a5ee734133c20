using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The praise banner after a long combo: a spring pop in the middle of the screen, a short hold,
/// then it flies up and shrinks away; 3 s after it appeared it is gone. The praise sound plays
/// for every combo that reaches here, banner or not.
/// </summary>
public sealed class ComboPopUp : Behaviour
{
    /// <summary>Seconds a banner lives.</summary>
    public const float BannerLifeSeconds = 3f;
    /// <summary>World position of a new banner: the middle of the screen, in front of the board.</summary>
    public static readonly Vector3 BannerPosition = new(0f, 0f, -20f);

    public static ComboPopUp? obj;
    /// <summary>Set by a colour-bomb combination; the next banner for fewer than 7 steps reads and clears it.</summary>
    public static bool IsColorBombUsed;
    static ComboPopUp() => StaticState.Register(typeof(ComboPopUp), level: () => IsColorBombUsed = false);

    public GameObject[] skin = Array.Empty<GameObject>();
    public GameObject? comboObj;

    public override void Start() => obj = this;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public IEnumerator displayCombo(int num)
    {
        if (comboObj.IsAlive()) Destroy(comboObj);
        comboObj = null;

        var template = Choose(num);
        GameObject? banner = null;
        if (template.IsAlive())
        {
            banner = Instantiate(template, BannerPosition);
            banner.Transform.LocalRotation = 0f;
            comboObj = banner;
        }

        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlaySource3Clip(2, 1000, "combo");

        if (banner != null)
        {
            Tween.ScaleTo(banner, Tween.Hash("x", 2.4f, "y", 3.7f, "time", 0.5f, "easetype", Ease.Spring));
            Tween.MoveTo(banner, Tween.Hash("y", 9f, "time", 0.5f, "delay", 1f, "islocal", true, "easetype", Ease.Linear));
            Tween.ScaleTo(banner, Tween.Hash("x", 0f, "y", 0f, "time", 1f, "delay", 1f, "easetype", Ease.Linear));
            Destroy(banner, BannerLifeSeconds);
        }

        yield return null;

        if (banner.IsAlive())
        {
            Tween.ScaleTo(banner, Tween.Hash("x", 0f, "y", 0f, "time", 1f, "delay", 2f, "easetype", Ease.Linear,
                "oncomplete", nameof(AfterAnim), "oncompletetarget", GameObject));
            comboObj = null;
        }
    }

    /// <summary>Which banner a combo of <paramref name="num"/> steps earns; null for none.</summary>
    private GameObject? Choose(int num)
    {
        int index;
        if (num >= 7) index = Rng.Range(1, 4);
        else if (IsColorBombUsed)
        {
            IsColorBombUsed = false;
            index = 1;
        }
        else if (num == 5) index = 3;
        else if (num == 4) index = 0;
        else return null;
        return index < skin.Length ? skin[index] : null;
    }

    /// <summary>Removes the banner still held, if any.</summary>
    public void AfterAnim()
    {
        if (comboObj.IsAlive()) Destroy(comboObj);
    }
}
