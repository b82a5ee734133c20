using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Blockers;

/// <summary>
/// Plays a level on the real board the way an ordinary player would: every move is a swap that
/// makes a run or fires two specials together, chosen greedily by what it clears, with blockers
/// worth more than plain pieces. It never plans a special, so a real player does better.
/// </summary>
internal sealed class BoardPlayer
{
    private readonly BoardFixture _f;
    private readonly Random _rng;

    public BoardPlayer(BoardFixture f, int seed)
    {
        _f = f;
        _rng = new Random(seed);
    }

    private GameManager Gm => _f.Gm;

    /// <summary>The blocker goals, the glass goal and the score goal are all met.</summary>
    public bool GoalsMet()
    {
        var v = FenwaLevelParserXML.currentLevelVo;
        if (v.FrozenCount > 0 || v.lockCount > 0 || v.rockCount > 0 || v.BearCount > 0) return false;
        if (v.isGlassToBreak && v.ShaddedpanelCount > 0) return false;
        return v.score <= 0 || Gm.score >= v.score;
    }

    /// <summary>Moves used to meet the goals, or null when they are not met within <paramref name="moves"/>.</summary>
    public int? Play(int moves)
    {
        _f.RunUntilSettled(5f);
        for (int m = 0; m < moves; m++)
        {
            if (GoalsMet()) return m;
            var move = BestMove();
            if (move == null)
            {
                // a dead board is reshuffled once it rests
                _f.RunFor(4f);
                _f.RunUntilSettled(5f);
                move = BestMove();
                if (move == null) return null;
            }
            var (a, b) = move.Value;
            Gm.draggedFromHere(a.arrayRef, b.arrayRef);
            _f.RunUntilSettled(15f);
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
            foreach (var b in new[] { a.right, a.top })
            {
                if (b == null || !Movable(b)) continue;
                double v = Combines(a, b) ? CombinationValue : b.piece!.slotNum == a.piece!.slotNum ? 0 : Value(a, b);
                if (v <= 0) continue;
                v += _rng.NextDouble() * 0.5;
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
        Runs(a, b.piece!, a, b, cleared);
        Runs(b, a.piece!, a, b, cleared);
        if (cleared.Count == 0) return 0;
        var splashed = new HashSet<Board>();
        double v = 0;
        foreach (var c in cleared)
        {
            v += 1 + 0.3 * (Gm.boardHeight - c.y) / Gm.boardHeight;
            if (c.panel!.pnd is ShadedPanel or LockedPanel or bearRescue) v += BlockerValue;
            // the goal pieces: a character to collect or a timer bomb to defuse, and room made below a treasure
            if (c.pd is Zund_charpiece or TimerBombPiece) v += BlockerValue;
            if (TreasureAbove(c)) v += TreasureValue;
            foreach (var n in c.allNeighbourBoards)
                if (n.panel!.pnd is FrostPanel or RockPanel or dummyFrostPanel && splashed.Add(n)) v += BlockerValue;
        }
        return v;
    }

    /// <summary>Adds the cells of the runs through <paramref name="at"/> once <paramref name="arriving"/> stands there.</summary>
    private static void Runs(Board at, GamePiece arriving, Board a, Board b, HashSet<Board> into)
    {
        if (!at.panel!.isMatchable() || arriving.pd!.isSpecial) return;
        int colour = arriving.slotNum;
        int Colour(Board c) => c == a ? b.piece!.slotNum : c == b ? a.piece!.slotNum : c.piece!.slotNum;
        bool Joins(Board? c) => c != null && c.canBeMatched() && Colour(c) == colour;
        foreach (var (d1, d2) in new[] { (BoardDirection.Left, BoardDirection.Right), (BoardDirection.Top, BoardDirection.Bottom) })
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
