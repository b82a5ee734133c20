
namespace Glintora.Game.panels;

/// <summary>
/// The entrance of a portal. At the level start each entrance pairs with the exits of equal
/// strength (it uses the first). A piece that falls into the entrance is moved to its exit at
/// the next gravity check and falls on from there; the entrance takes pieces only while the exit
/// is free and something beyond it needs a piece. Portals ignore hits and splash and never break.
/// </summary>
public sealed class PortalA : PortalEnd
{
    /// <summary>Entrance cells, index by index with <see cref="boardB"/>.</summary>
    public List<Board> boardA = new();
    /// <summary>Exit cells.</summary>
    public List<Board> boardB = new();
    public GameManager? gm;

    /// <summary>
    /// Entrances whose walk beyond their exit is being asked right now. The walk can meet another
    /// entrance, which is asked in turn; one met again would be asked for ever, so it answers no.
    /// </summary>
    private readonly HashSet<Board> _walking = new();
    private bool _loopReported;

    public override void Awake()
    {
        boardA.Clear();
        boardB.Clear();
        _walking.Clear();
        _loopReported = false;
        gm = GameObject.Find(QorvUtils.gmPanelName)?.GetComponent<GameManager>();
    }

    private GameManager? Manager => gm.IsAlive() ? gm : QorvUtils.gm;

    /// <summary>Pairs this entrance with every exit of the same strength, scanning column by column.</summary>
    public override void onGameStart(Board board)
    {
        var m = Manager;
        if (!m.IsAlive() || board.panel == null) return;
        for (int x = 0; x < m.boardWidth; x++)
            for (int y = 0; y < m.boardHeight; y++)
            {
                var cell = m.board[x, y];
                if (cell.panel?.pnd is PortalB && cell.panel.durability == board.panel.durability)
                {
                    boardA.Add(board);
                    boardB.Add(cell);
                }
            }
        if (!boardA.Contains(board)) Log.Warning($"Portal entrance at ({board.x}, {board.y}) has no exit of its strength");
    }

    /// <summary>
    /// Asked whenever gravity checks whether the entrance needs a piece. A piece resting in the
    /// entrance is first handed to a free exit; the answer is whether the entrance may take the
    /// next one.
    /// </summary>
    public override bool allowsGravity(BoardPanel bp)
    {
        var entrance = bp.master;
        int i = boardA.IndexOf(entrance);
        if (i < 0) return false;
        var m = Manager;
        if (!m.IsAlive()) return false;
        var exit = boardB[i];
        var beyond = getExitPath(exit, m);
        if (!m.InBoard(beyond[0], beyond[1])) return false;
        if (!_walking.Add(entrance))
        {
            if (!_loopReported) Log.Warning($"Portal entrance at ({entrance.x}, {entrance.y}) is reached again through its own exit; it takes no pieces while the loop lasts");
            _loopReported = true;
            return false;
        }
        try
        {
            if (entrance.isFilled && !exit.isFilled && !entrance.isFalling) Teleport(entrance, exit, beyond, m);
            return !exit.isFilled && m.countUnfilled(exit.x, exit.y, true) > 0;
        }
        finally
        {
            _walking.Remove(entrance);
        }
    }

    /// <summary>The position next to the exit in the gravity direction.</summary>
    private static int[] getExitPath(Board exit, GameManager m) => m.currentGravity switch
    {
        Gravity.UP => new[] { exit.x, exit.y + 1 },
        Gravity.LEFT => new[] { exit.x - 1, exit.y },
        Gravity.RIGHT => new[] { exit.x + 1, exit.y },
        _ => new[] { exit.x, exit.y - 1 },
    };

    private static void Teleport(Board entrance, Board exit, int[] beyond, GameManager m)
    {
        var p = entrance.piece!;
        // a destroyed piece leaves an empty record behind; its object must not linger
        if (exit.piece != null && exit.piece.pd == null) exit.piece.destroyCall();
        exit.piece = p;
        entrance.piece = null;
        p.position = exit.position;
        var obj = p.thisPiece;
        if (obj.IsAlive())
        {
            // the landing squash in the entrance ends at the piece's own scale
            BoardTween.Cancel(p.extraEffectID);
            p.extraEffectID = 0;
            BoardTween.Stop(obj);
            obj.Transform.Position = new System.Numerics.Vector3(exit.position.X, exit.position.Y, obj.Transform.Position.Z);
            var tracker = obj.GetComponent<PieceTracker>();
            if (tracker != null) tracker.arrayRef = new[] { exit.x, exit.y };
        }
        exit.isFalling = false;
        m.notifyBoardHasChanged();
        m.dropPieces(beyond[0], beyond[1]);
    }

    public override bool isStealable(BoardPanel bp) => false;
    public override bool isSolid(BoardPanel bp) => true;
}
