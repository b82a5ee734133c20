using System.Xml;

namespace Glintora.Game.level;

/// <summary>What a level file holds: its declared counts and the runs of levels actually present.</summary>
internal static class LevelFileIndex
{
    public const string RootElement = "choco";
    public const string TotalLevelsElement = "totallevels";
    /// <summary>Daily-challenge level k is the level element numbered k + 999.</summary>
    public const int FirstDailyLevel = 1000;

    /// <summary>The number of consecutive level elements from <paramref name="first"/> on.</summary>
    public static int ConsecutiveRun(XmlElement root, int first)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in XmlLookup.Children(root)) names.Add(LevelXml.NameOf(e));
        int n = 0;
        while (names.Contains(LevelEntry.ElementName(first + n))) n++;
        return n;
    }

    /// <summary>Every level number whose element the file holds, in document order.</summary>
    public static IEnumerable<int> LevelNumbersPresent(XmlElement root)
    {
        foreach (var e in XmlLookup.Children(root))
        {
            string name = LevelXml.NameOf(e);
            if (name.Length <= LevelEntry.LevelPrefix.Length || !name.StartsWith(LevelEntry.LevelPrefix, StringComparison.Ordinal)) continue;
            string digits = name[LevelEntry.LevelPrefix.Length..];
            // "lv01" is no level: levels are looked up by their plain number
            if (LevelNumbers.TryParse(digits, out int n) && n > 0 && LevelEntry.ElementName(n) == name) yield return n;
        }
    }
}
