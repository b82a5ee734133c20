using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

public sealed partial class GameManager
{
    /// <summary>The board changed: the settled-board scan must run again and a waiting hint stops.</summary>
    public void notifyBoardHasChanged()
    {
        checkedPossibleMove = false;
        StopCoroutine(nameof(suggestPiece));
    }

    /// <summary>
    /// True when nothing will change the board by itself: no cell is refilled, falling or
    /// waiting for a match check, and no scheduled destroy or protection is still pending.
    /// </summary>
    public bool IsBoardAtRest()
    {
        if (pendingBoardWork > 0) return false;
        foreach (var cell in board)
            if (cell.isBeingDelayed || cell.isFalling || cell.isActive) return false;
        return true;
    }

    /// <summary>
    /// The settled-board scan: once per rest it runs the settle hooks, then searches for a move
    /// (hint or reshuffle).
    /// </summary>
    public void detectPossibleMoves()
    {
        if (checkedPossibleMove || isCheckingPossibleMoves) return;
        isCheckingPossibleMoves = true;
        if (!IsBoardAtRest())
        {
            isCheckingPossibleMoves = false;
            return;
        }
        checkedPossibleMove = true;
        QorvRelay.onBoardStabilize();
        if (!SpecialFive.BoardShouldNotStable) PlayerMadeAMoveCheck = false;
        SearchMovesAfterSettle();
    }

    /// <summary>Waits, then ends a reshuffle's idle time.</summary>
    public IEnumerator makeShuffleFalse(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        Board.IsShuffling = false;
    }

    /// <summary>The reshuffle effect of one re-dressed piece: out of the board and back.</summary>
    public IEnumerator shuffleEffect(Board cell, GameObject gp)
    {
        cell.scaleVall = gp.Transform.LocalScale.X;
        cell.prevPos = gp.Transform.Position;
        BoardTween.MoveTo(gp, 0.5f, -13f, 0.4f);
        BoardTween.ScaleTo(gp, new Vector3(0f, 0f, gp.Transform.LocalScale.Z), 0.2f, 0.2f);
        yield return new WaitForSeconds(0.5f);
        if (!gp.IsAlive()) yield break;
        gp.Transform.Position = new Vector3(100f, 100f, 0f);
        BoardTween.ScaleTo(gp, new Vector3(0f, 0f, gp.Transform.LocalScale.Z), 0.1f, 0f);
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(noOfShufflePieces * 0.02f + 1f);
        if (!gp.IsAlive()) yield break;
        gp.Transform.Position = new Vector3(0.5f, -13f, 0f);
        BoardTween.Stop(gp);
        BoardTween.ScaleTo(gp, new Vector3(cell.scaleVall, cell.scaleVall, gp.Transform.LocalScale.Z), 0.3f, 0f);
        BoardTween.MoveTo(gp, cell.prevPos.X, cell.prevPos.Y, 0.4f);
    }
}
