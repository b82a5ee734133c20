/*
 * Renders the table's rows as a line chart and encodes it as PNG. Render fixes two mappings, X
 * from level to pixel column and Y from win rate to pixel row, and everything inside the plot is
 * placed through them. Later drawing covers earlier, so the order is grid, axes, time marks,
 * series, then title and legend.
 */
namespace Glintora.LevelBot;

/// <summary>
/// The chart of win rate over level number: the greedy player's line over the random player's,
/// a grid every 25 % and every ten levels (one map set), time levels marked under the axis.
/// </summary>
public static class WinRatePlot
{
    public const int Width = 1200, Height = 420;
    private const int Left = 60, Right = 20, Top = 40, Bottom = 50;
    public static readonly (byte, byte, byte) Background = (250, 250, 247), Grid = (222, 222, 215), Axis = (60, 60, 60);
    public static readonly (byte, byte, byte) GreedyColour = (30, 100, 200), RandomColour = (220, 110, 30), TimedColour = (150, 60, 170);

    public static byte[] Draw(IReadOnlyList<LevelRow> rows) => PngWriter.Encode(Render(rows));

    public static RgbImage Render(IReadOnlyList<LevelRow> rows)
    {
        var img = new RgbImage(Width, Height, Background);
        int plotW = Width - Left - Right, plotH = Height - Top - Bottom;
        // Without rows the range falls back to level 1, as Min and Max throw on an empty list.
        int first = rows.Count > 0 ? rows.Min(r => r.Info.Level) : 1, last = rows.Count > 0 ? rows.Max(r => r.Info.Level) : 1;
        // A single level sits in the middle, which also avoids dividing by zero. For levels 1 to
        // 101 the plot is 1120 wide, so level 51 lands at 60 + 560 = 620.
        int X(int level) => Left + (last == first ? plotW / 2 : (int)Math.Round((level - first) * (double)plotW / (last - first)));
        // Pixel rows grow downwards, hence 1 - rate: a rate of 1 gives row 40, 0.5 gives 205 and 0
        // gives 370.
        int Y(double rate) => Top + (int)Math.Round((1 - rate) * plotH);

        for (int q = 0; q <= 4; q++)
        {
            int y = Y(q / 4.0);
            img.Line(Left, y, Left + plotW, y, Grid);
            string label = q * 25 + "%";
            // Right-aligned to end 8 pixels before the axis: "100%" is 32 wide and starts at 60 -
            // 8 - 32 = 20.
            PixelFont.Draw(img, Left - 8 - PixelFont.Width(label), y - 5, label, Axis);
        }
        // Starts at the first multiple of ten not below the first level: 1 gives 10, 10 stays 10,
        // 11 gives 20.
        for (int level = (first + 9) / 10 * 10; level <= last; level += 10)
        {
            if (level < first) continue;
            img.Line(X(level), Top, X(level), Top + plotH, Grid);
            string label = level.ToString();
            PixelFont.Draw(img, X(level) - PixelFont.Width(label) / 2, Top + plotH + 8, label, Axis);
        }
        img.Line(Left, Top + plotH, Left + plotW, Top + plotH, Axis, 2);
        img.Line(Left, Top, Left, Top + plotH, Axis, 2);

        // The marks fill the gap between the axis and the level numbers, which begin 8 pixels
        // below it.
        foreach (var r in rows.Where(r => r.Info.Timed)) img.Fill(X(r.Info.Level) - 2, Top + plotH + 3, 5, 3, TimedColour);
        // Random goes first so that the greedy line stays visible where the two meet.
        Series(img, rows, r => r.Random.WinRate, RandomColour, X, Y);
        Series(img, rows, r => r.Greedy.WinRate, GreedyColour, X, Y);

        PixelFont.Draw(img, Left, 12, "WIN RATE BY LEVEL", Axis, 3);
        // The legend's entries are offsets from lx, so moving it needs only this value changed.
        int lx = Width - Right - 330;
        img.Fill(lx, 16, 18, 8, GreedyColour);
        PixelFont.Draw(img, lx + 24, 14, "GREEDY", Axis);
        img.Fill(lx + 110, 16, 18, 8, RandomColour);
        PixelFont.Draw(img, lx + 134, 14, "RANDOM", Axis);
        img.Fill(lx + 220, 18, 10, 4, TimedColour);
        PixelFont.Draw(img, lx + 236, 14, "TIME", Axis);
        PixelFont.Draw(img, Left + plotW / 2 - PixelFont.Width("LEVEL") / 2, Height - 18, "LEVEL", Axis);
        return img;
    }

    /// <summary>
    /// Sorts the rows itself, so they may come in any order. Levels missing from the rows are
    /// bridged by a straight line, and a lone level shows as just its 5 × 5 marker.
    /// </summary>
    private static void Series(RgbImage img, IReadOnlyList<LevelRow> rows, Func<LevelRow, double> rate, (byte, byte, byte) c,
        Func<int, int> x, Func<double, int> y)
    {
        LevelRow? prev = null;
        foreach (var r in rows.OrderBy(r => r.Info.Level))
        {
            if (prev != null) img.Line(x(prev.Info.Level), y(rate(prev)), x(r.Info.Level), y(rate(r)), c, 2);
            img.Fill(x(r.Info.Level) - 2, y(rate(r)) - 2, 5, 5, c);
            prev = r;
        }
    }
}
