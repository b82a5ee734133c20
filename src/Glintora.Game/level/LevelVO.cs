namespace Glintora.Game;

/// <summary>The record of the level being played; refilled for every level read.</summary>
public sealed class LevelVO
{
    public string? levelName;
    public int activeCandyNums = 3;
    public string? myBoardID;
    public int takeOutsCounts;
    public int moves = 111;
    public int timebase;
    public List<int>? collectTargets;
    public int bwidth = 2;
    public int bheight = 2;
    public int score;
    public int treasuresCount;
    public int treasuresonStage;
    public int totalAvailbleLevels = 2;
    public int showhelp;
    public bool isGlassToBreak;
    public int starsGained;
    public int starsScoreNumber;
    public int rockCount;
    public int lockCount;
    public int FrozenCount;
    public int BearCount;
    public int prevScore;
    public int ShaddedpanelCount;
    public int mergeCount;
    public int CharCount;
    /// <summary>Grid of the board: 0 square, 1 hexagon.</summary>
    public int boardType;
}
