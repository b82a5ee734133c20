using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The pictures the level scene's templates wear, taken from the art kit: piece looks by colour,
/// the two alternating cell tiles and the hexagon tile, the frame and the backdrop by the level's
/// background index. The blockers and the specials are dressed by their own looks classes.
/// </summary>
internal static class InGameLooks
{
    public const int PieceLookCount = PieceArt.NormalLookCount;

    public static Sprite Piece(int look) => PieceArt.Normal(look);

    public static Sprite Tile(bool dark) => PanelArt.CellTile(dark ? 1 : 0);

    public static Sprite HexTile() => PanelArt.HexTile;

    /// <summary>
    /// The frame piece's picture for a child name: "Boxx", the box behind every cell that is not
    /// a hole (together they draw the outline; a hexagon on a hexagon board), and the sides and
    /// corners ("Border_top", "BORDER_top_left", …).
    /// </summary>
    public static Sprite Frame(string child, bool hexagon) => child switch
    {
        "BORDER_top_left" => PanelArt.Border(BorderPart.TopLeft),
        "BORDER_top_right" => PanelArt.Border(BorderPart.TopRight),
        "BORDER_bottom_left" => PanelArt.Border(BorderPart.BottomLeft),
        "BORDER_bottom_right" => PanelArt.Border(BorderPart.BottomRight),
        "Border_top" => PanelArt.Border(BorderPart.Top),
        "Border_right" => PanelArt.Border(BorderPart.Right),
        "Border_down" => PanelArt.Border(BorderPart.Down),
        "Border_left" => PanelArt.Border(BorderPart.Left),
        _ => hexagon ? PanelArt.HexFrameBox : PanelArt.Border(BorderPart.Box),
    };

    public static Sprite Backdrop(int index) => PanelArt.Backdrop(Math.Clamp(index, 0, PanelArt.BackdropCount - 1));

    /// <summary>
    /// Gives the object pieces their looks: the treasure shows one picture whatever its colour
    /// (its first is the goal icon), the climbing character and the timer bomb a look per colour
    /// (the character has four; the board gives a character of a higher colour one of them). Each
    /// carries the tag the board rules know it by; the timer bomb's look holds its count text.
    /// The special pieces dress themselves.
    /// </summary>
    public static void DressObjectPieces(IEnumerable<PieceDefinition> types, Transform templates)
    {
        foreach (var t in types)
        {
            (Func<int, Sprite> look, string tag)? dress = t switch
            {
                TreasurePiece => (_ => PieceArt.Treasure, "treasure"),
                Zund_charpiece => (c => PieceArt.Climber(c % PieceArt.ClimberColourCount), "Zund_char"),
                TimerBombPiece => (c => PieceArt.TimerBomb(c % Palette.PieceColourCount), "BombTile"),
                _ => null,
            };
            if (dress is not var (look, tag)) continue;
            string name = t.GetType().Name;
            // one template per picture: the pools keep copies per template
            var made = new Dictionary<Sprite, GameObject>();
            t.skin = Enumerable.Range(0, PieceLookCount).Select(c =>
            {
                var sprite = look(c);
                if (made.TryGetValue(sprite, out var template)) return template;
                made[sprite] = template = InGameScene.Template(templates, name + c, sprite, tag);
                if (t is TimerBombPiece) AddCountText(template);
                return template;
            }).ToArray();
        }
    }

    /// <summary>The timer bomb's count, centred on its plate and drawn just in front of it.</summary>
    private static void AddCountText(GameObject template)
    {
        var at = PieceArt.TimerCountCentre;
        UiParts.Text(template.Transform, "Count", "0", new Vector3(at.X, at.Y, -0.01f), Sorts.Board.TimerCount, TextStyles.TimerCount);
    }
}
