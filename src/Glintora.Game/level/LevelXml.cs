using System.Xml;
using System.Xml.Linq;

namespace Glintora.Game;

/// <summary>
/// The few XML operations the level file needs. Elements are found by comparing names
/// exactly, never through a query built from file text, and documents may carry no DTD.
/// </summary>
internal static class LevelXml
{
    /// <summary>The root element of the text, or null with a reason.</summary>
    public static XElement? Parse(string? text, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text)) { error = "the text is empty"; return null; }
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var root = XDocument.Load(reader).Root;
            if (root == null) error = "the document has no root element";
            return root;
        }
        catch (XmlException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>The first child element with exactly this name.</summary>
    public static XElement? Child(XElement parent, string name)
    {
        foreach (var e in parent.Elements())
            if (string.Equals(e.Name.LocalName, name, StringComparison.Ordinal) && e.Name.NamespaceName.Length == 0) return e;
        return null;
    }

    /// <summary>The child elements in document order (comments and text are not children).</summary>
    public static IEnumerable<XElement> Children(XElement parent) => parent.Elements();

    /// <summary>The attribute's value, or null when the element has no attribute of exactly this name.</summary>
    public static string? Attr(XElement element, string name) => element.Attribute(name)?.Value;

    public static string NameOf(XElement element) => element.Name.LocalName;
}
