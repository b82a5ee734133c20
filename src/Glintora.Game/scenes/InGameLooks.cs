using Glintora.Engine;
using Glintora.Game.Art;

namespace Glintora.Game;

/// <summary>
/// The pictures the level scene's templates wear, taken from the art kit: piece looks by colour,
/// the two alternating cell tiles and the hexagon tile, the frame box, the blockers' looks by
/// durability and the backdrop by the level's background index.
/// </summary>
internal static class InGameLooks
{
    public const int PieceLookCount = PieceArt.NormalLookCount;

    /// <summary>The piece colour of a colour index.</summary>
    public static Color PieceColour(int look) => Palette.Piece(look);

    public static Sprite Piece(int look) => PieceArt.Normal(look);

    public static Sprite Tile(bool dark) => PanelArt.CellTile(dark ? 1 : 0);

    public static Sprite HexTile() => PanelArt.HexTile;

    /// <summary>The frame box behind every cell that is not a hole: together they draw the outline.</summary>
    public static Sprite Frame(bool hexagon) => hexagon ? PanelArt.HexFrameBox : PanelArt.Border(BorderPart.Box);

    public static Sprite Backdrop(int index) => PanelArt.Backdrop(Math.Clamp(index, 0, PanelArt.BackdropCount - 1));

    /// <summary>A blocker type's looks, one per durability (the panel picks min(durability, count - 1)).</summary>
    public static IReadOnlyList<Sprite> PanelLooks(PanelDefinition type) => type switch
    {
        dummyFrostPanel => PanelArt.DummyFrostLooks,
        FrostPanel => PanelArt.FrostLooks,
        LockedPanel => PanelArt.LockLooksList,
        RockPanel => PanelArt.RockLooks,
        ShadedPanel => PanelArt.GlassLooks,
        bearRescue => new[] { PanelArt.RescueCell },
        PortalA => new[] { PanelArt.PortalEntrance },
        PortalB => new[] { PanelArt.PortalExit },
        _ => Array.Empty<Sprite>(),
    };
}
