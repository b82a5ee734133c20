using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>
/// The map's dimming backdrop and the switches of the map pop-ups: the coins store and the lives
/// page are the economy's; the daily challenge comes later and only says so in the log.
/// </summary>
public sealed partial class TargetBoard
{
    /// <summary>
    /// Where the backdrop stands while shown: in front of every map button (they stand up to 51
    /// units in front of the map), so its collider takes every tap that misses the pop-up on it.
    /// </summary>
    public const float BackdropShownZ = -80f;

    /// <summary>Where the backdrop waits while hidden: out of view above the screen.</summary>
    public const float BackdropParkedY = 20f;

    /// <summary>The dimming backdrop, a child of the camera rig so it covers the view wherever the map is.</summary>
    public GameObject? BlackImage;

    public void ShowBlackImage()
    {
        IsPopupOpen = true;
        if (!BlackImage.IsAlive()) return;
        Tween.Stop(BlackImage);
        float parentZ = BlackImage.Transform.Parent?.Position.Z ?? 0f;
        BlackImage.Transform.LocalPosition = new Vector3(0f, 0f, BackdropShownZ - parentZ);
        Tween.FadeTo(BlackImage, Tween.Hash("alpha", 1f, "time", 0.5f));
    }

    public void HideBlackImage()
    {
        IsPopupOpen = false;
        if (!BlackImage.IsAlive()) return;
        Tween.Stop(BlackImage);
        Tween.FadeTo(BlackImage, Tween.Hash("alpha", 0f, "time", 0.4f, "onComplete", nameof(ParkBlackImage), "onCompleteTarget", GameObject));
    }

    /// <summary>The backdrop's close step after a pop-up's closing animation.</summary>
    public void AfterAnim() => HideBlackImage();

    public void ParkBlackImage()
    {
        if (BlackImage.IsAlive()) BlackImage.Transform.LocalPosition = new Vector3(0f, BackdropParkedY, BlackImage.Transform.LocalPosition.Z);
    }

    public void ShowDailyChallengeMode() => Later("the daily challenge");

    public void HideDailyChallengeMode() { }

    public void ShowStorepage() => MapPages.OpenCoinStore();

    public void HideStorepage() => MapPages.CloseCoinStore();

    public void ShowLifespage() => Buttonlives.obj?.ShowLifepage();

    public void HideFreeLivesPage() { }

    public void HideFreeDownloadGames() { }

    /// <summary>The pop-up opening sound, after <paramref name="delay"/> seconds.</summary>
    public void playPopOpenSound(float delay) => Invoke(nameof(PlayPopOpen), delay);

    public void PlayPopOpen() => ButtonSounds.PlayS5();

    private static void Later(string what) => Log.Info($"TargetBoard: {what} is not in this game yet");
}
