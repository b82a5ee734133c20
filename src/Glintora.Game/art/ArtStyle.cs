namespace Glintora.Game.art;

/// <summary>
/// Sizes of the kit. The level camera shows 7.2 world units across a 720-pixel target, so one unit
/// is 100 design pixels; a board of nine cells is 0.8 units a cell. Piece and panel sprites are one
/// unit square and are fitted to the cell by the board.
/// </summary>
public static class ArtStyle
{
    /// <summary>Piece textures are 128 pixels square and one world unit across.</summary>
    public const int PiecePixels = 128;
    public const float PiecePixelsPerUnit = 128f;

    /// <summary>Cell tiles and panel overlays: one world unit square.</summary>
    public const int PanelPixels = 128;
    public const float PanelPixelsPerUnit = 128f;

    /// <summary>A flat-topped hexagon tile one unit high is 2/√3 units wide.</summary>
    public const float HexWidthUnits = 1.1547005f;

    /// <summary>Interface sprites are painted at one texture pixel per design pixel.</summary>
    public const float UiPixelsPerUnit = 100f;

    /// <summary>Backdrops fill the 7.2 × 12.8 unit portrait screen.</summary>
    public const float ScreenWidthUnits = 7.2f;
    public const float ScreenHeightUnits = 12.8f;

    /// <summary>Effects are painted at 64 pixels a unit (they move and fade too fast to need more).</summary>
    public const float EffectPixelsPerUnit = 64f;
}
