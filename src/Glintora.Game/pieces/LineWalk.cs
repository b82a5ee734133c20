namespace Glintora.Game.pieces;

/// <summary>Which special a line walk sets off at once when it meets one (bombs always, in the walks that chain).</summary>
internal enum WalkChain
{
    /// <summary>Every cell is scheduled; nothing is skipped or set off.</summary>
    None,
    /// <summary>Colour bombs are skipped; vertical stripes and bombs are set off.</summary>
    VerticalStripes,
    /// <summary>Colour bombs are skipped; horizontal stripes and bombs are set off.</summary>
    HorizontalStripes,
}

/// <summary>
/// The line walks of the stripes and the bomb: from a cell to the board's edge, nearest first,
/// each cell scheduled 0.1 s after the previous one, so a line clears as a visible wave.
/// </summary>
internal static class LineWalk
{
    /// <summary>Delay between two scheduled cells of one walk, seconds.</summary>
    public const float StepDelay = 0.1f;

    // Cells whose special is being set off a second time from the walk that met it. A chain can
    // come back to a special that is still on the stack (stripes on a rectangle's corners, or
    // marked stripes that a walk fires but cannot remove); it is then only scheduled.
    private static readonly HashSet<Board> Firing = new(ReferenceEqualityComparer.Instance);
    static LineWalk() => StaticState.Register(typeof(LineWalk), level: Firing.Clear);

    private static readonly BoardDirection[] HexDiagonals =
    {
        BoardDirection.TopLeft, BoardDirection.TopRight, BoardDirection.BottomLeft, BoardDirection.BottomRight,
    };

    /// <summary>The row through the cell: left, then right, each walk timed from 0.</summary>
    public static void Row(Board from, int score, WalkChain chain)
    {
        Walk(from, BoardDirection.Left, score, chain);
        Walk(from, BoardDirection.Right, score, chain);
    }

    /// <summary>The column through the cell: up, then down, each walk timed from 0.</summary>
    public static void Column(Board from, int score, WalkChain chain)
    {
        Walk(from, BoardDirection.Top, score, chain);
        Walk(from, BoardDirection.Bottom, score, chain);
    }

    /// <summary>A hexagon board's four diagonals through the cell; nothing is skipped or set off.</summary>
    public static void Diagonals(Board from, int score)
    {
        foreach (var dir in HexDiagonals) Walk(from, dir, score, WalkChain.None);
    }

    public static void Walk(Board from, BoardDirection dir, int score, WalkChain chain)
    {
        var gm = from.gm;
        float d = 0f;
        foreach (var cell in from.getAllBoardInDirection(dir))
        {
            if (chain != WalkChain.None)
            {
                if (cell.pd is SpecialFive) continue;
                SetOff(cell, chain);
            }
            gm.destroyInTime(cell, d, score);
            d += StepDelay;
        }
    }

    /// <summary>
    /// A met special of the chained kind goes at once: forced destroy (which fires its power), then
    /// its power once more from the same cell. A marked special only gets the second firing.
    /// </summary>
    private static void SetOff(Board cell, WalkChain chain)
    {
        if (!cell.isFilled || cell.piece!.isPowerRunning || Firing.Contains(cell)) return;
        var pd = cell.pd;
        bool stripe = chain == WalkChain.VerticalStripes ? pd is VerticalPiece : pd is HorizontalPiece;
        if (!stripe && pd is not BombPiece) return;

        Firing.Add(cell);
        try
        {
            cell.forceDestroyBox();
            if (pd is VerticalPiece) VerticalPiece.doVerticalPower(VerticalPiece.mee, cell.arrayRef);
            else if (pd is HorizontalPiece) HorizontalPiece.doHorizontalPower(HorizontalPiece.mee, cell.arrayRef);
            else BombPiece.doBombPower(BombPiece.mee, cell.arrayRef, 1);
        }
        finally { Firing.Remove(cell); }
    }
}
