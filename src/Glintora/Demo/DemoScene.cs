/*
 * Builds the demo entirely in code: camera, backdrop, glow, titles, gems, button and hint. Sprite
 * and Text each create one object and return its renderer, so Build can go on to tint, animate or
 * parent it. Pictures come from DemoArt's cache, so building again reuses the textures, but it
 * also adds a second set of objects because nothing here removes the first.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora;

/// <summary>A small scene that shows the engine running until the game's own first scene exists.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>The camera shows 12.8 × 7.2 world units: 100 target pixels to a unit.</summary>
    private const float HalfHeight = 6.4f;
    private const float Width = 7.2f;

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = HalfHeight;
        cam.ClearsBackground = true;
        cam.BackgroundColor = Color.FromHex("#0d1633");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.GameObject.AddComponent<DemoBackKey>();

        // Sized to the full 7.2 × 12.8 view, so it covers the camera's background colour; the glow
        // is placed one unit nearer the camera.
        Sprite("Backdrop", DemoArt.Backdrop(), new Vector3(0, 0, 5), new Vector2(Width, HalfHeight * 2), "Background");
        var glow = Sprite("Glow", DemoArt.Glow(), new Vector3(0, 3.9f, 4), new Vector2(7f, 4f), "Background");
        glow.Color = Color.FromHex("#c08cff").WithAlpha(0.35f);

        Text("Title", "Glintora", new Vector3(0, 4.3f, 0), 0.13f, Color.White, Color.FromHex("#2a1250"));
        Text("Subtitle", "engine demo", new Vector3(0, 3.15f, 0), 0.045f, Color.FromHex("#d9c9ff"), null);

        for (int i = 0; i < 5; i++)
        {
            // Centres run from -2.6 to 2.6 in steps of 1.3, so gems 1.1 wide leave gaps of 0.2 and
            // the row ends at ±3.15, inside the view's ±3.6.
            var gem = Sprite("Gem" + i, DemoArt.Gem(i), new Vector3(-2.6f + i * 1.3f, 1.3f, 0), new Vector2(1.1f, 1.1f), "Default");
            // a wave along the row: each gem bobs a little after its left neighbour
            Tween.MoveBy(gem.GameObject, Tween.Hash("y", 0.18f, "time", 0.8f, "delay", i * 0.12f,
                "easetype", Ease.EaseInOutSine, "looptype", "pingPong"));
        }

        // Index 5 is the one gem colour the row above, using 0 to 4, leaves out.
        var big = Sprite("BigGem", DemoArt.Gem(5), new Vector3(0, -0.9f, 0), new Vector2(2.2f, 2.2f), "Default");
        Tween.ScaleTo(big.GameObject, Tween.Hash("scale", 1.08f, "time", 0.9f, "easetype", Ease.EaseInOutSine, "looptype", "pingPong"));

        BuildButton();
        Text("Hint", "Esc quits  ·  F11 full screen", new Vector3(0, -5.7f, 0), 0.032f, Color.FromHex("#9aa6cc"), null);
    }

    private static void BuildButton()
    {
        var go = new GameObject("Button");
        go.Transform.Position = new Vector3(0, -3.6f, 0);
        var face = go.AddComponent<SpriteRenderer>();
        // Engine.Sprite is qualified because the Sprite method below hides the type's simple name
        // in this class.
        face.Sprite = Engine.Sprite.Create("Button", DemoArt.Button());
        face.SortingLayerName = "UI";
        // The tap area copies the face's size, so this must come after the sprite is assigned.
        go.AddComponent<BoxCollider2D>().Size = face.LocalSize;

        var label = Text("ButtonLabel", "Tap me", new Vector3(0, -3.6f, 0), 0.05f, Color.FromHex("#2b3352"), null);
        // As a child of the button, the label shares its press and punch scaling.
        label.Transform.SetParent(go.Transform);
        // Face and label share the UI layer, so the higher order keeps the text in front.
        label.SortingOrder = 1;

        var button = go.AddComponent<DemoButton>();
        button.Face = face;
        button.Label = label;
        button.Sound = go.AddComponent<AudioSource>();
        button.Chime = DemoArt.Chime();
    }

    /// <summary>
    /// Size is in world units and sets the drawn size whatever the texture's pixels: a 256-pixel
    /// gem is drawn 1.1 units wide in the row and 2.2 as the big one.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Texture texture, Vector3 position, Vector2 size, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite.Create(name, texture);
        r.DrawSize = size;
        r.SortingLayerName = layer;
        return r;
    }

    private static TextMesh Text(string name, string text, Vector3 position, float characterSize, Color color, Color? outline)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = 100;
        t.CharacterSize = characterSize;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = color;
        t.OutlineColor = outline;
        t.OutlineWidth = 0.04f;
        t.SortingLayerName = "UI";
        return t;
    }
}
