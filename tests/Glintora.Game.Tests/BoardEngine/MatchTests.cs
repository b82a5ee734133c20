/*
 * Checks the match pass: which runs it finds, what it clears and scores, and which piece type gets
 * to handle a run. Grids are written top row first and built without removing ready-made runs, so
 * the first check, 0.2 s in, meets them as written. Running for 0.21 s stops just after that
 * check. A final test adds ProbePiece to the type list to see the order in which types are asked.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class MatchTests
{
    private static readonly string[] Quiet =
    {
        "01234",
        "12340",
        "23401",
        "34012",
        "40123",
    };

    /// <summary>
    /// In the corner case the row of 2s at y 1 and the column of 2s at x 1 share (1, 1). That makes
    /// five cells, not six: all five score, and four are cleared because the shared one becomes the
    /// special.
    /// </summary>
    public static TheoryData<string, string[], int, int> Runs => new()
    {
        // name, rows (top first), cells cleared by the first pass, cells scored; a run of four or
        // more, or two crossing runs, leave their origin as a special piece
        { "row of three", new[] { "01234", "12340", "23401", "34012", "11123" }, 3, 3 },
        { "row of four", new[] { "01234", "12340", "23401", "34012", "11113" }, 3, 4 },
        { "row of five", new[] { "01234", "12340", "23401", "34012", "11111" }, 4, 5 },
        { "column of three", new[] { "01234", "12340", "43401", "44012", "40123" }, 3, 3 },
        { "corner of a row and a column, one origin", new[] { "01234", "12340", "22401", "32221", "40123" }, 4, 5 },
        { "two in a row only", new[] { "01234", "12340", "23401", "34012", "11023" }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void First_pass_clears_the_run_and_scores_ten_per_cell(string name, string[] rows, int cleared, int scored)
    {
        using var f = BoardFixture.FromGrid(rows);
        // Long enough for the first check and short enough that no refill hides the emptied cells.
        f.RunFor(0.21f);
        int empty = f.Snapshot().Sum(r => r.Count(c => c == '.'));
        Assert.True(empty == cleared, $"{name}: {empty} cells cleared\n{string.Join("\n", f.Snapshot())}");
        Assert.Equal(10L * scored, f.Gm.score);
    }

    [Fact]
    public void A_quiet_board_settles_once_and_stays_settled()
    {
        using var f = BoardFixture.FromGrid(Quiet);
        // The counter is static and carries over from other boards, so the test compares with its
        // value beforehand instead of expecting 1.
        int before = BoardFixture.Settles;
        Assert.NotNull(f.RunUntilSettled(2f));
        f.RunFor(3f);
        Assert.Equal(before + 1, BoardFixture.Settles);
        Assert.True(QorvRelay.isStabled);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_run_whose_cells_are_falling_or_inactive_is_not_matched(bool falling, bool inactive)
    {
        using var f = BoardFixture.FromGrid(new[] { "01234", "12340", "23401", "34012", "11123" });
        for (int x = 0; x < 3; x++)
        {
            // The flags are set by hand on a run that would otherwise match, so the flag is the
            // one thing that can hold the match back.
            if (falling) f.Cell(x, 0).isFalling = true;
            if (inactive) f.Cell(x, 0).isActive = false;
        }
        f.RunFor(0.21f);
        Assert.Equal("11123", f.Snapshot()[4]);
        Assert.Equal(0L, f.Gm.score);
    }

    [Fact]
    public void Higher_type_index_gets_the_first_chance_at_a_run()
    {
        using var f = BoardFixture.FromGrid(new[] { "01234", "12340", "23401", "34012", "11123" });
        var probe = f.Gm.pieceManager!.AddComponent<ProbePiece>();
        // The last place in the array is the highest index, the one expected to be asked first.
        f.Gm.pieceTypes = f.Gm.pieceTypes.Append(probe).ToArray();
        f.RunFor(0.21f);
        Assert.Equal(f.Gm.pieceTypes.Length - 1, probe.askedWith);
        Assert.Equal(new[] { -1, -1, -1 }, new[] { f.Colour(0, 0), f.Colour(1, 0), f.Colour(2, 0) });
        // A plain run of three scores 30; the probe's factor of 7 makes it 210, which shows that
        // the probe handled the run.
        Assert.Equal(30L * 7, f.Gm.score);
    }

    /// <summary>A type that accepts any run of three, scoring 7 per cube.</summary>
    private sealed class ProbePiece : NormalPiece
    {
        public int askedWith = -1;
        public ProbePiece() { scorePerCube = 7; }
        public override void checkPattern(int xPos, int yPos, int checkNum)
        {
            // Keeps the index from the first call alone, since the method may be called again for
            // other cells.
            if (askedWith < 0) askedWith = checkNum;
            base.checkPattern(xPos, yPos, checkNum);
        }
    }
}
