using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>The move search after a rest: the hint of a possible move, or a reshuffle when there is none.</summary>
public sealed partial class GameManager
{
    private const float HintPulseTime = 0.5f;   // s, one way
    private TweenHandle? _hintPulse;
    private GameObject? _hintPulseObject;
    private Vector3 _hintPulseBase;

    /// <summary>Steps after the settle hooks: search the board for a move, then hint or reshuffle.</summary>
    private void SearchMovesAfterSettle()
    {
        // a settle hook has already changed the board (a climb's combination): the next rest searches
        if (!checkedPossibleMove)
        {
            isCheckingPossibleMoves = false;
            return;
        }
        // a settle hook has started a swap (a climb): the board is not at rest, nor stable
        if (AnyCellFalling())
        {
            checkedPossibleMove = false;
            QorvRelay.isStabled = false;
            isCheckingPossibleMoves = false;
            return;
        }

        suggestedBoards.Clear();
        for (int x = 0; x < boardWidth; x++)
            for (int y = 0; y < boardHeight; y++)
            {
                var cell = board[x, y];
                if (IsMovablePiece(cell) && checkNeighbourMatch(cell, cell.piece!.slotNum)) suggestedBoards.Add(cell);
            }

        if (suggestedBoards.Count == 0)
        {
            Log.Debug("suggest it  " + gameState);
            if (LevelRunning())
            {
                Board.IsShuffling = true;
                StartCoroutine(resetBoard());
                return;
            }
            // the level has ended: nothing to reshuffle, but a later rest may still be searched
            isCheckingPossibleMoves = false;
            return;
        }

        StopHintPulse();
        suggestedPieces.Clear();
        var chosen = suggestedBoards[Rng.Range(0, suggestedBoards.Count)];
        var obj = chosen.piece!.thisPiece;
        if (obj.IsAlive())
        {
            suggestedPieces.Add(obj);
            pieceOriginalSize = obj.Transform.LocalScale;
        }
        suggestedBoards.Clear();
        StopCoroutine(nameof(suggestPiece));
        StartCoroutine(nameof(suggestPiece));
        isCheckingPossibleMoves = false;
    }

    private bool AnyCellFalling()
    {
        foreach (var cell in board)
            if (cell.isFalling) return true;
        return false;
    }

    private static bool IsMovablePiece(Board cell) => cell.isFilled && cell.panel != null && cell.panel.isSwitchable();

    /// <summary>Whether the piece in <paramref name="temp"/> (of colour <paramref name="type"/>) has a move.</summary>
    public bool checkNeighbourMatch(Board temp, int type)
    {
        var pd = temp.pd;
        if (pd == null) return false;
        if (pd is not NormalPiece)
        {
            foreach (var (n, _) in MoveNeighbours(temp))
                if (specialToPosition(n, temp)) return true;
        }
        if (pd.isSpecial) return false;
        foreach (var (n, dir) in MoveNeighbours(temp))
            if (checkThisPosition(n, type, dir)) return true;
        return false;
    }

    /// <summary>The neighbours a piece can be swapped with, each with its side as seen from the piece.</summary>
    private IEnumerable<(Board? cell, Check dir)> MoveNeighbours(Board cell)
    {
        yield return (cell.top, Check.UP);
        yield return (cell.bottom, Check.DOWN);
        if (boardType == BoardType.Square)
        {
            yield return (cell.left, Check.LEFT);
            yield return (cell.right, Check.RIGHT);
        }
        else
        {
            yield return (cell.topLeft, Check.TopLeft);
            yield return (cell.topRight, Check.TopRight);
            yield return (cell.bottomLeft, Check.BottomLeft);
            yield return (cell.bottomRight, Check.BottomRight);
        }
    }

    /// <summary>Whether swapping <paramref name="origin"/>'s piece with its neighbour <paramref name="board"/>'s would combine them.</summary>
    public bool specialToPosition(Board? board, Board origin)
    {
        if (board == null || !board.isFilled || board.isFalling) return false;
        if (board.panel == null || !board.panel.isSwitchable()) return false;
        if (!origin.isFilled) return false;
        var o = origin.pd!;
        var n = board.pd!;
        int x1 = origin.x, y1 = origin.y, x2 = board.x, y2 = board.y;
        return o.powerMatched(x1, y1, x2, y2, false, o, n)
            || n.powerMatched(x1, y1, x2, y2, false, n, o)
            || o.powerMatched(origin.arrayRef, board.arrayRef, false, origin.piece!, board.piece!)
            || n.powerMatched(origin.arrayRef, board.arrayRef, false, board.piece!, origin.piece!);
    }

    public bool checkThisPosition(Board? board, int type, Check dir)
    {
        if (board == null || !board.isFilled) return false;
        return checkThisPosition(board.x, board.y, type, dir);
    }

    /// <summary>
    /// Would a piece of colour <paramref name="mType"/> arriving at the cell from the side
    /// opposite to <paramref name="dir"/> stand in a line of three or more? The cell's own piece
    /// and the side the piece comes from are never counted.
    /// </summary>
    public bool checkThisPosition(int xPos, int yPos, int mType, Check dir)
    {
        if (!InBoard(xPos, yPos)) return false;
        var cell = board[xPos, yPos];
        if (!cell.isFilled || cell.panel == null || !cell.panel.isSwitchable()) return false;

        int n = 0;
        if (dir != Check.UP) n += RunOf(cell, BoardDirection.Bottom, mType);
        if (dir != Check.DOWN) n += RunOf(cell, BoardDirection.Top, mType);
        if (n >= 2) return true;

        if (boardType == BoardType.Square)
        {
            n = 0;
            if (dir != Check.RIGHT) n += RunOf(cell, BoardDirection.Left, mType);
            if (dir != Check.LEFT) n += RunOf(cell, BoardDirection.Right, mType);
            return n >= 2;
        }

        n = 0;
        if (dir != Check.TopLeft) n += RunOf(cell, BoardDirection.BottomRight, mType);
        if (dir == Check.BottomRight)
        {
            if (n >= 2) return true;
        }
        else
        {
            n += RunOf(cell, BoardDirection.TopLeft, mType);
            if (n >= 2) return true;
        }

        n = 0;
        if (dir != Check.TopRight) n += RunOf(cell, BoardDirection.BottomLeft, mType);
        if (dir == Check.BottomLeft) return n >= 2;
        n += RunOf(cell, BoardDirection.TopRight, mType);
        return n >= 2;
    }

    /// <summary>Consecutive matchable cells of the colour, starting next to the cell.</summary>
    private static int RunOf(Board from, BoardDirection d, int colour)
    {
        int n = 0;
        for (var c = from.boardEnumToReference(d); c != null; c = c.boardEnumToReference(d))
        {
            if (!c.canBeMatched(true) || c.piece!.slotNum != colour) break;
            n++;
        }
        return n;
    }

    /// <summary>The hint: after a quiet while, the suggested piece pulses until the board changes.</summary>
    public IEnumerator suggestPiece()
    {
        yield return new WaitForSeconds(suggestionTimer);
        if (!TargetBoard.Hint || TargetBoard.IsHelpShowing) yield break;
        var player = RPlayer.obj;
        if (player.IsAlive()) player.PlaySource5Clip(1, 1000);
        foreach (var go in suggestedPieces)
        {
            if (!go.IsAlive()) continue;
            StopHintPulse();
            // the pulse is built on the piece's own dressed scale, whatever its picture's size
            pieceOriginalSize = go.Transform.LocalScale;
            _hintPulseBase = pieceOriginalSize;
            _hintPulseObject = go;
            float baseX = pieceOriginalSize.X;
            var target = go;
            _hintPulse = Tween.ValueTo(go, Tween.Hash(
                "from", 0.8f * baseX, "to", 1.2f * baseX, "time", HintPulseTime,
                "looptype", LoopType.PingPong, "easetype", Ease.Linear,
                "onupdate", (Action<float>)(v => suggestPieceScaler(v, target))));
        }
    }

    /// <summary>One step of the hint pulse; the first step after a change of the board ends it.</summary>
    public void suggestPieceScaler(float val, object go)
    {
        if (go is not GameObject obj || !obj.IsAlive()) return;
        var size = obj == _hintPulseObject ? _hintPulseBase : pieceOriginalSize;
        if (checkedPossibleMove)
        {
            float ratio = size.X == 0f ? 1f : size.Y / size.X;
            obj.Transform.LocalScale = new Vector3(val, val * ratio, size.Z);
            return;
        }
        if (obj == _hintPulseObject) StopHintPulse();
        else
        {
            obj.Transform.LocalScale = size;
            obj.Transform.LocalRotation = 0f;
        }
    }

    /// <summary>
    /// Ends the running pulse and puts its piece back at its own scale. Only the pulse is
    /// cancelled: the piece may already be on its way to another cell.
    /// </summary>
    private void StopHintPulse()
    {
        var obj = _hintPulseObject;
        // a pulse stopped from outside belongs to an object that went back to the pool: leave it
        bool running = _hintPulse != null && _hintPulse.IsRunning;
        _hintPulse?.Stop();
        _hintPulse = null;
        _hintPulseObject = null;
        if (!running || !obj.IsAlive()) return;
        obj.Transform.LocalScale = _hintPulseBase;
        obj.Transform.LocalRotation = 0f;
    }
}
