namespace Glintora.Game.level;

/// <summary>
/// The record of the level being played. The game keeps one, refilled for every level read;
/// the blocker counters are counted down by the blocker panels as they break.
/// </summary>
public sealed class LevelVO
{
    /// <summary>"lv" followed by the number of the level read last.</summary>
    public string? levelName;
    /// <summary>The fewest piece colours in play: a level asking for fewer gets these.</summary>
    public const int MinColours = 3;
    /// <summary>Piece colours in play, at least <see cref="MinColours"/>.</summary>
    public int activeCandyNums = MinColours;
    /// <summary>Name of the level's board element.</summary>
    public string? myBoardID;
    public int takeOutsCounts;
    public int moves = 111;
    /// <summary>Seconds of a timed level; 0 = not timed.</summary>
    public int timebase;
    /// <summary>Targets of the colour goal in file order; empty = no colour goal.</summary>
    public List<int>? collectTargets;
    public int bwidth = 2;
    public int bheight = 2;
    /// <summary>Score goal; 0 = no score goal.</summary>
    public int score;
    public int treasuresCount;
    public int treasuresonStage;
    /// <summary>Consecutive level elements lv1, lv2, ... found when the file was loaded.</summary>
    public int totalAvailbleLevels = 2;
    /// <summary>Help number; 0 = none.</summary>
    public int showhelp;
    public bool isGlassToBreak;
    public int starsGained;
    /// <summary>Star base of the score bar.</summary>
    public int starsScoreNumber;
    public int rockCount;
    public int lockCount;
    public int FrozenCount;
    public int BearCount;
    public int prevScore;
    public int ShaddedpanelCount;
    public int mergeCount;
    public int CharCount;
    /// <summary>Grid of the board: <see cref="TypeCodes.SquareBoard"/> or <see cref="TypeCodes.HexagonBoard"/>.</summary>
    public int boardType;
    /// <summary>Falling direction the level asks for (a <see cref="TypeCodes"/> gravity code); null keeps the scene's.</summary>
    public int? gravity;

    /// <summary>
    /// The reset that comes before every read of a level (the level-start board and the replay
    /// button call it); an empty attribute keeps these values.
    /// </summary>
    public void ResetForLevelStart()
    {
        treasuresonStage = 0;
        score = 0;
        treasuresCount = 0;
        timebase = 0;
        ShaddedpanelCount = 0;
        showhelp = 0;
        rockCount = 0;
        lockCount = 0;
        FrozenCount = 0;
        BearCount = 0;
        starsGained = 0;
        starsScoreNumber = 0;
        isGlassToBreak = false;
        moves = 200;
    }
}
