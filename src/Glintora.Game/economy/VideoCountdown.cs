
namespace Glintora.Game.economy;

/// <summary>
/// Stands in for a rewarded video where no video service exists: a pop-up says so and counts
/// down a few seconds, then hands out the reward. Its backdrop takes every tap meanwhile.
/// </summary>
public sealed class VideoCountdown : PopUp
{
    public const string PopUpName = "VideoCountdown";
    public const int Seconds = 3;

    /// <summary>The figure that counts down (scene-set).</summary>
    public TextMesh? count;

    private Action? _reward;
    private int _left;

    public bool IsRunning => _reward != null;

    public void Run(Action reward)
    {
        if (_reward != null) return;
        _reward = reward;
        Show();
    }

    protected override void ResetState()
    {
        _left = Seconds;
        ShowCount();
    }

    protected override void OnShown() => InvokeRepeating(nameof(Tick), 1f, 1f);

    public void Tick()
    {
        _left--;
        if (_left > 0)
        {
            ShowCount();
            return;
        }
        CancelInvoke(nameof(Tick));
        var reward = _reward;
        _reward = null;
        Hide();
        reward?.Invoke();
    }

    private void ShowCount()
    {
        if (count.IsAlive()) count.Text = _left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
