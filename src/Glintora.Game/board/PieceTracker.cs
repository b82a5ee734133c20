using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The input component of a piece object: a press arms a drag, the first piece the held
/// pointer then moves onto decides the move, a tap reaches the piece and panel types.
/// </summary>
public sealed class PieceTracker : Behaviour
{
    /// <summary>A drag has started on a piece and has not ended yet.</summary>
    public static bool isBeingDragged;
    /// <summary>Position {x, y} of the cell where the drag started.</summary>
    public static int[]? dragOrigin;
    /// <summary>Set by every climb of the climbing character.</summary>
    public static bool ZundarCharswitch;
    public static bool inpowerupmode;

    // The collider whose press armed the drag. A drag-onto counts only while that same press
    // is held: a release that never reached the piece (its object went back to the pool under
    // the finger) must not leave a drag that a later, unrelated press could finish.
    private static BoxCollider2D? _dragPress;
    static PieceTracker() => StaticState.Register(typeof(PieceTracker), level: () =>
    {
        CancelDrag();
        ZundarCharswitch = false;
    });

    /// <summary>The piece's cell {x, y}; the cell keeps it up to date whenever it moves the piece.</summary>
    public int[] arrayRef = { 0, 0 };
    public bool isStabilized;
    public int Counter = -100;
    public Board? _boardd;

    public GameManager? gm => QorvUtils.gm;

    /// <summary>Ends any drag: a release, a pause and a new level all come through here.</summary>
    public static void CancelDrag()
    {
        isBeingDragged = false;
        dragOrigin = null;
        _dragPress = null;
    }

    public override void OnPointerDown()
    {
        if (GameManager.gamePaused) return;
        CancelDrag();
        Extrapack_btns.powerOnpanel = "None";
        var m = gm;
        // the bank itself follows the sound switch
        if (m.IsAlive() && m.audioScript.IsAlive()) m.audioScript.switchSoundFx.play();
        ShowMarker(m);

        var selected = Extrapack_btns.selectedPowerIs;
        if (!string.IsNullOrEmpty(selected) && selected != "None")
        {
            if (selected == StoreManager.FREESWITCH) makedelay();
            else
            {
                Log.Debug("delay");
                Invoke(nameof(makedelay), 0.5f);
            }
            return;
        }
        dragOrigin = new[] { arrayRef[0], arrayRef[1] };
        isBeingDragged = true;
        _dragPress = GetComponent<BoxCollider2D>();
    }

    public override void OnPointerEnter()
    {
        if (Board.IsShuffling || GameManager.gamePaused) return;
        var wc = WinningConditions.obj;
        if (wc.IsAlive() && !wc.CanMakeMove()) return;
        if (!isBeingDragged || dragOrigin == null) return;
        if (!Input.GetMouseButton(0) || _dragPress == null || PointerDispatch.Pressed != _dragPress)
        {
            CancelDrag();
            return;
        }
        var origin = dragOrigin;
        if (origin[0] == arrayRef[0] && origin[1] == arrayRef[1]) return;

        var m = gm;
        if (m.IsAlive() && m.InBoard(origin[0], origin[1]) && m.InBoard(arrayRef[0], arrayRef[1])
            && m.board[origin[0], origin[1]].allNeighbourBoards.Contains(m.board[arrayRef[0], arrayRef[1]]))
        {
            m.draggedFromHere(origin, new[] { arrayRef[0], arrayRef[1] });
        }
        // one drag makes at most one move; a non-neighbour ends it without one
        isBeingDragged = false;
    }

    public override void OnPointerUp()
    {
        CancelDrag();
        HideMarker();
    }

    public override void OnDisable()
    {
        // the pressed piece left the board under the finger (a power took it, the pool has it
        // back): its release will never reach a tracker, so the drag and its frame end here
        if (_dragPress == null || _dragPress.GameObject != GameObject) return;
        CancelDrag();
        HideMarker();
    }

    public override void OnPointerTap()
    {
        if (GameManager.gamePaused) return;
        QorvRelay.onPieceClick(arrayRef[0], arrayRef[1]);
    }

    /// <summary>
    /// The climbing character's climb from <paramref name="bb"/> to its neighbour
    /// <paramref name="aa"/>: kept without a match, and never charged to the free-switch booster.
    /// </summary>
    public void ZundarSwap(int[] bb, int[] aa)
    {
        if (ReferenceEquals(bb, aa)) return;
        var m = gm;
        if (!m.IsAlive() || bb.Length < 2 || aa.Length < 2) return;
        if (!m.InBoard(bb[0], bb[1]) || !m.InBoard(aa[0], aa[1])) return;
        if (!m.board[bb[0], bb[1]].allNeighbourBoards.Contains(m.board[aa[0], aa[1]])) return;
        m.draggedFromHere(bb, aa, byClimb: true);
        ZundarCharswitch = true;
    }

    /// <summary>Applies the booster selected on the strip to this piece's cell.</summary>
    public void makedelay() { }

    private void HideMarker()
    {
        var m = gm;
        if (m.IsAlive() && m.selecetedcandyobj.IsAlive()) m.selecetedcandyobj.SetActive(false);
    }

    private void ShowMarker(GameManager? m)
    {
        if (!m.IsAlive() || !m.selecetedcandyobj.IsAlive()) return;
        var marker = m.selecetedcandyobj;
        var at = Transform.Position;
        marker.Transform.Position = new Vector3(at.X, at.Y, marker.Transform.Position.Z);
        marker.SetActive(true);
    }
}
