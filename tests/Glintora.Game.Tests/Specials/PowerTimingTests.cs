/*
 * Fires line clears, bombs and sixes and checks which cells they reach and at what moment. The
 * timing tests destroy the special, let SpecialsBoard.EmptiedAt step the board and compare its
 * times through AssertAt. The others read pendingBoardWork straight after the destroy, before any
 * step, when it still holds the number of scheduled cells. Boards are drawn with the top row
 * first, so on a board 5 high the cell (x, y) is in row 4 - y.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

/// <summary>When each cell of a power's wave goes, on frozen boards (nothing refills, nothing falls).</summary>
public class PowerTimingTests
{
    private const float Frame = 0.01f;
    /// <summary>
    /// Half a frame, so a cell that goes one frame early or late fails.
    /// </summary>
    private const float Tolerance = 0.005f;

    /// <summary>Fires the special at (x, y) as a match or a power would, then times the emptied cells.</summary>
    private static float?[,] Fire(BoardFixture f, int x, int y, float seconds)
    {
        f.Cell(x, y).destroyBox();
        return SpecialsBoard.EmptiedAt(f, seconds);
    }

    /// <summary>Expected seconds: a delay of 0 means the next frame.</summary>
    private static void AssertAt(float?[,] at, int x, int y, float? expected)
    {
        var got = at[x, y];
        // Null expects the cell to stay filled for the whole run, so any time at all is a failure.
        if (expected == null)
        {
            Assert.True(got == null, $"({x},{y}) emptied at {got}");
            return;
        }
        float want = Math.Max(expected.Value, Frame);
        Assert.True(got != null && Math.Abs(got.Value - want) <= Tolerance, $"({x},{y}) emptied at {got}, expected {want}");
    }

    /// <summary>
    /// The first cell beside the special goes at 0 and each further one 0.1 s later, counted
    /// separately in each direction. A skipped colour bomb uses up no time: with H at (0,2) and C
    /// at (3,2), the cell (4,2) goes at 0.2 s and not at 0.3 s.
    /// </summary>
    public static TheoryData<string, string[], int, int, string> LineWalks => new()
    {
        // name, specials over a quiet 5 × 5 board (top row first), the fired cell, expected seconds per cell "x,y=s" ("-" stays)
        { "row clear from the left edge", new[] { ".....", ".....", "H....", ".....", "....." }, 0, 2, "1,2=0 2,2=0.1 3,2=0.2 4,2=0.3 0,3=- 0,1=-" },
        { "column clear from the bottom edge", new[] { ".....", ".....", ".....", ".....", "..V.." }, 2, 0, "2,1=0 2,2=0.1 2,3=0.2 2,4=0.3 1,0=-" },
        { "row clear from the middle, both ways from 0", new[] { ".....", ".....", "..H..", ".....", "....." }, 2, 2, "1,2=0 3,2=0 0,2=0.1 4,2=0.1" },
        { "a colour bomb third in the walk is skipped without a step", new[] { ".....", ".....", "H..C.", ".....", "....." }, 0, 2, "1,2=0 2,2=0.1 3,2=- 4,2=0.2" },
        { "a colour bomb in a column walk is skipped", new[] { "..C..", ".....", ".....", ".....", "..V.." }, 2, 0, "2,3=0.2 2,4=-" },
    };

    [Theory]
    [MemberData(nameof(LineWalks))]
    public void A_line_power_schedules_each_cell_a_tenth_of_a_second_after_the_previous(string name, string[] specials, int x, int y, string expected)
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), specials);
        var at = Fire(f, x, y, 1f);
        AssertAt(at, x, y, 0f);
        // Only the listed cells are checked. "3,2=-" becomes cell (3,2) with null, so it must
        // stay.
        foreach (var part in expected.Split(' '))
        {
            var kv = part.Split('=');
            var xy = kv[0].Split(',');
            // The invariant culture keeps "0.1" readable on machines whose decimal sign is a
            // comma.
            AssertAt(at, int.Parse(xy[0]), int.Parse(xy[1]), kv[1] == "-" ? null : float.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        // The name only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
    }

    [Theory]
    [InlineData('V', 2, 2, "column clear")]
    [InlineData('H', 2, 2, "row clear")]
    [InlineData('B', 2, 2, "blast")]
    public void A_special_met_by_a_line_power_goes_at_once_and_fires_twice(char met, int mx, int my, string what)
    {
        // a row clear from (0,2) meets a vertical stripe or a bomb; a column clear from (2,0) meets a horizontal stripe or a bomb
        bool byRow = met is 'V' or 'B';
        var specials = new[] { ".....", ".....", ".....", ".....", "....." }.Select(r => r.ToCharArray()).ToArray();
        specials[4 - my][mx] = met;
        if (byRow) specials[4 - 2][0] = 'H';
        else specials[4 - 0][2] = 'V';
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), specials.Select(r => new string(r)).ToArray());
        var start = byRow ? f.Cell(0, 2) : f.Cell(2, 0);
        start.destroyBox();
        // No step has run yet, so the met special went inside the destroyBox call and did not wait
        // for its turn in the walk.
        Assert.False(f.Cell(mx, my).isFilled); // forced destroy in the same frame
        // the met special's own power ran twice from its cell: its cells are scheduled twice over
        int line = 4, metPower = met == 'B' ? 8 : 4;
        // The count is of scheduled destroys, not of distinct cells: 4 + 2 × 4 = 12 when a stripe
        // is met and 4 + 2 × 8 = 20 when a bomb is met.
        Assert.Equal(line + 2 * metPower, f.Gm.pendingBoardWork);
        _ = what;
    }

    [Fact]
    public void A_bomb_blasts_its_ring_a_tenth_of_a_second_later_and_spares_colour_bombs()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), new[] { ".....", ".C...", "..B..", ".....", "....." });
        f.Cell(2, 2).destroyBox();
        // The ring has 8 cells; the colour bomb at (1,3) is left out.
        Assert.Equal(7, f.Gm.pendingBoardWork);
        var at = SpecialsBoard.EmptiedAt(f, 0.5f);
        // The centre is skipped because the bomb itself goes at once, not after a tenth of a
        // second.
        for (int x = 1; x <= 3; x++)
            for (int y = 1; y <= 3; y++)
                if ((x, y) != (2, 2)) AssertAt(at, x, y, (x, y) == (1, 3) ? null : 0.1f);
        // Two cells away from the centre, just outside the ring.
        AssertAt(at, 0, 2, null);
        AssertAt(at, 2, 4, null);
    }

    /// <summary>
    /// The ring is the 3 × 3 square around the bomb without its centre, cut off at the edges: at
    /// (0,2) that leaves 2 columns by 3 rows, less the bomb, so 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(4, 4, 3)]
    [InlineData(0, 2, 5)]
    [InlineData(2, 2, 8)]
    public void A_bombs_ring_is_clipped_to_the_board(int x, int y, int cells)
    {
        var specials = new[] { ".....", ".....", ".....", ".....", "....." }.Select(r => r.ToCharArray()).ToArray();
        specials[4 - y][x] = 'B';
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), specials.Select(r => new string(r)).ToArray());
        f.Cell(x, y).destroyBox();
        Assert.Equal(cells, f.Gm.pendingBoardWork);
    }

    [Fact]
    public void A_bomb_on_a_hexagon_board_blasts_its_six_neighbours()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5, BoardType.Hexagon), new[] { ".....", ".....", "..B..", ".....", "....." }, boardType: BoardType.Hexagon);
        f.Cell(2, 2).destroyBox();
        Assert.Equal(6, f.Gm.pendingBoardWork);
        // A little past the tenth of a second after which the ring goes.
        f.RunFor(0.15f);
        Assert.All(f.Cell(2, 2).allNeighbourBoards, n => Assert.False(n.isFilled));
    }

    [Fact]
    public void The_sixs_wave_reaches_every_cell_by_its_distance_and_scores_500_a_cell()
    {
        var specials = Enumerable.Repeat(".........", 9).Select(r => r.ToCharArray()).ToArray();
        specials[8 - 3][2] = 'S';
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(9, 9), specials.Select(r => new string(r)).ToArray());
        var at = Fire(f, 2, 3, 1f);
        // Distance is columns plus rows, at 0.05 s a step. The six's own cell has distance 0,
        // which AssertAt takes as the next frame.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                AssertAt(at, x, y, 0.05f * (Math.Abs(x - 2) + Math.Abs(y - 3)));
        // The farthest cell: 6 columns and 5 rows away, 11 steps. It is written out as a number to
        // check the formula in the loop as well.
        AssertAt(at, 8, 8, 0.55f);
        // 80 cells beside the six, each 50 × 10 like every power's cells
        Assert.Equal(80L * 500, f.Gm.score);
    }

    [Fact]
    public void A_six_in_a_corner_reaches_the_opposite_corner_last_on_a_hexagon_board_too()
    {
        var specials = Enumerable.Repeat(".......", 7).Select(r => r.ToCharArray()).ToArray();
        specials[6][0] = 'S';
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7, BoardType.Hexagon), specials.Select(r => new string(r)).ToArray(), boardType: BoardType.Hexagon);
        var at = Fire(f, 0, 0, 1f);
        // The wave counts columns plus rows here too, as on a square board: 6 + 6 = 12 steps to
        // the far corner, and 6 + 5 = 11 to the cell below it.
        AssertAt(at, 6, 6, 0.05f * 12);
        AssertAt(at, 6, 5, 0.05f * 11);
    }

    [Fact]
    public void A_row_clear_on_a_hexagon_board_walks_the_four_diagonals_and_spares_nothing()
    {
        // a colour bomb on a diagonal is scheduled like any piece: it fires and stays until its mark
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5, BoardType.Hexagon), new[] { ".....", ".....", "..HC.", ".....", "....." }, boardType: BoardType.Hexagon);
        var from = f.Cell(2, 2);
        var diagonals = new[] { BoardDirection.TopLeft, BoardDirection.TopRight, BoardDirection.BottomLeft, BoardDirection.BottomRight }
            .SelectMany(d => from.getAllBoardInDirection(d)).ToList();
        // Makes sure the colour bomb really lies on a diagonal; otherwise the checks on it would
        // prove nothing.
        Assert.Contains(f.Cell(3, 2), diagonals);
        from.destroyBox();
        // The count includes the colour bomb, which a line power on a square board would have
        // skipped.
        Assert.Equal(diagonals.Count, f.Gm.pendingBoardWork);
        f.RunFor(0.35f);
        Assert.All(diagonals.Where(c => c != f.Cell(3, 2)), c => Assert.False(c.isFilled));
        Assert.Equal('C', SpecialsBoard.Kind(f.Cell(3, 2)));
        // The board is held because the colour bomb, when reached, began its own sequence.
        Assert.True(SpecialFive.BoardShouldNotStable);
        Assert.True(f.Cell(2, 3).isFilled && f.Cell(2, 1).isFilled, "the column is not cleared");
    }

    [Fact]
    public void Four_stripes_on_a_rectangles_corners_set_each_other_off_once_without_overflowing()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), new[] { ".....", ".H.V.", ".....", ".V.H.", "....." });
        // The chain runs round the rectangle: (1,1) clears column 1 and meets (1,3), whose row
        // meets (3,3), whose column meets (3,1), whose row leads back to (1,1). All four are gone
        // before a step is run.
        f.Cell(1, 1).destroyBox();
        foreach (var (x, y) in new[] { (1, 1), (1, 3), (3, 3), (3, 1) }) Assert.False(f.Cell(x, y).isFilled);
        f.RunFor(1f);
        var mask = SpecialsBoard.EmptyMask(f);
        // Columns 1 and 3 and rows 1 and 3 are empty: 16 of the 25 cells.
        Assert.Equal(SpecialsBoard.Mask(5, 5, (x, y) => x is 1 or 3 || y is 1 or 3), mask);
    }

    [Fact]
    public void Marked_stripes_on_a_rectangles_corners_do_not_set_each_other_off_for_ever()
    {
        // marked stripes cannot be removed by the walks that meet them, only fired again
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5), new[] { ".....", ".H.V.", ".....", ".V.H.", "....." });
        // A mark of 5 s outlasts the 1 s run, so all four stripes stay on the board throughout.
        foreach (var (x, y) in new[] { (1, 1), (1, 3), (3, 3), (3, 1) }) f.Gm.destroyInTimeMarked(x, y, 5f, 1);
        // Starts a row clear from (0,1), whose walk meets the marked stripes at (1,1) and (3,1). A
        // chain that kept going round would never return from this call.
        HorizontalPiece.doHorizontalPower(HorizontalPiece.mee, new[] { 0, 1 });
        f.RunFor(1f);
        Assert.Equal('V', SpecialsBoard.Kind(f.Cell(1, 1)));
        // No stripe stands in row 4, so only a clear of column 1 can reach (1,4).
        Assert.False(f.Cell(1, 4).isFilled, "the marked stripe at (1,1) fired its column");
    }
}
