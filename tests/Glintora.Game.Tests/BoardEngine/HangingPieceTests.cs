using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class HangingPieceTests
{
    /// <summary>
    /// A top row that lines up three 1s only while the middle one hangs over the emptied cell
    /// below it; nothing else on the board makes a run.
    /// </summary>
    private static readonly string[] Rows =
    {
        "31113",
        "42324",
        "23432",
        "34243",
        "42324",
    };

    [Fact]
    public void A_piece_over_a_cell_waiting_for_it_joins_no_run_until_it_has_fallen()
    {
        using var f = BoardFixture.FromGrid(Rows, colourCount: 5);
        var left = f.Cell(1, 4).piece;
        var hanging = f.Cell(2, 4).piece;
        var right = f.Cell(3, 4).piece;
        // the cell under the middle piece is emptied before the first match check (0.2 s in)
        f.Clear(2, 3);

        // the refill of the emptied cell waits its delay; the match checks meanwhile leave the row alone
        Assert.True(f.Host.RunUntil(() => f.Cell(2, 3).piece == hanging, 2f));
        Assert.Same(left, f.Cell(1, 4).piece);
        Assert.Same(right, f.Cell(3, 4).piece);
        Assert.True(left!.pd != null && hanging!.pd != null && right!.pd != null, "a piece of the top row was matched in mid-air");

        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.DoesNotContain('.', string.Concat(f.Snapshot()));
        Assert.Equal(1, f.Colour(2, 3));
    }

    [Theory]
    [InlineData(Gravity.DOWN)]
    [InlineData(Gravity.UP)]
    [InlineData(Gravity.LEFT)]
    [InlineData(Gravity.RIGHT)]
    public void A_piece_hangs_only_over_an_empty_cell_in_the_gravity_direction(Gravity g)
    {
        using var f = BoardFixture.FromGrid(Rows, colourCount: 5, configure: gm => gm.currentGravity = g);
        var centre = f.Cell(2, 2);
        Assert.False(centre.isHanging());
        var (bx, by) = g switch { Gravity.UP => (2, 3), Gravity.LEFT => (1, 2), Gravity.RIGHT => (3, 2), _ => (2, 1) };
        var (ox, oy) = g switch { Gravity.UP => (2, 1), Gravity.LEFT => (3, 2), Gravity.RIGHT => (1, 2), _ => (2, 3) };
        // emptied on the far side: the centre piece stays at rest
        f.Cell(ox, oy).piece!.destroy(false);
        Assert.False(centre.isHanging());
        f.Cell(bx, by).piece!.destroy(false);
        Assert.True(centre.isHanging());
        Assert.False(centre.canBeMatched());
    }
}
