
namespace Glintora.Game.core;

/// <summary>
/// Sizes its camera so that the view is always 7.2 world units wide, whatever the screen's
/// aspect ratio: a 9:16 portrait screen gets an orthographic size of 6.4.
/// </summary>
public sealed class changeCamSize : ScreenFitBehaviour
{
    /// <summary>Half the view width in world units (the single-precision value just above 3.6).</summary>
    public const float HalfWidth = 3.6000001f;

    public override void Start() => Fit();

    protected override void Refit() => Fit();

    private void Fit()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            Log.Warning($"{this}: no camera on this object to size");
            return;
        }
        if (SizeFor(Screen.Width, Screen.Height) is not { } size)
        {
            Log.Warning($"{this}: the screen has no area; the camera keeps size {camera.OrthographicSize}");
            return;
        }
        Log.Debug("----aspect ratio::" + (Screen.Width / (float)Screen.Height));
        camera.OrthographicSize = size;
    }

    /// <summary>The orthographic size for a screen in pixels; null for a screen without area.</summary>
    public static float? SizeFor(float width, float height)
    {
        if (!(width > 0f) || !(height > 0f)) return null;
        return HalfWidth / (width / height);
    }
}
