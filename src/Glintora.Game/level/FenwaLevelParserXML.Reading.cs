
namespace Glintora.Game.level;

public partial class FenwaLevelParserXML
{
    /// <summary>
    /// Reads the level chosen last on the map (<see cref="LoadThisLevel.lvlnum"/>; the argument
    /// is not looked at, so the replay button may pass anything) into <see cref="currentLevelVo"/>
    /// and returns its four board lists: panel codes, strengths, piece codes and colours, one entry
    /// per cell, row by row from the top row. Callers reset the record first
    /// (<see cref="LevelVO.ResetForLevelStart"/>). Null when no level file is loaded or the level
    /// cannot be opened (the reason is shown and logged, and the record is left alone).
    /// </summary>
    public static List<int>[]? getMyBoardColumnsData(int levelNumber)
    {
        Log.Debug("---------- getMyBoardColumnsData");
        isanimalRescueGame = false;
        if (Root == null) return null;
        var entry = ReadEntry(LoadThisLevel.lvlnum);
        if (entry == null) return null;

        var vo = currentLevelVo;
        ApplyLevelFields(entry, vo);

        var board = entry.Board;
        vo.bheight = board.height;
        vo.bwidth = board.width;
        for (int r = 0; r < board.height; r++)
        {
            Log.Debug("---- piecPowers::" + board.pieceRows[r]);
            if (vo.showhelp != 0 && r < board.colourRows.Count) pcolors = board.colourRows[r];
        }
        if (board.Count(TypeCodes.ShadedPanel) > 0) vo.isGlassToBreak = true;
        if (board.animalRescue)
        {
            Log.Debug(" fox      elementsss " + board.panels[0]);
            isanimalRescueGame = true;
        }
        vo.FrozenCount = board.Count(TypeCodes.FrostPanel);
        vo.lockCount = board.Count(TypeCodes.LockedPanel);
        vo.rockCount = board.Count(TypeCodes.RockPanel);
        vo.ShaddedpanelCount = board.Count(TypeCodes.ShadedPanel);
        vo.BearCount = board.Count(TypeCodes.dummyFrostPanel);
        return board.ToLists();
    }

    /// <summary>
    /// Fills the record's level fields (everything but the board) from level <paramref name="ind"/>.
    /// False, with the record left alone, when the level cannot be opened.
    /// </summary>
    public static bool getMyLevelDataByIndex(int ind)
    {
        var entry = ReadEntry(ind);
        if (entry == null) return false;
        ApplyLevelFields(entry, currentLevelVo);
        return true;
    }

    /// <summary>
    /// Whether level <paramref name="levelNumber"/> can be opened: a level file is loaded and the
    /// level, its board and every row of it read cleanly. The map asks before it opens a level.
    /// </summary>
    public static bool CanOpenLevel(int levelNumber) => CanOpenLevel(levelNumber, out _);

    /// <inheritdoc cref="CanOpenLevel(int)"/>
    /// <param name="reason">Why not, for the log; empty when it can.</param>
    public static bool CanOpenLevel(int levelNumber, out string reason)
    {
        reason = "";
        var root = Root;
        if (root == null) { reason = "no level file is loaded"; return false; }
        if (LevelEntry.TryRead(root, levelNumber, 0, out _, out string detail) != null) return true;
        reason = detail;
        return false;
    }

    private static LevelEntry? ReadEntry(int levelNumber)
    {
        var root = Root;
        if (root == null) return null;
        var entry = LevelEntry.TryRead(root, levelNumber, currentLevelVo.showhelp, out string message, out string detail);
        if (entry != null) return entry;
        Log.Warning("Level refused: " + detail);
        showMessage(message);
        return null;
    }

    private static void ApplyLevelFields(LevelEntry entry, LevelVO vo)
    {
        var a = entry.Attributes;
        vo.activeCandyNums = Math.Max(LevelVO.MinColours, a.activeObj);
        vo.levelName = LevelEntry.ElementName(entry.Number);
        vo.myBoardID = a.bid;
        if (a.score.HasValue) vo.score = a.score.Value;
        if (a.starsScoreNumber.HasValue) vo.starsScoreNumber = a.starsScoreNumber.Value;
        if (a.moves.HasValue) vo.moves = a.moves.Value;
        if (a.timebase.HasValue) vo.timebase = a.timebase.Value;
        if (a.treasuresCount.HasValue) vo.treasuresCount = a.treasuresCount.Value;
        if (a.treasuresonStage.HasValue) vo.treasuresonStage = a.treasuresonStage.Value;
        if (a.treasureMalformed) Log.Warning(LevelAttributes.TreasureError);
        vo.mergeCount = a.mergeCount;
        vo.CharCount = a.CharCount;
        Log.Debug("---- get my level data by index::");
        if (a.showhelp.HasValue)
        {
            vo.showhelp = a.showhelp.Value;
            Log.Debug("--- save showHelp Value---::" + a.showhelp.Value);
        }
        PetAnimation.Bgindex = a.background;
        vo.collectTargets = new List<int>(a.collectTargets);
        vo.boardType = a.boardType;
        vo.gravity = a.gravity;
    }
}
