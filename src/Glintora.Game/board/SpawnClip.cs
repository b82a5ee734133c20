using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// A piece that enters a cell from outside the board (a new piece, or one leaving through a
/// portal exit) is hidden beyond the cell's edge it comes through, so it emerges from the board
/// instead of being drawn over the frame and whatever lies past it. The clip is the half-plane on
/// the board side of that edge; it is lifted on arrival, and whenever the piece's object is
/// released, reused or sent on another move, so no piece ever stays cut.
/// </summary>
public static class SpawnClip
{
    /// <summary>World units the half-plane reaches on its open sides: far beyond any board.</summary>
    private const float Reach = 1000f;

    /// <summary>Half the distance between neighbouring hexagon columns, in cells.</summary>
    private const float HexHalfColumnPitch = HexGrid.ColumnStep / 2f;

    /// <summary>
    /// The board side of <paramref name="cell"/>'s edge facing against <paramref name="gravity"/>.
    /// Across the fall a cell is one cell size deep on both board types; along a row a hexagon
    /// column reaches half-way to its neighbour columns.
    /// </summary>
    public static RectF BoardSideOf(Board cell, Gravity gravity)
    {
        var gm = cell.gm;
        bool horizontal = gravity is Gravity.LEFT or Gravity.RIGHT;
        float half = horizontal && gm.boardType == BoardType.Hexagon ? HexHalfColumnPitch * gm.size : 0.5f * gm.size;
        var reach = gm.Transform.TransformVector(horizontal ? new Vector3(half, 0f, 0f) : new Vector3(0f, half, 0f));
        float d = MathF.Abs(horizontal ? reach.X : reach.Y);
        var p = cell.position;
        return gravity switch
        {
            // pieces come from above and fall down: everything below the cell's top edge
            Gravity.DOWN => new RectF(-Reach, -Reach, 2f * Reach, p.Y + d + Reach),
            Gravity.UP => new RectF(-Reach, p.Y - d, 2f * Reach, Reach - (p.Y - d)),
            Gravity.LEFT => new RectF(-Reach, -Reach, p.X + d + Reach, 2f * Reach),
            _ => new RectF(p.X - d, -Reach, Reach - (p.X - d), 2f * Reach),
        };
    }

    /// <summary>Hides the part of the cell's piece that is still beyond the edge it enters through.</summary>
    public static void EnterThroughEdge(Board cell, Gravity gravity) => Apply(cell.piece?.thisPiece, BoardSideOf(cell, gravity));

    public static void Apply(GameObject? piece, RectF boardSide) => Set(piece, boardSide);

    public static void Clear(GameObject? piece) => Set(piece, null);

    private static void Set(GameObject? piece, RectF? clip)
    {
        if (!piece.IsAlive()) return;
        // hidden parts too: an overlay switched on mid-way must be cut (or freed) with the rest
        foreach (var r in piece.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.ClipRect = clip;
    }
}
