
/*
 * Holds colours as fields parsed from hex strings when the class is initialised, and looks up
 * those chosen by number or by enum. A piece colour index goes through Wrap and then into three
 * parallel tables for body colour, name and silhouette, so one number settles how a piece looks.
 * No field reads another, so a shade repeated in two fields has to be changed in both. The
 * backdrop hues stay as hex text, which BackdropPainter parses when it paints.
 */
namespace Glintora.Game.art;

/// <summary>Every colour of the game's look in one place.</summary>
public static class Palette
{
    /// <summary>Piece colours in play: indexes 0 to 8.</summary>
    public const int PieceColourCount = 9;

    /// <summary>
    /// The position is the piece colour index shared with PieceNames and Shapes, so reordering one
    /// table alone would give a piece the wrong name or silhouette. Wrap yields 0 to 8, so a table
    /// with fewer than PieceColourCount entries would throw on lookup of the missing indexes.
    /// </summary>
    private static readonly Color[] PieceColours =
    {
        Color.FromHex("#F2334B"), // 0 red
        Color.FromHex("#FF8A1E"), // 1 orange
        Color.FromHex("#FFD225"), // 2 yellow
        Color.FromHex("#45C93A"), // 3 green
        Color.FromHex("#2A86F5"), // 4 blue
        Color.FromHex("#9A4BEF"), // 5 purple
        Color.FromHex("#1CCFD6"), // 6 cyan
        Color.FromHex("#FF5CB4"), // 7 pink
        Color.FromHex("#E3E6F2"), // 8 pearl
    };

    /// <summary>
    /// Same order as PieceColours: PieceName(13) wraps to 4 and gives "blue", the name of the
    /// colour at 4.
    /// </summary>
    private static readonly string[] PieceNames = { "red", "orange", "yellow", "green", "blue", "purple", "cyan", "pink", "pearl" };

    /// <summary>
    /// Paired by position with the colours, so 0 is a red heart, 2 a yellow star and 8 a pearl
    /// crescent. No silhouette repeats, so pieces can be told apart by shape as well as by colour.
    /// </summary>
    private static readonly PieceShape[] Shapes =
    {
        PieceShape.Heart, PieceShape.Triangle, PieceShape.Star, PieceShape.Square, PieceShape.Drop,
        PieceShape.Diamond, PieceShape.Hexagon, PieceShape.Round, PieceShape.Crescent,
    };

    /// <summary>The body colour of a piece colour index (wrapped into 0..8).</summary>
    public static Color Piece(int colour) => PieceColours[Wrap(colour)];

    /// <summary>"red", "orange", … for a piece colour index.</summary>
    public static string PieceName(int colour) => PieceNames[Wrap(colour)];

    /// <summary>The silhouette of a piece colour index.</summary>
    public static PieceShape Shape(int colour) => Shapes[Wrap(colour)];

    // ---- board ----
    public static readonly Color TileLight = Color.FromHex("#40468A");
    public static readonly Color TileDark = Color.FromHex("#2C2F66");
    public static readonly Color Frame = Color.FromHex("#C9C3FF");
    public static readonly Color FrameGlow = Color.FromHex("#8F7CFF");
    public static readonly Color Ice = Color.FromHex("#BDEBFF");
    /// <summary>
    /// BlockerPainter.Glass passes this as the tint from which the gradient, frame lines and dark
    /// edge are mixed, so changing it shifts the whole tile.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#FF5FD2");
    /// <summary>
    /// Goes through the same tinting as Glass, with lighter and darker shades worked out from this
    /// one value.
    /// </summary>
    public static readonly Color Rescue = Color.FromHex("#7EE0A0");
    public static readonly Color Stone = Color.FromHex("#8D8799");
    public static readonly Color Metal = Color.FromHex("#B9C2D0");
    /// <summary>
    /// Padlock body on a lock of durability 2 or more; lower ones take Brass.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC633");
    public static readonly Color PortalIn = Color.FromHex("#35D0FF");
    public static readonly Color PortalOut = Color.FromHex("#FF8F3A");

    // ---- interface ----
    public static readonly Color PanelFace = Color.FromHex("#FFF6FB");
    public static readonly Color PanelEdge = Color.FromHex("#7A3FC8");
    public static readonly Color Ribbon = Color.FromHex("#FF4F8B");
    /// <summary>
    /// The eight-digit form adds an alpha to the rgb, which makes this a see-through colour, like
    /// TextShadow and the button and timer outlines.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#0A0620A8");
    public static readonly Color TextLight = Color.FromHex("#FFFFFF");
    public static readonly Color TextDark = Color.FromHex("#4A2B7A");
    public static readonly Color TextOutline = Color.FromHex("#3B1C6B");
    public static readonly Color TextGold = Color.FromHex("#FFE066");
    public static readonly Color StarGold = Color.FromHex("#FFD23A");
    public static readonly Color StarEmpty = Color.FromHex("#6B5A9E");

    public static readonly Color TextShadow = Color.FromHex("#14052C99");
    /// <summary>Button labels: a deep, see-through outline that sits on every button colour.</summary>
    public static readonly Color ButtonTextOutline = Color.FromHex("#2A1440B0");
    public static readonly Color TimerTextOutline = Color.FromHex("#FFFFFFC0");
    public static readonly Color PanelFaceLow = Color.FromHex("#E9DDFB");
    public static readonly Color DarkPanelFace = Color.FromHex("#1A0F45");
    public static readonly Color BarRim = Color.FromHex("#5B2F9A");
    public static readonly Color BarTrack = Color.FromHex("#3A2470");
    public static readonly Color BarTrackDeep = Color.FromHex("#1E1040");
    /// <summary>
    /// The two score fill colours repeat the pink of piece 7 and StarGold as separate literals, so
    /// recolouring those leaves the fill unchanged.
    /// </summary>
    public static readonly Color ScoreFillStart = Color.FromHex("#FF5CB4");
    public static readonly Color ScoreFillEnd = Color.FromHex("#FFD23A");
    /// <summary>
    /// Equal to PortalIn but not linked to it, so the two can be tuned apart.
    /// </summary>
    public static readonly Color LoadFillStart = Color.FromHex("#35D0FF");
    public static readonly Color LoadFillEnd = Color.FromHex("#7CF25A");
    public static readonly Color ToggleOffTrack = Color.FromHex("#8C86A6");
    public static readonly Color ToggleKnobRim = Color.FromHex("#5A5478");
    public static readonly Color StarRim = Color.FromHex("#A0520A");
    public static readonly Color StarEmptyRim = Color.FromHex("#2A1A4A");
    public static readonly Color GoldRim = Color.FromHex("#9A5A00");
    public static readonly Color LifeRed = Color.FromHex("#FF3358");
    public static readonly Color LifeRim = Color.FromHex("#7A0A22");
    public static readonly Color BadgeRed = Color.FromHex("#F23050");
    public static readonly Color BadgeRim = Color.FromHex("#7A1030");
    public static readonly Color ArrowGold = Color.FromHex("#FFC62E");
    public static readonly Color ArrowRim = Color.FromHex("#9A4A00");

    /// <summary>Praise and notice banners: blue, pink, orange, purple.</summary>
    private static readonly Color[] Banners = { Color.FromHex("#2F8CFF"), Color.FromHex("#FF4F8B"), Color.FromHex("#FF9A1F"), Color.FromHex("#9B52F2") };

    /// <summary>
    /// Wraps by the array's own length, so adding a banner needs no change here. For -1, the first
    /// % gives -1, adding 4 gives 3, and 3 % 4 picks the purple one; 5 gives 1, the pink one.
    /// </summary>
    public static Color Banner(int index) => Banners[((index % Banners.Length) + Banners.Length) % Banners.Length];

    // ---- materials of the pieces and blockers ----
    /// <summary>Rims of the two palest piece colours, which their own darker shade would leave too faint.</summary>
    public static readonly Color PearlRim = Color.FromHex("#5B5F86");
    public static readonly Color YellowRim = Color.FromHex("#B0601A");
    /// <summary>The pearl piece's stripes (white bands would vanish on it).</summary>
    public static readonly Color PearlStripe = Color.FromHex("#6A5FE0");
    public static readonly Color Chocolate = Color.FromHex("#5A2E1E");
    public static readonly Color ChocolateLight = Color.FromHex("#8A4E33");
    public static readonly Color ChocolateRim = Color.FromHex("#1E0C06");
    public static readonly Color Fuse = Color.FromHex("#6B4A2E");
    public static readonly Color PlateFace = Color.FromHex("#E9E2F5");
    public static readonly Color PlateRing = Color.FromHex("#2A1745");
    public static readonly Color PlateRingLight = Color.FromHex("#4A2F70");
    public static readonly Color PlateRingRim = Color.FromHex("#140A24");
    public static readonly Color Wood = Color.FromHex("#B5652A");
    /// <summary>The rescue fox: fur, its cream muzzle and ear tips, the dark of nose and eyes, and its health bar.</summary>
    public static readonly Color FoxFur = Color.FromHex("#F07A2A");
    public static readonly Color FoxCream = Color.FromHex("#FFF1DC");
    public static readonly Color FoxDark = Color.FromHex("#2B1630");
    public static readonly Color FoxHealth = Color.FromHex("#58E06A");
    public static readonly Color FoxHealthTrack = Color.FromHex("#2A1745");
    public static readonly Color MergeItem = Color.FromHex("#8EDB3A");
    public static readonly Color MergeGrown = Color.FromHex("#FF6B3D");
    public static readonly Color Leaf = Color.FromHex("#2FAE4E");
    public static readonly Color GoldenLeaf = Color.FromHex("#E0A020");
    public static readonly Color Stem = Color.FromHex("#6B3F1E");
    public static readonly Color HandCuff = Color.FromHex("#9B52F2");
    public static readonly Color IceDeep = Color.FromHex("#3E7FB8");
    public static readonly Color IceLight = Color.FromHex("#8FD3F5");
    public static readonly Color Brass = Color.FromHex("#FFB23A");
    /// <summary>
    /// Outlines both the chain links and the padlock's shackle; the padlock's body uses a darkened
    /// shade of its own colour instead.
    /// </summary>
    public static readonly Color MetalRim = Color.FromHex("#3B4252");
    public static readonly Color StoneRim = Color.FromHex("#2C2636");
    /// <summary>
    /// Strap, StrapLight and StrapRim are the face, top shade and rim of the iron bands that
    /// BlockerPainter.Rock adds at durability 2 and more.
    /// </summary>
    public static readonly Color Strap = Color.FromHex("#6E7A8C");
    public static readonly Color StrapLight = Color.FromHex("#B8C4D4");
    public static readonly Color StrapRim = Color.FromHex("#222832");
    /// <summary>
    /// The bear cub takes this for head and ears, FurLight for muzzle and inner ears, and FurDark
    /// for nose, mouth and eyes.
    /// </summary>
    public static readonly Color Fur = Color.FromHex("#B07040");
    public static readonly Color FurLight = Color.FromHex("#F2C9A0");
    public static readonly Color FurDark = Color.FromHex("#3A1E12");

    /// <summary>Button colours by <see cref="ButtonColour"/>.</summary>
    public static Color Button(ButtonColour c) => c switch
    {
        ButtonColour.Green => Color.FromHex("#3CCB4A"),
        ButtonColour.Blue => Color.FromHex("#2F8CFF"),
        ButtonColour.Orange => Color.FromHex("#FF9A1F"),
        ButtonColour.Red => Color.FromHex("#F23F5A"),
        ButtonColour.Purple => Color.FromHex("#9B52F2"),
        _ => Color.FromHex("#2F8CFF"),
    };

    /// <summary>Backdrop hues by board background index 0..8 (0: the default look).</summary>
    internal static readonly (string Deep, string Glow)[] Backdrops =
    {
        ("#120B33", "#5A3FD8"), // 0 violet night
        ("#0B1A3A", "#2F7BFF"), // 1 ocean
        ("#1F0B33", "#C23FD8"), // 2 orchid
        ("#0A2A2E", "#21C7B0"), // 3 lagoon
        ("#2E0B1F", "#FF4F8B"), // 4 berry
        ("#0F2614", "#4CD35A"), // 5 forest
        ("#2E1A08", "#FF9A2F"), // 6 amber
        ("#0B0F2E", "#7F9BFF"), // 7 midnight
        ("#2A0B0B", "#FF5A4A"), // 8 ember
    };

    /// <summary>
    /// C#'s % keeps the sign of its left side, so adding the count and taking % again moves
    /// negatives into 0..8: -1 becomes 8, and 9 becomes 0. The first % bounds the value to -8..8
    /// before the addition, so extreme ints can't overflow.
    /// </summary>
    internal static int Wrap(int colour) => ((colour % PieceColourCount) + PieceColourCount) % PieceColourCount;
}
