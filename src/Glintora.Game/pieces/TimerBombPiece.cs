using System.Globalization;

namespace Glintora.Game.pieces;

/// <summary>
/// The timer bomb: matches by colour like a plain piece (a match defuses it) and shows a count
/// that drops by one at every settle after a player move; at 0 the level ends. The count lives
/// on the piece object's input tracker, so it travels with the piece when it falls.
/// </summary>
public sealed class TimerBombPiece : GoalPiece
{
    /// <summary>Set by the first expiry of the level: no more moves, and later expiries do nothing.</summary>
    public static bool TimerStop;
    static TimerBombPiece() => StaticState.Register(typeof(TimerBombPiece), level: () => TimerStop = false);

    /// <summary>The count plate shows 0 to 10.</summary>
    public const int MaxCount = 10;
    /// <summary>A tracker count below this has not been loaded yet.</summary>
    private const int Unloaded = -2;
    /// <summary>The count of a tracker that has none yet: it is loaded at the piece's first settle.</summary>
    private const int NotLoaded = -100;
    /// <summary>An expired bomb swells to this many times its size.</summary>
    public const float ExpiryGrowth = 2f;

    public bool isCreated;
    public GamePiece? currentPiece;
    public TextMesh? CounterText;

    private WinningConditions? wc => QorvUtils.wc;

    public override bool powerMatched(int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition pdSub) => false;

    /// <summary>
    /// The count is loaded here, from the cell the layout placed the bomb on, rather than at the
    /// first settle: a bomb that fell before its first settle would read the count of a cell
    /// that has none and go off at once. A pooled object keeps its last bomb's tracker, so it
    /// starts over as well.
    /// </summary>
    public override void onPieceCreated(GamePiece gp)
    {
        Log.Debug("--------Created bomb tile..");
        currentPiece = gp;
        isCreated = true;
        var obj = gp.thisPiece;
        if (!obj.IsAlive()) return;
        var tracker = obj.GetComponent<PieceTracker>() ?? obj.AddComponent<PieceTracker>();
        tracker.isStabilized = false;
        tracker.Counter = StartingCount(gp);
        ShowCount(obj, tracker.Counter);
    }

    private int StartingCount(GamePiece gp)
    {
        var m = gm;
        var cell = gp.master;
        if (!m.IsAlive() || cell == null) return NotLoaded;
        int x = cell.arrayRef[0], y = cell.arrayRef[1];
        var counts = m.BombTimer;
        return x < counts.GetLength(0) && y < counts.GetLength(1) ? counts[x, y] : 0;
    }

    public override void onPieceDestroyed(GamePiece gp) => CountDestroyed("--- Timer bomb destroyed", 15);

    /// <summary>The count: loaded at the first settle if need be, lowered after a counted move, expired at 0.</summary>
    public override void onBoardStabilize(Board board)
    {
        var obj = board.piece?.thisPiece;
        var t = obj.IsAlive() ? obj.GetComponent<PieceTracker>() : null;
        if (t == null) return;
        int c = t.Counter;
        if (c < Unloaded)
        {
            var m = gm;
            c = m.IsAlive() ? m.BombTimer[board.arrayRef[0], board.arrayRef[1]] : 0;
            t.Counter = c;
        }
        if (t.isStabilized && GameManager.PlayerMadeAMoveCheck && !SpecialFive.BoardShouldNotStable)
        {
            c--;
            t.Counter = c;
        }
        if (c <= 0)
        {
            checkTocallFail(board);
            c = t.Counter;
        }
        t.Counter = Math.Clamp(c, 0, MaxCount);
        ShowCount(obj!, t.Counter);
        t.isStabilized = true;
    }

    private void ShowCount(GameObject obj, int count)
    {
        var text = obj.GetComponentInChildren<TextMesh>(true);
        if (text == null) return;
        text.Text = Math.Clamp(count, 0, MaxCount).ToString(CultureInfo.InvariantCulture);
        CounterText = text;
    }

    /// <summary>
    /// The expiry. On a settled board the goal check decides (a win when every goal is met);
    /// otherwise, as in the settle right after the counted move, the level is lost.
    /// </summary>
    private void checkTocallFail(Board board)
    {
        Log.Debug((TimerStop ? "True" : "False") + "timerBomb checlToCallFail ");
        if (!TimerStop)
        {
            onMouseDownFun.EndCLick = true;
            bool settled = QorvRelay.isStabled && !SpecialFive.BoardShouldNotStable;
            var goals = WinningConditions.obj;
            if (settled && goals.IsAlive()) goals.checkGameOver();
            var obj = board.piece?.thisPiece;
            if (obj.IsAlive())
            {
                var s = obj.Transform.LocalScale * ExpiryGrowth;
                Tween.ScaleTo(obj, Tween.Hash("x", s.X, "y", s.Y));
            }
            if (!settled && goals.IsAlive()) StartCoroutine(goals.gameOver(true, 0f));
        }
        TimerStop = true;
    }
}
