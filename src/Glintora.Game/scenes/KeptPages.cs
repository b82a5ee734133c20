using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// Makes the kept exit page and the back key, each once, from "Loading" on (the logo scene has
/// no back key). The page has its own camera over every scene, which sees only the overlay
/// layer and, while the page shows, takes every tap.
/// </summary>
public static class KeptPages
{
    public const float ExitDepth = 80f;
    public const float ExitPictureWidth = 3.6f, ExitPictureHeight = 1.25f;
    private const float FarAway = 5000f;

    public static void EnsureCreated()
    {
        if (Objects.FindObjectOfType<ExitPage>(includeInactive: true) != null) return;
        var page = MakeExitPage();
        var key = new GameObject("BackKey").AddComponent<BackKey>();
        key.exitObject = page.GameObject;
    }

    private static ExitPage MakeExitPage()
    {
        int overlay = StartupOverlays.OverlayLayer;
        var root = new GameObject("ExitPage") { Layer = overlay };
        root.Transform.Position = new Vector3(0f, FarAway, 0f);

        var camObj = Child(root.Transform, "Exitcam", Vector3.Zero, overlay);
        StartupOverlays.OverlayCamera(camObj, ExitDepth, blocksPicking: true);

        var bg = Child(root.Transform, "newExitBG", Vector3.Zero, overlay);
        var dim = Child(bg.Transform, "Dim", new Vector3(0f, 0f, 2f), overlay);
        var size = new Vector2(ArtStyle.ScreenWidthUnits + 1f, ArtStyle.ScreenHeightUnits + 1f);
        Sheet(dim, size, Sorts.ExitPage.Dim, Color.White);
        dim.AddComponent<BoxCollider2D>().Size = size;
        Sprite(bg.Transform, "Panel", UiArt.Panel(6.2f, 5f), new Vector3(0f, 0.2f, 1f), Sorts.ExitPage.Panel);
        Sprite(bg.Transform, "Ribbon", UiArt.TitleRibbon, new Vector3(0f, 2.55f, 1f), Sorts.ExitPage.Ribbon);
        Text(bg.Transform, "Title", "Leaving?", new Vector3(0f, 2.62f, 0f), TextStyles.Title.WithSize(0.62f), Sorts.ExitPage.Text);
        Text(bg.Transform, "Question", "Do you really want to quit\nGlintora?", new Vector3(0f, 0.85f, 0f), TextStyles.Body.WithSize(0.42f), Sorts.ExitPage.Text);
        // the plug-in's promotion picture: the game's own farewell until the configuration names another game
        var picture = ExitPageImageBuilder.Create(bg.Transform, new Vector3(0f, -0.3f, 0f), ExitPictureWidth, ExitPictureHeight,
            Sorts.ExitPage.Ribbon, overlay);
        Button(bg.Transform, "ExitNo", UiArt.WideButton(ButtonColour.Green), new Vector3(-1.45f, -1.45f, -0.5f), Sorts.ExitPage.Button, 0.82f, label: "Stay");
        Button(bg.Transform, "ExtiYes", UiArt.WideButton(ButtonColour.Red), new Vector3(1.45f, -1.45f, -0.5f), Sorts.ExitPage.Button, 0.82f, label: "Quit");

        var page = root.AddComponent<ExitPage>();
        page.Exitcam = camObj;
        page.ExitImg = picture.GameObject;
        page.newExitBG = bg;
        return page;
    }
}
