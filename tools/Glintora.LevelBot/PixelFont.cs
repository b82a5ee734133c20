/*
 * Draws short labels into an RgbImage by filling one square of scale × scale pixels for each set
 * cell of a glyph. Draw and Width share the same advance of GlyphWidth + 1 cells per character, so
 * callers can centre or right-align a text by its Width before drawing it.
 */
namespace Glintora.LevelBot;

/// <summary>A 3 × 5 pixel font of the few characters the chart writes, scaled up when drawn.</summary>
public static class PixelFont
{
    /// <summary>
    /// Each glyph is 15 cells, row after row from the top: row 2, column 1 is index 2 * 3 + 1 = 7.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
        ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
        ['8'] = "111101111101111", ['9'] = "111101111001111", ['%'] = "101001010100101", [' '] = "000000000000000",
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['D'] = "110101101101110", ['E'] = "111100110100111", ['G'] = "111100101101111",
        ['I'] = "111010010010111", ['L'] = "100100100100111", ['M'] = "101111111101101", ['N'] = "110101101101101",
        ['O'] = "111101101101111", ['R'] = "110101110101101", ['T'] = "111010010010010", ['V'] = "101101101101010",
        ['W'] = "101101111111101", ['Y'] = "101101010010010", ['S'] = "111100111001111", ['K'] = "101101110101101",
        ['H'] = "101101111101101", ['P'] = "111101111100100", ['-'] = "000000111000000",
    };

    public const int GlyphWidth = 3, GlyphHeight = 5;

    public static void Draw(RgbImage img, int x, int y, string text, (byte, byte, byte) c, int scale = 2)
    {
        // The table holds capitals only, so lower-case letters are raised first.
        foreach (char ch in text.ToUpperInvariant())
        {
            if (Glyphs.TryGetValue(ch, out string? g))
                for (int row = 0; row < GlyphHeight; row++)
                    for (int col = 0; col < GlyphWidth; col++)
                        if (g[row * GlyphWidth + col] == '1') img.Fill(x + col * scale, y + row * scale, scale, scale, c);
            // A character without a glyph draws nothing but still takes its place, which keeps
            // Width right.
            x += (GlyphWidth + 1) * scale;
        }
    }

    /// <summary>
    /// Counts the blank column after the last character too: "25%" at scale 2 gives 3 * 4 * 2 = 24
    /// pixels, the last 2 empty.
    /// </summary>
    public static int Width(string text, int scale = 2) => text.Length * (GlyphWidth + 1) * scale;
}
