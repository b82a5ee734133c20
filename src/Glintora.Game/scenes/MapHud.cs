using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// The map's heads-up display, riding on the camera rig: coins and lives with their plus buttons
/// and the settings button along the top; daily challenge, spin wheel, the arrow and the map
/// button along the bottom. It stands between the map's buttons and the dimming backdrop.
/// </summary>
internal static class MapHud
{
    /// <summary>The HUD's world depth: nearer than every level button, behind the backdrop.</summary>
    public const float HudZ = -70f;
    public const float TopY = 5.85f, BottomY = -5.55f;

    /// <summary>Builds the HUD; the lives display it returns is the button that opens the lives page.</summary>
    public static GameObject Build(Transform rig, TargetBoard board)
    {
        float z = HudZ - LevelSelectionScene.RigZ;
        var top = Child(rig, "TopBar", new Vector3(0f, TopY, z));
        Draw(top, UiArt.DarkPanel(7.0f, 1.05f), Sorts.MapHud.Bar);

        var coins = Child(top.Transform, "scoreBG", new Vector3(-2.15f, 0f, 0f));
        coins.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        Draw(coins, UiArt.DarkPanel(2.4f, 0.74f), Sorts.MapHud.Plate);
        coins.AddComponent<BoxCollider2D>().Size = new Vector2(2.4f, 0.74f);
        coins.AddComponent<onMouseDownFun>();
        Sprite(coins.Transform, "CoinIcon", UiArt.Coin, new Vector3(-0.95f, 0f, 0f), Sorts.MapHud.Icon, 0.75f);
        // named as the coin relay looks it up, so every credit and purchase refreshes it
        board.TotalCoins = Text(coins.Transform, ListenerClass.CoinsTextName, "0", new Vector3(0.05f, 0.02f, 0f), TextStyles.Number.WithSize(0.42f), Sorts.MapHud.Text);
        Button(top.Transform, "CoinsPlus", UiArt.RoundButton(ButtonColour.Green), new Vector3(-0.78f, 0f, 0f), Sorts.MapHud.Button, 0.48f, UiArt.Icon(UiIcon.Plus));

        var lives = Child(top.Transform, "LivesBG", new Vector3(0.65f, 0f, 0f));
        lives.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        Draw(lives, UiArt.DarkPanel(1.9f, 0.74f), Sorts.MapHud.Plate);
        lives.AddComponent<BoxCollider2D>().Size = new Vector2(1.9f, 0.74f);
        var heart = Sprite(lives.Transform, "LifeIcon", UiArt.Life, new Vector3(-0.62f, 0f, 0f), Sorts.MapHud.Icon, 0.95f);
        var count = Text(heart.Transform, "LivesCount", "", new Vector3(0f, 0.02f, 0f), TextStyles.Badge.WithSize(0.32f), Sorts.MapHud.Text);
        heart.AddComponent<LivesCountBadge>().count = count;
        var timer = Text(lives.Transform, "LivesTimer", "", new Vector3(0.25f, 0.02f, 0f), TextStyles.Number.WithSize(0.32f), Sorts.MapHud.Text);
        // the lives timer keeps the countdown ("Full" once all lives are there) up to date
        lives.AddComponent<UpdateLives>().TimerTexts = new GameObject?[] { timer.GameObject };
        Button(top.Transform, "LifesPlus", UiArt.RoundButton(ButtonColour.Green), new Vector3(1.7f, 0f, 0f), Sorts.MapHud.Button, 0.48f, UiArt.Icon(UiIcon.Plus));

        Button(top.Transform, "Setting_Btn", UiArt.RoundButton(ButtonColour.Purple), new Vector3(2.9f, 0f, 0f), Sorts.MapHud.Button, 0.7f, UiArt.Icon(UiIcon.Settings));

        var bottom = Child(rig, "BottomBar", new Vector3(0f, BottomY, z));
        Button(bottom.Transform, "DaillyChallengeMode", UiArt.RoundButton(ButtonColour.Orange), new Vector3(-2.75f, 0f, 0f), Sorts.MapHud.Button, 0.85f,
            MapArt.Glyph(MapArt.HudGlyph.Calendar));
        Button(bottom.Transform, "SpinWheelBtn", UiArt.RoundButton(ButtonColour.Purple), new Vector3(-1.5f, 0f, 0f), Sorts.MapHud.Button, 0.85f,
            MapArt.Glyph(MapArt.HudGlyph.Wheel));
        Button(bottom.Transform, "lvlArrowBtn", UiArt.RoundButton(ButtonColour.Green), new Vector3(1.5f, 0f, 0f), Sorts.MapHud.Button, 0.85f,
            UiArt.Arrow(ArrowDirection.Up));
        Button(bottom.Transform, "mapBtn", UiArt.RoundButton(ButtonColour.Blue), new Vector3(2.75f, 0f, 0f), Sorts.MapHud.Button, 0.85f,
            MapArt.Glyph(MapArt.HudGlyph.Target));
        return lives;
    }
}
