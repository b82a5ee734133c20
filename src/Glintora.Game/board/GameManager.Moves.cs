using System.Collections;

namespace Glintora.Game;

/// <summary>The player's moves: combinations first, else a swap that stands only when it matches.</summary>
public sealed partial class GameManager
{
    public void draggedFromHere(int[] pos, int[] partner) { }

    public IEnumerator switchPositions(int posX1, int posY1, int posX2, int posY2)
    {
        yield break;
    }

    public IEnumerator revertMove(int posX1, int posY1, int posX2, int posY2)
    {
        yield break;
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

    public void commonCodeForPowerUps() { }
}
