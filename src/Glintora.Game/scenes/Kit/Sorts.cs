namespace Glintora.Game.scenes.Kit;

/// <summary>
/// What draws over what in every scene: the sorting layers the scenes use and, per scene, the
/// slot of each kind of part. Layers come first (background under the board under the HUD under
/// pop-ups under the kept overlays), then the order within the layer, then depth.
/// </summary>
public static class Sorts
{
    public const string BackgroundLayer = "Background";
    public const string DefaultLayer = SortingLayers.Default;
    public const string UiLayer = "UI";
    public const string PopUpLayer = "PopUp";
    /// <summary>The kept overlays of scene changes: over every scene.</summary>
    public const string OverlayLayer = "Overlay";

    /// <summary>A scene's screen-sized backdrop, under everything else of the scene.</summary>
    public static readonly SortingSlot Backdrop = new(BackgroundLayer, 0);

    /// <summary>The logo scene.</summary>
    public static class Logo
    {
        public static readonly SortingSlot Sparkle = new(BackgroundLayer, 1);
        public static readonly SortingSlot Shadow = new(DefaultLayer, 0);
        public static readonly SortingSlot Gem = new(DefaultLayer, 1);
        public static readonly SortingSlot Glint = new(DefaultLayer, 2);
        public static readonly SortingSlot Plate = new(UiLayer, 0);
        public static readonly SortingSlot PlateText = new(UiLayer, 1);
    }

    /// <summary>The loading scene's title and its gem.</summary>
    public static readonly SortingSlot Title = new(DefaultLayer, 0);

    /// <summary>The kept overlays: the dimming sheet, the loading bar over it, the texts on top.</summary>
    public static class Overlay
    {
        public static readonly SortingSlot Sheet = new(OverlayLayer, 0);
        public static readonly SortingSlot BarFrame = new(OverlayLayer, 1);
        public static readonly SortingSlot Wheel = new(OverlayLayer, 1);
        public static readonly SortingSlot BarFill = new(OverlayLayer, 2);
        public static readonly SortingSlot Text = new(OverlayLayer, 3);
    }

    /// <summary>The level scene's board: pieces, panels and tiles draw at order 0.</summary>
    public static class Board
    {
        /// <summary>The board outline: its z lies in front of the tiles', its order keeps it behind the whole board.</summary>
        public static readonly SortingSlot Frame = new(DefaultLayer, -10);
        public static readonly SortingSlot Cell = new(DefaultLayer, 0);
        /// <summary>The touch marker, above the pieces so the frame reads on every piece colour.</summary>
        public static readonly SortingSlot Marker = new(DefaultLayer, 5);
        /// <summary>The arrows under the board's exits where treasures leave.</summary>
        public static readonly SortingSlot TreasureExit = new(DefaultLayer, 5);
        /// <summary>A timer bomb's count, on its plate.</summary>
        public static readonly SortingSlot TimerCount = new(DefaultLayer, 1);
        /// <summary>The score and target texts under the score bar.</summary>
        public static readonly SortingSlot Texts = new(DefaultLayer, 26);
        /// <summary>The effects and music buttons; their icons one order over.</summary>
        public static readonly SortingSlot SoundButton = new(DefaultLayer, 30);
    }

    /// <summary>The level scene's effects: over the pieces and under the banners.</summary>
    public static class Effects
    {
        public static readonly SortingSlot Rotator = new(DefaultLayer, 19);
        /// <summary>Flip-book effects; their sparks one order over.</summary>
        public static readonly SortingSlot Effect = new(DefaultLayer, 20);
        /// <summary>A cell's "+score" label.</summary>
        public static readonly SortingSlot ScoreLabel = new(DefaultLayer, 25);
        /// <summary>The key of a broken frost block and the hint's hand; the key's trail one order under.</summary>
        public static readonly SortingSlot Key = new(DefaultLayer, 30);
        /// <summary>The praise and no-more-moves banners; their words and sparkles over them.</summary>
        public static readonly SortingSlot Banner = new(DefaultLayer, 40);
    }

    /// <summary>The level scene's heads-up display at the top.</summary>
    public static class Hud
    {
        /// <summary>The dark top plate: under everything the top row shows, the board's own texts included.</summary>
        public static readonly SortingSlot Plate = new(BackgroundLayer, 10);
        public static readonly SortingSlot BarFrame = new(UiLayer, 1);
        public static readonly SortingSlot BarFill = new(UiLayer, 2);
        /// <summary>The moves or time counter and its caption.</summary>
        public static readonly SortingSlot Counter = new(UiLayer, 2);
        public static readonly SortingSlot StarMark = new(UiLayer, 3);
        public static readonly SortingSlot BarGlow = new(UiLayer, 6);
        public static readonly SortingSlot GoalCounter = new(UiLayer, 6);
        public static readonly SortingSlot Star = new(UiLayer, 8);
        /// <summary>The rescue fox beside the goal row, its health bar's track and fill, and the health text over them.</summary>
        public static readonly SortingSlot Fox = new(UiLayer, 5);
        public static readonly SortingSlot FoxBarTrack = new(UiLayer, 6);
        public static readonly SortingSlot FoxBarFill = new(UiLayer, 7);
        public static readonly SortingSlot FoxText = new(UiLayer, 8);
    }

    /// <summary>The level's you-win banner and the spark of a leftover conversion, over the whole level.</summary>
    public static class Banner
    {
        public static readonly SortingSlot Backdrop = new(PopUpLayer, 0);
        public static readonly SortingSlot Rays = new(PopUpLayer, 1);
        public static readonly SortingSlot Glow = new(PopUpLayer, 2);
        public static readonly SortingSlot Ribbon = new(PopUpLayer, 3);
        public static readonly SortingSlot Words = new(PopUpLayer, 4);
        public static readonly SortingSlot Figure = new(PopUpLayer, 4);
        public static readonly SortingSlot Sparkles = new(PopUpLayer, 5);
        public static readonly SortingSlot ConvertSpark = new(PopUpLayer, 20);
    }

    /// <summary>A pop-up made with <see cref="PopUps"/>: its backdrop, then its parts over it.</summary>
    public static class PopUpParts
    {
        public static readonly SortingSlot Backdrop = new(PopUpLayer, 0);
        public static readonly SortingSlot Panel = new(PopUpLayer, 1);
        public static readonly SortingSlot Part = new(PopUpLayer, 2);
        public static readonly SortingSlot Text = new(PopUpLayer, 3);
    }

    /// <summary>The level map: the sea and the sets' ground behind, props, then the level buttons, the clouds at the top and the marker.</summary>
    public static class Map
    {
        public static readonly SortingSlot Water = new(BackgroundLayer, 0);
        public static readonly SortingSlot Ground = new(BackgroundLayer, 1);
        public static readonly SortingSlot Beach = new(BackgroundLayer, 2);
        public static readonly SortingSlot Prop = new(DefaultLayer, 2);
        public static readonly SortingSlot StartSign = new(DefaultLayer, 3);
        public static readonly SortingSlot Node = new(DefaultLayer, 10);
        public static readonly SortingSlot StarSlot = new(DefaultLayer, 11);
        public static readonly SortingSlot NodeNumber = new(DefaultLayer, 12);
        public static readonly SortingSlot Star = new(DefaultLayer, 12);
        public static readonly SortingSlot Padlock = new(DefaultLayer, 13);
        public static readonly SortingSlot Clouds = new(DefaultLayer, 25);
        public static readonly SortingSlot Pennant = new(DefaultLayer, 29);
        public static readonly SortingSlot Marker = new(DefaultLayer, 30);
        /// <summary>The shutter covers everything, the HUD and the pop-ups too, while the map is built.</summary>
        public static readonly SortingSlot Shutter = new(PopUpLayer, 60);
        public static readonly SortingSlot ShutterEmblem = new(PopUpLayer, 62);
    }

    /// <summary>The map's HUD on the camera rig: bars, plates, their icons and texts, the buttons.</summary>
    public static class MapHud
    {
        public static readonly SortingSlot Bar = new(UiLayer, 0);
        public static readonly SortingSlot Plate = new(UiLayer, 1);
        public static readonly SortingSlot Icon = new(UiLayer, 2);
        public static readonly SortingSlot Text = new(UiLayer, 3);
        public static readonly SortingSlot Button = new(UiLayer, 4);
    }

    /// <summary>The map's dimming backdrop and the level-start board over it.</summary>
    public static class StartBoard
    {
        public static readonly SortingSlot Backdrop = new(PopUpLayer, 0);
        public static readonly SortingSlot Glow = new(PopUpLayer, 1);
        public static readonly SortingSlot Panel = new(PopUpLayer, 2);
        public static readonly SortingSlot Part = new(PopUpLayer, 3);
        public static readonly SortingSlot Text = new(PopUpLayer, 4);
        public static readonly SortingSlot Button = new(PopUpLayer, 5);
        public static readonly SortingSlot Badge = new(PopUpLayer, 6);
    }

    /// <summary>The main menu: backdrop and sparkles, the title, the buttons, the tint while the map loads.</summary>
    public static class Menu
    {
        public static readonly SortingSlot Sparkle = new(BackgroundLayer, 1);
        public static readonly SortingSlot TitleRibbon = new(UiLayer, 1);
        public static readonly SortingSlot TitleWords = new(UiLayer, 2);
        public static readonly SortingSlot Title = new(UiLayer, 3);
        public static readonly SortingSlot Gem = new(UiLayer, 4);
        public static readonly SortingSlot Button = new(UiLayer, 10);
        public static readonly SortingSlot Tint = new(UiLayer, 40);
    }

    /// <summary>The kept exit page, over every scene on the overlay layer.</summary>
    public static class ExitPage
    {
        public static readonly SortingSlot Dim = new(OverlayLayer, 10);
        public static readonly SortingSlot Panel = new(OverlayLayer, 11);
        public static readonly SortingSlot Ribbon = new(OverlayLayer, 12);
        public static readonly SortingSlot Text = new(OverlayLayer, 13);
        public static readonly SortingSlot Button = new(OverlayLayer, 14);
    }
}
