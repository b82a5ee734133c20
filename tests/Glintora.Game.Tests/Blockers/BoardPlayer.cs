using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Blockers;

/// <summary>
/// Plays a level on the real board the way an ordinary player would: every move is a swap that
/// makes a run or fires two specials together, chosen greedily by what it clears, with blockers
/// worth more than plain pieces and pieces of a colour the goal still wants. It never plans a
/// special, so a real player does better. Asked to play at random, it takes any legal move
/// alike: the weakest player that still only makes moves the board accepts.
/// </summary>
internal sealed class BoardPlayer
{
    private readonly BoardFixture _f;
    private readonly Random _rng;
    private readonly bool _random;

    public BoardPlayer(BoardFixture f, int seed, bool random = false)
    {
        _f = f;
        _rng = new Random(seed);
        _random = random;
    }

    private GameManager Gm => _f.Gm;

    /// <summary>The blocker goals, the glass goal, the colour goal and the score goal are all met.</summary>
    public bool GoalsMet()
    {
        var v = FenwaLevelParserXML.currentLevelVo;
        if (v.FrozenCount > 0 || v.lockCount > 0 || v.rockCount > 0 || v.BearCount > 0) return false;
        if (v.isGlassToBreak && v.ShaddedpanelCount > 0) return false;
        for (int colour = 0; colour < Gm.NumOfActiveType; colour++) if (Wanted(colour)) return false;
        return v.score <= 0 || Gm.score >= v.score;
    }

    /// <summary>Moves used to meet the goals, or null when they are not met within <paramref name="moves"/>.</summary>
    public int? Play(int moves)
    {
        _f.RunUntilSettled(5f);
        for (int m = 0; m < moves; m++)
        {
            if (GoalsMet()) return m;
            if (!MakeMove()) return null;
        }
        return GoalsMet() ? moves : null;
    }

    /// <summary>Makes the best move on offer now; false when the board offers none.</summary>
    public bool TryMove()
    {
        var move = BestMove();
        if (move == null) return false;
        var (a, b) = move.Value;
        Gm.draggedFromHere(a.arrayRef, b.arrayRef);
        return true;
    }

    /// <summary>
    /// Makes one move and waits for the board to settle; false when there is none even after the
    /// reshuffle a dead board gets once it rests.
    /// </summary>
    public bool MakeMove()
    {
        var move = BestMove();
        if (move == null)
        {
            _f.RunFor(4f);
            _f.RunUntilSettled(5f);
            move = BestMove();
            if (move == null) return false;
        }
        var (a, b) = move.Value;
        Gm.draggedFromHere(a.arrayRef, b.arrayRef);
        _f.RunUntilSettled(15f);
        return true;
    }

    private bool Hexagon => Gm.boardType == BoardType.Hexagon;

    /// <summary>Each neighbour once per pair: the forward half of a cell's swap directions.</summary>
    private IEnumerable<Board?> Partners(Board a)
        => Hexagon ? new[] { a.top, a.topRight, a.bottomRight } : new[] { a.right, a.top };

    /// <summary>The lines a run can lie along, each as its two directions.</summary>
    private (BoardDirection, BoardDirection)[] Lines => Hexagon ? HexagonLines : SquareLines;

    private static readonly (BoardDirection, BoardDirection)[] SquareLines =
        { (BoardDirection.Left, BoardDirection.Right), (BoardDirection.Top, BoardDirection.Bottom) };

    private static readonly (BoardDirection, BoardDirection)[] HexagonLines =
    {
        (BoardDirection.Top, BoardDirection.Bottom), (BoardDirection.TopLeft, BoardDirection.BottomRight),
        (BoardDirection.TopRight, BoardDirection.BottomLeft),
    };

    private static bool Movable(Board c)
        => c.panel != null && c.panel.isSwitchable() && c.isFilled && !c.isFalling && !c.piece!.markedForDestroy;

    /// <summary>The swap it would make now, or null when none makes a run or a combination.</summary>
    internal (Board, Board)? BestMove()
    {
        (Board, Board)? best = null;
        double bestValue = 0;
        foreach (var a in Gm.board)
        {
            if (!Movable(a)) continue;
            foreach (var b in Partners(a))
            {
                if (b == null || !Movable(b)) continue;
                double v = Combines(a, b) ? CombinationValue : b.piece!.slotNum == a.piece!.slotNum ? 0 : Value(a, b);
                if (v <= 0) continue;
                // a random player weighs every legal move alike
                v = _random ? 1 + _rng.NextDouble() : v + _rng.NextDouble() * 0.5;
                if (v > bestValue) { bestValue = v; best = (a, b); }
            }
        }
        return best;
    }

    /// <summary>A player aims at the goals: a blocker the move reaches counts for five plain pieces.</summary>
    private const double BlockerValue = 5;

    /// <summary>Clearing a cell under a treasure brings it nearer its exit.</summary>
    private const double TreasureValue = 2;

    private static bool TreasureAbove(Board c)
    {
        for (var up = c.top; up != null; up = up.top)
            if (up.pd is TreasurePiece) return true;
        return false;
    }

    /// <summary>A piece of a colour the goal still wants counts for three plain pieces.</summary>
    private const double WantedColourValue = 2;

    /// <summary>Two specials fired together clear more than most runs.</summary>
    private const double CombinationValue = 8;

    /// <summary>The piece types' own answer, asked without effect, whether the swap is a combination.</summary>
    private static bool Combines(Board a, Board b)
    {
        var (pa, pb) = (a.pd!, b.pd!);
        return pa.powerMatched(a.x, a.y, b.x, b.y, false, pa, pb) || pb.powerMatched(a.x, a.y, b.x, b.y, false, pb, pa)
            || pa.powerMatched(a.arrayRef, b.arrayRef, false, a.piece!, b.piece!) || pb.powerMatched(a.arrayRef, b.arrayRef, false, b.piece!, a.piece!);
    }

    /// <summary>What swapping a and b clears, or 0 when it makes no run.</summary>
    private double Value(Board a, Board b)
    {
        var cleared = new HashSet<Board>();
        Runs(a, b.piece!, a, b, cleared, Lines);
        Runs(b, a.piece!, a, b, cleared, Lines);
        if (cleared.Count == 0) return 0;
        var splashed = new HashSet<Board>();
        double v = 0;
        foreach (var c in cleared)
        {
            v += 1 + 0.3 * (Gm.boardHeight - c.y) / Gm.boardHeight;
            if (Wanted(c == a ? b.piece!.slotNum : c == b ? a.piece!.slotNum : c.piece!.slotNum)) v += WantedColourValue;
            if (c.panel!.pnd is ShadedPanel or LockedPanel or bearRescue) v += BlockerValue;
            // the goal pieces: a character to collect or a timer bomb to defuse, and room made below a treasure
            if (c.pd is Zund_charpiece or TimerBombPiece) v += BlockerValue;
            if (TreasureAbove(c)) v += TreasureValue;
            foreach (var n in c.allNeighbourBoards)
                if (n.panel!.pnd is FrostPanel or RockPanel or dummyFrostPanel && splashed.Add(n)) v += BlockerValue;
        }
        return v;
    }

    /// <summary>The colour goal still wants pieces of this colour.</summary>
    private bool Wanted(int colour)
    {
        var wc = WinningConditions.obj;
        return wc != null && wc.isGetTypesGame && colour >= 0 && colour < wc.numToGet.Length && colour < Gm.matchCount.Length
            && wc.numToGet[colour] > Gm.matchCount[colour];
    }

    /// <summary>Adds the cells of the runs through <paramref name="at"/> once <paramref name="arriving"/> stands there.</summary>
    private static void Runs(Board at, GamePiece arriving, Board a, Board b, HashSet<Board> into, (BoardDirection, BoardDirection)[] lines)
    {
        if (!at.panel!.isMatchable() || arriving.pd!.isSpecial) return;
        int colour = arriving.slotNum;
        int Colour(Board c) => c == a ? b.piece!.slotNum : c == b ? a.piece!.slotNum : c.piece!.slotNum;
        bool Joins(Board? c) => c != null && c.canBeMatched() && Colour(c) == colour;
        foreach (var (d1, d2) in lines)
        {
            var line = new List<Board>();
            foreach (var d in new[] { d1, d2 })
                for (var c = at.boardEnumToReference(d); Joins(c); c = c!.boardEnumToReference(d)) line.Add(c!);
            if (line.Count < 2) continue;
            into.Add(at);
            foreach (var c in line) into.Add(c);
        }
    }
}
