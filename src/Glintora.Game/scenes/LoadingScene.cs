using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The scene after the logo: the game's title over the night backdrop while the next scene
/// loads under the loading overlay.
/// </summary>
public static class LoadingScene
{
    public const string SceneName = "Loading";
    public const string Title = "Glintora";

    public const float GemY = 1.6f;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        StartupOverlays.EnsureCreated();
        // the coin relay and the wallet's first-run seeding, kept from here on
        ListenerClass.Ensure();

        var camObj = new GameObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0f, 0f, -100f);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = StartupLooks.ScreenHeight / 2f;
        cam.ClearsBackground = true;
        cam.BackgroundColor = StartupLooks.Night;
        camObj.AddComponent<changeCamSize>();

        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0f, 0f, 10f);
        var back = backdrop.AddComponent<SpriteRenderer>();
        back.Sprite = StartupLooks.Backdrop(GemY);
        back.SortingLayerName = "Background";

        var gem = new GameObject("TitleGem");
        gem.Transform.Position = new Vector3(0f, GemY + 1.9f, 0f);
        gem.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        gem.AddComponent<SpriteRenderer>().Sprite = StartupLooks.Gem;

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, GemY, 0f);
        var t = title.AddComponent<TextMesh>();
        t.Text = Title;
        TextStyles.Title.WithSize(1.2f).WithColour(Palette.TextGold).ApplyTo(t);
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;

        new GameObject("FrontierLevelLoader").AddComponent<FrontierLevelLoader>();
    }
}
