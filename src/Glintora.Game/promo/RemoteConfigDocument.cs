using System.Globalization;
using System.Xml;

namespace Glintora.Game.promo;

/// <summary>
/// Reading the remote configuration safely: the document as a whole is checked first (size, well
/// formed, no DTD, root <c>gameconfigs</c>); single values are read with the invariant culture and
/// anything missing or malformed gives null, so the caller keeps its default.
/// </summary>
public static class RemoteConfigDocument
{
    public const string RootName = "gameconfigs";

    /// <summary>The parsed document, or null with the reason.</summary>
    public static XmlDocument? Validate(string text, long maxChars, out string? why)
    {
        why = null;
        if (text.Length > maxChars)
        {
            why = $"{text.Length} characters is over the {maxChars}-character cap";
            return null;
        }
        var doc = XmlLookup.Parse(text, out string? error);
        if (doc == null)
        {
            why = "not well-formed XML (" + error + ")";
            return null;
        }
        if (doc.DocumentElement?.Name != RootName)
        {
            why = $"the root element is '{doc.DocumentElement?.Name}', not '{RootName}'";
            return null;
        }
        return doc;
    }

    /// <summary>The first element of that name under the root.</summary>
    public static XmlElement? Element(XmlDocument? doc, string name)
        => doc?.DocumentElement is { } root ? XmlLookup.Child(root, name) : null;

    /// <summary>Every element of that name under the root, in document order.</summary>
    public static IEnumerable<XmlElement> Elements(XmlDocument? doc, string name)
        => doc?.DocumentElement is { } root ? XmlLookup.Children(root, name) : Enumerable.Empty<XmlElement>();

    /// <summary>An attribute of the first element of that name; null when either is missing.</summary>
    public static string? Attr(XmlDocument? doc, string element, string attribute)
        => Element(doc, element) is { } e ? XmlLookup.Attr(e, attribute) : null;

    /// <summary>A whole number written in decimal digits (a sign allowed); null otherwise.</summary>
    public static int? Int(string? text)
        => int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>A finite decimal number with a point; null otherwise ("NaN", "Infinity" and commas are refused).</summary>
    public static float? Decimal(string? text)
        => float.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
           && float.IsFinite(v) ? v : null;

    /// <summary>A version of one to four numbers joined by points ("1.10", "0.1"); null otherwise.</summary>
    public static Version? VersionOf(string? text)
    {
        text = text?.Trim();
        if (string.IsNullOrEmpty(text)) return null;
        if (!text.Contains('.')) text += ".0";
        return Version.TryParse(text, out var v) ? v : null;
    }
}
