using System.Collections;

namespace Glintora.Game.board;

/// <summary>
/// The reshuffle of a board without a move: the normal pieces get new colours, chosen so that
/// the board has a move again whenever any colouring can give it one. A board that no
/// colouring can help ends the level instead of being reshuffled for ever.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Random colourings tried before one is built around a chosen move.</summary>
    private const int RandomReshuffleTries = 40;

    private static readonly string[] KeepsColourTags = { "banana", "banana2", "Zund_char", "BombTile" };

    /// <summary>The reshuffle routine, started with <see cref="Board.IsShuffling"/> set.</summary>
    public IEnumerator resetBoard()
    {
        QorvRelay.onNoMoreMoves();
        if (animScript.IsAlive()) animScript.doAnim(animType.NOMOREMOVES, 0, 0, -1);
        Log.Debug("suggest before " + noMoreMoveResetTime);
        yield return new WaitForSeconds(noMoreMoveResetTime);

        if (!LevelRunning())
        {
            // the level ended while the banner showed: the end sequence needs the loops again
            Board.IsShuffling = false;
            isCheckingPossibleMoves = false;
            yield break;
        }

        Log.Debug("going to modify ");
        notifyBoardHasChanged();
        var cells = ReshuffleCells();
        noOfShufflePieces = cells.Count;
        var colours = PlanReshuffle(cells);
        if (colours == null)
        {
            Board.IsShuffling = false;
            isCheckingPossibleMoves = false;
            EndLevelWithoutMoves();
            yield break;
        }

        var wc = WinningConditions.obj;
        if (wc.IsAlive()) wc.animateShuffleBox();
        yield return new WaitForSeconds(0.3f);

        var normal = pieceTypes[0];
        for (int i = 0; i < cells.Count; i++)
        {
            yield return new WaitForSeconds(0.02f);
            var cell = cells[i];
            // a booster may have emptied or changed the cell meanwhile; an empty one is refilled
            if (!cell.isFilled || !KeepsReshuffleColour(cell)) cell.reset(normal, colours[i]);
        }

        StartCoroutine(makeShuffleFalse(3.1f));
        var rotator = animScript.IsAlive() ? animScript.ShuffleRotator : null;
        if (rotator.IsAlive()) rotator.SetActive(true);
        Log.Debug("On Board reset..");
        QorvRelay.onComboEnd();
        QorvRelay.onBoardReset();
        isCheckingPossibleMoves = false;
        yield return new WaitForSeconds(1.5f);
        if (rotator.IsAlive()) rotator.SetActive(false);
    }

    /// <summary>The cells a reshuffle re-colours, x outer, y inner.</summary>
    private List<Board> ReshuffleCells()
    {
        var list = new List<Board>();
        for (int x = 0; x < boardWidth; x++)
            for (int y = 0; y < boardHeight; y++)
            {
                var cell = board[x, y];
                if (cell.isFilled && !KeepsReshuffleColour(cell)) list.Add(cell);
            }
        return list;
    }

    /// <summary>
    /// False for a normal piece the reshuffle re-colours; true for specials, pieces of types that
    /// ignore resets, merge items, climbing characters, timer tiles and cells the reset passes by.
    /// </summary>
    private static bool KeepsReshuffleColour(Board cell)
    {
        if (!cell.isFilled || cell.pd is not NormalPiece || cell.pd.ignoreReset) return true;
        if (cell.panel == null || !cell.panel.isFillable()) return true;
        var obj = cell.piece!.thisPiece;
        if (obj.IsAlive())
            foreach (var tag in KeepsColourTags)
                if (obj.CompareTag(tag)) return true;
        return false;
    }

    /// <summary>
    /// New colours for the cells (same order), chosen so that the board has a move; null when no
    /// colouring of these cells can give the board one. The board is left as it was.
    /// </summary>
    private int[]? PlanReshuffle(List<Board> cells)
    {
        if (cells.Count == 0) return null;
        var original = new int[cells.Count];
        for (int i = 0; i < cells.Count; i++) original[i] = cells[i].piece!.slotNum;
        try
        {
            var colours = new int[cells.Count];
            for (int attempt = 0; attempt < RandomReshuffleTries; attempt++)
            {
                for (int i = 0; i < colours.Length; i++) colours[i] = ranType();
                Colour(cells, colours);
                if (BoardHasMove()) return colours;
            }
            return BuildColouringWithMove(cells, colours);
        }
        finally
        {
            Colour(cells, original);
        }
    }

    private static void Colour(List<Board> cells, int[] colours)
    {
        for (int i = 0; i < cells.Count; i++) cells[i].piece!.slotNum = colours[i];
    }

    private bool BoardHasMove()
    {
        foreach (var cell in board)
            if (IsMovablePiece(cell) && checkNeighbourMatch(cell, cell.piece!.slotNum)) return true;
        return false;
    }

    /// <summary>
    /// Looks for one move to build: a piece, a neighbour it can swap with, and two cells in a line
    /// through that neighbour that can all share a colour (pieces that keep theirs decide it).
    /// Every such shape is tried, so null means that no colouring gives the board a move.
    /// </summary>
    private int[]? BuildColouringWithMove(List<Board> cells, int[] baseColours)
    {
        var index = new Dictionary<Board, int>();
        for (int i = 0; i < cells.Count; i++) index[cells[i]] = i;
        int total = boardWidth * boardHeight;
        int start = Rng.Range(0, total);
        var plan = new int[baseColours.Length];
        var shape = new Board[3];

        for (int k = 0; k < total; k++)
        {
            int at = (start + k) % total;
            var mover = board[at / boardHeight, at % boardHeight];
            if (!IsMovablePiece(mover) || mover.pd!.isSpecial) continue;
            foreach (var (partner, _) in MoveNeighbours(mover))
            {
                if (partner == null || !IsMovablePiece(partner)) continue;
                foreach (var (d1, d2) in LineAxes())
                {
                    var p1 = partner.boardEnumToReference(d1);
                    var p2 = p1?.boardEnumToReference(d1);
                    var q1 = partner.boardEnumToReference(d2);
                    var q2 = q1?.boardEnumToReference(d2);
                    foreach (var (a, b) in new[] { (p1, p2), (q1, q2), (q1, p1) })
                    {
                        if (a == null || b == null || a == mover || b == mover) continue;
                        if (!a.canBeMatched(true) || !b.canBeMatched(true)) continue;
                        shape[0] = mover;
                        shape[1] = a;
                        shape[2] = b;
                        int colour = SharedColour(shape, index);
                        if (colour < 0) continue;
                        Array.Copy(baseColours, plan, plan.Length);
                        foreach (var c in shape)
                            if (index.TryGetValue(c, out int i)) plan[i] = colour;
                        Colour(cells, plan);
                        if (checkNeighbourMatch(mover, mover.piece!.slotNum)) return plan;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The colour the three cells can share: that of the pieces keeping theirs, else a random one; -1 when none.</summary>
    private int SharedColour(Board[] shape, Dictionary<Board, int> recoloured)
    {
        int colour = -1;
        foreach (var c in shape)
        {
            if (recoloured.ContainsKey(c)) continue;
            int own = c.piece!.slotNum;
            if (colour >= 0 && colour != own) return -1;
            colour = own;
        }
        if (colour < 0) return ranType();
        // a re-coloured piece only takes a colour in play (higher looks are merge items)
        bool recolours = false;
        foreach (var c in shape) recolours |= recoloured.ContainsKey(c);
        if (recolours && !IsColourInPlay(colour)) return -1;
        return colour;
    }

    private bool IsColourInPlay(int colour)
    {
        int skins = pieceTypes.Length > 0 ? pieceTypes[0].skin.Length : NumOfActiveType;
        return colour >= 0 && colour < NumOfActiveType && (skins == 0 || colour < skins);
    }

    /// <summary>The two directions of each line through a cell on this board.</summary>
    private IEnumerable<(BoardDirection, BoardDirection)> LineAxes()
    {
        yield return (BoardDirection.Top, BoardDirection.Bottom);
        if (boardType == BoardType.Square)
        {
            yield return (BoardDirection.Left, BoardDirection.Right);
        }
        else
        {
            yield return (BoardDirection.TopLeft, BoardDirection.BottomRight);
            yield return (BoardDirection.TopRight, BoardDirection.BottomLeft);
        }
    }

    /// <summary>
    /// No move is left and no reshuffle can make one: the level ends as failed through the goal
    /// controller, without the offer of more moves, which could not help.
    /// </summary>
    private void EndLevelWithoutMoves()
    {
        Log.Info($"No move is left and a reshuffle of {noOfShufflePieces} pieces cannot make one: the level ends as failed (no moves left)");
        canMove = false;
        onMouseDownFun.EndCLick = true;
        var wc = WinningConditions.obj;
        if (wc.IsAlive()) wc.StartCoroutine(wc.gameOver(true, 0f));
        else gameState = GameState.GameOver;
    }
}
