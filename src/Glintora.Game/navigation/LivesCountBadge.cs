namespace Glintora.Game.navigation;

/// <summary>
/// The number of lives on the map's heart: the lives timer's count, whole (the timer's own texts
/// say "Full" instead once all five are there, which does not fit on the heart).
/// </summary>
public sealed class LivesCountBadge : Behaviour
{
    public TextMesh? count;

    public override void OnEnable()
    {
        CountTimer.UpdateLivesTextEvent += Show;
        Show(StoreManager.NoOfLives);
    }

    public override void OnDisable() => CountTimer.UpdateLivesTextEvent -= Show;

    public override void Start() => Show(StoreManager.NoOfLives);

    private void Show(int lives)
    {
        if (count != null) count.Text = Math.Clamp(lives, 0, CountTimer.MAX_NO_OF_LIVES).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
