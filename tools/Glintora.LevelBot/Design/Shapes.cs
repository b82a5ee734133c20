namespace Glintora.LevelBot.Design;

/// <summary>Rules that pick cells of a w × h board, for holes and blockers.</summary>
public static class Shapes
{
    /// <summary>The four corners cut by <paramref name="n"/> cells along each edge.</summary>
    public static Func<int, int, bool> Corners(int w, int h, int n)
        => (x, y) => Math.Min(x, w - 1 - x) + Math.Min(y, h - 1 - y) < n;

    /// <summary>A diamond: cells far from the middle are cut.</summary>
    public static Func<int, int, bool> OutsideDiamond(int w, int h, double reach)
        => (x, y) => Math.Abs(x - (w - 1) / 2.0) + Math.Abs(y - (h - 1) / 2.0) > reach;

    /// <summary>A hole in the middle, <paramref name="rw"/> × <paramref name="rh"/>.</summary>
    public static Func<int, int, bool> Middle(int w, int h, int rw, int rh)
        => (x, y) => x >= (w - rw) / 2 && x < (w - rw) / 2 + rw && y >= (h - rh) / 2 && y < (h - rh) / 2 + rh;

    /// <summary>The rows from <paramref name="from"/> (0 is the top) to the bottom.</summary>
    public static Func<int, int, bool> RowsFrom(int from) => (_, y) => y >= from;

    public static Func<int, int, bool> RowsBetween(int from, int to) => (_, y) => y >= from && y <= to;

    public static Func<int, int, bool> ColumnsBetween(int from, int to) => (x, _) => x >= from && x <= to;

    public static Func<int, int, bool> Border(int w, int h) => (x, y) => x == 0 || y == 0 || x == w - 1 || y == h - 1;

    public static Func<int, int, bool> Checker(int parity) => (x, y) => (x + y) % 2 == parity;

    /// <summary>Every <paramref name="step"/>-th cell on a diagonal lattice.</summary>
    public static Func<int, int, bool> Lattice(int step, int offset = 0) => (x, y) => (x + 2 * y + offset) % step == 0;

    public static Func<int, int, bool> Cells(params (int x, int y)[] cells) => (x, y) => cells.Contains((x, y));

    public static Func<int, int, bool> And(this Func<int, int, bool> a, Func<int, int, bool> b) => (x, y) => a(x, y) && b(x, y);

    public static Func<int, int, bool> Or(this Func<int, int, bool> a, Func<int, int, bool> b) => (x, y) => a(x, y) || b(x, y);

    public static Func<int, int, bool> Not(this Func<int, int, bool> a) => (x, y) => !a(x, y);
}
