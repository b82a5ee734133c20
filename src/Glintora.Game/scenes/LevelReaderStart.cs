
namespace Glintora.Game.scenes;

/// <summary>
/// The level file's reader as the scenes start it: "Loading" makes it (kept from then on), the
/// map makes sure of it when a tool opens the map straight away, and a tool can read a level's
/// board as the level-start board does.
/// </summary>
public static class LevelReaderStart
{
    /// <summary>Creates the level-file reader (kept across scenes) if none runs yet.</summary>
    public static void EnsureReader()
    {
        if (FenwaLevelParserXML.mee == null || FenwaLevelParserXML.mee.IsDestroyed)
            new GameObject("FenwaLevelParserXML").AddComponent<FenwaLevelParserXML>();
    }

    /// <summary>Makes <paramref name="level"/> the level the level scene opens, as the level-start board does; false when it can't be read.</summary>
    public static bool ReadBoard(int level)
    {
        LoadThisLevel.lvlnum = level;
        FenwaLevelParserXML.currentLevel = level;
        TargetBoard.Resettarget();
        var lists = FenwaLevelParserXML.getMyBoardColumnsData(level);
        if (lists == null) return false;
        TargetBoard.PregameValues = lists;
        return true;
    }
}
