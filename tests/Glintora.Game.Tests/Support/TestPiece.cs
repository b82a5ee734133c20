namespace Glintora.Game.Tests.Support;

/// <summary>
/// A piece type for tests to give one behaviour of their own: it forms no shapes of its own,
/// and its pieces match by colour in the normal piece's pass.
/// </summary>
public abstract class TestPiece : PieceDefinition
{
    protected TestPiece()
    {
        createdByMatch = false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR) => false;
}
