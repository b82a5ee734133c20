/*
 * Turns a Sketch and its limit into level-file text, appended to the caller's builders; BoardName
 * ties the two elements together, as the level's bid and as the board's own tag.
 */
using System.Globalization;
using System.Text;

namespace Glintora.LevelBot.Design;

/// <summary>Writes designed levels as level-file elements: the level, then its board.</summary>
public static class LevelWriter
{
    public static string BoardName(Sketch s) => "d_" + s.Name;

    public static void Level(StringBuilder sb, int number, Sketch s, int limit, int starBase)
    {
        var c = CultureInfo.InvariantCulture;
        // A fixed goal of 2500 is written as 2500, while a star base of 3240 becomes 3240X; a base
        // below 10 is raised to 10X.
        string score = s.ScoreGoal is int goal ? goal.ToString(c) : Math.Max(10, starBase).ToString(c) + "X";
        string moves = s.Timed ? "" : limit.ToString(c), seconds = s.Timed ? limit.ToString(c) : "";
        string collect = string.Join("_", s.Collect);
        sb.Append(c, $"  <lv{number} activeObj=\"{s.Colours}\" bid=\"{BoardName(s)}\" score=\"{score}\" moves=\"{moves}\" timebase=\"{seconds}\"");
        sb.Append(c, $" treasures=\"\" collecttarget=\"{collect}\" ingamebg=\"{s.Background}\"");
        if (s.Hex) sb.Append(c, $" boardtype=\"{TypeCodes.HexagonBoard}\"");
        if (s.Gravity is int g) sb.Append(c, $" gravity=\"{g}\"");
        sb.Append("/>\n");
    }

    public static void Board(StringBuilder sb, Sketch s)
    {
        sb.Append("  <").Append(BoardName(s)).Append(">\n");
        for (int y = 0; y < s.H; y++)
        {
            // One character per cell, left to right, so 9 is the largest value that comes out as a
            // digit; 10 would give a colon.
            string Digits(int[,] a) => string.Concat(Enumerable.Range(0, s.W).Select(x => (char)('0' + a[x, y])));
            sb.Append($"    <row panels=\"{Digits(s.Panel)}\" pStrength=\"{Digits(s.Strength)}\" piecpowerary=\"{Digits(s.Piece)}\"/>\n");
        }
        sb.Append("  </").Append(BoardName(s)).Append(">\n");
    }
}
