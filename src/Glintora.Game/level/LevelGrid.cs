namespace Glintora.Game.level;

/// <summary>
/// A read board seen as the board itself lays it out: column x from the left, row y from the
/// bottom (the file lists rows top first), with the square or hexagon neighbours the board links.
/// Lets the reader reason about a level before any board is built.
/// </summary>
internal readonly struct LevelGrid
{
    private readonly BoardData _b;

    public LevelGrid(BoardData board, int boardType)
    {
        _b = board;
        Hexagon = boardType == TypeCodes.HexagonBoard;
    }

    public bool Hexagon { get; }
    public int Width => _b.width;
    public int Height => _b.height;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The position of cell (x, y) in the board lists.</summary>
    public int Index(int x, int y) => (Height - 1 - y) * Width + x;

    public int Panel(int x, int y) => _b.panels[Index(x, y)];
    public int Strength(int x, int y) => _b.strengths[Index(x, y)];
    public int Piece(int x, int y) => _b.pieces[Index(x, y)];
    public int Colour(int x, int y) => _b.colours[Index(x, y)];

    /// <summary>
    /// The neighbour of (x, y) in one direction, as the board links it (odd hexagon columns stand
    /// half a cell lower); null outside the board or where the board type has no such side.
    /// </summary>
    public (int x, int y)? Step(int x, int y, BoardDirection d)
    {
        int yb = x % 2 == 1 ? y - 1 : y;
        (int, int)? to = d switch
        {
            BoardDirection.Top => (x, y + 1),
            BoardDirection.Bottom => (x, y - 1),
            BoardDirection.Left when !Hexagon => (x - 1, y),
            BoardDirection.Right when !Hexagon => (x + 1, y),
            BoardDirection.BottomRight when Hexagon => (x + 1, yb),
            BoardDirection.BottomLeft when Hexagon => (x - 1, yb),
            BoardDirection.TopRight when Hexagon => (x + 1, yb + 1),
            BoardDirection.TopLeft when Hexagon => (x - 1, yb + 1),
            _ => null,
        };
        return to is { } t && Inside(t.Item1, t.Item2) ? t : null;
    }

    /// <summary>The sides a piece can be swapped to.</summary>
    public IEnumerable<BoardDirection> SwapSides()
    {
        yield return BoardDirection.Top;
        yield return BoardDirection.Bottom;
        if (Hexagon)
        {
            yield return BoardDirection.TopLeft;
            yield return BoardDirection.TopRight;
            yield return BoardDirection.BottomLeft;
            yield return BoardDirection.BottomRight;
        }
        else
        {
            yield return BoardDirection.Left;
            yield return BoardDirection.Right;
        }
    }

    /// <summary>The two directions of each line a run can lie along.</summary>
    public IEnumerable<(BoardDirection, BoardDirection)> LineAxes()
    {
        yield return (BoardDirection.Top, BoardDirection.Bottom);
        if (Hexagon)
        {
            yield return (BoardDirection.TopLeft, BoardDirection.BottomRight);
            yield return (BoardDirection.TopRight, BoardDirection.BottomLeft);
        }
        else yield return (BoardDirection.Left, BoardDirection.Right);
    }
}
