using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds the main menu "Menu": the sunrise backdrop, the title (the first word with a gem for
/// its O, the other two on a ribbon below), the play and share buttons and the games-service
/// buttons waiting off screen, and the tint shown while the map loads.
/// </summary>
public static class MenuScene
{
    public const float TitleY = 3.3f;

    /// <summary>Where the gem (the title's O) stands: "GLINT" before it is longer than "RA" after it, so the word centres right of it.</summary>
    public const float GemX = 0.8f;

    /// <summary>The play button's picture is drawn this much larger than the kit's wide button; the button itself grows to 0.6.</summary>
    public const float PlayArtScale = 1.8f;

    public static void Build()
    {
        ArtKit.Init();
        KeptPages.EnsureCreated();
        NavParts.Sounds("sparkle");

        var camObj = new GameObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0f, 0f, -100f);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = ArtStyle.ScreenHeightUnits / 2f;
        cam.ClearsBackground = true;
        cam.BackgroundColor = LevelSelectionScene.Sea;
        camObj.AddComponent<changeCamSize>();
        var back = Child(null, "Backdrop", new Vector3(0f, 0f, 10f));
        Draw(back, MapArt.MenuBackdrop, Sorts.Backdrop);
        Sparkles();

        var menu = new GameObject("Menu").AddComponent<Menu>();
        Title(menu);

        var play = Child(null, "Menu_Play", new Vector3(0f, -2.4f, -1f));
        play.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var face = Button(play.Transform, "Face", UiArt.WideButton(ButtonColour.Green), Vector3.Zero, Sorts.Menu.Button, PlayArtScale,
            label: "PLAY", labelStyle: TextStyles.Button.WithSize(0.62f));
        // the face only draws: the tap belongs to the play button itself
        Objects.Destroy(face.GetComponent<onMouseDownFun>());
        Objects.Destroy(face.GetComponent<BoxCollider2D>());
        play.AddComponent<BoxCollider2D>().Size = UiArt.WideButton(ButtonColour.Green).Size * PlayArtScale;
        play.AddComponent<onMouseDownFun>();
        menu.Play = play;
        menu.FbShare = Button(null, "FBShare", UiArt.RoundButton(ButtonColour.Blue), new Vector3(0f, -4.1f, -1f), Sorts.Menu.Button, 0.5f, UiArt.Icon(UiIcon.Share));

        // the games-service buttons wait off the left edge until they slide in
        const float bottom = -5.55f;
        var signIn = Child(null, "GplusParent", new Vector3(-6f, bottom, -1f));
        menu.GplusParent = signIn;
        Button(signIn.Transform, "G_signin", UiArt.RoundButton(ButtonColour.Red), Vector3.Zero, Sorts.Menu.Button, 0.8f, MapArt.Glyph(MapArt.HudGlyph.Gamepad));
        menu.Ach = Button(null, "ACH BT", UiArt.RoundButton(ButtonColour.Orange), new Vector3(-6f, bottom, -1f), Sorts.Menu.Button, 0.8f, MapArt.Glyph(MapArt.HudGlyph.Trophy));
        menu.LB = Button(null, "Leader Button", UiArt.RoundButton(ButtonColour.Purple), new Vector3(-6f, bottom, -1f), Sorts.Menu.Button, 0.8f, MapArt.Glyph(MapArt.HudGlyph.Podium));

        var tint = Child(null, "Tint", new Vector3(0f, 0f, -5f));
        Sheet(tint, new Vector2(ArtStyle.ScreenWidthUnits + 1f, ArtStyle.ScreenHeightUnits + 1f), Sorts.Menu.Tint, Color.White);
        menu.Tint = tint;
    }

    public static void Register() => SceneManager.Register(SceneNames.Menu, Build);

    private static void Title(Menu menu)
    {
        var word = Child(null, "TitleQuarzel", new Vector3(GemX, TitleY, 0f));
        word.Transform.LocalScale = Vector3.Zero;
        var big = TextStyles.Title.WithSize(1.0f).WithColour(Palette.TextGold);
        Text(word.Transform, "Left", "GLINT", new Vector3(-0.44f, 0f, 0f), big, Sorts.Menu.Title, TextAnchor.MiddleRight);
        Text(word.Transform, "Right", "RA", new Vector3(0.44f, 0f, 0f), big, Sorts.Menu.Title, TextAnchor.MiddleLeft);
        Sprite(word.Transform, "TitleRibbon", UiArt.TitleRibbon, new Vector3(-GemX, -1.35f, 0.5f), Sorts.Menu.TitleRibbon, 1.05f);
        menu.TitleQuarzel = word;

        var gem = Child(null, "quarzelAtO", new Vector3(GemX, TitleY + 0.02f, -0.5f));
        gem.Transform.LocalScale = Vector3.Zero;
        Draw(gem, StartupLooks.Gem, Sorts.Menu.Gem).DrawSize = new Vector2(0.82f, 0.71f);
        gem.AddComponent<BoxCollider2D>().Size = new Vector2(0.82f, 0.71f);
        gem.AddComponent<onMouseDownFun>();
        menu.quarzelsAtO = gem;

        var small = TextStyles.Title.WithSize(0.62f);
        menu.TitleSkarv = Text(null, "TitleSkarv", "GEM", new Vector3(0f, TitleY - 1.33f, -0.2f), small, Sorts.Menu.TitleWords).GameObject;
        menu.TitleTellu = Text(null, "TitleTellu", "ISLES", new Vector3(0f, TitleY - 1.33f, -0.2f), small, Sorts.Menu.TitleWords).GameObject;
        menu.TitleSkarv.Transform.LocalScale = Vector3.Zero;
        menu.TitleTellu.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Sparkles twinkling in the sky, out of step with each other.</summary>
    private static void Sparkles()
    {
        var spots = new (float x, float y, float size, float period, float phase)[]
        {
            (-2.6f, 5.2f, 0.5f, 2.2f, 0.1f), (2.4f, 4.8f, 0.6f, 1.8f, 0.55f), (-1.2f, 1.2f, 0.35f, 2.6f, 0.3f),
            (2.8f, 1.6f, 0.45f, 2.0f, 0.8f), (0.9f, 5.7f, 0.3f, 1.6f, 0.45f), (-3.0f, 2.6f, 0.4f, 2.4f, 0.7f),
        };
        int i = 0;
        foreach (var (x, y, size, period, phase) in spots)
        {
            var holder = Child(null, "SparkleSpot" + i, new Vector3(x, y, 5f));
            holder.Transform.LocalScale = new Vector3(size, size, 1f);
            var s = Child(holder.Transform, "Sparkle" + i++, Vector3.Zero);
            Draw(s, StartupLooks.Sparkle, Sorts.Menu.Sparkle);
            s.AddComponent<Animator>().AddState("Twinkle", LogoClips.Twinkle(period, phase));
        }
    }
}
