using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The board controller of the level scene: the grid of cells, moves, score, combo, the game
/// state and the two polling loops, plus the destroy, merge and delay helpers the piece types
/// call. Split by concern: level start, matches, gravity, utilities, moves, the settled board.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The board controller of the loaded level scene.</summary>
    public static GameManager? mee;
    private static bool _gamePaused;

    /// <summary>A pop-up is open: input is ignored and the goal checks wait. A pause ends any drag.</summary>
    public static bool gamePaused
    {
        get => _gamePaused;
        set
        {
            if (value) PieceTracker.CancelDrag();
            _gamePaused = value;
        }
    }
    /// <summary>From a player move until the board has settled.</summary>
    public static bool PlayerMadeAMoveCheck;
    static GameManager() => StaticState.Register(typeof(GameManager), level: () => PlayerMadeAMoveCheck = false);

    public BoardType boardType = BoardType.Square;
    public bool usingObjectPool;
    public int boardWidth = 4;
    public int boardHeight = 4;
    /// <summary>Distance between neighbouring cell centres, in board units.</summary>
    public float size = 4f;
    /// <summary>Gap round a fitted object, percent of <see cref="size"/>.</summary>
    public float spacingPercentage;
    /// <summary>Padding of a piece inside its cell, percent.</summary>
    public float paddingPercentage = 20f;
    public float boxPadding;
    public bool showCorners, showGrid, showPaddedTile;
    public bool showToolTips;
    public int NumOfActiveType = 3;
    public bool eliminatePreStartMatch;
    public bool moveOnlyAfterSettle;
    public bool movingResetsCombo = true;
    public NewPieceMethod newPieceMode = NewPieceMethod.FallByGravity;
    public float appearModeDelay = 0.6f;     // s
    public float appearModeSpeed = 0.8f;     // s
    public bool delayedGravity = true;
    public float gravityDelayTime = 0.3f;    // s
    public float gravityDropSpeed = 0.25f;   // s per fall step
    public bool acceleratedVelocity = true;
    public bool pieceDropExtraEffect = true;
    public Gravity currentGravity = Gravity.DOWN;
    public Vector3 gravityVector;
    public BoardDirection[] bd = new BoardDirection[3];
    public float matchCheckSpeed = 0.2f;     // s
    public float gameUpdateSpeed = 0.2f;     // s
    public float noMoreMoveResetTime = 2f;   // s
    public float suggestionTimer = 5f;       // s
    public float gemSwitchSpeed = 0.2f;      // s
    public GameObject? pieceManager;
    public GameObject? panelManager;
    public PieceDefinition[] pieceTypes = Array.Empty<PieceDefinition>();
    public PanelDefinition[] panelTypes = Array.Empty<PanelDefinition>();
    public int panelCount = 1;
    public Board[,] board = new Board[0, 0];
    public long score;
    public int currentCombo;
    public int maxCombo;
    public ComboPopUp? comboScript;
    public int moves;
    public int[] matchCount = new int[11];
    public bool checkedPossibleMove;
    public bool isCheckingPossibleMoves;
    public List<GameObject> suggestedPieces = new();
    public List<Board> suggestedBoards = new();
    public Vector3 pieceOriginalSize;
    public bool canMove = true;
    public AudioPlayer? audioScript;
    public CustomAnimations? animScript;
    public GameState gameState = GameState.GameActive;
    public GameObject?[] _dummypieces = new GameObject?[20];
    public int _DummyCount;
    public GameObject? transparentBg;
    public GameObject? NewUserHelpa;
    public GameObject? selecetedcandyobj;
    public int[,] BombTimer = new int[0, 0];
    public GameObject? FoxThings;
    public GameObject? Fox, Fox_health;
    public GameObject? Fox_txt_health;
    public GameObject? FoxIdel, FoxHit, FoxAngry, FoxFallDown;
    public int tempX, tempY, rp2, rp3;
    public bool starOne = true, starTwo = true, starThree = true;
    public int noOfShufflePieces;
    public List<int>[]? elementsAndGlass;
    public int randompiece;

    /// <summary>
    /// Scheduled work that will still change the board (delayed and marked destroys, protected
    /// specials, re-activations). The board is at rest only while this is 0, nothing falls,
    /// nothing is refilled and no cell waits for a match check.
    /// </summary>
    public int pendingBoardWork { get; internal set; }

    public bool InBoard(int x, int y) => x >= 0 && y >= 0 && x < boardWidth && y < boardHeight;
}
