namespace Glintora.Game.Tests.Moves;

/// <summary>A special piece that never matches by colour and combines with nothing.</summary>
internal sealed class InertSpecial : PieceDefinition
{
    public InertSpecial()
    {
        isSpecial = true;
        createdByMatch = false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR) => false;

    /// <summary>Turns the cell's piece into this type, keeping its colour index.</summary>
    public static InertSpecial On(GameManager gm, params (int x, int y)[] cells)
    {
        var type = gm.pieceManager!.GetComponent<InertSpecial>() ?? gm.pieceManager!.AddComponent<InertSpecial>();
        type.skin = gm.pieceTypes[0].skin;
        foreach (var (x, y) in cells) gm.board[x, y].piece!.specialMe(type);
        return type;
    }
}
