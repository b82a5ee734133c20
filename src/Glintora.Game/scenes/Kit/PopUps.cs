using System.Numerics;

namespace Glintora.Game.scenes.Kit;

/// <summary>
/// Makes pop-ups and opens and closes them by name. A pop-up is a root object named after it,
/// hidden until shown, holding a full-screen dimming backdrop whose collider swallows every tap
/// meant for what lies behind, and a content object in front of it for the pop-up's own parts.
/// </summary>
public static class PopUps
{
    public const string BackdropName = "PopUpBackdrop";
    public const string ContentName = "Content";

    /// <summary>Pop-ups stand in front of the level's HUD and banners.</summary>
    public const float Depth = -50f;

    /// <summary>The content stands this much nearer than the backdrop, so its buttons are picked first.</summary>
    public const float ContentLift = 1f;

    /// <summary>The backdrop covers twice the view each way, whatever the screen's shape.</summary>
    private const float BackdropViews = 2f;

    /// <summary>The dimming of the backdrop when the caller gives none: the kit's sheet as drawn.</summary>
    public static readonly Color DefaultDim = Color.White;

    /// <summary>
    /// A hidden pop-up named <paramref name="name"/> centred on <paramref name="centre"/> (x, y;
    /// it stands at <see cref="Depth"/>), with its backdrop and an empty <see cref="PopUp.Content"/>.
    /// </summary>
    public static T Build<T>(string name, Vector2 centre, Color? dim = null) where T : PopUp, new()
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(centre, Depth);
        // hidden before its component is added, so the pop-up wakes on its first show
        root.SetActive(false);
        var backdrop = GameObject.CreateChild(BackdropName, root.Transform, Vector3.Zero);
        var sheet = UiParts.Sheet(backdrop, dim ?? DefaultDim, Sorts.PopUpParts.Backdrop, BackdropViews);
        backdrop.AddComponent<BoxCollider2D>().Size = sheet.DrawSize!.Value;
        var content = GameObject.CreateChild(ContentName, root.Transform, new Vector3(0f, 0f, -ContentLift));
        var popUp = root.AddComponent<T>();
        popUp.Backdrop = backdrop;
        popUp.Content = content;
        return popUp;
    }

    /// <summary>The pop-up on the object named <paramref name="name"/>, shown or hidden; null when there is none.</summary>
    public static PopUp? Find(string name) => GameObject.FindIncludingInactive(name)?.GetComponent<PopUp>();

    /// <summary>Shows the pop-up named <paramref name="name"/>; false (and a warning) when the scene has none.</summary>
    public static bool Show(string name)
    {
        if (Find(name) is not { } popUp)
        {
            Log.Warning($"No pop-up \"{name}\" in this scene to show");
            return false;
        }
        popUp.Show();
        return true;
    }

    /// <summary>Hides the pop-up named <paramref name="name"/>; false when the scene has none.</summary>
    public static bool Hide(string name)
    {
        if (Find(name) is not { } popUp) return false;
        popUp.Hide();
        return true;
    }
}
