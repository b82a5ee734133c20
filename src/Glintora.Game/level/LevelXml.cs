using System.Xml;

namespace Glintora.Game.level;

/// <summary>Level files as documents: parsed without DTDs, elements compared by exact name only.</summary>
internal static class LevelXml
{
    /// <summary>The parsed document with a root element, or null with a reason.</summary>
    public static XmlDocument? Parse(string? text, out string? error)
    {
        var doc = XmlLookup.Parse(text ?? "", out error);
        if (doc?.DocumentElement != null) return doc;
        error ??= "the document has no root element";
        return null;
    }

    public static string NameOf(XmlElement element) => element.Name;
}
