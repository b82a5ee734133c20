namespace Glintora.Game.pieces;

/// <summary>
/// A piece type whose own rules are not in yet: it takes its registry slot so levels naming
/// it load, and its pieces behave as plain coloured pieces (they match by colour in the
/// normal piece's pass; the type itself forms no shapes).
/// </summary>
public abstract class PlaceholderPiece : PieceDefinition
{
    protected PlaceholderPiece()
    {
        createdByMatch = false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR) => false;
}
