using System.Numerics;

namespace Glintora.Game.scenes.Kit;

/// <summary>
/// Opens a scene's view: the main camera ("Main Camera", tagged "MainCamera") and the
/// screen-sized backdrop behind the scene, both centred on the same point.
/// </summary>
public static class SceneStage
{
    public const string CameraName = "Main Camera";
    public const string CameraTag = "MainCamera";
    public const string BackdropName = "Backdrop";

    /// <summary>The camera stands this far in front of the scene (smaller z is nearer).</summary>
    public const float CameraZ = -100f;

    /// <summary>The backdrop's usual depth: behind the scene's parts.</summary>
    public const float BackdropZ = 10f;

    /// <summary>
    /// Makes the camera and the backdrop. The camera clears to <paramref name="clear"/> and shows
    /// half the design height; with <paramref name="keepsWidth"/> it is resized to keep the view
    /// 7.2 units across whatever the screen's shape.
    /// </summary>
    public static Camera Open(Color clear, Sprite backdrop, float centreY = 0f, float backdropZ = BackdropZ, bool keepsWidth = true)
    {
        var camObj = new GameObject(CameraName) { Tag = CameraTag };
        camObj.Transform.Position = new Vector3(0f, centreY, CameraZ);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = SceneKit.ViewHeight / 2f;
        cam.ClearsBackground = true;
        cam.BackgroundColor = clear;
        if (keepsWidth) camObj.AddComponent<changeCamSize>();

        var back = new GameObject(BackdropName);
        back.Transform.Position = new Vector3(0f, centreY, backdropZ);
        UiParts.Draw(back, backdrop, Sorts.Backdrop);
        return cam;
    }
}
