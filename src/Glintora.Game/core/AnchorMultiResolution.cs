/*
 * Works out a world position from the camera's position, its orthographic size and the screen's
 * pixel size, and moves the object there at its own depth. Start and Refit both run setAnchor,
 * which has FindCamera settle on a camera and then asks the static Offset for the distance from
 * the view's centre. Without a usable camera or screen area it logs a warning and leaves the
 * object in place.
 */
using System.Numerics;

namespace Glintora.Game.core;

/// <summary>
/// Pins its object to one of nine points of the screen, kept in by insets given in screen
/// pixels, through the main camera's orthographic size. Placed when the scene starts and again
/// after the window changes size.
/// </summary>
public sealed class AnchorMultiResolution : ScreenFitBehaviour
{
    public float screenY, screenX;
    public float orthoSize = 1f;
    public GameObject? mainCamera;
    public bool viewOnUpdate = true;
    public float pixelInsetX, pixelInsetY;
    public float privInsetX, privInsetY;
    public float pixelFactor = 1f;
    public ScreenAnchor anchor = ScreenAnchor.Center;
    public float xTransform, yTransform;

    public const string NoCameraMessage =
        "Main Camera not found. \n Camera must be TAGGED as \"MainCamera\" unless you want to set the ortho size manually or you prefer to use the default orthoSize as 1";
    public const string NoCameraHint = "If you do not want to use the camera, check the script comments for more info.";
    public const string NotOrthographicMessage = "Camera is not set to orthographic!";

    public override void Start() => setAnchor();

    protected override void Refit() => setAnchor();

    public void setAnchor()
    {
        screenY = Screen.Height;
        screenX = Screen.Width;
        if (!FindCamera(out var camera)) return;
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // sizes.
        if (!(screenY > 0f) || !(screenX > 0f))
        {
            Log.Warning($"{this}: the screen has no area; the object stays where it is");
            return;
        }
        orthoSize = camera.OrthographicSize;
        pixelFactor = orthoSize / (screenY / 2f);
        privInsetX = pixelInsetX * pixelFactor;
        privInsetY = pixelInsetY * pixelFactor;
        var (ox, oy) = Offset(anchor, screenX, screenY, orthoSize, pixelInsetX, pixelInsetY);
        // The target is built from the camera, not from the object's own x and y, so repeated
        // calls do not add up. FindCamera returning true means mainCamera is set.
        var c = mainCamera!.Transform.Position;
        var p = Transform.Position;
        Transform.Position = new Vector3(c.X + ox + xTransform, c.Y + oy + yTransform, p.Z);
    }

    /// <summary>
    /// A live mainCamera takes precedence over the scene's main camera. On false the out value is
    /// null, so callers must test the result first.
    /// </summary>
    private bool FindCamera(out Camera camera)
    {
        camera = null!;
        if (mainCamera.IsAlive())
        {
            var own = mainCamera.GetComponent<Camera>();
            if (own == null)
            {
                Log.Warning($"{this}: '{mainCamera.Name}' has no camera; the object stays where it is");
                return false;
            }
            camera = own;
            return true;
        }
        var main = Camera.Main;
        if (main == null)
        {
            Log.Warning(NoCameraMessage);
            Log.Warning(NoCameraHint);
            return false;
        }
        if (!main.Orthographic)
        {
            Log.Warning(NotOrthographicMessage);
            return false;
        }
        // Kept so that later calls take the branch above for as long as this object lives.
        mainCamera = main.GameObject;
        camera = main;
        return true;
    }

    /// <summary>
    /// World offset from the camera centre of an anchor on a screen of
    /// <paramref name="screenWidth"/> × <paramref name="screenHeight"/> pixels seen by a camera of
    /// orthographic size <paramref name="orthographicSize"/>, with insets in pixels.
    /// </summary>
    public static (float x, float y) Offset(ScreenAnchor anchor, float screenWidth, float screenHeight, float orthographicSize,
        float insetXPixels, float insetYPixels)
    {
        if (!(screenHeight > 0f)) return (0f, 0f);
        // Orthographic size is half the view's height, so this is world units per pixel. At size 5
        // on 2000 × 1000 pixels it is 0.01, giving half sizes 10 and 5; TopRight with insets 20
        // and 10 yields (9.8, 4.9).
        float factor = orthographicSize / (screenHeight / 2f);
        float ix = insetXPixels * factor, iy = insetYPixels * factor;
        float hw = screenWidth / 2f * factor, hh = screenHeight / 2f * factor;
        // Positive insets push inwards from an edge; on a centred axis they move right or up.
        return anchor switch
        {
            ScreenAnchor.TopLeft => (ix - hw, hh - iy),
            ScreenAnchor.TopCenter => (ix, hh - iy),
            ScreenAnchor.TopRight => (hw - ix, hh - iy),
            ScreenAnchor.CenterLeft => (ix - hw, iy),
            ScreenAnchor.Center => (ix, iy),
            ScreenAnchor.CenterRight => (hw - ix, iy),
            ScreenAnchor.BottomLeft => (ix - hw, iy - hh),
            ScreenAnchor.BottomCenter => (ix, iy - hh),
            _ => (hw - ix, iy - hh),
        };
    }
}
