namespace Glintora.Game.level;

/// <summary>
/// The largest sizes and counts a level may ask for, all in one place. The reader refuses a
/// level past any of them: a board or a goal this large is a damaged or hostile file, and
/// honouring it would cost the game its memory or its frame rate. The built-in levels stay
/// far inside every limit.
/// </summary>
internal static class LevelLimits
{
    /// <summary>Cells across (columns).</summary>
    public const int MaxBoardWidth = 12;
    /// <summary>Cells down (rows).</summary>
    public const int MaxBoardHeight = 12;
    /// <summary>Piece colours in play (<c>activeObj</c>): the art has nine normal looks.</summary>
    public const int MaxColours = 9;
    /// <summary>Entries of a colour goal: one per colour at most.</summary>
    public const int MaxCollectTargets = MaxColours;
    /// <summary>Pieces to collect of one colour.</summary>
    public const int MaxCollectTarget = 9_999;
    public const int MaxMoves = 999;
    /// <summary>Seconds of a timed level: an hour.</summary>
    public const int MaxSeconds = 3_600;
    public const int MaxTreasures = 99;
    public const int MaxMerges = 999;
    /// <summary>Climbing characters to bring down.</summary>
    public const int MaxCharacters = 99;
}
