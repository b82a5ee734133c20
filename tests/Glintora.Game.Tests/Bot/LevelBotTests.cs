/*
 * Runs the level bot on small level files and checks its CSV table, its PNG plot, its argument
 * errors and its seeding. Repeatability is the common thread: a run seed fixes the seed of each
 * play, so equal seeds must give equal tables and a recorded win can be replayed. BotFiles
 * supplies the files and options. DecodePng is a small reader for the one PNG layout the plot
 * uses, and Pixel and Pixels read colours from its result.
 */
extern alias bot;
using System.IO.Compression;
using bot::Glintora.LevelBot;

namespace Glintora.Game.Tests.Bot;

public class LevelBotTests
{
    [Fact]
    public void A_run_writes_the_table_and_the_plot_and_repeats_itself_for_a_seed()
    {
        using var files = new BotFiles();
        string file = files.Write("levels.xml", BotFiles.TwoLevels);
        var first = files.Options(file, seed: 3, "a");
        Assert.Equal(0, BotRun.Run(first));
        // The same seed with another output folder; the run uses several jobs, so the table must
        // not depend on the order in which plays finish.
        Assert.Equal(0, BotRun.Run(files.Options(file, seed: 3, "b")));

        string csv = File.ReadAllText(Path.Combine(first.Out, BotRun.CsvName));
        Assert.Equal(csv, File.ReadAllText(Path.Combine(files.Folder, "b", BotRun.CsvName)));
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(LevelTable.Header, lines[0]);
        // A header and one line for each of the two levels.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("1,score moves,moves,", lines[1]);
        Assert.StartsWith("2,collect moves hex,moves,", lines[2]);
        // every play was answered: the table's play count and seed are those asked for
        Assert.All(lines.Skip(1), l => Assert.EndsWith(",2,3," + l.Split(',')[^1], l));

        byte[] png = File.ReadAllBytes(Path.Combine(first.Out, BotRun.PlotName));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var (w, h, pixels) = DecodePng(png);
        Assert.Equal((WinRatePlot.Width, WinRatePlot.Height), (w, h));
        Assert.Contains(Pixels(pixels), p => p == WinRatePlot.GreedyColour);
        Assert.Contains(Pixels(pixels), p => p == WinRatePlot.RandomColour);
        Assert.Equal(WinRatePlot.Background, Pixel(pixels, w, w - 2, h - 2));
    }

    [Fact]
    public void An_easy_level_is_won_and_its_first_win_replays_as_a_win()
    {
        using var files = new BotFiles();
        string file = files.Write("levels.xml", BotFiles.TwoLevels);
        var o = files.Options(file, seed: 5, "a", plays: 3);
        var rows = BotRun.Measure(o);
        var easy = rows.Single(r => r.Info.Level == 1);
        Assert.True(easy.Greedy.Wins > 0, "the greedy player never won an easy level");
        // The level allows 8 moves, so a median outside 1 to 8 could not be a count of moves left
        // after a win.
        Assert.InRange(easy.Greedy.MedianLeft, 1, 8);
        Assert.True(easy.Greedy.MedianScoreShare >= 1, "a won score level reached its goal");

        // Replays the play recorded as the first win under the same run seed; a different outcome
        // would mean that a play depends on something besides its seed.
        var replay = WorkerPool.Run(new[] { new PlayJob(1, BotPlayer.Greedy, easy.Greedy.FirstWin, 1) }, file, o.Seed, 1);
        Assert.True(Assert.Single(replay).Won);
    }

    public static TheoryData<string[], string> BadArguments => new()
    {
        { new[] { "--plays", "0" }, "at least 1" },
        { new[] { "--plays", "many" }, "not a number" },
        { new[] { "--levels", "a-b" }, "--levels" },
        { new[] { "--colour" }, "unknown option" },
        { new[] { "--seed" }, "needs a value" },
    };

    /// <summary>
    /// Throws accepts exactly ArgumentException, not a derived type, and the reason need only be
    /// part of the message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_arguments_are_refused_with_a_reason(string[] args, string reason)
        => Assert.Contains(reason, Assert.Throws<ArgumentException>(() => BotOptions.Parse(args)).Message);

    [Fact]
    public void Play_seeds_differ_by_level_player_and_play_and_follow_the_run_seed()
    {
        var seeds = new HashSet<int>();
        // Add returns false for a value already present, so one clash between any two combinations
        // fails the test.
        foreach (int level in new[] { 1, 2, 120 })
            foreach (var player in Enum.GetValues<BotPlayer>())
                for (int play = 0; play < 20; play++) Assert.True(seeds.Add(PlaySeeds.For(1, level, player, play)));
        Assert.Equal(PlaySeeds.For(7, 3, BotPlayer.Random, 4), PlaySeeds.For(7, 3, BotPlayer.Random, 4));
        Assert.NotEqual(PlaySeeds.For(7, 3, BotPlayer.Random, 4), PlaySeeds.For(8, 3, BotPlayer.Random, 4));
    }

    private static (int w, int h, byte[] rgb) DecodePng(byte[] png)
    {
        // PNG stores its integers with the high byte first.
        int At(int i) => png[i] << 24 | png[i + 1] << 16 | png[i + 2] << 8 | png[i + 3];
        int w = 0, h = 0;
        using var idat = new MemoryStream();
        // Chunks begin after the 8-byte signature. Each has a 4-byte length, a 4-byte type, the
        // data and a 4-byte CRC, so a chunk with 10 bytes of data moves i on by 22.
        for (int i = 8; i < png.Length;)
        {
            int len = At(i);
            string type = System.Text.Encoding.ASCII.GetString(png, i + 4, 4);
            // Bit depth 8 and colour type 2 mean three bytes per pixel without a palette or alpha,
            // which the size sums below rely on.
            if (type == "IHDR") { w = At(i + 8); h = At(i + 12); Assert.Equal(8, png[i + 16]); Assert.Equal(2, png[i + 17]); }
            // Image data may be split over several IDAT chunks that form one zlib stream, so they
            // are joined before decompression.
            if (type == "IDAT") idat.Write(png, i + 8, len);
            i += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        // Each row has one filter byte before its pixels: a 2 by 2 image takes 2 * (1 + 6) = 14
        // bytes.
        Assert.Equal(h * (1 + 3 * w), bytes.Length);
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            // Filter 0 means the row is stored as it is. Other filters would need undoing first,
            // so a plain copy is valid just for this one.
            Assert.Equal(0, bytes[y * (1 + 3 * w)]);
            Array.Copy(bytes, y * (1 + 3 * w) + 1, rgb, y * 3 * w, 3 * w);
        }
        return (w, h, rgb);
    }

    private static (byte, byte, byte) Pixel(byte[] rgb, int w, int x, int y) => (rgb[(y * w + x) * 3], rgb[(y * w + x) * 3 + 1], rgb[(y * w + x) * 3 + 2]);

    private static IEnumerable<(byte, byte, byte)> Pixels(byte[] rgb)
    {
        for (int i = 0; i < rgb.Length; i += 3) yield return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }
}
