using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

/// <summary>
/// Scripted boards for the special pieces. Specials are written over the colour rows, top row
/// first: "H" row clear, "V" column clear, "B" bomb, "C" colour bomb, "S" six, "." none; a
/// special keeps the colour of the row digit under it. A frozen board refills nothing and lets
/// nothing fall, so the cells a power empties stay empty and can be timed.
/// </summary>
internal static class SpecialsBoard
{
    /// <summary>
    /// No run anywhere on a square or a hexagon board of up to 9 × 9. A square board gets one
    /// possible move in its top right corner (the top row's last cell but one takes its left
    /// neighbour's colour, and the last column's cell below the corner can be swapped up), so a
    /// settled board is not taken for a dead one and reshuffled under a test.
    /// </summary>
    public static string[] Quiet(int w, int h, BoardType boardType = BoardType.Square)
    {
        bool move = boardType == BoardType.Square && w >= 5;
        int Colour(int x, int y) => (x + 2 * y) % 5;
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            int y = h - 1 - r;
            rows[r] = new string(Enumerable.Range(0, w)
                .Select(x => (char)('0' + (move && r == 0 && x == w - 2 ? Colour(x - 1, y) : Colour(x, y)))).ToArray());
        }
        return rows;
    }

    public static BoardFixture Build(string[] colours, string[]? specials = null, bool frozen = true,
        BoardType boardType = BoardType.Square, int colourCount = 5, string[]? panels = null, string[]? strengths = null)
    {
        int h = colours.Length, w = colours[0].Length;
        var codes = specials?.Select(r => new string(r.Select(Code).ToArray())).ToArray();
        var f = BoardFixture.FromGrid(colours, colourCount, panels: panels, strengths: strengths, pieces: codes, boardType: boardType,
            configure: frozen ? Freeze : null);
        if (specials != null)
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    if (r >= specials.Length || x >= specials[r].Length || specials[r][x] == '.') continue;
                    var cell = f.Cell(x, h - 1 - r);
                    if (!cell.isFilled) continue;
                    if (specials[r][x] is 'R' or 'Z' or 'T') continue; // these types choose their own colours
                    int colour = specials[r][x] is 'C' or 'S' ? 0 : colours[r][x] - '0';
                    cell.piece!.slotNum = colour;
                    cell.piece.dressMe();
                }
        return f;
    }

    private static char Code(char c) => c switch
    {
        'H' => '1', 'V' => '2', 'B' => '3', 'C' => '4', 'S' => '5', 'R' => '6', 'Z' => '7', 'T' => '8', _ => '0',
    };

    /// <summary>Empty cells stay empty for a minute and no piece falls.</summary>
    public static void Freeze(GameManager gm)
    {
        gm.newPieceMode = NewPieceMethod.Appear;
        gm.appearModeDelay = 60f;
    }

    /// <summary>The four combination questions of a drag from (x1, y1) onto (x2, y2), in the move's order.</summary>
    public static bool Combine(BoardFixture f, int x1, int y1, int x2, int y2, bool execute = true)
    {
        var a = f.Cell(x1, y1);
        var b = f.Cell(x2, y2);
        var t1 = a.pd!;
        var t2 = b.pd!;
        var g1 = a.piece!;
        var g2 = b.piece!;
        int[] pos = { x1, y1 }, partner = { x2, y2 };
        return t1.powerMatched(x1, y1, x2, y2, execute, t1, t2)
            || t2.powerMatched(x1, y1, x2, y2, execute, t2, t1)
            || t1.powerMatched(pos, partner, execute, g1, g2)
            || t2.powerMatched(pos, partner, execute, g2, g1);
    }

    /// <summary>The type letter of a cell ("N" normal, "." empty).</summary>
    public static char Kind(Board cell) => cell.pd switch
    {
        null => '.',
        HorizontalPiece => 'H',
        VerticalPiece => 'V',
        BombPiece => 'B',
        SpecialFive => 'C',
        SpecialSix => 'S',
        TreasurePiece => 'R',
        Zund_charpiece => 'Z',
        TimerBombPiece => 'T',
        _ => 'N',
    };

    /// <summary>
    /// Steps frame by frame for <paramref name="seconds"/> and returns, per cell, the seconds
    /// after the start at which the cell was first seen empty (null: never).
    /// </summary>
    public static float?[,] EmptiedAt(BoardFixture f, float seconds)
    {
        var gm = f.Gm;
        var at = new float?[gm.boardWidth, gm.boardHeight];
        float start = Time.time;
        int frames = (int)Math.Round(seconds / f.Host.StepSeconds);
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            for (int x = 0; x < gm.boardWidth; x++)
                for (int y = 0; y < gm.boardHeight; y++)
                    if (at[x, y] == null && !gm.board[x, y].isFilled) at[x, y] = Time.time - start;
        }
        return at;
    }

    /// <summary>The empty cells as rows, top first: "#" empty, "." filled.</summary>
    public static string[] EmptyMask(BoardFixture f)
    {
        var gm = f.Gm;
        var rows = new string[gm.boardHeight];
        for (int y = gm.boardHeight - 1; y >= 0; y--)
            rows[gm.boardHeight - 1 - y] = new string(Enumerable.Range(0, gm.boardWidth)
                .Select(x => gm.board[x, y].isFilled ? '.' : '#').ToArray());
        return rows;
    }

    /// <summary>A mask of a board's cells, rows top first, "#" where <paramref name="pick"/> holds.</summary>
    public static string[] Mask(int w, int h, Func<int, int, bool> pick)
    {
        var rows = new string[h];
        for (int y = h - 1; y >= 0; y--)
            rows[h - 1 - y] = new string(Enumerable.Range(0, w).Select(x => pick(x, y) ? '#' : '.').ToArray());
        return rows;
    }
}
