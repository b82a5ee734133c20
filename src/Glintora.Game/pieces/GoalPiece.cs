namespace Glintora.Game.pieces;

/// <summary>
/// What the goal pieces share (the climbing character and the timer bomb): they make no special
/// and have no power, they match by colour in the normal piece's pass, and each destroyed one
/// raises its statistics entry.
/// </summary>
public abstract class GoalPiece : PieceDefinition
{
    protected GoalPiece()
    {
        // a pass of its own would find nothing: it never makes a special
        createdByMatch = false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR) => false;

    public override bool performPower(int[] arrayRef) => false;

    public override void onPlayerClick(Board board)
    {
        if (board.pd == null) return;
        board.pd.isSpecial = false;
        board.pd.isDestructible = true;
    }

    /// <summary>A destroyed piece of the type: its debug line and one more in its statistics entry, saved.</summary>
    protected static void CountDestroyed(string line, int statsIndex)
    {
        Log.Debug(line);
        GSConfig.RaiseCollected(statsIndex);
        GSConfig.SaveCollected();
    }
}
