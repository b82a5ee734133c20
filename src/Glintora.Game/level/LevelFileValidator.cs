using System.Xml;

namespace Glintora.Game.level;

/// <summary>
/// Decides whether a level file may replace the working one: the right root, a level count,
/// every map level from 1 to that count present, and every level in the file readable with
/// its board. A file that fails is never installed.
/// </summary>
internal static class LevelFileValidator
{
    /// <summary>Problems listed before the rest are summarised.</summary>
    private const int MaxReported = 10;

    /// <summary>Null when the text is a good level file, else the reasons (at most a few, then a count).</summary>
    public static string? Validate(string? text)
    {
        var doc = LevelXml.Parse(text, out string? error);
        return doc == null ? "not readable XML: " + error : Validate(doc.DocumentElement!);
    }

    public static string? Validate(XmlElement root)
    {
        if (LevelXml.NameOf(root) != LevelFileIndex.RootElement) return $"the root element is '{LevelXml.NameOf(root)}', not '{LevelFileIndex.RootElement}'";
        var total = LevelFileIndex.Child(root, LevelFileIndex.TotalLevelsElement);
        if (total == null) return $"there is no '{LevelFileIndex.TotalLevelsElement}' element";
        string? countText = XmlLookup.Attr(total, "count");
        if (!LevelNumbers.TryParse(countText, out int count) || count < 1) return $"the level count '{countText}' is not a positive number";
        string? daily = XmlLookup.Attr(total, "dccount");
        if (!LevelNumbers.IsEmpty(daily) && !LevelNumbers.TryParse(daily, out _)) return $"the daily-challenge count '{daily}' is not a number";

        var problems = new List<string>();
        int run = LevelFileIndex.ConsecutiveRun(root, 1);
        if (run < count) problems.Add($"the file declares {count} levels but {LevelEntry.ElementName(run + 1)} is missing");
        foreach (int n in LevelFileIndex.LevelNumbersPresent(root))
        {
            if (LevelEntry.TryRead(root, n, 0, out _, out string detail) == null) problems.Add(detail);
        }
        if (problems.Count == 0) return null;
        var shown = problems.Take(MaxReported).ToList();
        if (problems.Count > MaxReported) shown.Add($"and {problems.Count - MaxReported} more");
        return string.Join("; ", shown);
    }
}
