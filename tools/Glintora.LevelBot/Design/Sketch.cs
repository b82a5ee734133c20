namespace Glintora.LevelBot.Design;

/// <summary>
/// One designed level before its limit is known: the board's cells (panel code, strength,
/// placed piece; row 0 is the top row), the colours, the goals, the kind of limit, and the share
/// of greedy plays it should let win. The generator turns the measured plays into the limit.
/// </summary>
public sealed class Sketch
{
    public readonly string Name;
    public readonly int W, H;
    public readonly int[,] Panel, Strength, Piece;
    public bool Hex;
    public int Colours = 5;
    public int? Gravity;
    public int? ScoreGoal;
    public int[] Collect = Array.Empty<int>();
    public bool Timed;
    /// <summary>Share of greedy plays that should win: near 1 on a teaching or rest level, lower at a peak.</summary>
    public double Rate = 0.8;
    public int Background;
    /// <summary>Left out first when the map has fewer free numbers than there are designs.</summary>
    public bool Spare;

    public Sketch(string name, int w, int h)
    {
        Name = name;
        W = w;
        H = h;
        Panel = new int[w, h];
        Strength = new int[w, h];
        Piece = new int[w, h];
        for (int x = 0; x < w; x++) for (int y = 0; y < h; y++) Strength[x, y] = 1;
    }

    public IEnumerable<(int x, int y)> Cells()
    {
        for (int y = 0; y < H; y++) for (int x = 0; x < W; x++) yield return (x, y);
    }

    /// <summary>Puts a panel on every cell the rule picks that is still plain.</summary>
    public Sketch Put(int code, Func<int, int, bool> where, int strength = 1)
    {
        foreach (var (x, y) in Cells())
            if (Panel[x, y] == TypeCodes.BasicPanel && where(x, y)) { Panel[x, y] = code; Strength[x, y] = strength; }
        return this;
    }

    public Sketch Holes(Func<int, int, bool> where) => Put(TypeCodes.EmptyPanel, where);

    public Sketch Special(int x, int y, int code)
    {
        Piece[x, y] = code;
        return this;
    }

    public int Count(int code) => Cells().Count(c => Panel[c.x, c.y] == code);
}
