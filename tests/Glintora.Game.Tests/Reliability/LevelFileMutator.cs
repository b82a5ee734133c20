/*
 * Turns a level file's text and a seed into one damaged copy of it. Mutate picks a target level,
 * then applies one to three edits in sequence, each working on the text the previous one left. A
 * single Random is handed through the helpers, so the same text and seed give the same copy, and
 * adding or reordering a draw changes what existing seeds produce. The edits use regexes on raw
 * text, since a document already broken by an earlier edit could no longer be parsed. A helper
 * that can't find its target returns the text unchanged; one that acts adds a description to the
 * shared list.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Glintora.Game.Tests.Reliability;

/// <summary>
/// Damaged copies of a level file, each from its seed: characters changed, cut or repeated;
/// board digits changed; rows lengthened, dropped or repeated; attribute values replaced by
/// odd numbers and words; elements removed or repeated. Every copy names the level it aimed at.
/// </summary>
internal static partial class LevelFileMutator
{
    /// <summary>
    /// Level is chosen before the edits, so Text may no longer contain it. What is empty when no
    /// edit found its target.
    /// </summary>
    public sealed record Mutant(string Text, int Level, string What);

    [GeneratedRegex("<lv(\\d+) [^>]*>")]
    private static partial Regex LevelElement();

    [GeneratedRegex("bid=\"([^\"]*)\"")]
    private static partial Regex BoardId();

    /// <summary>
    /// The digits may be empty, so callers that index into group 2 have to check its length first.
    /// </summary>
    [GeneratedRegex("(panels|pStrength|piecpowerary|pieceColor)=\"(\\d*)\"")]
    private static partial Regex RowDigits();

    [GeneratedRegex("(activeObj|score|moves|timebase|treasures|collecttarget|ingamebg|boardtype|showhelp|meregethings|charCheck)=\"([^\"]*)\"")]
    private static partial Regex Attribute();

    /// <summary>
    /// These go between the quotes unescaped, so the entity reaches an XML reader as a plain
    /// ampersand. 2147483647 and 2147483648 lie on either side of the int limit.
    /// </summary>
    private static readonly string[] OddValues =
    {
        "", " ", "0", "1", "2", "3", "9", "10", "12", "13", "99", "100", "999", "1000", "3600", "9999", "10000", "65535",
        "2147483647", "2147483648", "-1", "-2147483648", "1e9", "0x10", "1.5", "abc", "1_", "_1", "3_1", "99_99",
        "1_2_3_4_5_6_7_8_9_10", "40X", "X", "٣", "&amp;", "\u00a0", new string('9', 40), new string('1', 300),
    };

    private static readonly string[] Insertions = { "<", ">", "\"", "&", "&#0;", "<!--", "-->", "<![CDATA[", "]]>", "</choco>", "<x/>", "\0", "\uFFFE", "lv1", "<row panels=\"0\"/>" };

    public static Mutant Mutate(string text, int seed)
    {
        var rng = new Random(seed);
        // The text must hold at least one level element with attributes; with an empty list the
        // index below throws.
        var levels = LevelElement().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        int level = levels[rng.Next(levels.Count)];
        int kinds = 1 + rng.Next(3);
        var what = new List<string>();
        for (int k = 0; k < kinds; k++)
        {
            string before = text;
            // Of ten equal draws, three change board digits, two change attributes, and each other
            // kind gets one.
            text = rng.Next(10) switch
            {
                0 => Characters(text, rng, what),
                1 or 2 or 3 => BoardDigits(text, level, rng, what),
                4 => Rows(text, level, rng, what),
                5 or 6 => Attributes(text, level, rng, what),
                7 => Elements(text, rng, what),
                8 => Portals(text, level, rng, what),
                _ => Shape(text, level, rng, what),
            };
            // A cut at position 0 leaves nothing, and Characters can't index into an empty text,
            // so the edit is undone.
            if (text.Length == 0) text = before;
        }
        return new Mutant(text, level, string.Join("; ", what));
    }

    private static string Characters(string text, Random rng, List<string> what)
    {
        int at = rng.Next(text.Length);
        switch (rng.Next(5))
        {
            case 0:
                what.Add($"character {at} changed");
                return text[..at] + (char)rng.Next(32, 127) + text[(at + 1)..];
            case 1:
                // Clamped to the end of the text: at 950 of 1000 characters, a draw of 120 cuts
                // 50.
                int n = Math.Min(rng.Next(1, 200), text.Length - at);
                what.Add($"{n} characters cut at {at}");
                return text.Remove(at, n);
            case 2:
                int len = Math.Min(rng.Next(1, 400), text.Length - at);
                what.Add($"{len} characters repeated at {at}");
                return text.Insert(at, text.Substring(at, len));
            case 3:
                string ins = Insertions[rng.Next(Insertions.Length)];
                what.Add($"'{ins}' put in at {at}");
                return text.Insert(at, ins);
            default:
                what.Add($"cut short at {at}");
                return text[..at];
        }
    }

    /// <summary>The board element (its whole text) of a level, or null.</summary>
    private static (int start, int length)? BoardOf(string text, int level)
    {
        // The space after the number keeps level 1 from matching lv12.
        var lv = Regex.Match(text, $"<lv{level} [^>]*>");
        if (!lv.Success) return null;
        var bid = BoardId().Match(lv.Value);
        if (!bid.Success) return null;
        // An earlier edit may have put regex characters into the bid, so it is escaped before it
        // becomes part of a pattern.
        string name = Regex.Escape(bid.Groups[1].Value);
        // Singleline lets the dot cross line breaks, and the lazy match stops at the first closing
        // tag.
        var board = Regex.Match(text, $"<{name}>.*?</{name}>", RegexOptions.Singleline);
        return board.Success ? (board.Index, board.Length) : null;
    }

    /// <summary>
    /// The edit sees only the board's own text, so match positions inside the callback count from
    /// the board's start, not the file's.
    /// </summary>
    private static string EditBoard(string text, int level, Func<string, string> edit)
    {
        if (BoardOf(text, level) is not { } b) return text;
        return text[..b.start] + edit(text.Substring(b.start, b.length)) + text[(b.start + b.length)..];
    }

    private static string BoardDigits(string text, int level, Random rng, List<string> what)
        => EditBoard(text, level, board =>
        {
            // Matched once for all changes: each change swaps one character for another, so the
            // positions stay valid.
            var rows = RowDigits().Matches(board).ToList();
            if (rows.Count == 0) return board;
            int changes = 1 + rng.Next(6);
            var sb = new StringBuilder(board);
            for (int i = 0; i < changes; i++)
            {
                var r = rows[rng.Next(rows.Count)];
                var g = r.Groups[2];
                // With no digits, the position below would be the closing quote, which would be
                // overwritten.
                if (g.Length == 0) continue;
                int at = g.Index + rng.Next(g.Length);
                char digit = (char)('0' + rng.Next(10));
                sb[at] = digit;
                what.Add($"lv{level}: a {r.Groups[1].Value} digit set to {digit}");
            }
            return sb.ToString();
        });

    private static string Rows(string text, int level, Random rng, List<string> what)
        => EditBoard(text, level, board =>
        {
            var rows = Regex.Matches(board, "<row [^>]*/>").ToList();
            if (rows.Count == 0) return board;
            var r = rows[rng.Next(rows.Count)];
            switch (rng.Next(4))
            {
                case 0:
                    what.Add($"lv{level}: a row dropped");
                    return board.Remove(r.Index, r.Length);
                case 1:
                    int times = 1 + rng.Next(8);
                    what.Add($"lv{level}: a row repeated {times} times");
                    return board.Insert(r.Index, string.Concat(Enumerable.Repeat(r.Value, times)));
                case 2:
                    int extra = 1 + rng.Next(10);
                    what.Add($"lv{level}: every row {extra} cells wider");
                    // Repeats each value's last digit, or adds zeros to an empty one: 012 with 2
                    // extra becomes 01222. All four attributes grow by the same amount.
                    return RowDigits().Replace(board, m => $"{m.Groups[1].Value}=\"{m.Groups[2].Value}{new string(m.Groups[2].Value.Length > 0 ? m.Groups[2].Value[^1] : '0', extra)}\"");
                default:
                    what.Add($"lv{level}: one row a cell shorter");
                    // Puts the row back in its place with the last digit off each nonempty value:
                    // 012 becomes 01.
                    return board.Remove(r.Index, r.Length).Insert(r.Index, RowDigits().Replace(r.Value, m => m.Groups[2].Length > 0 ? $"{m.Groups[1].Value}=\"{m.Groups[2].Value[..^1]}\"" : m.Value));
            }
        });

    private static string Attributes(string text, int level, Random rng, List<string> what)
    {
        var lv = Regex.Match(text, $"<lv{level} [^>]*>");
        if (!lv.Success) return text;
        var attrs = Attribute().Matches(lv.Value).ToList();
        string element = lv.Value;
        // Three times in four a listed attribute gets a new value; otherwise, or when the element
        // has none, one is added.
        if (attrs.Count > 0 && rng.Next(4) > 0)
        {
            var a = attrs[rng.Next(attrs.Count)];
            string value = OddValues[rng.Next(OddValues.Length)];
            what.Add($"lv{level}: {a.Groups[1].Value}=\"{value}\"");
            element = element[..a.Groups[2].Index] + value + element[(a.Groups[2].Index + a.Groups[2].Length)..];
        }
        else
        {
            // The element may already carry the drawn name, and a duplicate attribute makes the
            // XML malformed.
            string name = new[] { "showhelp", "boardtype", "meregethings", "charCheck", "treasures" }[rng.Next(5)];
            string value = OddValues[rng.Next(OddValues.Length)];
            what.Add($"lv{level}: {name}=\"{value}\" added");
            element = element.Replace($"<lv{level} ", $"<lv{level} {name}=\"{value}\" ");
        }
        return text[..lv.Index] + element + text[(lv.Index + lv.Length)..];
    }

    private static string Elements(string text, Random rng, List<string> what)
    {
        var all = Regex.Matches(text, "<(lv\\d+|totallevels) [^>]*/>").ToList();
        if (all.Count == 0) return text;
        var e = all[rng.Next(all.Count)];
        // Either branch may hit the aimed-at level, since the element is drawn from the whole
        // file.
        if (rng.Next(2) == 0)
        {
            what.Add($"element {e.Groups[1].Value} removed");
            return text.Remove(e.Index, e.Length);
        }
        what.Add($"element {e.Groups[1].Value} repeated");
        return text.Insert(e.Index, e.Value);
    }

    /// <summary>Portal ends put into a board, often in one column, where loops come from.</summary>
    private static string Portals(string text, int level, Random rng, List<string> what)
        => EditBoard(text, level, board =>
        {
            var rows = Regex.Matches(board, "panels=\"(\\d+)\"").ToList();
            if (rows.Count < 2) return board;
            int width = rows[0].Groups[1].Length;
            int column = rng.Next(width);
            var sb = new StringBuilder(board);
            int pairs = 1 + rng.Next(3);
            for (int i = 0; i < pairs; i++)
            {
                var a = rows[rng.Next(rows.Count)].Groups[1];
                var b = rows[rng.Next(rows.Count)].Groups[1];
                // Each end takes the shared column half the time, else a random cell of its own
                // row. Both ends may draw the same row.
                int ca = rng.Next(2) == 0 ? column : rng.Next(a.Length);
                int cb = rng.Next(2) == 0 ? column : rng.Next(b.Length);
                // The column was drawn from the first row's width, and an earlier edit may have
                // left this row shorter.
                if (ca < a.Length) sb[a.Index + ca] = '6';
                if (cb < b.Length) sb[b.Index + cb] = '7';
            }
            what.Add($"lv{level}: {pairs} portal pairs");
            return sb.ToString();
        });

    /// <summary>A board made all one panel, or a checkerboard of holes.</summary>
    private static string Shape(string text, int level, Random rng, List<string> what)
        => EditBoard(text, level, board =>
        {
            int kind = rng.Next(4);
            // Kind 3 doesn't use the fill; the fourth character only keeps the index in range.
            char fill = "1244"[kind];
            what.Add(kind == 3 ? $"lv{level}: checkerboard of holes" : $"lv{level}: every panel {fill}");
            int row = 0;
            return Regex.Replace(board, "panels=\"(\\d+)\"", m =>
            {
                // Adding the row number shifts the pattern by one cell per row: four cells give
                // 1010, then 0101. Row lengths stay as they were.
                var digits = m.Groups[1].Value.Select((c, i) => kind == 3 ? ((i + row) % 2 == 0 ? '1' : '0') : fill).ToArray();
                row++;
                return $"panels=\"{new string(digits)}\"";
            });
        });
}
