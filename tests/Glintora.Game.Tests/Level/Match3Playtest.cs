namespace Glintora.Game.Tests.Level;

/// <summary>
/// A plain match-3 model of a level (normal pieces, holes, square or hexagon grid, gravity
/// down, refill from the top, no specials) played by a greedy player. It tells whether a
/// level's move or time limit leaves an ordinary player a fair chance: specials, which the
/// real board adds, only make levels easier than this.
/// </summary>
internal sealed class Match3Playtest
{
    /// <summary>Points per cleared piece (the normal piece's score of 1 per cube, times 10).</summary>
    public const int PointsPerPiece = 10;
    /// <summary>Seconds an unhurried player spends per move on a timed level, cascades included.</summary>
    public const double SecondsPerMove = 4.0;

    private readonly int _w, _h, _colours;
    private readonly bool _hex;
    private readonly bool[,] _hole;
    private readonly int[,] _c;
    private readonly Random _rng;
    private readonly int[] _need;
    private readonly int[] _got;
    private long _score;

    /// <summary>Points scored so far in this attempt.</summary>
    public long Score => _score;

    public Match3Playtest(int width, int height, bool hex, IReadOnlyList<int> panels, int colours, int seed)
    {
        _w = width; _h = height; _hex = hex; _colours = colours;
        _hole = new bool[width, height];
        _c = new int[width, height];
        _rng = new Random(seed);
        _need = new int[colours];
        _got = new int[colours];
        for (int i = 0; i < panels.Count; i++)
        {
            int x = i % width, y = height - 1 - i / width;
            _hole[x, y] = panels[i] == TypeCodes.EmptyPanel;
        }
    }

    /// <summary>Plays one attempt; true when every goal is met within the limit.</summary>
    public bool Play(int scoreGoal, IReadOnlyList<int> collectTargets, int moves)
    {
        // the targets go to random colours, as the board does at every level start
        var targets = new List<int>(collectTargets);
        while (targets.Count < _colours) targets.Add(0);
        for (int i = 0; i < targets.Count; i++) { int j = _rng.Next(i, targets.Count); (targets[i], targets[j]) = (targets[j], targets[i]); }
        for (int i = 0; i < _colours; i++) _need[i] = targets[i];
        Fill();
        for (int m = 0; m < moves; m++)
        {
            if (Won(scoreGoal)) return true;
            var move = BestMove();
            if (move == null) { Reshuffle(); move = BestMove(); if (move == null) return false; }
            var (ax, ay, bx, by) = move.Value;
            Swap(ax, ay, bx, by);
            Resolve();
        }
        return Won(scoreGoal);
    }

    private bool Won(int scoreGoal)
    {
        if (_score < scoreGoal) return false;
        for (int i = 0; i < _colours; i++) if (_got[i] < _need[i]) return false;
        return true;
    }

    private bool In(int x, int y) => x >= 0 && y >= 0 && x < _w && y < _h && !_hole[x, y];

    /// <summary>The neighbour in one of the line directions: 0 top, 1 top-right (square: right), 2 bottom-right; 3..5 the opposites.</summary>
    private (int x, int y) Step(int x, int y, int dir)
    {
        if (!_hex)
        {
            return dir switch { 0 => (x, y + 1), 1 => (x + 1, y), 3 => (x, y - 1), 4 => (x - 1, y), _ => (-1, -1) };
        }
        int yy = x % 2 == 1 ? y - 1 : y;
        return dir switch
        {
            0 => (x, y + 1),
            1 => (x + 1, yy + 1),
            2 => (x + 1, yy),
            3 => (x, y - 1),
            4 => (x - 1, yy),
            5 => (x - 1, yy + 1),
            _ => (-1, -1),
        };
    }

    private static readonly int[] HexAxes = { 0, 1, 2 };
    private static readonly int[] SquareAxes = { 0, 1 };
    private int[] Axes => _hex ? HexAxes : SquareAxes;

    private int RunThrough(int x, int y, int axis)
    {
        int c = _c[x, y], n = 1;
        for (int d = axis; d <= axis + 3; d += 3)
        {
            var (px, py) = Step(x, y, d);
            while (In(px, py) && _c[px, py] == c) { n++; (px, py) = Step(px, py, d); }
        }
        return n;
    }

    private bool InMatch(int x, int y)
    {
        foreach (int a in Axes) if (RunThrough(x, y, a) >= 3) return true;
        return false;
    }

    private void Fill()
    {
        for (int x = 0; x < _w; x++)
            for (int y = 0; y < _h; y++)
            {
                if (_hole[x, y]) continue;
                int tries = 0;
                do { _c[x, y] = _rng.Next(_colours); } while (InMatch(x, y) && ++tries < 50);
            }
        if (BestMove() == null) Reshuffle();
    }

    private void Swap(int ax, int ay, int bx, int by) => (_c[ax, ay], _c[bx, by]) = (_c[bx, by], _c[ax, ay]);

    private (int, int, int, int)? BestMove()
    {
        (int, int, int, int)? best = null;
        double bestValue = double.MinValue;
        int[] forward = Axes;
        for (int x = 0; x < _w; x++)
            for (int y = 0; y < _h; y++)
            {
                if (_hole[x, y]) continue;
                foreach (int d in forward)
                {
                    var (nx, ny) = Step(x, y, d);
                    if (!In(nx, ny) || _c[nx, ny] == _c[x, y]) continue;
                    Swap(x, y, nx, ny);
                    double v = InMatch(x, y) || InMatch(nx, ny) ? Value(x, y, nx, ny) : double.MinValue;
                    Swap(x, y, nx, ny);
                    if (v == double.MinValue) continue;
                    v += _rng.NextDouble() * 0.5;
                    if (v > bestValue) { bestValue = v; best = (x, y, nx, ny); }
                }
            }
        return best;
    }

    /// <summary>What the player sees a move clear: pieces, with those of colours still wanted counted three times.</summary>
    private double Value(int ax, int ay, int bx, int by)
    {
        _seen.Clear();
        Collect(ax, ay);
        Collect(bx, by);
        double v = 0;
        foreach (var (x, y) in _seen)
        {
            int c = _c[x, y];
            v += _got[c] < _need[c] ? 3 : 1;
            // pieces low on the board start longer cascades
            v += 0.05 * (_h - y) / _h;
        }
        return v;
    }

    private readonly HashSet<(int, int)> _seen = new();

    private void Collect(int x, int y)
    {
        int c = _c[x, y];
        foreach (int a in Axes)
        {
            if (RunThrough(x, y, a) < 3) continue;
            _seen.Add((x, y));
            for (int d = a; d <= a + 3; d += 3)
            {
                var (px, py) = Step(x, y, d);
                while (In(px, py) && _c[px, py] == c) { _seen.Add((px, py)); (px, py) = Step(px, py, d); }
            }
        }
    }

    private bool[,] Marked()
    {
        var m = new bool[_w, _h];
        for (int x = 0; x < _w; x++)
            for (int y = 0; y < _h; y++)
                if (!_hole[x, y] && InMatch(x, y)) m[x, y] = true;
        return m;
    }

    private void Resolve()
    {
        for (int guard = 0; guard < 100; guard++)
        {
            var m = Marked();
            int cleared = 0;
            for (int x = 0; x < _w; x++)
                for (int y = 0; y < _h; y++)
                    if (m[x, y]) { _got[_c[x, y]]++; cleared++; }
            if (cleared == 0) return;
            _score += cleared * PointsPerPiece;
            for (int x = 0; x < _w; x++)
            {
                var keep = new List<int>();
                for (int y = 0; y < _h; y++) if (!_hole[x, y] && !m[x, y]) keep.Add(_c[x, y]);
                int k = 0;
                for (int y = 0; y < _h; y++)
                {
                    if (_hole[x, y]) continue;
                    _c[x, y] = k < keep.Count ? keep[k] : _rng.Next(_colours);
                    k++;
                }
            }
        }
    }

    private void Reshuffle()
    {
        var cells = new List<(int x, int y)>();
        for (int x = 0; x < _w; x++) for (int y = 0; y < _h; y++) if (!_hole[x, y]) cells.Add((x, y));
        for (int attempt = 0; attempt < 200; attempt++)
        {
            foreach (var (x, y) in cells) _c[x, y] = _rng.Next(_colours);
            bool clean = true;
            foreach (var (x, y) in cells) if (InMatch(x, y)) { clean = false; break; }
            if (clean && BestMove() != null) return;
        }
    }

    /// <summary>The share of <paramref name="plays"/> seeded attempts that win.</summary>
    public static double WinRate(int width, int height, bool hex, IReadOnlyList<int> panels, int colours,
        int scoreGoal, IReadOnlyList<int> collectTargets, int moves, int plays, int seed = 1)
    {
        int wins = 0;
        for (int p = 0; p < plays; p++)
        {
            var sim = new Match3Playtest(width, height, hex, panels, colours, seed * 7919 + p);
            if (sim.Play(scoreGoal, collectTargets, moves)) wins++;
        }
        return wins / (double)plays;
    }
}
