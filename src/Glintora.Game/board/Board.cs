using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// One cell of the grid: its piece and panel layer, its neighbours, and the flags through which
/// the loops, the refill and the piece powers coordinate (falling, active, delayed).
/// </summary>
public sealed partial class Board
{
    public Vector3 position;
    public Vector3 localPos;
    private GamePiece? _piece;
    public BoardPanel? panel;
    public HUDPopUp? scoreHUD;
    public bool isFalling;
    public bool isActive;
    public bool isBeingDelayed;
    public bool mustWait;
    public int[] arrayRef;
    public GameManager gm;
    public Board? top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight;
    public List<Board> allNeighbourBoards = new();
    public RectF bounds;
    public GameObject? foxHealth;
    public float foxNumhealth = 99f;
    public float countDelay;
    public Vector3 prevPos;
    public int skinNUM;
    public PieceDefinition? pageDEF;
    public float scaleVall;
    public Vector3 defaultScale = new(1.93f, 1.93f, 1f);

    public static int foxHitCount;
    /// <summary>Fly-offs since the last swap, 0 to 5; every player swap sets it back to 0.</summary>
    public static int setDelaycount;
    /// <summary>A reshuffle runs: both loops idle, no refill starts and drags are ignored.</summary>
    public static bool IsShuffling;
    // A level left in the middle of its delays or of a reshuffle must not stall the next one.
    static Board() => StaticState.Register(typeof(Board), level: () =>
    {
        setDelaycount = 0;
        IsShuffling = false;
    });

    public Board(GameManager gameManager, int[] boardPosition, float x, float y, float z)
    {
        gm = gameManager;
        arrayRef = boardPosition;
        localPos = new Vector3(x, y, z);
        position = gameManager.Transform.TransformPoint(localPos);
        isActive = true;
        mustWait = true;
        foxHealth = GameObject.Find("fh");
        var vm = QorvUtils.vm;
        if (vm.IsAlive() && vm.scoreHUD != null)
        {
            var label = Objects.Instantiate(vm.scoreHUD, position, gameManager.Transform);
            scoreHUD = label.GetComponent<HUDPopUp>();
        }
    }

    /// <summary>The cell's piece record; setting it makes this cell the record's master.</summary>
    public GamePiece? piece
    {
        get => _piece;
        set
        {
            _piece = value;
            if (value != null) value.master = this;
        }
    }

    public bool isFilled => _piece != null && _piece.pd != null;

    public PieceDefinition? pd => isFilled ? _piece!.pd : null;

    public bool justCreated
    {
        get => isFilled && _piece!.justCreated;
        set { if (isFilled) _piece!.justCreated = value; }
    }

    public WinningConditions? wc => QorvUtils.wc;

    public int x => arrayRef[0];
    public int y => arrayRef[1];

    // ---- links ----

    public void initNeighbourReferences()
    {
        int cx = arrayRef[0], cy = arrayRef[1];
        allNeighbourBoards.Clear();
        top = Link(cx, cy + 1);
        bottom = Link(cx, cy - 1);
        if (gm.boardType == BoardType.Square)
        {
            right = Link(cx + 1, cy);
            left = Link(cx - 1, cy);
        }
        else
        {
            // odd columns stand half a cell lower than even ones
            int yb = cx % 2 == 1 ? cy - 1 : cy;
            bottomRight = Link(cx + 1, yb);
            bottomLeft = Link(cx - 1, yb);
            topRight = Link(cx + 1, yb + 1);
            topLeft = Link(cx - 1, yb + 1);
        }
    }

    private Board? Link(int tx, int ty)
    {
        if (tx < 0 || ty < 0 || tx >= gm.boardWidth || ty >= gm.boardHeight) return null;
        var b = gm.board[tx, ty];
        allNeighbourBoards.Add(b);
        return b;
    }

    public Board? boardEnumToReference(BoardDirection bd) => bd switch
    {
        BoardDirection.Top => top,
        BoardDirection.Bottom => bottom,
        BoardDirection.Left => left,
        BoardDirection.Right => right,
        BoardDirection.BottomRight => bottomRight,
        BoardDirection.BottomLeft => bottomLeft,
        BoardDirection.TopLeft => topLeft,
        BoardDirection.TopRight => topRight,
        _ => null,
    };

    /// <summary>Follows the link <paramref name="distance"/> times (at least once).</summary>
    public Board? getBoardFromDirection(BoardDirection bd, int distance)
    {
        var b = boardEnumToReference(bd);
        for (int i = 1; i < distance && b != null; i++) b = b.boardEnumToReference(bd);
        return b;
    }

    /// <summary>Every cell reached in that direction up to the edge, nearest first.</summary>
    public List<Board> getAllBoardInDirection(BoardDirection bd)
    {
        var list = new List<Board>();
        for (var b = boardEnumToReference(bd); b != null; b = b.boardEnumToReference(bd)) list.Add(b);
        return list;
    }

    /// <summary>At the level start: dress the piece, create the panel, then the types' start hooks.</summary>
    public void init()
    {
        _piece?.init();
        panel?.initPanels();
        if (isFilled) _piece!.pd!.onGameStart(this);
        panel?.pnd.onGameStart(this);
    }
}
