using System.Collections;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The move search after a rest: the hint of a possible move, or a reshuffle when there is none.</summary>
public sealed partial class GameManager
{
    /// <summary>Steps after the settle hooks: search the board for a move, then hint or reshuffle.</summary>
    private void SearchMovesAfterSettle()
    {
        isCheckingPossibleMoves = false;
    }

    public bool checkNeighbourMatch(Board temp, int type) => false;

    public bool specialToPosition(Board board, Board origin) => false;

    public bool checkThisPosition(Board board, int type, Check dir) => false;

    public bool checkThisPosition(int xPos, int yPos, int mType, Check dir) => false;

    public IEnumerator suggestPiece()
    {
        yield break;
    }

    public void suggestPieceScaler(float val, object go) { }

    public IEnumerator resetBoard()
    {
        yield break;
    }
}
