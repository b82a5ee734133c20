using System.Runtime.CompilerServices;
using System.Xml;

namespace Glintora.Game.level;

/// <summary>What a level file holds: its declared counts and the runs of levels actually present.</summary>
internal static class LevelFileIndex
{
    public const string RootElement = "choco";
    public const string TotalLevelsElement = "totallevels";
    /// <summary>Daily-challenge level k is the level element numbered k + 999.</summary>
    public const int FirstDailyLevel = 1000;

    /// <summary>
    /// Each loaded file's top-level elements by name (the first of each name, as a lookup by name
    /// finds). Made once per document, so reading every level of a large file takes time in
    /// proportion to the file, not to its square. A loaded document is never changed.
    /// </summary>
    private static readonly ConditionalWeakTable<XmlElement, Dictionary<string, XmlElement>> ByName = new();

    private static Dictionary<string, XmlElement> NamesOf(XmlElement root) => ByName.GetValue(root, r =>
    {
        var names = new Dictionary<string, XmlElement>(StringComparer.Ordinal);
        foreach (var e in XmlLookup.Children(r)) names.TryAdd(LevelXml.NameOf(e), e);
        return names;
    });

    /// <summary>The first top-level element with exactly this name.</summary>
    public static XmlElement? Child(XmlElement root, string name) => NamesOf(root).GetValueOrDefault(name);

    /// <summary>The number of consecutive level elements from <paramref name="first"/> on.</summary>
    public static int ConsecutiveRun(XmlElement root, int first)
    {
        var names = NamesOf(root);
        int n = 0;
        while (names.ContainsKey(LevelEntry.ElementName(first + n))) n++;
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
