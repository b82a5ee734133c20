
namespace Glintora.Game.core;

/// <summary>
/// Base of the screen-fitting components: they fit once when their scene starts and fit again
/// whenever the window changes size. A minimised window (no area) changes nothing; the next
/// real size fits again.
/// </summary>
public abstract class ScreenFitBehaviour : Behaviour
{
    private bool _listening;

    public override void OnEnable()
    {
        if (_listening) return;
        Screen.Resized += OnResized;
        _listening = true;
    }

    public override void OnDisable() => StopListening();

    public override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        Screen.Resized -= OnResized;
        _listening = false;
    }

    private void OnResized()
    {
        if (IsDestroyed || !HasScreenArea) return;
        // the factor must be measured anew before anything that reads it fits again
        if (this is not UIResolutionSet) UIResolutionSet.MeasureAgain();
        Refit();
    }

    /// <summary>False while the window or the drawing target has no area.</summary>
    protected static bool HasScreenArea
        => Screen.WindowWidth > 0 && Screen.WindowHeight > 0 && Screen.Width > 0 && Screen.Height > 0;

    /// <summary>Fits again after a resize, from the values the first fit started from.</summary>
    protected abstract void Refit();
}
