namespace Glintora.Game.level;

/// <summary>
/// Whether a read board can be played at all. A level the board can't play would fail at once
/// and come straight back, so the reader refuses it instead: no cell a player can move, no move
/// that any colouring of the pieces could give, piece colours outside those in play, or portal
/// ends chained into a loop that gravity would walk round for ever.
/// </summary>
internal static class BoardPlayability
{
    /// <summary>Null when the board can be played, else the reason for the log.</summary>
    /// <param name="colours">Colours in play (the level's <c>activeObj</c>, at least 3).</param>
    /// <param name="help">The level's help number: with one, the file gives every piece its colour.</param>
    public static string? Check(BoardData board, int boardType, int colours, int help)
    {
        var grid = new LevelGrid(board, boardType);
        if (help != 0)
        {
            string? wrong = ColourOutOfRange(grid, colours);
            if (wrong != null) return wrong;
        }
        if (!AnyMovableCell(grid)) return "no cell of the board holds a piece a player can move";
        if (!AnyMovePossible(grid)) return "no colouring of the pieces gives the board a single move";
        return PortalChain.FindLoop(grid);
    }

    // ---- what each code allows at the level start (as the panel and piece types answer) ----

    /// <summary>Panels whose piece can be swapped: plain cells, glass and the rescue cell.</summary>
    private static bool Swappable(int panel) => panel is TypeCodes.BasicPanel or TypeCodes.ShadedPanel or TypeCodes.bearRescue;

    /// <summary>Panels whose piece can join a run: the swappable ones and locks.</summary>
    private static bool Matchable(int panel) => Swappable(panel) || panel == TypeCodes.LockedPanel;

    /// <summary>Colour bombs and sixes fire when swapped with any piece.</summary>
    private static bool FiresOnSwap(int piece) => piece is TypeCodes.SpecialFive or TypeCodes.SpecialSix;

    /// <summary>Stripes and bombs combine when swapped together.</summary>
    private static bool Combines(int piece) => piece is TypeCodes.HorizontalPiece or TypeCodes.VerticalPiece or TypeCodes.BombPiece;

    /// <summary>Pieces with a colour, which can line up with two of it.</summary>
    private static bool Coloured(int piece) => !FiresOnSwap(piece) && piece != TypeCodes.TreasurePiece;

    private static string? ColourOutOfRange(LevelGrid g, int colours)
    {
        for (int x = 0; x < g.Width; x++)
            for (int y = 0; y < g.Height; y++)
            {
                int panel = g.Panel(x, y);
                if (panel is TypeCodes.EmptyPanel or TypeCodes.PortalA or TypeCodes.PortalB || g.Piece(x, y) != TypeCodes.NoPiece) continue;
                int c = g.Colour(x, y);
                if (c >= colours)
                    return $"row {g.Height - y} gives a piece colour {c}, but only colours 0 to {colours - 1} are in play";
            }
        return null;
    }

    private static bool AnyMovableCell(LevelGrid g)
    {
        for (int x = 0; x < g.Width; x++)
            for (int y = 0; y < g.Height; y++)
                if (Swappable(g.Panel(x, y))) return true;
        return false;
    }

    /// <summary>
    /// A move needs a piece, a swappable neighbour, and two more cells in a line through that
    /// neighbour that can share the piece's colour; or two pieces whose swap fires a power.
    /// Every shape is tried, so false means no colouring could ever give a move.
    /// </summary>
    private static bool AnyMovePossible(LevelGrid g)
    {
        for (int x = 0; x < g.Width; x++)
            for (int y = 0; y < g.Height; y++)
            {
                if (!Swappable(g.Panel(x, y))) continue;
                foreach (var side in g.SwapSides())
                {
                    if (g.Step(x, y, side) is not { } p || !Swappable(g.Panel(p.x, p.y))) continue;
                    int mine = g.Piece(x, y), theirs = g.Piece(p.x, p.y);
                    if (FiresOnSwap(mine) || FiresOnSwap(theirs) || (Combines(mine) && Combines(theirs))) return true;
                    if (Coloured(mine) && RunThrough(g, p, (x, y))) return true;
                }
            }
        return false;
    }

    /// <summary>Two cells besides <paramref name="mover"/> that can line up with a piece arriving at <paramref name="at"/>.</summary>
    private static bool RunThrough(LevelGrid g, (int x, int y) at, (int x, int y) mover)
    {
        bool Joins((int x, int y)? c) => c is { } v && v != mover && Matchable(g.Panel(v.x, v.y)) && Coloured(g.Piece(v.x, v.y));
        foreach (var (d1, d2) in g.LineAxes())
        {
            var p1 = g.Step(at.x, at.y, d1);
            var p2 = p1 is { } a ? g.Step(a.x, a.y, d1) : null;
            var q1 = g.Step(at.x, at.y, d2);
            var q2 = q1 is { } b ? g.Step(b.x, b.y, d2) : null;
            if ((Joins(p1) && Joins(p2)) || (Joins(q1) && Joins(q2)) || (Joins(p1) && Joins(q1))) return true;
        }
        return false;
    }
}
