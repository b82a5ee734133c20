using System.Numerics;

namespace Glintora.Game.pieces;

/// <summary>
/// The climbing character of the character goal. It matches by colour like a plain piece and
/// makes no special. After every swap that made a match it climbs one row when the board
/// settles, by trading places with the piece above through the move logic; in the top row it is
/// armed at one such settle and escapes at the next, which fails the level.
/// </summary>
public sealed class Zund_charpiece : GoalPiece
{
    /// <summary>A climb is due: set after every swap that made a match, cleared by a free swap that made none.</summary>
    public static bool switchChar;
    /// <summary>The escape acts only while set; nothing in the game clears it.</summary>
    public static bool Charcheckgotofail = true;
    /// <summary>A character in the top row has been armed; cleared by every climb and every new character.</summary>
    public static bool ReadyForDie;
    static Zund_charpiece() => StaticState.Register(typeof(Zund_charpiece), level: () =>
    {
        switchChar = false;
        ReadyForDie = false;
    });

    /// <summary>Seconds of the escape's rise, of the pause before the dash and of the dash itself.</summary>
    public const float EscapeRiseSeconds = 0.8f, EscapeDashDelay = 0.8f, EscapeDashSeconds = 0.5f;
    /// <summary>World units the escaping character rises, and the world x it dashes off to.</summary>
    public const float EscapeRise = 5f, EscapeOffX = -12f;
    /// <summary>How much the escaping character grows, over its whole flight (1 s).</summary>
    public const float EscapeGrowth = 3f, EscapeGrowSeconds = 1f;
    /// <summary>The fail starts this long after the escape.</summary>
    public const float EscapeFailDelay = 0.5f;

    private readonly int[] cc = new int[2];
    private int[]? bb;

    private WinningConditions? wc => QorvUtils.wc;

    public override void onPieceCreated(GamePiece gp)
    {
        ReadyForDie = false;
        switchChar = false;
        var goals = wc;
        if (goals.IsAlive()) goals.CharList.Add(gp);
    }

    public override void onPieceDestroyed(GamePiece gp) => CountDestroyed("--- climbingObj destroyed", 16);

    /// <summary>The climb, or in the top row the arming and the escape.</summary>
    public override void onBoardStabilize(Board board)
    {
        var m = gm;
        if (!m.IsAlive()) return;
        int x = board.arrayRef[0], y = board.arrayRef[1];
        if (y == m.boardHeight - 1)
        {
            if (!switchChar) return;
            if (ReadyForDie) checkTocallFail(board);
            ReadyForDie = true;
            return;
        }
        if (HelpCoversBoard(m) || !switchChar) return;
        ReadyForDie = false;
        cc[0] = x;
        cc[1] = y + 1;
        bb = cc;
        var obj = board.piece?.thisPiece;
        var tracker = obj.IsAlive() ? obj.GetComponent<PieceTracker>() : null;
        if (tracker == null) return;
        tracker.ZundarSwap(new[] { x, y }, bb);
        // after the swap has started: its own move would cut a punch started before it short
        var moved = m.InBoard(x, y + 1) ? m.board[x, y + 1].piece : null;
        if (moved != null && obj.IsAlive() && moved.thisPiece == obj)
            moved.extraEffectID = BoardTween.PunchScale(obj, new Vector3(1f, 2f, 1f), 2f);
    }

    private static bool HelpCoversBoard(GameManager m) => m.transparentBg.IsAlive() && m.transparentBg.ActiveInHierarchy;

    /// <summary>
    /// The escape: no move or second is left, destroyed characters stop counting, the character
    /// flies off and the level fails. A second escape in the same level (a later settle still
    /// sees the armed character) changes nothing: the level is already ending.
    /// </summary>
    private void checkTocallFail(Board board)
    {
        var goals = wc;
        if (Charcheckgotofail && goals.IsAlive() && !goals.ZundCharEscaped)
        {
            goals.allowedMoves = 0;
            goals.ZundCharEscaped = true;
            goals.TimeGiven = 0f;
            var obj = board.piece?.thisPiece;
            if (obj.IsAlive()) FlyOff(board, obj);
            var controller = WinningConditions.obj;
            if (controller.IsAlive()) StartCoroutine(controller.gameOver(true, EscapeFailDelay));
        }
        Charcheckgotofail = true;
    }

    private static void FlyOff(Board board, GameObject obj)
    {
        if (board.piece != null) BoardTween.Cancel(board.piece.extraEffectID);
        // the character leaves the board: the cut at the board's edge must not hide it
        SpawnClip.Clear(obj);
        var at = obj.Transform.Position;
        var scale = obj.Transform.LocalScale * EscapeGrowth;
        Tween.MoveTo(obj, Tween.Hash("y", at.Y + EscapeRise, "time", EscapeRiseSeconds));
        Tween.MoveTo(obj, Tween.Hash("x", EscapeOffX, "time", EscapeDashSeconds, "delay", EscapeDashDelay));
        Tween.ScaleTo(obj, Tween.Hash("x", scale.X, "y", scale.Y, "z", scale.Z, "time", EscapeGrowSeconds));
    }
}
