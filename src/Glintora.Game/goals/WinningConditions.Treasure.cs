using System.Collections;
using System.Numerics;

namespace Glintora.Game.goals;

/// <summary>
/// The treasure goal's side of the controller: when a treasure may spawn, the marked exit cells,
/// and the once-a-second collection of treasures that have come to rest on one.
/// </summary>
public sealed partial class WinningConditions
{
    /// <summary>Most treasures on the board at once.</summary>
    public int maxOnScreen = 2;
    /// <summary>Chance in percent that a new piece is a treasure when one may spawn.</summary>
    public int chanceToSpawn = 10;
    /// <summary>The exit cells (column, row), one entry per board column of the widest level.</summary>
    public List<Vector2> treasureGoal = new();
    public List<Vector2> MyTreasurePanels = new();
    public List<GamePiece> treasureList = new();
    public int treasuresSpawned;
    public GameObject? TreassurePickUp;
    public GameObject? TreasureArrowHolder;
    /// <summary>World position of the treasure icon of the goal panel.</summary>
    public Vector3 treasurepos;
    public TextMesh? treasureLabel;
    public TextMesh? treasureText;

    /// <summary>The highest panel durability an exit cell may have.</summary>
    private const int ExitMaxDurability = 7;

    private void StartTreasureRoutine()
    {
        // a paid continue asks again; a second routine would mark the exits twice
        if (!IsRoutineRunning(nameof(collectTreasure))) StartCoroutine(collectTreasure());
    }

    public bool canSpawnTreasure()
    {
        if (!isTreasureGame || chanceToSpawn <= 0) return false;
        int onBoard = treasureList.Count;
        if (treasuresCollected + onBoard >= numOfTreasures || onBoard >= maxOnScreen) return false;
        int k = Math.Max(1, (int)(1.0 / (chanceToSpawn / 100.0)));
        return Rng.Range(0, k) == 0;
    }

    public void checkTreasures()
    {
        if (treasuresCollected == numOfTreasures) btreasuresdone = true;
    }

    public IEnumerator collectTreasure()
    {
        TreasureZund2Board();
        while (true)
        {
            foreach (var exit in MyTreasurePanels) CollectAt(exit);
            if (treasureText.IsAlive()) treasureText.Text = (numOfTreasures - treasuresCollected).ToString();
            yield return new WaitForSeconds(checkSpeed);
        }
    }

    /// <summary>Collects at most one resting treasure on that exit cell.</summary>
    private void CollectAt(Vector2 exit)
    {
        var m = gm;
        if (!m.IsAlive()) return;
        int x = (int)exit.X, y = (int)exit.Y;
        if (!m.InBoard(x, y)) return;
        var cell = m.board[x, y];
        if (cell.isFalling) return;
        foreach (var t in treasureList)
        {
            if (t.master != cell || cell.piece != t || t.pd == null) continue;
            FlyTreasureOff(m, t);
            treasuresCollected++;
            t.pd.onPieceDestroyed(t);
            t.removePiece();
            treasureList.Remove(t);
            m.notifyBoardHasChanged();
            return;
        }
    }

    private void FlyTreasureOff(GameManager m, GamePiece t)
    {
        int slot = m._DummyCount;
        m._DummyCount = (m._DummyCount + 1) % m._dummypieces.Length;
        var dummy = m._dummypieces[slot];
        if (!dummy.IsAlive() || !t.thisPiece.IsAlive()) return;
        var from = t.thisPiece.GetComponent<SpriteRenderer>();
        var to = dummy.GetComponent<SpriteRenderer>();
        if (from != null && to != null) to.Sprite = from.Sprite;
        if (TargetRef.Count > 0 && TargetRef[0].IsAlive()) dummy.Transform.LocalScale = TargetRef[0].Transform.LocalScale;
        dummy.Transform.Position = t.thisPiece.Transform.Position;
        dummy.Name = "treasure";
        Tween.MoveTo(dummy, Tween.Hash("x", treasurepos.X, "y", treasurepos.Y, "time", 0.4f));
        Tween.ScaleTo(dummy, Tween.Hash("x", 0f, "y", 0f, "z", 0f, "time", 0.1f, "delay", 0.55f));
    }

    /// <summary>
    /// Marks the exit cells, one per line the treasures fall along (the board's columns, or its
    /// rows when pieces fall sideways, so that no row is left without its exit), that are no hole
    /// and not too strong.
    /// </summary>
    public void TreasureZund2Board()
    {
        var m = gm;
        if (!m.IsAlive()) return;
        int lines = m.currentGravity is Gravity.LEFT or Gravity.RIGHT ? m.boardHeight : m.boardWidth;
        int n = Math.Min(lines, treasureGoal.Count);
        if (n < lines) Log.Warning("Fewer treasure exits than lines of fall; only " + n + " are used");
        for (int i = 0; i < n; i++)
        {
            int x = (int)treasureGoal[i].X, y = (int)treasureGoal[i].Y;
            if (!m.InBoard(x, y)) continue;
            var cell = m.board[x, y];
            if (cell.panel == null || cell.panel.pnd is EmptyPanel || cell.panel.durability > ExitMaxDurability) continue;
            PlaceExitMarker(m, cell);
            MyTreasurePanels.Add(new Vector2(x, y));
        }
    }

    /// <summary>
    /// The second marking rule, which nothing calls: for each exit it walks up from the exit's
    /// cell to the first filled cell and marks that one instead.
    /// </summary>
    public void TreasureZund1Board()
    {
        var m = gm;
        if (!m.IsAlive()) return;
        int n = Math.Min(m.boardWidth, treasureGoal.Count);
        for (int i = 0; i < n; i++)
        {
            int x = (int)treasureGoal[i].X, y = (int)treasureGoal[i].Y;
            if (!m.InBoard(x, y)) continue;
            while (y < m.boardHeight && !m.board[x, y].isFilled) y++;
            if (y >= m.boardHeight) continue;
            // below the piece and nearer the viewer than it
            PlaceExitMarker(m, m.board[x, y], fit: 1.5f, along: 2f, nearer: 1f);
            MyTreasurePanels.Add(new Vector2(x, y));
        }
    }

    /// <summary>
    /// A marker on an exit cell, on the cell's far side in the fall's direction, pointing the way
    /// the treasure leaves (downward on the levels' own boards).
    /// </summary>
    private GameObject? PlaceExitMarker(GameManager m, Board cell, float fit = 1.1f, float along = ExitMarkerOffset, float nearer = 2.4f)
    {
        if (!TreassurePickUp.IsAlive()) return null;
        var marker = Objects.Instantiate(TreassurePickUp, m.Transform);
        marker.SetActive(true);
        var (_, extents) = QorvUtils.findObjectBounds(marker);
        var parentScale = m.Transform.LossyScale;
        float size = MathF.Max(2f * extents.X / MathF.Max(1e-7f, MathF.Abs(parentScale.X)),
            2f * extents.Y / MathF.Max(1e-7f, MathF.Abs(parentScale.Y)));
        // sizes and offsets are in half cells, so the marker keeps its place beside the cell on any board
        float halfCell = m.size / 2f;
        float s = size < 1e-7f ? 1.1e7f : fit * halfCell / size;
        marker.Transform.LocalScale = new Vector3(s, s, s);
        var (away, turn) = ExitSide(m.currentGravity);
        float offset = along * halfCell;
        // nearer the viewer than its piece
        marker.Transform.LocalPosition = cell.localPos + new Vector3(away.X * offset, away.Y * offset, -nearer);
        marker.Transform.LocalRotation = turn;
        if (TreasureArrowHolder.IsAlive()) marker.Transform.SetParent(TreasureArrowHolder.Transform, true);
        return marker;
    }

    /// <summary>Half cells from an exit cell's centre to its marker.</summary>
    private const float ExitMarkerOffset = 1.9f;

    /// <summary>The side an exit marker sits on and the turn of its downward arrow, by the fall's direction.</summary>
    private static (Vector2 away, float turn) ExitSide(Gravity g) => g switch
    {
        Gravity.UP => (new Vector2(0f, 1f), 180f),
        Gravity.LEFT => (new Vector2(-1f, 0f), 270f),
        Gravity.RIGHT => (new Vector2(1f, 0f), 90f),
        _ => (new Vector2(0f, -1f), 0f),
    };
}
