/*
 * Lists the playable levels of a level file, each with a short description and whether it runs
 * against the clock. MapLevels sets the parser's static document and the current level number,
 * then resets and fills one level at a time, and Describe turns the result into words. Because
 * that state is shared, two calls must not overlap.
 */
namespace Glintora.LevelBot;

/// <summary>Reads a level file's map levels and says what each one is.</summary>
public static class LevelCatalogue
{
    public static IReadOnlyList<LevelInfo> MapLevels(string xml)
    {
        using var host = new HeadlessHost();
        Log.Quiet = true;
        FenwaLevelParserXML.xmlDoc = XmlLookup.Parse(xml, out string? error) ?? throw new InvalidOperationException(error);
        var root = FenwaLevelParserXML.xmlDoc.DocumentElement!;
        int declared = int.TryParse(XmlLookup.Attr(XmlLookup.Child(root, "totallevels")!, "count"), out int n) ? n : 0;
        // The smaller number wins: 120 declared with an unbroken run of 100 gives 100 levels. A
        // count that can't be parsed is taken as 0 and gives an empty list.
        int count = Math.Min(declared, LevelFileIndex.ConsecutiveRun(root, 1));
        var list = new List<LevelInfo>();
        for (int level = 1; level <= count; level++)
        {
            LoadThisLevel.lvlnum = level;
            var vo = FenwaLevelParserXML.currentLevelVo;
            // The reset comes before the board is read, so that counts from the previous level
            // don't show up in this one's description.
            vo.ResetForLevelStart();
            var lists = FenwaLevelParserXML.getMyBoardColumnsData(level)
                ?? throw new InvalidOperationException($"lv{level} can't be read");
            list.Add(new LevelInfo(level, Describe(vo, lists), vo.timebase > 0));
        }
        return list;
    }

    /// <summary>Goals, limit, grid, gravity and what stands on the board, in a few words.</summary>
    public static string Describe(LevelVO vo, List<int>[] lists)
    {
        var words = new List<string>();
        if (vo.score > 0) words.Add("score");
        if (vo.collectTargets is { Count: > 0 }) words.Add("collect");
        if (vo.treasuresCount > 0) words.Add("treasure");
        if (vo.mergeCount > 0) words.Add("merge");
        if (vo.CharCount > 0) words.Add("climber");
        if (vo.isGlassToBreak) words.Add("glass");
        if (vo.FrozenCount > 0) words.Add("frost");
        if (vo.lockCount > 0) words.Add("lock");
        if (vo.rockCount > 0) words.Add("rock");
        if (vo.BearCount > 0) words.Add("cub");
        // Panel codes are looked up in lists[0], placed pieces in lists[2].
        if (lists[0].Contains(TypeCodes.PortalA)) words.Add("portal");
        if (lists[2].Any(p => p != TypeCodes.NoPiece)) words.Add("specials");
        if (lists[0].Contains(TypeCodes.EmptyPanel)) words.Add("shaped");
        words.Add(vo.timebase > 0 ? "time" : "moves");
        if (vo.boardType == TypeCodes.HexagonBoard) words.Add("hex");
        return string.Join(' ', words);
    }
}
