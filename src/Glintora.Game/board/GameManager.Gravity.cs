/*
 * Refills cells that need a piece, either by pulling pieces along the gravity direction or by
 * growing new ones in place. dropPieces is the gate for each refill and starts one coroutine per
 * cell. In fall mode movePieces takes the piece of an upstream cell, or has spawnNew create one
 * where no such cell exists, and then offers the emptied source a refill, so the gap travels
 * upstream. When a step ends, animateMove or spawnNew offers the next cell downstream a refill,
 * which carries the piece on until nothing is left to fall. SourceOf sets the shared gravityVector
 * and bd that these steps read.
 */
using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

public sealed partial class GameManager
{
    /// <summary>Offers every cell a refill, column by column.</summary>
    public void gravityCheck()
    {
        for (int x = 0; x < boardWidth; x++)
            for (int y = 0; y < boardHeight; y++)
                dropPieces(x, y);
    }

    /// <summary>
    /// Cells that need nothing are ignored, so callers may offer any coordinates, even off the
    /// board. A shuffle only stops new refills from starting here; coroutines already running do
    /// not check it.
    /// </summary>
    public void dropPieces(int x, int y)
    {
        if (Board.IsShuffling || !InBoard(x, y)) return;
        var cell = board[x, y];
        if (!cell.replacementNeeded()) return;
        cell.isBeingDelayed = true;
        if (newPieceMode == NewPieceMethod.Appear) StartCoroutine(appearModePieces(x, y));
        else StartCoroutine(movePieces(x, y));
    }

    /// <summary>Picks the source of cell T by the gravity direction and stores the direction triple.</summary>
    private Board? SourceOf(Board t)
    {
        // In the triple, entries 0 and 1 are the sideways directions and entry 2 is the way a
        // piece falls; the returned source lies opposite entry 2. Each call assigns a new array,
        // so a reference taken earlier keeps its own triple.
        bool hex = boardType == BoardType.Hexagon;
        switch (currentGravity)
        {
            case Gravity.UP:
                gravityVector = new Vector3(0f, size, 0f);
                bd = hex ? new[] { BoardDirection.TopLeft, BoardDirection.TopRight, BoardDirection.Top }
                         : new[] { BoardDirection.Left, BoardDirection.Right, BoardDirection.Top };
                return t.bottom;
            case Gravity.LEFT:
                gravityVector = new Vector3(-size, 0f, 0f);
                if (!hex)
                {
                    bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.Left };
                    return t.right;
                }
                // A hexagon has no straight left or right neighbour here, so a coin toss picks one
                // of two slanted lines. Source and entry 2 must stay on the same line: topRight
                // feeds toward BottomLeft, bottomRight toward TopLeft.
                if (Rng.Range(0, 2) == 0)
                {
                    bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.BottomLeft };
                    return t.topRight;
                }
                bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.TopLeft };
                return t.bottomRight;
            case Gravity.RIGHT:
                gravityVector = new Vector3(size, 0f, 0f);
                if (!hex)
                {
                    bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.Right };
                    return t.left;
                }
                if (Rng.Range(0, 2) == 0)
                {
                    bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.BottomRight };
                    return t.topLeft;
                }
                bd = new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.TopRight };
                return t.bottomLeft;
            default:
                gravityVector = new Vector3(0f, -size, 0f);
                bd = hex ? new[] { BoardDirection.BottomLeft, BoardDirection.BottomRight, BoardDirection.Bottom }
                         : new[] { BoardDirection.Left, BoardDirection.Right, BoardDirection.Bottom };
                return t.top;
        }
    }

    /// <summary>
    /// A missing neighbour at the board's edge counts as unable to feed, which is why callers can
    /// use the cell without a further null check.
    /// </summary>
    private static bool CanFeed(Board? c) => c != null && !c.causesLandslideEffect() && c.allowGravity();

    /// <summary>The fall-mode refill of one cell.</summary>
    public IEnumerator movePieces(int x, int y)
    {
        var t = board[x, y];
        // Only cells marked mustWait pause, and Landed and spawnNew set that mark; the others go
        // on at once.
        if (delayedGravity && t.mustWait) yield return new WaitForSeconds(gravityDelayTime);
        t.isBeingDelayed = false;
        t.mustWait = false;

        var s = SourceOf(t);
        var dirs = bd;
        // No upstream cell means this is where pieces enter the board, so a new one is created.
        if (s == null)
        {
            StartCoroutine(spawnNew(x, y, gravityVector));
            yield break;
        }

        bool viaWalk = false;
        bool blocked = false;
        if (s.causesLandslideEffect())
        {
            // The sides are those of the blocked source, not of T. With square cells and gravity
            // down, T at (3,5) has its source at (3,6), so (2,6) and then (4,6) are tried, and the
            // piece slides in diagonally.
            var a = s.boardEnumToReference(dirs[0]);
            var b = s.boardEnumToReference(dirs[1]);
            if (CanFeed(a)) s = a!;
            else if (CanFeed(b)) s = b!;
            else
            {
                blocked = true;
                // With both sides shut, the walk goes downstream to find a lower cell that can be
                // fed from the side. From (3,5) with gravity down, T becomes (3,4) and, if that
                // needs a piece, (2,5) and then (4,5) are tried as its source. It ends at the
                // board's edge or at a cell that needs nothing.
                for (var c = t; ; )
                {
                    var n = c.boardEnumToReference(dirs[2]);
                    if (n == null) break;
                    t = n;
                    if (!n.replacementNeeded()) break;
                    var side0 = c.boardEnumToReference(dirs[0]);
                    if (CanFeed(side0)) { s = side0!; viaWalk = true; break; }
                    var side1 = c.boardEnumToReference(dirs[1]);
                    if (CanFeed(side1)) { s = side1!; viaWalk = true; break; }
                    c = n;
                }
            }
        }

        if (!s.allowGravity()) yield break;
        // The walk moves T before testing it, so it can end on a cell that needs no piece; that
        // cell must be left alone.
        if (blocked && !viaWalk && !t.replacementNeeded()) yield break;
        // another refill may have filled the cell meanwhile; its piece must not be overwritten
        if (t.isFilled || t.isFalling) yield break;

        // A piece object without a definition is only a leftover, cleared before its reference is
        // overwritten.
        if (t.piece != null && t.piece.pd == null)
        {
            t.piece.destroyCall();
        }
        // The piece changes owner before anything else runs: animateMove moves whatever T holds,
        // and the source must be empty before it is offered a refill.
        t.piece = s.piece;
        s.piece = null;
        StartCoroutine(animateMove(t.arrayRef[0], t.arrayRef[1]));
        dropPieces(s.arrayRef[0], s.arrayRef[1]);
    }

    /// <summary>The fall of the piece just moved into cell (x, y).</summary>
    public IEnumerator animateMove(int x, int y)
    {
        var cell = board[x, y];
        cell.isFalling = true;
        // The distance can be zero or negative, hence the floor of 1 in the division. With a
        // gravityDropSpeed of 0.4, a distance of 4 gives steps of 0.1 s, and a distance of 1 or
        // less gives 0.4 s.
        int d = countBlockedUnfilled(x, y, false);
        float step = acceleratedVelocity ? gravityDropSpeed / Math.Max(1, d) : gravityDropSpeed;
        cell.applyTweening(step);
        notifyBoardHasChanged();
        yield return new WaitForSeconds(step);
        cell.isFalling = false;
        cell.isActive = true;
        if (d <= 0) Landed(cell);
        else
        {
            // The cell downstream pulls the piece out of this one through its own refill; nothing
            // is pushed from here.
            var next = cell.boardEnumToReference(bd[2]);
            if (next != null) dropPieces(next.arrayRef[0], next.arrayRef[1]);
        }
    }

    private void Landed(Board cell)
    {
        cell.mustWait = true;
        if (pieceDropExtraEffect) cell.applyTweeningAfterEffects(gravityDropSpeed, getVectorEffect(cell.arrayRef[0], cell.arrayRef[1]));
        if (audioScript.IsAlive()) audioScript.DropSoundFx.play();
    }

    /// <summary>A new piece entering cell (x, y) from its position minus <paramref name="spawnPoint"/>.</summary>
    public IEnumerator spawnNew(int x, int y, Vector3 spawnPoint)
    {
        var cell = board[x, y];
        cell.isFalling = true;
        int d = countBlockedUnfilled(x, y, false);
        float step = acceleratedVelocity ? gravityDropSpeed / Math.Max(1, d) : gravityDropSpeed;
        var (type, colour) = ChooseSpawn(x, y);
        // The type is null only when pieceTypes is empty; the waits and flags below still run
        // then.
        if (type != null) cell.spawnNew(type, spawnPoint.X, spawnPoint.Y, spawnPoint.Z, step, colour);
        notifyBoardHasChanged();
        yield return new WaitForSeconds(step);
        // arrived: from here on the piece is whole inside the board
        SpawnClip.Clear(cell.piece?.thisPiece);
        cell.isFalling = false;
        cell.isActive = true;
        // Set even when the piece falls on, unlike in animateMove, so with delayedGravity the next
        // refill of this entry cell waits gravityDelayTime.
        cell.mustWait = true;
        if (d <= 0) Landed(cell);
        else
        {
            var next = cell.boardEnumToReference(bd[2]);
            if (next != null) dropPieces(next.arrayRef[0], next.arrayRef[1]);
        }
    }

    /// <summary>The first type (lowest index) that claims the spawn decides it; else a normal piece of a random colour.</summary>
    private (PieceDefinition? type, int colour) ChooseSpawn(int x, int y)
    {
        for (int i = 0; i < pieceTypes.Length; i++)
        {
            var chosen = pieceTypes[i].chanceToSpawnThis(x, y);
            // The colour is asked of the returned definition, and later types are not consulted.
            if (chosen != null) return (chosen, chosen.skinToUseDuringSpawn(x, y));
        }
        return (pieceTypes.Length > 0 ? pieceTypes[0] : null, ranType());
    }

    /// <summary>The appear-mode refill: a new piece grows in place.</summary>
    public IEnumerator appearModePieces(int x, int y)
    {
        var cell = board[x, y];
        // The cell stays marked as falling through both waits, and no neighbour is offered a
        // refill, since no piece leaves its cell in this mode.
        cell.isFalling = true;
        yield return new WaitForSeconds(appearModeDelay);
        var (type, colour) = ChooseSpawn(x, y);
        if (type != null) cell.spawnNewAppear(type, appearModeSpeed, colour);
        notifyBoardHasChanged();
        yield return new WaitForSeconds(appearModeSpeed);
        cell.isFalling = false;
        cell.isBeingDelayed = false;
    }

    /// <summary>The cells beyond (x, y) in the gravity direction, nearest first, by grid index.</summary>
    private IEnumerable<Board> Beyond(int x, int y)
    {
        switch (currentGravity)
        {
            case Gravity.UP: for (int j = y + 1; j < boardHeight; j++) yield return board[x, j]; break;
            case Gravity.LEFT: for (int i = x - 1; i >= 0; i--) yield return board[i, y]; break;
            case Gravity.RIGHT: for (int i = x + 1; i < boardWidth; i++) yield return board[i, y]; break;
            default: for (int j = y - 1; j >= 0; j--) yield return board[x, j]; break;
        }
    }

    /// <summary>
    /// The remaining fall distance beyond (x, y); holes are passed through without adding to it.
    /// With <paramref name="ignoreTotalCount"/>, 1 at the first cell that needs a piece.
    /// </summary>
    public int countBlockedUnfilled(int x, int y, bool ignoreTotalCount)
    {
        if (!InBoard(x, y)) return 0;
        var start = board[x, y];
        if (start.panel == null || !start.panel.isStealable()) return 0;
        int count = 0;
        foreach (var c in Beyond(x, y))
        {
            if (c.panel == null) break;
            // Need is counted before the panel is tested, so a cell that takes a piece but passes
            // none on still counts as the last stop.
            if (c.replacementNeeded())
            {
                count++;
                if (ignoreTotalCount) return count;
            }
            // EmptyPanel answers this by calling countBlockedUnfilled from the hole's own cell, so
            // a row of holes recurses, each time starting further along.
            if (!c.panel.allowsGravity()) break;
            if (!c.panel.isStealable()) break;
            // This cancels the count of a hole that itself reported a need: needy cell, such a
            // hole, needy cell gives 1, 2, back to 1, then 2.
            if (!c.panel.pnd.hasStartingPiece) count--;
        }
        return count;
    }

    /// <summary>Cells needing a piece beyond (x, y), stopping after the first whose panel is not stealable.</summary>
    public int countUnfilled(int x, int y, bool ignoreTotalCount)
    {
        if (!InBoard(x, y)) return 0;
        int count = 0;
        foreach (var c in Beyond(x, y))
        {
            if (c.replacementNeeded())
            {
                count++;
                if (ignoreTotalCount) return 1;
            }
            if (c.panel == null || !c.panel.isStealable()) break;
        }
        return count;
    }

    /// <summary>
    /// Counts the unbroken run of needy cells next to (x, y). For needy, full, needy the result is
    /// 1, where countUnfilled gives 2 if the panels are stealable.
    /// </summary>
    public int emptyBoxesBeyond(int x, int y)
    {
        if (!InBoard(x, y)) return 0;
        int count = 0;
        foreach (var c in Beyond(x, y))
        {
            if (!c.replacementNeeded()) break;
            count++;
        }
        return count;
    }

    /// <summary>The landing bounce: four copies of the cell's position, one nudged toward gravity.</summary>
    public Vector3[] getVectorEffect(int x, int y)
    {
        var cell = board[x, y];
        var p = cell.position;
        var obj = cell.piece?.thisPiece;
        if (obj.IsAlive()) p = p.WithZ(obj.Transform.Position.Z);
        var path = new[] { p, p, p, p };
        // The lossy scale turns the cell size into world units. With size 2 and scale 0.5 the
        // nudge is 0.35 for DOWN, 0.14 for UP and about 0.117 sideways.
        float a = 0.35f * size * Transform.LossyScale.Y;
        switch (currentGravity)
        {
            case Gravity.DOWN: path[1] = p - new Vector3(0f, a, 0f); break;
            case Gravity.UP: path[0] = p + new Vector3(0f, a / 2.5f, 0f); break;
            case Gravity.LEFT: path[0] = p - new Vector3(a / 3f, 0f, 0f); break;
            case Gravity.RIGHT: path[0] = p + new Vector3(a / 3f, 0f, 0f); break;
        }
        return path;
    }
}
