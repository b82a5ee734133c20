
namespace Glintora.Game.economy;

/// <summary>
/// The page's video button ("VideoBtn"): a rewarded video gives one life. The advertising seam
/// plays the video when it has one ready; where none can be (the desktop) a short countdown
/// panel stands in for it and then gives the reward. After a reward the button rests for 20 s:
/// no collider, faded to 0.4.
/// </summary>
public sealed class VideoLifeButton : Behaviour
{
    public const string ButtonName = "VideoBtn";
    public const string RewardToast = "Successfully you got one life";
    public const float RestSeconds = 20f;
    public const float RestAlpha = 0.4f;

    /// <summary>The stand-in's countdown panel (scene-set).</summary>
    public VideoCountdown? countdown;

    /// <summary>The alpha the button comes back to when its page opens: faded while it rests.</summary>
    public float RestingAlpha => IsInvoking(nameof(Wake)) ? RestAlpha : 1f;

    private bool _watching;

    /// <summary>The tap (its sound is the button's own).</summary>
    public void Tapped()
    {
        if (_watching || IsInvoking(nameof(Wake))) return;
        _watching = true;
        var ads = Platform.Ads;
        if (ads.IsReady(AdKind.Rewarded))
        {
            ads.Show(AdKind.Rewarded, Reward);
            // a video closed without the reward frees the button again
            Invoke(nameof(StopWatching), 1f);
        }
        else if (countdown.IsAlive()) countdown.Run(Reward);
        else Reward();
    }

    public void StopWatching() => _watching = false;

    /// <summary>The video was watched: one life, the toast, and the button rests.</summary>
    public void Reward()
    {
        _watching = false;
        CountTimer.Instance.AddLives(1);
        PluginLinks.Toast(RewardToast);
        SetCollider(false);
        Tween.FadeTo(GameObject, Tween.Hash("alpha", RestAlpha, "time", 1f));
        CancelInvoke(nameof(Wake));
        Invoke(nameof(Wake), RestSeconds);
    }

    public void Wake()
    {
        SetCollider(true);
        Tween.FadeTo(GameObject, Tween.Hash("alpha", 1f, "time", 1f));
    }

    private void SetCollider(bool on)
    {
        var c = GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = on;
    }
}
