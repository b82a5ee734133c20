namespace Glintora.Game.board;

/// <summary>
/// The hexagon board's geometry in cells: columns nest into each other, standing 0.865 cells
/// apart (about √3/2), and odd columns sit half a cell lower, so the board is half a cell taller
/// than its rows.
/// </summary>
public static class HexGrid
{
    public const float ColumnStep = 0.865f;

    /// <summary>How much lower an odd column stands than an even one, in cells.</summary>
    public const float OddColumnDrop = 0.5f;

    /// <summary>Width and height a board of <paramref name="columns"/> × <paramref name="rows"/> cells spans, in cells.</summary>
    public static (float across, float down) Span(BoardType type, int columns, int rows)
        => type == BoardType.Hexagon ? (columns * ColumnStep, rows + OddColumnDrop) : (columns, rows);
}
