/*
 * Checks which special a matched shape leaves behind, where it appears, and how it is protected at
 * first. Cells are painted in one colour by setting slotNum and then calling dressMe; the next
 * steps find the run, clear it and put the special in one of its cells. Cells parses the lists of
 * positions, and Painted builds the ready-made boards for the tests that go on to swap, tag or
 * destroy pieces.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

public class ShapeTests
{
    /// <summary>
    /// A straight run leaves its special at its lowest x or y, and crossing runs leave a bomb where
    /// they cross. On a square board the stripe clears across its run: a row of four makes a column
    /// clear, a column of four a row clear.
    /// </summary>
    public static TheoryData<string, string, BoardType, int, int, char> Shapes => new()
    {
        // name, the cells painted one colour on a quiet 7 × 7 board, board type, where the special appears and its kind
        { "row of three: no special", "0,0 1,0 2,0", BoardType.Square, 0, 0, '.' },
        { "row of four: column clear", "0,0 1,0 2,0 3,0", BoardType.Square, 0, 0, 'V' },
        { "column of four: row clear", "4,1 4,2 4,3 4,4", BoardType.Square, 4, 1, 'H' },
        { "row of five: colour bomb", "1,3 2,3 3,3 4,3 5,3", BoardType.Square, 1, 3, 'C' },
        { "row of six: six", "0,6 1,6 2,6 3,6 4,6 5,6", BoardType.Square, 0, 6, 'S' },
        { "column of six on a hexagon board: six", "2,0 2,1 2,2 2,3 2,4 2,5", BoardType.Hexagon, 2, 0, 'S' },
        { "L: bomb at the corner", "0,0 1,0 2,0 0,1 0,2", BoardType.Square, 0, 0, 'B' },
        { "T: bomb at the junction", "2,4 3,4 4,4 3,3 3,2", BoardType.Square, 3, 4, 'B' },
        { "plus: bomb at the centre", "2,3 3,3 4,3 3,2 3,4", BoardType.Square, 3, 3, 'B' },
        { "column of four on a hexagon board: row clear", "5,2 5,3 5,4 5,5", BoardType.Hexagon, 5, 2, 'H' },
        { "diagonal of four on a hexagon board: column clear", "0,1 1,2 2,2 3,3", BoardType.Hexagon, 0, 1, 'V' },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_match_shape_leaves_its_special_at_the_origin(string name, string cells, BoardType type, int x, int y, char kind)
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7, type), boardType: type);
        const int colour = 5; // not on the quiet board: the shape is the only run
        foreach (var (cx, cy) in Cells(cells))
        {
            f.Cell(cx, cy).piece!.slotNum = colour;
            f.Cell(cx, cy).piece!.dressMe();
        }
        // Long enough for the match to be resolved, yet short enough that the new special is still
        // protected when justCreated is checked.
        f.RunFor(0.21f);
        var cell = f.Cell(x, y);
        var painted = Cells(cells).ToList();
        // An origin that was simply emptied also counts as '.', no special.
        Assert.True(kind == SpecialsBoard.Kind(cell) || (kind == '.' && !cell.isFilled),
            $"{name}: {SpecialsBoard.Kind(cell)}\n{string.Join("\n", SpecialsBoard.EmptyMask(f))}");
        Assert.All(painted.Where(p => p != (x, y)), p => Assert.False(f.Cell(p.Item1, p.Item2).isFilled));
        if (kind == '.') return;
        // Colour bombs and sixes have slotNum 0; stripes and bombs keep the colour of the run that
        // made them.
        Assert.Equal(kind is 'C' or 'S' ? 0 : colour, cell.piece!.slotNum);
        Assert.True(cell.piece.justCreated, "a new special is protected for a moment");
    }

    private static IEnumerable<(int, int)> Cells(string list)
        => list.Split(' ').Select(p => p.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1])));

    /// <summary>
    /// The board is 7 wide and 5 high, and the caller disposes it. Nothing has been stepped yet, so
    /// the painted run is still unmatched.
    /// </summary>
    private static BoardFixture Painted(string cells, int colour = 5)
    {
        var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 5));
        foreach (var (cx, cy) in Cells(cells))
        {
            f.Cell(cx, cy).piece!.slotNum = colour;
            f.Cell(cx, cy).piece!.dressMe();
        }
        return f;
    }

    [Fact]
    public void The_swapped_piece_that_completes_a_run_of_four_becomes_the_stripe()
    {
        // Row 0 has a gap at (2,0) and the fourth piece waits above it at (2,1). The swap closes
        // the run, and the stripe appears at (2,0) instead of at the row's left end.
        using var f = Painted("0,0 1,0 3,0 2,1");
        f.RunFor(0.3f); // the start passes find nothing
        // A score of 0 here means that the 40 points below come from the swap alone.
        Assert.Equal(0L, f.Gm.score);
        f.Swap(2, 1, 2, 0);
        f.RunFor(0.5f);
        Assert.Equal('V', SpecialsBoard.Kind(f.Cell(2, 0)));
        Assert.Equal(5, f.Cell(2, 0).piece!.slotNum);
        Assert.Equal(40L, f.Gm.score);
    }

    [Fact]
    public void A_climbing_character_at_the_origin_is_destroyed_and_no_special_is_made()
    {
        using var f = Painted("0,0 1,0 2,0 3,0");
        // Tagged before the first step, so the match already finds a character at the origin,
        // where the stripe would otherwise appear.
        f.Cell(0, 0).piece!.thisPiece!.Tag = "Zund_char";
        f.RunFor(0.21f);
        // Index 4 is the bottom row, y = 0. The fourth '#' shows that the origin emptied along
        // with the rest.
        Assert.Equal("####...", SpecialsBoard.EmptyMask(f)[4]);
    }

    [Fact]
    public void A_new_special_survives_a_plain_destroy_until_its_protection_ends()
    {
        using var f = Painted("0,0 1,0 2,0 3,0");
        f.RunFor(0.21f);
        var stripe = f.Cell(0, 0);
        // The same call is made twice: now, while the stripe is protected and it has no effect,
        // and 0.3 s later, when it removes the stripe.
        stripe.destroyBox();
        Assert.Equal('V', SpecialsBoard.Kind(stripe));
        f.RunFor(0.3f);
        stripe.destroyBox();
        Assert.False(stripe.isFilled);
    }
}
