using System.Xml;

namespace Glintora.Engine.Storage;

/// <summary>
/// Reading XML documents from files and downloads safely: no DTDs, no external resolving, and
/// lookups by exact element names only, so text from a file is never turned into a query.
/// </summary>
public static class XmlLookup
{
    /// <summary>Documents past this many characters are refused (a level file is a few hundred KB).</summary>
    public const long MaxCharacters = 32L * 1024 * 1024;

    /// <summary>The parsed document, or null with the reason in <paramref name="error"/>.</summary>
    public static XmlDocument? Parse(string text, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty document";
            return null;
        }
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersFromEntities = 0,
            MaxCharactersInDocument = MaxCharacters,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc.Load(reader);
            return doc;
        }
        catch (XmlException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>The first child element with exactly this name.</summary>
    public static XmlElement? Child(XmlNode parent, string name)
    {
        if (parent == null) return null;
        for (var n = parent.FirstChild; n != null; n = n.NextSibling)
            if (n is XmlElement e && e.Name == name) return e;
        return null;
    }

    /// <summary>The child elements, all of them or those with exactly this name, in document order.</summary>
    public static IEnumerable<XmlElement> Children(XmlNode parent, string? name = null)
    {
        if (parent == null) yield break;
        for (var n = parent.FirstChild; n != null; n = n.NextSibling)
            if (n is XmlElement e && (name == null || e.Name == name)) yield return e;
    }

    /// <summary>The attribute's value, or null when the element lacks it.</summary>
    public static string? Attr(XmlElement element, string name)
        => element != null && element.HasAttribute(name) ? element.GetAttribute(name) : null;

    /// <summary>
    /// The first element along a path of exact names from <paramref name="start"/>, e.g.
    /// Element(doc, "choco/totallevels"): each step takes the first child of that name.
    /// </summary>
    public static XmlElement? Element(XmlNode start, string path) => Elements(start, path).FirstOrDefault();

    /// <summary>Every element along a path of exact names, in document order (as "a/b" selects every b of every a).</summary>
    public static IEnumerable<XmlElement> Elements(XmlNode start, string path)
    {
        if (start == null || string.IsNullOrEmpty(path)) return Enumerable.Empty<XmlElement>();
        IEnumerable<XmlNode> level = new[] { start };
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string s = step;
            level = level.SelectMany(n => Children(n, s));
        }
        return level.OfType<XmlElement>();
    }
}
