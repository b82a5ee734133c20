using System.Numerics;

namespace Glintora.Game.scenes.Kit;

/// <summary>
/// A kit button (made by <see cref="UiParts.Button"/>): on press it gives its
/// <see cref="Feedback"/>; on a tap (press and release on it) — or on the press itself with
/// <see cref="ActsOnPress"/> — it hands its object to <see cref="ButtonRouter"/>, which acts by
/// the object's name.
/// </summary>
public sealed class UiButton : Behaviour
{
    public ButtonFeedback Feedback = ButtonFeedback.Standard;

    /// <summary>Acts as soon as it is pressed instead of on release.</summary>
    public bool ActsOnPress;

    private TweenHandle? _punch;
    private Vector3 _restScale;

    public override void OnPointerDown()
    {
        GiveFeedback();
        if (ActsOnPress) ButtonRouter.Route(GameObject);
    }

    public override void OnPointerTap()
    {
        if (!ActsOnPress) ButtonRouter.Route(GameObject);
    }

    private void GiveFeedback()
    {
        if (Feedback.Click && RPlayer.obj.IsAlive())
            RPlayer.obj.PlaySource5Clip(ButtonFeedback.ClickClip, ButtonFeedback.ClickDelaySamples);
        if (Feedback.Punch == 0f || Feedback.PunchSeconds <= 0f) return;
        // a press during the last punch starts again from rest, so quick taps never leave the button grown
        if (_punch is { IsRunning: true })
        {
            _punch.Stop();
            Transform.LocalScale = _restScale;
        }
        _restScale = Transform.LocalScale;
        _punch = Tween.PunchScale(GameObject, new Vector3(Feedback.Punch, Feedback.Punch, 0f), Feedback.PunchSeconds);
    }
}
