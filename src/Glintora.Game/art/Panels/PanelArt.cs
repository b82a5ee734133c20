using System.Numerics;

namespace Glintora.Game.art.Panels;

/// <summary>
/// Looks of the board: cell tiles, the frame, the blockers and the backdrops. Tiles and panel
/// overlays are one world unit square (128 px) with the pivot at the centre, fitted to the cell by
/// the board; the hexagon tile is 2/√3 × 1 unit; backdrops are 7.2 × 12.8 units (the whole screen).
/// Durability indexes clamp to the last look (a panel's `skin` list picks min(durability, count - 1)).
/// </summary>
public static class PanelArt
{
    /// <summary>Looks per durability of the frost, dummy-frost, rock and glass panels (durability 0, 1, 2).</summary>
    public const int DurabilityLooks = 3;

    /// <summary>Lock looks: one, two and three chains.</summary>
    public const int LockLooks = 3;

    /// <summary>Backdrops by board background index 0..8 (0 is the default look when a level names none).</summary>
    public const int BackdropCount = 9;

    /// <summary>
    /// The frame box's solid core is one unit across; its glow reaches 0.15 units further, so the
    /// sprite is 1.3 units. The board scales it to 1.1 times the cell tile's scale.
    /// </summary>
    public const float FrameBoxCoreUnits = 1f, FrameBoxWorldSize = 1.3f;

    private static Sprite[] _tiles = Array.Empty<Sprite>();
    private static Sprite[] _frost = Array.Empty<Sprite>(), _dummy = Array.Empty<Sprite>(), _rock = Array.Empty<Sprite>();
    private static Sprite[] _glass = Array.Empty<Sprite>(), _lock = Array.Empty<Sprite>(), _backdrops = Array.Empty<Sprite>();
    private static Sprite[] _border = Array.Empty<Sprite>();
    private static Sprite? _hex, _hexFrame, _rescue, _portalIn, _portalOut, _animal;
    static PanelArt() => StaticState.Keep(typeof(PanelArt), "painted once by the art kit");

    /// <summary>The two alternating square cell tiles (0 and 1).</summary>
    public static Sprite CellTile(int which) => Pick(ref _tiles, which, "cell tile");

    /// <summary>The hexagon cell tile of a hexagon board.</summary>
    public static Sprite HexTile => Get(ref _hex);

    /// <summary>A part of the frame piece; <see cref="BorderPart.Box"/> is the one the board layout shows.</summary>
    public static Sprite Border(BorderPart part) => Pick(ref _border, (int)part, "border part");

    /// <summary>The frame box of a hexagon board (a hexagon instead of the square).</summary>
    public static Sprite HexFrameBox => Get(ref _hexFrame);

    /// <summary>Frost in front of the piece, by durability.</summary>
    public static Sprite Frost(int durability) => Clamp(ref _frost, durability);

    /// <summary>Frost hiding the small animal, by durability.</summary>
    public static Sprite DummyFrost(int durability) => Clamp(ref _dummy, durability);

    /// <summary>Chains and padlock over the piece, by durability.</summary>
    public static Sprite Lock(int durability) => Clamp(ref _lock, durability);

    /// <summary>Opaque rock hiding the cell, by durability.</summary>
    public static Sprite Rock(int durability) => Clamp(ref _rock, durability);

    /// <summary>Glass behind the piece, by durability.</summary>
    public static Sprite Glass(int durability) => Clamp(ref _glass, durability);

    /// <summary>The rescue cell (behind the piece).</summary>
    public static Sprite RescueCell => Get(ref _rescue);

    /// <summary>The portal entrance (behind the piece; the board turns it half round, which the look allows).</summary>
    public static Sprite PortalEntrance => Get(ref _portalIn);

    /// <summary>The portal exit (the entrance mirrored top to bottom, in the exit's colour).</summary>
    public static Sprite PortalExit => Get(ref _portalOut);

    /// <summary>The small animal's face: the rescue goal's icon and where the found key flies.</summary>
    public static Sprite Animal => Get(ref _animal);

    /// <summary>The backdrop of a board background index 0..8 (others fall back to 0).</summary>
    public static Sprite Backdrop(int index) => Pick(ref _backdrops, index, "backdrop");

    /// <summary>Skin lists by durability, for the panel types.</summary>
    public static IReadOnlyList<Sprite> FrostLooks => List(ref _frost);
    public static IReadOnlyList<Sprite> DummyFrostLooks => List(ref _dummy);
    public static IReadOnlyList<Sprite> LockLooksList => List(ref _lock);
    public static IReadOnlyList<Sprite> RockLooks => List(ref _rock);
    public static IReadOnlyList<Sprite> GlassLooks => List(ref _glass);

    internal static void Build()
    {
        _tiles = new[]
        {
            Reg("panel.tile.0", cv => TilePainter.Square(cv, light: true)),
            Reg("panel.tile.1", cv => TilePainter.Square(cv, light: false)),
        };
        int hexW = (int)MathF.Round(ArtStyle.PanelPixels * ArtStyle.HexWidthUnits);
        _hex = ArtKit.Register(ArtFamily.Panel, Tex.Single("panel.tile_hex", hexW, ArtStyle.PanelPixels, ArtStyle.PanelPixelsPerUnit, TilePainter.Hexagon));

        const int boxPx = 104;
        const float boxPpu = boxPx / FrameBoxWorldSize;
        _border = new Sprite[13];
        _border[(int)BorderPart.Box] = ArtKit.Register(ArtFamily.Panel,
            Tex.Single("panel.border.box", boxPx, boxPx, boxPpu, cv => TilePainter.FrameBox(cv, FrameBoxWorldSize, hexagon: false)));
        int hexBoxW = (int)MathF.Round(boxPx * ArtStyle.HexWidthUnits);
        _hexFrame = ArtKit.Register(ArtFamily.Panel,
            Tex.Single("panel.border.box_hex", hexBoxW, boxPx, boxPpu, cv => TilePainter.FrameBox(cv, FrameBoxWorldSize * ArtStyle.HexWidthUnits, hexagon: true)));
        const float t = 0.07f; // strip thickness, units of the -1..1 part sprite
        BorderShape(BorderPart.Top, p => Sdf.RoundBox(p - new Vector2(0f, 1f - t), new Vector2(1f, t), t * 0.9f));
        BorderShape(BorderPart.Down, p => Sdf.RoundBox(p - new Vector2(0f, -1f + t), new Vector2(1f, t), t * 0.9f));
        BorderShape(BorderPart.Left, p => Sdf.RoundBox(p - new Vector2(-1f + t, 0f), new Vector2(t, 1f), t * 0.9f));
        BorderShape(BorderPart.Right, p => Sdf.RoundBox(p - new Vector2(1f - t, 0f), new Vector2(t, 1f), t * 0.9f));
        Corner(BorderPart.TopLeft, new Vector2(-1f, 1f), inner: false);
        Corner(BorderPart.TopRight, new Vector2(1f, 1f), inner: false);
        Corner(BorderPart.BottomLeft, new Vector2(-1f, -1f), inner: false);
        Corner(BorderPart.BottomRight, new Vector2(1f, -1f), inner: false);
        Corner(BorderPart.CurveTopLeft, new Vector2(-1f, 1f), inner: true);
        Corner(BorderPart.CurveTopRight, new Vector2(1f, 1f), inner: true);
        Corner(BorderPart.CurveBottomLeft, new Vector2(-1f, -1f), inner: true);
        Corner(BorderPart.CurveBottomRight, new Vector2(1f, -1f), inner: true);

        _frost = Levels("panel.frost", DurabilityLooks, (cv, d) => IcePainter.Frost(cv, d, hidesAnimal: false));
        _dummy = Levels("panel.dummy_frost", DurabilityLooks, (cv, d) => IcePainter.Frost(cv, d, hidesAnimal: true));
        _lock = Levels("panel.lock", LockLooks, BlockerPainter.Lock);
        _rock = Levels("panel.rock", DurabilityLooks, BlockerPainter.Rock);
        _glass = Levels("panel.glass", DurabilityLooks, BlockerPainter.Glass);
        _rescue = Reg("panel.rescue", BlockerPainter.Rescue);
        _portalIn = Reg("panel.portal_in", cv => PortalPainter.Paint(cv, entrance: true));
        _portalOut = Reg("panel.portal_out", cv => PortalPainter.Paint(cv, entrance: false));
        _animal = Reg("panel.animal", AnimalPainter.Icon);

        _backdrops = new Sprite[BackdropCount];
        for (int i = 0; i < BackdropCount; i++)
        {
            int index = i;
            _backdrops[i] = ArtKit.Register(ArtFamily.Backdrop, Tex.Single($"backdrop.{i}", 288, 512, 40f, cv => BackdropPainter.Paint(cv, index)));
        }
    }

    private static void BorderShape(BorderPart part, Func<Vector2, float> shape)
        => _border[(int)part] = Reg($"panel.border.{Name(part)}", cv => TilePainter.FramePart(cv, shape));

    private static void Corner(BorderPart part, Vector2 corner, bool inner)
    {
        const float t = 0.07f, r = 0.4f;
        // an outer corner is a quarter ring round the tile's corner; an inner curve fills a hole's corner
        var centre = corner - new Vector2(MathF.Sign(corner.X), MathF.Sign(corner.Y)) * r;
        Func<Vector2, float> shape = inner
            ? p =>
            {
                var q = p - corner;
                float box = Sdf.Box(q, new Vector2(r, r));
                return Sdf.Subtract(box, Sdf.Circle(p - (corner - new Vector2(MathF.Sign(corner.X), MathF.Sign(corner.Y)) * r), r - t * 2f));
            }
            : p =>
            {
                var q = (p - centre) * new Vector2(MathF.Sign(corner.X), MathF.Sign(corner.Y));
                float ring = Sdf.Ring(p - centre, r - t, t);
                return q.X >= 0f && q.Y >= 0f ? ring : 9f;
            };
        _border[(int)part] = Reg($"panel.border.{Name(part)}", cv => TilePainter.FramePart(cv, shape));
    }

    private static string Name(BorderPart part) => part switch
    {
        BorderPart.TopLeft => "top_left",
        BorderPart.TopRight => "top_right",
        BorderPart.BottomLeft => "bottom_left",
        BorderPart.BottomRight => "bottom_right",
        BorderPart.CurveTopLeft => "curve_top_left",
        BorderPart.CurveTopRight => "curve_top_right",
        BorderPart.CurveBottomLeft => "curve_bottom_left",
        BorderPart.CurveBottomRight => "curve_bottom_right",
        _ => part.ToString().ToLowerInvariant(),
    };

    private static Sprite[] Levels(string name, int count, Action<Canvas, int> paint)
    {
        var set = new Sprite[count];
        for (int d = 0; d < count; d++)
        {
            int level = d;
            set[d] = Reg($"{name}.{d}", cv => paint(cv, level));
        }
        return set;
    }

    private static Sprite Reg(string name, Action<Canvas> paint)
        => ArtKit.Register(ArtFamily.Panel, Tex.Single(name, ArtStyle.PanelPixels, ArtStyle.PanelPixels, ArtStyle.PanelPixelsPerUnit, paint));

    private static Sprite Get(ref Sprite? s)
    {
        ArtKit.EnsureInit();
        return s!;
    }

    private static IReadOnlyList<Sprite> List(ref Sprite[] set)
    {
        ArtKit.EnsureInit();
        return set;
    }

    private static Sprite Clamp(ref Sprite[] set, int durability)
    {
        ArtKit.EnsureInit();
        return set[Math.Clamp(durability, 0, set.Length - 1)];
    }

    private static Sprite Pick(ref Sprite[] set, int index, string what)
    {
        ArtKit.EnsureInit();
        if ((uint)index < (uint)set.Length) return set[index];
        Log.Warning($"PanelArt: no {what} {index}");
        return set[0];
    }
}
