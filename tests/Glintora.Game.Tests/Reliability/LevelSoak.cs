using System.Diagnostics;
using Glintora.Game.Tests.Blockers;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Reliability;

/// <summary>
/// Plays one level to its end on the real board, headless, as a greedy player would, and says
/// what went wrong: an error in the log (routine exceptions are logged), an exception out of a
/// frame, a hang (a frame that doesn't return in wall-clock time) or a stall (the board that
/// stops short of rest, or a level that doesn't end in game time).
/// </summary>
internal static class LevelSoak
{
    /// <summary>Game seconds a move may take to come to rest, cascades and specials included.</summary>
    public const float SettleCapSeconds = 20f;
    /// <summary>Game seconds the end of a level may take after the last move (leftover bonus, final firing).</summary>
    public const float EndCapSeconds = 60f;
    /// <summary>Game seconds of a whole level: more means it is stuck, whatever the cause.</summary>
    public const float LevelCapSeconds = 900f;
    /// <summary>Wall-clock seconds a level may take before it counts as hung.</summary>
    public const double HangSeconds = 60;

    /// <summary>Game seconds a busy board may go without any change before it counts as stalled.</summary>
    public const float FrozenSeconds = 5f;

    public enum Outcome { Ended, SlowSettle, Error, Exception, Hang, Stall }

    public sealed record Result(int Level, int Seed, Outcome Outcome, string Detail, float GameSeconds, int Moves);

    /// <summary>Plays level <paramref name="level"/> of the file with the given seed, on a thread watched for hangs.</summary>
    public static Result Play(string xml, int level, int seed)
    {
        Result? result = null;
        var thread = new Thread(() => result = PlayHere(xml, level, seed), 64 * 1024 * 1024) { IsBackground = true, Name = $"soak lv{level} seed {seed}" };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(HangSeconds)))
            return new Result(level, seed, Outcome.Hang, $"still running after {HangSeconds} s of wall-clock time", 0f, 0);
        return result ?? new Result(level, seed, Outcome.Exception, "the level thread ended without a result", 0f, 0);
    }

    private static Result PlayHere(string xml, int level, int seed)
    {
        var errors = new List<string>();
        var warnings = new List<string>();
        void OnLog(LogLevel l, string text)
        {
            if (l == LogLevel.Error) lock (errors) errors.Add(text);
            else if (l == LogLevel.Warning && text.Contains("did not settle in time", StringComparison.Ordinal)) lock (warnings) warnings.Add(text);
        }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += OnLog;
        float start = 0f;
        int moves = 0;
        try
        {
            using var f = BoardFixture.FromLevelXml(xml, level, seed: seed);
            start = Time.time;
            var player = new BoardPlayer(f, seed);
            var fallback = new Random(seed);
            float lastMove = Time.time;
            string? stall = null, slow = null;
            var watch = new FreezeWatch();
            while (stall == null && InLevel(f))
            {
                if (watch.Frozen(f) is { } frozen) { stall = frozen; break; }
                float now = Time.time;
                if (now - start > LevelCapSeconds) { stall = $"the level was still on after {LevelCapSeconds} s"; break; }
                var gm = f.Gm;
                if (gm.gameState != GameState.GameActive)
                {
                    if (now - lastMove > EndCapSeconds) slow ??= $"the level's end took over {EndCapSeconds} s; {BoardState(f)}";
                    f.RunFor(0.1f);
                    continue;
                }
                if (!CanMoveNow(f) || !(player.TryMove() || RandomMove(f, fallback)))
                {
                    if (now - lastMove > EndCapSeconds && AtRestCount(f) == 0) stall = $"no move for {EndCapSeconds} s; {BoardState(f)}";
                    f.RunFor(0.1f);
                    continue;
                }
                moves++;
                lastMove = Time.time;
                if (!WaitForRest(f, watch) && InLevel(f) && f.Gm.gameState == GameState.GameActive)
                    slow ??= $"move {moves} did not come to rest in {SettleCapSeconds} s; {BoardState(f)}";
            }
            float seconds = Time.time - start;
            if (slow == null && warnings.Count > 0) slow = warnings[0];
            if (errors.Count > 0) return new Result(level, seed, Outcome.Error, errors[0], seconds, moves);
            if (stall != null) return new Result(level, seed, Outcome.Stall, stall, seconds, moves);
            if (slow != null) return new Result(level, seed, Outcome.SlowSettle, slow, seconds, moves);
            return new Result(level, seed, Outcome.Ended, "", seconds, moves);
        }
        catch (Exception ex)
        {
            return new Result(level, seed, Outcome.Exception, ex.ToString(), Time.time - start, moves);
        }
        finally
        {
            Log.Written -= OnLog;
            Log.Quiet = quiet;
        }
    }

    /// <summary>Game seconds of a board without busy cells that count as rest (a taken-back swap settles nothing).</summary>
    private const float QuietSeconds = 0.5f;

    /// <summary>Steps until the board settles or stays quiet; false when it does neither within the cap.</summary>
    private static bool WaitForRest(BoardFixture f, FreezeWatch watch)
    {
        int before = BoardFixture.Settles;
        float quietSince = -1f;
        return f.Host.RunUntil(() =>
        {
            if (BoardFixture.Settles > before || !InLevel(f) || watch.Frozen(f) != null) return true;
            if (AtRestCount(f) != 0 || Board.IsShuffling) { quietSince = -1f; return false; }
            if (quietSince < 0f) quietSince = Time.time;
            return Time.time - quietSince >= QuietSeconds;
        }, SettleCapSeconds);
    }

    private static bool InLevel(BoardFixture f) => SceneManager.ActiveSceneName == SceneNames.InGame && !SceneManager.IsLoading;

    private static bool CanMoveNow(BoardFixture f)
    {
        var wc = WinningConditions.obj;
        return f.Gm.canMove && !Board.IsShuffling && (wc == null || wc.CanMakeMove()) && AtRestCount(f) == 0;
    }

    /// <summary>Cells still busy: falling or waiting for a refill.</summary>
    private static int AtRestCount(BoardFixture f)
    {
        int busy = 0;
        foreach (var c in f.Gm.board) if (c.isFalling || c.isBeingDelayed) busy++;
        return busy + f.Gm.pendingBoardWork;
    }

    /// <summary>
    /// On a board the greedy player can't read (its search knows square boards only), a swap of a
    /// piece the game's own search says has a move with a random neighbour: a wrong one is taken back.
    /// </summary>
    private static bool RandomMove(BoardFixture f, Random rng)
    {
        var gm = f.Gm;
        var movers = new List<Board>();
        foreach (var c in gm.board)
            if (c.isFilled && c.panel != null && c.panel.isSwitchable() && gm.checkNeighbourMatch(c, c.piece!.slotNum)) movers.Add(c);
        if (movers.Count == 0) return false;
        var a = movers[rng.Next(movers.Count)];
        var partners = a.allNeighbourBoards.Where(b => b.isFilled && b.panel != null && b.panel.isSwitchable()).ToList();
        if (partners.Count == 0) return false;
        gm.draggedFromHere(a.arrayRef, partners[rng.Next(partners.Count)].arrayRef);
        return true;
    }

    /// <summary>What is busy on the board, for the report of a stall.</summary>
    public static string BoardState(BoardFixture f)
    {
        var gm = f.Gm;
        var busy = new List<string>();
        foreach (var c in gm.board)
        {
            if (c.isFalling) busy.Add($"({c.x},{c.y}) falling");
            if (c.isBeingDelayed) busy.Add($"({c.x},{c.y}) delayed");
        }
        return $"state {gm.gameState}, pendingBoardWork {gm.pendingBoardWork}, shuffling {Board.IsShuffling}, busy: {string.Join(" ", busy.Take(12))}";
    }

    /// <summary>Tells a busy board on which nothing moves, falls, appears or goes from one that is working.</summary>
    private sealed class FreezeWatch
    {
        private long _signature;
        private float _since = -1f;

        /// <summary>Null while the board is at rest or changing; else what has stood still, and for how long.</summary>
        public string? Frozen(BoardFixture f)
        {
            if (!InLevel(f) || AtRestCount(f) == 0 || Board.IsShuffling) { _since = -1f; return null; }
            long sig = Signature(f.Gm);
            if (_since < 0f || sig != _signature) { _signature = sig; _since = Time.time; return null; }
            if (Time.time - _since < FrozenSeconds) return null;
            return $"nothing on the busy board changed for {FrozenSeconds} s; {BoardState(f)}";
        }

        private static long Signature(GameManager gm)
        {
            long h = 17;
            foreach (var c in gm.board)
            {
                var obj = c.piece?.thisPiece;
                var p = obj.IsAlive() ? obj!.Transform.Position : default;
                h = h * 31 + (c.piece == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(c.piece));
                h = h * 31 + (c.isFalling ? 1 : 0) + (c.isBeingDelayed ? 2 : 0) + (c.isFilled ? 4 : 0);
                h = h * 31 + (long)(p.X * 1000) + (long)(p.Y * 1000) * 7;
            }
            return h + gm.pendingBoardWork;
        }
    }
}
