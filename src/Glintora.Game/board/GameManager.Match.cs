/*
 * Turns runs of matching pieces into destroyed cells, score and splash damage, and schedules
 * destroys, locks and merges that take effect after a delay. boardChecker offers active cells to
 * the piece types, and validateMatch carries out a run once the type accepts it. The delayed entry
 * points start coroutines. Those that destroy, lock or re-activate count themselves in
 * pendingBoardWork while they wait, and IsBoardAtRest reads that count, so the search for moves
 * holds off until they finish. A merge holds it off through isFalling instead.
 */
using System.Collections;

namespace Glintora.Game.board;

public sealed partial class GameManager
{
    /// <summary>One match-check pass: every type from the highest index down, every active cell.</summary>
    public void boardChecker()
    {
        // Higher types get first claim on a cell: with three types the passes run 2, 1, 0.
        for (int t = pieceTypes.Length - 1; t >= 0; t--)
        {
            var type = pieceTypes[t];
            for (int x = 0; x < boardWidth; x++)
                for (int y = 0; y < boardHeight; y++)
                {
                    var cell = board[x, y];
                    if (cell.isFilled && !cell.isFalling && cell.isActive) type.checkPattern(x, y, t);
                    // Cleared only in the last pass, because an earlier clear would hide the cell
                    // from the types still to come.
                    if (t == 0) cell.isActive = false;
                }
        }
    }

    /// <summary>Asks the type whether the run is its match; if so destroys, scores and splashes it.</summary>
    public void validateMatch(int checkNum, int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        var type = pieceTypes[checkNum];
        if (!type.matchConditions(xPos, yPos, linkedCubesX, linkedCubesY, linkedCubesTRBL, linkedCubesTLBR)) return;
        int num = type.scorePerCube;
        if (audioScript.IsAlive()) audioScript.matchSoundFx.play();
        increaseCombo();
        // The cell at xPos, yPos is paid and splashed here, the linked cells in the loop below. If
        // the relay leaves a scorePerCube of 10 unchanged, a cell with two linked cells earns 3 *
        // 100 = 300.
        increaseScore(num, xPos, yPos);
        splashFromHere(xPos, yPos);
        foreach (var list in new[] { linkedCubesX, linkedCubesY, linkedCubesTRBL, linkedCubesTLBR })
        {
            foreach (var c in list)
            {
                // The cell at xPos, yPos gets no destroyBox call from this method unless one of
                // the lists holds it.
                c.destroyBox();
                splashFromHere(c.arrayRef);
                increaseScore(num, c.arrayRef);
            }
            // The lists are the caller's own and come back empty after a match; a refused run
            // returns before this point.
            list.Clear();
        }
    }

    public void increaseCombo()
    {
        // Raised before the relay is told, so whatever reacts to onCombo already reads the new
        // count.
        currentCombo++;
        QorvRelay.onCombo();
        if (currentCombo > 1 && comboScript.IsAlive()) comboScript.StopCoroutine(nameof(ComboPopUp.displayCombo));
        maxCombo = Math.Max(maxCombo, currentCombo);
    }

    public void increaseScore(int num, int x, int y)
    {
        // The relay may change the amount before it is multiplied: 30 coming back gives 300
        // points.
        num = QorvRelay.onScoreIssue(num);
        int points = 10 * num;
        // The bar is called while score still holds the old total; the points are added
        // afterwards.
        bar.AddScore(this, points);
        score += points;
    }

    public void increaseScore(int num, int[] arrayRef) => increaseScore(num, arrayRef[0], arrayRef[1]);

    public void splashFromHere(int x, int y)
    {
        if (!InBoard(x, y)) return;
        // Only the neighbours take the damage, not the cell itself.
        foreach (var n in board[x, y].allNeighbourBoards) n.SplashDamage();
    }

    public void splashFromHere(int[] arrayRef) => splashFromHere(arrayRef[0], arrayRef[1]);

    // ---- delayed destroys ----

    public void destroyInTime(int[] arrayRef, float delay, int mScore) => destroyInTime(arrayRef[0], arrayRef[1], delay, mScore);

    public void destroyInTime(Board board, float delay, int mScore) => destroyInTime(board.arrayRef[0], board.arrayRef[1], delay, mScore);

    public void destroyInTime(GamePiece gp, float delay, int mScore)
    {
        // The piece is resolved to its cell now, at the call; a piece without a cell is ignored.
        if (gp.master != null) destroyInTime(gp.master, delay, mScore);
    }

    public void destroyInTime(int x, int y, float delay, int mScore)
    {
        if (!InBoard(x, y)) return;
        StartCoroutine(DestroyInTimeRoutine(board[x, y], delay, mScore));
    }

    /// <summary>
    /// Tied to the cell, not to a piece: what counts is whatever the cell holds when the delay is
    /// over. The marked variant follows its piece instead.
    /// </summary>
    private IEnumerator DestroyInTimeRoutine(Board cell, float delay, int mScore)
    {
        pendingBoardWork++;
        try
        {
            yield return new WaitForSeconds(delay);
            // Scored before destroyBox, while the piece can still be asked whether it is
            // destructible.
            if (cell.isFilled && cell.pd!.isDestructible) increaseScore(mScore, cell.arrayRef);
            // A locked panel takes the hit in place of the piece: no splash and no destroyBox
            // follow, though the score above has been given.
            if (cell.panel != null && cell.panel.pnd is LockedPanel)
            {
                Log.Debug("locked panel to destroy");
                cell.panelHit();
                yield break;
            }
            if (cell.panel != null && !cell.panel.isDestructible()) cell.panelHit();
            splashFromHere(cell.arrayRef);
            cell.destroyBox();
        }
        finally { pendingBoardWork--; }
    }

    public void destroyInTimeMarked(int[] arrayRef, float delay, int mScore) => destroyInTimeMarked(arrayRef[0], arrayRef[1], delay, mScore);

    public void destroyInTimeMarked(GamePiece gp, float delay, int mScore)
    {
        if (gp.master != null) destroyInTimeMarked(gp.master, delay, mScore);
    }

    public void destroyInTimeMarked(Board board, float delay, int mScore) => destroyInTimeMarked(board.arrayRef[0], board.arrayRef[1], delay, mScore);

    public void destroyInTimeMarked(int x, int y, float delay, int mScore)
    {
        if (!InBoard(x, y)) return;
        StartCoroutine(DestroyInTimeMarkedRoutine(board[x, y], delay, mScore));
    }

    /// <summary>
    /// Follows the piece through p.master, so one that falls during the delay is destroyed in the
    /// cell it has reached.
    /// </summary>
    private IEnumerator DestroyInTimeMarkedRoutine(Board cell, float delay, int mScore)
    {
        if (!cell.isFilled)
        {
            cell.isFalling = false;
            yield break;
        }
        var p = cell.piece!;
        p.markedForDestroy = true;
        var tracker = p.thisPiece.IsAlive() ? p.thisPiece.GetComponent<PieceTracker>() : null;
        // CanTakePart refuses a piece whose tracker is disabled, so the player cannot swap it
        // while it waits.
        if (tracker != null) tracker.Enabled = false;
        pendingBoardWork++;
        try
        {
            yield return new WaitForSeconds(delay);
            // a piece already gone (a second mark on it came due first) leaves its old cell to
            // whatever piece has fallen or spawned into it since
            var at = p.master;
            // Piece and cell must still point at each other, otherwise nothing is scored or
            // destroyed.
            if (p.pd == null || at == null || at.piece != p) yield break;
            increaseScore(mScore, at.arrayRef);
            at.destroyMarked();
            if (at.panel != null && !at.panel.isDestructible()) at.panelHit();
        }
        finally { pendingBoardWork--; }
    }

    /// <summary>Protects a newly made special from matches and plain destroys for a moment.</summary>
    public void lockJustCreated(int x, int y, float time)
    {
        if (!InBoard(x, y)) return;
        StartCoroutine(LockJustCreatedRoutine(board[x, y], time));
    }

    private IEnumerator LockJustCreatedRoutine(Board cell, float time)
    {
        if (!cell.isFilled) yield break;
        var p = cell.piece!;
        p.justCreated = true;
        // boardChecker skips inactive cells, so no match check starts from this one for now.
        cell.isActive = false;
        pendingBoardWork++;
        try
        {
            yield return new WaitForSeconds(time);
            p.justCreated = false;
            // Wakes the cell the piece is in now, which need not be the one it was created in.
            if (p.master != null) p.master.isActive = true;
        }
        finally { pendingBoardWork--; }
    }

    public void mergePieces(int[] arrayRef1, int[] arrayRef2, bool both) => mergePieces(arrayRef1[0], arrayRef1[1], arrayRef2[0], arrayRef2[1], both);

    public void mergePieces(int posX1, int posY1, int posX2, int posY2, bool both)
    {
        if (!InBoard(posX1, posY1) || !InBoard(posX2, posY2)) return;
        StartCoroutine(MergePiecesRoutine(board[posX1, posY1], board[posX2, posY2], both));
    }

    private IEnumerator MergePiecesRoutine(Board a, Board b, bool both)
    {
        // Keeps both cells out of boardChecker and the board from counting as at rest until the
        // slide is over.
        a.isFalling = true;
        b.isFalling = true;
        (a.piece, b.piece) = (b.piece, a.piece);
        // The pieces have already traded cells, so their trackers must learn the new coordinates.
        PointTracker(a);
        PointTracker(b);
        // Without both, only the piece arriving in b is tweened.
        if (both) a.applyTweening(gemSwitchSpeed);
        b.applyTweening(gemSwitchSpeed);
        yield return new WaitForSeconds(gemSwitchSpeed);
        a.isFalling = false;
        b.isFalling = false;
    }

    private static void PointTracker(Board cell)
    {
        var obj = cell.piece?.thisPiece;
        var tracker = obj.IsAlive() ? obj.GetComponent<PieceTracker>() : null;
        // A new array, so the tracker does not share the cell's own.
        if (tracker != null) tracker.arrayRef = new[] { cell.arrayRef[0], cell.arrayRef[1] };
    }

    /// <summary>Marks the cell for a fresh match check 0.5 s later.</summary>
    public void MakeitActive(int xPos, int yPos)
    {
        if (!InBoard(xPos, yPos)) return;
        StartCoroutine(MakeitActiveRoutine(board[xPos, yPos]));
    }

    private IEnumerator MakeitActiveRoutine(Board cell)
    {
        pendingBoardWork++;
        try
        {
            yield return new WaitForSeconds(0.5f);
            // Set before the count drops, so the board does not look at rest in between.
            cell.isActive = true;
        }
        finally { pendingBoardWork--; }
    }

    /// <summary>Destroys a piece 1.3 s later (a colour bomb while the level finalizes).</summary>
    public void DestroyItZund(GamePiece pcc) => StartCoroutine(DestroyItZundRoutine(pcc));

    private IEnumerator DestroyItZundRoutine(GamePiece pcc)
    {
        pendingBoardWork++;
        try
        {
            yield return new WaitForSeconds(1.3f);
            // The piece may have gone during the wait; then nothing happens.
            if (pcc.thisPiece.IsAlive())
            {
                pcc.thisPiece.Name = "splaa";
                pcc.destroy(true);
            }
        }
        finally { pendingBoardWork--; }
    }
}
