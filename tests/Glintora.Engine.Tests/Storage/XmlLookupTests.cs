/*
 * Tests the XML helper in two parts: Parse returns null and a reason for text it refuses, and the
 * lookup methods walk a parsed document by plain element names or slash-separated paths.
 */
namespace Glintora.Engine.Tests.Storage;

public class XmlLookupTests
{
    /// <summary>
    /// The first case nests entities: b is eight times a, and a is ten letters, so it would expand
    /// to 80 characters. The next two point at files outside the document, and the last two are
    /// malformed or empty.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE choco [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]><choco>&b;</choco>")]
    [InlineData("<!DOCTYPE choco SYSTEM \"file:///etc/passwd\"><choco/>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE choco [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><choco>&x;</choco>")]
    [InlineData("<choco><lv1></choco>")]
    [InlineData("")]
    public void Documents_with_a_doctype_or_broken_markup_are_refused_with_a_reason(string text)
    {
        Assert.Null(XmlLookup.Parse(text, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Lookups_match_element_names_exactly_and_never_as_queries()
    {
        var doc = XmlLookup.Parse("""
            <choco>
              <totallevels count="2" dccount="" />
              <lv1 moves="20" /><lv10 moves="30" /><lv1 moves="99" />
              <b1><row panels="000" /><row panels="111" /></b1>
            </choco>
            """, out var error)!;
        Assert.Null(error);

        var root = XmlLookup.Child(doc, "choco")!;
        // Takes the first lv1, with 20 moves: not lv10, which merely starts the same, nor the
        // later lv1 with 99.
        Assert.Equal("20", XmlLookup.Attr(XmlLookup.Child(root, "lv1")!, "moves"));
        Assert.Equal("2", XmlLookup.Attr(XmlLookup.Element(doc, "choco/totallevels")!, "count"));
        // An empty attribute gives an empty string, a missing one gives null.
        Assert.Equal("", XmlLookup.Attr(XmlLookup.Element(doc, "choco/totallevels")!, "dccount"));
        Assert.Null(XmlLookup.Attr(XmlLookup.Element(doc, "choco/totallevels")!, "missing"));
        Assert.Equal(new[] { "000", "111" }, XmlLookup.Elements(doc, "choco/b1/row").Select(r => XmlLookup.Attr(r, "panels")));
        Assert.Equal(2, XmlLookup.Children(root, "lv1").Count());
        // The five are totallevels, lv1, lv10, lv1 and b1; the rows lie one level deeper and don't
        // count.
        Assert.Equal(5, XmlLookup.Children(root).Count());

        // Most of these would find something if they were run as XPath. As names they match
        // nothing, and LV1 fails on case alone.
        foreach (var hostile in new[] { "lv1 | //*", "*", "lv1[1]", "..", "//row", "LV1" })
            Assert.Null(XmlLookup.Child(root, hostile));
        Assert.Empty(XmlLookup.Elements(doc, "choco/*"));
    }
}
