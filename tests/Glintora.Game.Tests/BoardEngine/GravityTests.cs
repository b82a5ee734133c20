/*
 * Opens gaps in a simulated board and checks how they refill: timing, gravity directions, solid
 * cells, holes, spawn claims and the in-place Appear mode. A test builds a board from Quiet, lets
 * it settle, makes a gap with Clear or a swap, runs on and inspects cells or the Snapshot, where
 * '.' is an empty cell. Settling first keeps start-up activity out of the run under test. Rows are
 * written top first while y counts up from the bottom. Quiet and Directions also serve
 * SpawnClipTests.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class GravityTests
{
    // No ready-made run, but a possible move (through cell (1, 1)), so a settled board is not
    // taken for one without moves and reshuffled.
    internal static string[] Quiet(int w, int h) => Enumerable.Range(0, h)
        .Select(r => new string(Enumerable.Range(0, w).Select(c => (char)('0' + (r == h - 2 && c == 1 ? 2 : (r + 2 * c) % 5))).ToArray())).ToArray();

    [Fact]
    public void A_bottom_row_match_on_a_nine_high_board_settles_in_the_expected_window()
    {
        // The two bottom rows start as 221302413 and 302413024 and become 220302413 and 001413024
        // after the edits, so the swap turns the last one into 000413024.
        var rows = Quiet(9, 9);
        // swapping (2,1) down into (2,0) lines up three 0s at the bottom
        rows[8] = "001" + rows[8][3..];
        rows[7] = rows[7][..2] + "0" + rows[7][3..];
        using var f = BoardFixture.FromGrid(rows, colourCount: 5);
        Assert.NotNull(f.RunUntilSettled(3f));
        f.Swap(2, 0, 2, 1);
        float? t = f.RunUntilSettled(8f);
        Assert.NotNull(t);
        Assert.InRange(t!.Value, 3.3f, 3.95f);
        Assert.DoesNotContain('.', string.Concat(f.Snapshot()));
    }

    /// <summary>
    /// Four directions on two board shapes give eight cases; SpawnClipTests runs through the same
    /// set.
    /// </summary>
    public static TheoryData<Gravity, BoardType> Directions => new()
    {
        { Gravity.DOWN, BoardType.Square }, { Gravity.UP, BoardType.Square },
        { Gravity.LEFT, BoardType.Square }, { Gravity.RIGHT, BoardType.Square },
        { Gravity.DOWN, BoardType.Hexagon }, { Gravity.UP, BoardType.Hexagon },
        { Gravity.LEFT, BoardType.Hexagon }, { Gravity.RIGHT, BoardType.Hexagon },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Emptied_cells_refill_in_every_gravity_direction(Gravity g, BoardType type)
    {
        using var f = BoardFixture.FromGrid(Quiet(6, 6), configure: gm => gm.currentGravity = g, boardType: type);
        Assert.NotNull(f.RunUntilSettled(3f));
        // Column 3 loses just the cell at y 2, so with square cells and downward gravity this
        // piece must end one lower, at (3, 2). The other cases have no such simple landing place
        // and are checked for gaps alone.
        var keep = f.Colour(3, 3);
        foreach (var (x, y) in new[] { (2, 2), (2, 3), (3, 2), (0, 0), (5, 5) }) f.Clear(x, y);
        Assert.NotNull(f.RunUntilSettled(10f));
        Assert.DoesNotContain('.', string.Concat(f.Snapshot()));
        if (g == Gravity.DOWN && type == BoardType.Square) Assert.Equal(keep, f.Colour(3, 2));
    }

    [Fact]
    public void A_piece_beside_a_blocker_slides_diagonally_into_the_cell_below_it()
    {
        // rock (code 4 as a solid stand-in) at (2,2); the cell under it is emptied
        using var f = BoardFixture.FromGrid(Quiet(5, 5));
        var solid = f.Gm.panelManager!.AddComponent<SolidPanel>();
        f.Cell(2, 2).panel!.setType(solid, 0);
        Assert.NotNull(f.RunUntilSettled(3f));
        // The solid cell at (2, 2) cuts the gap off from its own column, so a piece has to come in
        // from a neighbouring column.
        f.Clear(2, 1);
        Assert.NotNull(f.RunUntilSettled(6f));
        Assert.DoesNotContain('.', string.Concat(f.Snapshot()));
        Assert.True(f.Cell(2, 1).isFilled);
    }

    [Fact]
    public void A_chain_blocked_on_both_sides_stays_empty_and_the_board_still_settles()
    {
        using var f = BoardFixture.FromGrid(Quiet(3, 4));
        var solid = f.Gm.panelManager!.AddComponent<SolidPanel>();
        // The solid row spans the full width at y 2, leaving (1, 1) no source either straight
        // above or diagonally.
        foreach (var x in new[] { 0, 1, 2 }) f.Cell(x, 2).panel!.setType(solid, 0);
        Assert.NotNull(f.RunUntilSettled(3f));
        f.Clear(1, 1);
        Assert.NotNull(f.RunUntilSettled(6f));
        Assert.False(f.Cell(1, 1).isFilled);
        // The extra time shows that the permanent gap does not set the board moving again after it
        // has settled.
        f.RunFor(2f);
        Assert.True(f.Gm.IsBoardAtRest());
    }

    [Fact]
    public void Holes_are_passed_through_and_not_counted_in_the_fall_distance()
    {
        // Panel code 1 is an empty panel, so the middle row puts a hole at (1, 2) between two
        // ordinary stretches of the column.
        using var f = BoardFixture.FromGrid(Quiet(3, 5), panels: new[] { "000", "000", "010", "000", "000" });
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.False(f.Cell(1, 2).isFilled);
        f.Clear(1, 0);
        f.Clear(1, 1);
        // Counted before any step, while (1, 0) and (1, 1) are empty: two cells from either
        // height, since the hole at y 2 adds nothing.
        Assert.Equal(2, f.Gm.countBlockedUnfilled(1, 3, false));
        Assert.Equal(2, f.Gm.countBlockedUnfilled(1, 4, false));
        Assert.NotNull(f.RunUntilSettled(8f));
        Assert.True(f.Cell(1, 0).isFilled && f.Cell(1, 1).isFilled);
        Assert.False(f.Cell(1, 2).isFilled);
    }

    [Fact]
    public void The_lowest_type_index_that_claims_a_spawn_wins()
    {
        using var f = BoardFixture.FromGrid(Quiet(4, 4));
        var claim = f.Gm.pieceManager!.AddComponent<ClaimingPiece>();
        var late = f.Gm.pieceManager!.AddComponent<ClaimingPiece>();
        // Appending leaves the existing indexes alone and puts claim one before late. Both accept
        // any spawn, so finding claim in the cell shows that the lower index won.
        f.Gm.pieceTypes = f.Gm.pieceTypes.Append(claim).Append(late).ToArray();
        Assert.NotNull(f.RunUntilSettled(3f));
        // A cell in the top row has nothing above it to fall in, so it must be filled by a spawn.
        f.Clear(0, 3);
        Assert.NotNull(f.RunUntilSettled(4f));
        Assert.Same(claim, f.Cell(0, 3).pd);
        Assert.Equal(2, f.Colour(0, 3));
    }

    [Fact]
    public void Appear_mode_shows_nothing_for_the_delay_then_grows_the_piece_in_place()
    {
        using var f = BoardFixture.FromGrid(Quiet(4, 4), configure: gm => gm.newPieceMode = NewPieceMethod.Appear);
        Assert.NotNull(f.RunUntilSettled(3f));
        // Column 1 holds 3 at y 2 and 2 at y 3, so a fall into the gap would change the colour
        // read here.
        int above = f.Colour(1, 2);
        f.Clear(1, 1);
        f.RunFor(0.5f);
        Assert.False(f.Cell(1, 1).isFilled);
        f.RunFor(0.5f);
        Assert.True(f.Cell(1, 1).isFilled);
        Assert.Equal(above, f.Colour(1, 2));
    }

    /// <summary>A solid panel: blocks falls, keeps its piece.</summary>
    private sealed class SolidPanel : BasicPanel
    {
        public override bool isSolid(BoardPanel bp) => true;
        public override bool isStealable(BoardPanel bp) => false;
        public override bool allowsGravity(BoardPanel bp) => false;
        public override bool isMatchable(BoardPanel bp) => false;
    }

    /// <summary>
    /// Claims any spawn by returning itself from chanceToSpawnThis, with the fixed skin 2 so that
    /// the test can recognise the colour.
    /// </summary>
    private sealed class ClaimingPiece : TestPiece
    {
        public override PieceDefinition? chanceToSpawnThis(int x, int y) => this;
        public override int skinToUseDuringSpawn(int x, int y) => 2;
    }
}
