
namespace Glintora.Game.economy;

/// <summary>
/// Stands in for a rewarded video where no video service exists: a panel says so and counts
/// down a few seconds, then hands out the reward. Its backdrop takes every tap meanwhile.
/// </summary>
public sealed class VideoCountdown : Behaviour
{
    public const int Seconds = 3;

    /// <summary>The figure that counts down (scene-set).</summary>
    public TextMesh? count;

    private Action? _reward;
    private int _left;

    public bool IsRunning => _reward != null;

    public override void Awake() => GameObject.SetActive(false);

    public void Run(Action reward)
    {
        if (_reward != null) return;
        _reward = reward;
        _left = Seconds;
        GameObject.SetActive(true);
        Show();
        InvokeRepeating(nameof(Tick), 1f, 1f);
    }

    public void Tick()
    {
        _left--;
        if (_left > 0)
        {
            Show();
            return;
        }
        CancelInvoke(nameof(Tick));
        var reward = _reward;
        _reward = null;
        GameObject.SetActive(false);
        reward?.Invoke();
    }

    private void Show()
    {
        if (count.IsAlive()) count.Text = _left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
