using System.Collections;

namespace Glintora.Game.board;

/// <summary>The player's moves: combinations first, else a swap that stands only when it matches.</summary>
public sealed partial class GameManager
{
    // The swap's line test, in the order the cells are asked.
    private static readonly Check[] SwapTestOrder =
    {
        Check.UP, Check.DOWN, Check.LEFT, Check.RIGHT, Check.TopLeft, Check.TopRight, Check.BottomLeft, Check.BottomRight,
    };

    private int _revertsRunning;

    /// <summary>A drag from <paramref name="pos"/> onto its neighbour <paramref name="partner"/>.</summary>
    public void draggedFromHere(int[] pos, int[] partner) => draggedFromHere(pos, partner, false);

    /// <summary>
    /// The move. With <paramref name="byClimb"/> (a climbing character's climb) a swap without a
    /// match stands like a free switch, but the free-switch booster is neither used nor charged.
    /// The caller makes sure the two cells are neighbours.
    /// </summary>
    public void draggedFromHere(int[] pos, int[] partner, bool byClimb)
    {
        if (moveOnlyAfterSettle && !checkedPossibleMove) return;
        if (!canMove) return;
        if (pos == null || partner == null || pos.Length < 2 || partner.Length < 2) return;
        int x1 = pos[0], y1 = pos[1], x2 = partner[0], y2 = partner[1];
        if (!InBoard(x1, y1) || !InBoard(x2, y2)) return;
        var a = board[x1, y1];
        var b = board[x2, y2];
        if (!CanTakePart(a) || !CanTakePart(b)) return;

        var t1 = a.pd!;
        var t2 = b.pd!;
        var g1 = a.piece!;
        var g2 = b.piece!;
        if (t1.powerMatched(x1, y1, x2, y2, true, t1, t2)
            || t2.powerMatched(x1, y1, x2, y2, true, t2, t1)
            || t1.powerMatched(pos, partner, true, g1, g2)
            || t2.powerMatched(pos, partner, true, g2, g1))
        {
            moves++;
            Log.Debug("swiching 2");
            playerMadeAMove();
            return;
        }
        StartCoroutine(switchPositions(x1, y1, x2, y2, byClimb));
    }

    /// <summary>A cell whose piece may be moved: switchable, filled, at rest and not marked for destruction.</summary>
    private static bool CanTakePart(Board cell)
    {
        if (cell.panel == null || !cell.panel.isSwitchable()) return false;
        if (cell.isFalling || !cell.isFilled) return false;
        var obj = cell.piece!.thisPiece;
        var tracker = obj.IsAlive() ? obj.GetComponent<PieceTracker>() : null;
        return tracker == null || tracker.Enabled;
    }

    public IEnumerator switchPositions(int posX1, int posY1, int posX2, int posY2) => switchPositions(posX1, posY1, posX2, posY2, false);

    /// <summary>The swap: both pieces trade cells, then the swap stands when it matches (or is free) or goes back.</summary>
    public IEnumerator switchPositions(int posX1, int posY1, int posX2, int posY2, bool byClimb)
    {
        var a = board[posX1, posY1];
        var b = board[posX2, posY2];
        Board.setDelaycount = 0;
        if (audioScript.IsAlive()) audioScript.switchDropSoundFx.play();
        a.isFalling = true;
        b.isFalling = true;
        (a.piece, b.piece) = (b.piece, a.piece);
        a.applyTweening(gemSwitchSpeed);
        b.applyTweening(gemSwitchSpeed);

        yield return new WaitForSeconds(gemSwitchSpeed);

        bool matched = SwapMakesMatch(a) || SwapMakesMatch(b);
        bool booster = !byClimb && FreeSwitchArmed();
        if (matched)
        {
            EndSwap(a, b);
            Log.Debug("switch pices 1");
            Zund_charpiece.switchChar = true;
            moves++;
            playerMadeAMove();
            if (booster) consumeFreeSwitch();
        }
        else if (!booster && !byClimb)
        {
            StartCoroutine(revertMove(posX1, posY1, posX2, posY2));
        }
        else
        {
            EndSwap(a, b);
            if (!Zund_charpiece.switchChar && animScript.IsAlive())
                StartCoroutine(animScript.HandAnimSwitchFree(a.position, b.position));
            Zund_charpiece.switchChar = false;
            playerMadeAMove();
            if (booster) consumeFreeSwitch();
        }
    }

    private static void EndSwap(Board a, Board b)
    {
        a.isFalling = false;
        b.isFalling = false;
        a.isActive = true;
        b.isActive = true;
    }

    /// <summary>
    /// Whether the piece now in the cell lies in a line of three or more of its colour. A piece
    /// that cannot be matched (a special) makes no line, whatever its colour index says.
    /// </summary>
    private bool SwapMakesMatch(Board cell)
    {
        if (!cell.canBeMatched()) return false;
        int colour = cell.piece!.slotNum;
        foreach (var dir in SwapTestOrder)
            if (checkThisPosition(cell.x, cell.y, colour, dir)) return true;
        return false;
    }

    /// <summary>
    /// The free-switch booster is armed and has stock. An armed flag without stock left is
    /// dropped: the swap is then an ordinary one.
    /// </summary>
    private static bool FreeSwitchArmed()
    {
        if (!ExtraPack.Switchfreely) return false;
        var packs = ExtraPack.powerPacks;
        if (packs != null && packs.Length > ExtraPack.FreeSwitchIndex && packs[ExtraPack.FreeSwitchIndex] > 0) return true;
        Log.Warning("The free switch was armed with none left; the swap is taken as an ordinary one");
        ExtraPack.Switchfreely = false;
        return false;
    }

    /// <summary>One free switch used: the count, the strip, the saved counts.</summary>
    private void consumeFreeSwitch()
    {
        var packs = ExtraPack.powerPacks;
        int i = ExtraPack.FreeSwitchIndex;
        if (packs != null && packs.Length > i)
        {
            packs[i] = Math.Max(0, packs[i] - 1);
            commonCodeForPowerUps();
            StoreManager.saveBoosterArray(packs);
            var inventory = ExtraPack.mee;
            if (inventory.IsAlive()) inventory.SetCountText(i);
        }
        ExtraPack.Switchfreely = false;
    }

    /// <summary>Swaps a rejected pair back; no drag is taken meanwhile.</summary>
    public IEnumerator revertMove(int posX1, int posY1, int posX2, int posY2)
    {
        if (audioScript.IsAlive()) audioScript.badMoveSoundFx.play();
        // only the drags this revert holds back are let go again: a level that ended meanwhile
        // keeps its board closed
        bool held = canMove || _revertsRunning > 0;
        canMove = false;
        _revertsRunning++;
        var a = board[posX1, posY1];
        var b = board[posX2, posY2];
        try
        {
            (a.piece, b.piece) = (b.piece, a.piece);
            a.applyTweening(gemSwitchSpeed);
            b.applyTweening(gemSwitchSpeed);
            yield return new WaitForSeconds(gemSwitchSpeed);
            EndSwap(a, b);
        }
        finally
        {
            _revertsRunning--;
            if (held && _revertsRunning == 0 && LevelRunning()) canMove = true;
        }
    }

    /// <summary>The level still takes moves: not finalizing or over, and the goal controller has not ended it.</summary>
    private bool LevelRunning()
    {
        var wc = WinningConditions.obj;
        return gameState == GameState.GameActive && !(wc.IsAlive() && wc.isGameOver);
    }

    /// <summary>The bookkeeping of a move that stands.</summary>
    public void playerMadeAMove()
    {
        QorvRelay.isStabled = false;
        PlayerMadeAMoveCheck = true;
        if (movingResetsCombo) QorvRelay.onComboEnd();
        QorvRelay.onPlayerMove();
        notifyBoardHasChanged();
    }

    /// <summary>After a booster has been used: the strip's highlights off, the counts shown, the selection cleared.</summary>
    public void commonCodeForPowerUps()
    {
        var strip = BoosterStrip.obj;
        if (strip.IsAlive()) strip.HiLightDownToNorm();
        var inventory = ExtraPack.mee;
        if (inventory.IsAlive()) inventory.updatePowerpackText();
        Extrapack_btns.clearSelections();
    }
}
