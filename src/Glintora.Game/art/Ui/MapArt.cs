using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>
/// The level map's pictures: the ground of the level sets with their trail, the sea behind, the
/// start beach, the decorations, the level nodes, the player's marker, the clouds at the top, the
/// shutter and the menu's backdrop. World sizes: a set is 7.2 wide and as tall as its kind
/// (<see cref="MapPath.TallHeight"/> or <see cref="MapPath.ShortHeight"/>), pivot at its bottom
/// centre; a node is 0.95 across; the marker 0.9 × 1.1 with its tip at the pivot.
/// </summary>
public static class MapArt
{
    public const float SetWidth = 7.4f, NodeSize = 0.95f, WaterHeight = 20f, BeachHeight = 7f;
    private const float GroundPpu = 50f, WaterPpu = 25f, PropPpu = 100f;

    /// <summary>The set kinds: meadow (the first set and the even ones) and autumn field (the odd ones).</summary>
    public enum SetLook { Meadow, Autumn }

    /// <summary>What stands beside the trail.</summary>
    public enum Prop { Tree, Pine, Bush, Rock, Flowers, Mushroom }

    /// <summary>Glyphs of the map's bottom bar and the menu's games-service buttons that the interface kit has none of.</summary>
    public enum HudGlyph { Calendar, Wheel, Target, Trophy, Podium, Gamepad }

    static MapArt() => StaticState.Keep(typeof(MapArt), "painted once by the art kit");

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// The ground of a set: <paramref name="height"/> tall from its pivot, with a sliver more below
    /// (<see cref="GroundOverlap"/>) under the set beneath, so no seam shows where sets meet.
    /// </summary>
    public static Sprite Ground(SetLook look, float height) => Get($"map.ground.{look.ToString().ToLowerInvariant()}.{height.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}",
        n => Tex.Single(n, Px(SetWidth, GroundPpu), Px(height + GroundOverlap, GroundPpu), GroundPpu, c => MapPainter.Ground(c, look, height, GroundPpu),
            new Vector2(0.5f, GroundOverlap / (height + GroundOverlap))));

    public const float GroundOverlap = 0.2f;

    public static Sprite Water => Get("map.water",
        n => Tex.Single(n, Px(SetWidth, WaterPpu), Px(WaterHeight, WaterPpu), WaterPpu, c => MapPainter.Water(c, WaterPpu)));

    /// <summary>The start beach below the first set: its top edge at the pivot, reaching down 7 units.</summary>
    public static Sprite Beach => Get("map.beach",
        n => Tex.Single(n, Px(SetWidth, GroundPpu), Px(BeachHeight, GroundPpu), GroundPpu, c => MapPainter.Beach(c, GroundPpu), new Vector2(0.5f, 1f)));

    public static Sprite PropSprite(Prop prop) => Get($"map.prop.{prop.ToString().ToLowerInvariant()}",
        n => Tex.Single(n, 120, 120, PropPpu, c => MapPainter.Prop(c, prop), new Vector2(0.5f, 0.1f)));

    /// <summary>A locked level's node: a grey stone button (the padlock is drawn over it). Open nodes are the kit's round buttons.</summary>
    public static Sprite LockedNode => Get("map.node.locked", n => Tex.Single(n, 120, 120, 120f / NodeSize, MapPainter.LockedNode));

    public static Sprite Marker => Get("map.marker", n => Tex.Single(n, 90, 110, 100f, MapPainter.Marker, new Vector2(0.5f, 0f)));

    /// <summary>The marker's pennant on its pole (pivot at the pole's foot); it flies right, mirrored it flies left.</summary>
    public static Sprite Pennant => Get("map.pennant", n => Tex.Single(n, 70, 65, 100f, MapPainter.Pennant, new Vector2(0.05f / 0.7f, 0f)));

    /// <summary>The cloud bank over the end of the map, 8 × 5, pivot at its bottom centre.</summary>
    public static Sprite Clouds => Get("map.clouds", n => Tex.Single(n, 400, 250, 50f, c => MapPainter.Clouds(c, 50f), new Vector2(0.5f, 0f)));

    /// <summary>One half of the shutter over the map while it is built, 7.6 × 6.8; the top half's edge is at its bottom.</summary>
    public static Sprite Shutter(bool top) => Get(top ? "map.shutter.top" : "map.shutter.bottom",
        n => Tex.Single(n, 380, 340, 50f, c => MapPainter.Shutter(c, top, 50f)));

    public static Sprite Glyph(HudGlyph glyph) => Get($"map.glyph.{glyph.ToString().ToLowerInvariant()}",
        n => Tex.Single(n, 96, 96, 96f / UiArt.IconSize, c => MapPainter.Glyph(c, glyph)));

    /// <summary>The main menu's backdrop: a sunrise sky over the sea with soft rays, the screen's size.</summary>
    public static Sprite MenuBackdrop => Get("map.menu_backdrop",
        n => Tex.Single(n, Px(ArtStyle.ScreenWidthUnits + 0.4f, 40f), Px(ArtStyle.ScreenHeightUnits + 0.4f, 40f), 40f, c => MapPainter.MenuSky(c, 40f)));

    private static int Px(float units, float ppu) => (int)MathF.Round(units * ppu);

    private static Sprite Get(string name, Func<string, Sprite> make)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var s)) return s;
            ArtKit.EnsureInit();
            s = ArtKit.Register(ArtFamily.Backdrop, make(name));
            Made.Add(name, s);
            return s;
        }
    }
}
