
namespace Glintora.Game.board;

/// <summary>
/// Base of every piece type. A type is one shared component on the piece manager object; its
/// index among those components is the type index the level codes and the engine use. Per-cell
/// state lives in <see cref="GamePiece"/> and <see cref="Board"/>, never here.
/// The virtual operations are declared in the order of the type's table of operations.
/// </summary>
public abstract class PieceDefinition : Behaviour
{
    /// <summary>Pieces of this type can form matches; the base pattern test does nothing without it.</summary>
    public bool createdByMatch = true;
    /// <summary>Not matched by colour, not counted per colour, not re-coloured by the layout.</summary>
    public bool isSpecial;
    public bool isDestructible = true;
    public bool allowGravity = true;
    /// <summary>The cell's piece blocks a straight fall; pieces slide round it.</summary>
    public bool landslideEffect;
    /// <summary>Reshuffles and resets leave pieces of this type alone.</summary>
    public bool ignoreReset;
    public int scorePerCube = 1;
    /// <summary>Piece templates, one per colour index.</summary>
    public GameObject[] skin = Array.Empty<GameObject>();
    public GameObject? FivepowerAnim;

    public GameManager? gm => QorvUtils.gm;

    // 1
    public abstract bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR);

    // 2: true keeps the piece, marked, for a later destruction.
    public virtual bool performPower(int[] arrayRef) => false;

    // 3
    public virtual void onPieceClicked(GamePiece gp) { }

    // 4: a test with execute false must not change anything.
    public virtual bool powerMatched(int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition pdSub) => false;

    // 5: a test with execute false must not change anything.
    public virtual bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp) => false;

    // 6
    public virtual void onGameStart(Board board) { }

    // 7
    public virtual void onPieceCreated(GamePiece gp) { }

    // 8
    public virtual void onPieceDestroyed(GamePiece gp) { }

    // 9: never asked by the engine.
    public virtual void onPlayerClick(Board board) { }

    // 10
    public virtual void onPlayerMove(Board board) { }

    // 11
    public virtual void onBoardStabilize(Board board) { }

    // 12
    public virtual void splashDamage(Board board) { }

    // 13
    public virtual GameObject? getSkin(int num) => num >= 0 && num < skin.Length ? skin[num] : null;

    // 14: the first type (in index order) that answers decides a spawned piece.
    public virtual PieceDefinition? chanceToSpawnThis(int x, int y) => null;

    // 15
    public virtual int skinToUseDuringSpawn(int x, int y) => 0;

    // 16
    public virtual void extraPiecePositioning(GameObject thisPiece) { }

    // 17
    /// <summary>
    /// The line search: runs for <c>pieceTypes[checkNum]</c> whatever object it is called on, and
    /// hands the runs it finds (origin excluded, each of two or more cells or empty) to the match
    /// validation.
    /// </summary>
    public virtual void checkPattern(int xPos, int yPos, int checkNum)
    {
        var manager = gm;
        if (!manager.IsAlive() || manager.board == null) return;
        if (checkNum < 0 || checkNum >= manager.pieceTypes.Length) return;
        var cell = manager.board[xPos, yPos];
        if (!cell.isFilled || !manager.pieceTypes[checkNum].createdByMatch) return;
        if (cell.piece!.pd!.isSpecial || !cell.canBeMatched()) return;

        int colour = cell.piece.slotNum;
        var x = new List<Board>();
        var y = new List<Board>();
        var trbl = new List<Board>();
        var tlbr = new List<Board>();

        WalkPair(cell, colour, BoardDirection.Top, BoardDirection.Bottom, y);
        if (manager.boardType == BoardType.Hexagon)
        {
            WalkPair(cell, colour, BoardDirection.TopLeft, BoardDirection.BottomRight, tlbr);
            WalkPair(cell, colour, BoardDirection.TopRight, BoardDirection.BottomLeft, trbl);
        }
        else
        {
            WalkPair(cell, colour, BoardDirection.Left, BoardDirection.Right, x);
        }
        manager.validateMatch(checkNum, xPos, yPos, x, y, trbl, tlbr);
    }

    private static void WalkPair(Board origin, int colour, BoardDirection a, BoardDirection b, List<Board> into)
    {
        Walk(origin, colour, a, into);
        Walk(origin, colour, b, into);
        if (into.Count < 2) into.Clear();
    }

    private static void Walk(Board origin, int colour, BoardDirection dir, List<Board> into)
    {
        for (var c = origin.boardEnumToReference(dir); c != null; c = c.boardEnumToReference(dir))
        {
            // a piece on its way (in a swap or a fall) is the swap's or the fall's to judge: taken
            // into a run here, it would be cleared under the swap, which then goes back over an empty cell
            if (c.isFalling || !c.canBeMatched() || c.piece!.slotNum != colour) return;
            into.Add(c);
        }
    }
}
