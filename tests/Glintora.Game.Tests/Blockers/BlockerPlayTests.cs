/*
 * Plays locks and rocks on real boards and checks what a hit takes from the blocker and what
 * becomes of the piece it holds, then checks the draw order of blockers that lie over a piece.
 * Each test builds a BoardFixture from a grid or through WithPanel, acts through the game manager
 * or a cell, and steps time with RunFor or RunUntilSettled before asserting, because scheduled
 * destroys and refills need that time. Tests that watch the goals call SetCounters first and read
 * the outcome from Counters.
 */
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Blockers.BlockerBoards;

namespace Glintora.Game.Tests.Blockers;

public class BlockerPlayTests
{
    // a ready-made run of 1s along the bottom row, nothing else lined up
    private static readonly string[] RunAtBottom = { "01234", "12340", "23401", "34012", "11123" };

    [Fact]
    public void A_locked_piece_in_a_match_goes_and_its_lock_is_hit()
    {
        // Grids list the top row first, so the 3 in the last row locks cell (1, 0), the middle of
        // the three 1s. The 2 at the same place in strengths gives that lock durability 1, enough
        // to outlast one hit.
        using var f = BoardFixture.FromGrid(RunAtBottom, panels: new[] { "00000", "00000", "00000", "00000", "03000" },
            strengths: new[] { "11111", "11111", "11111", "11111", "12111" });
        SetCounters(1);
        var locked = f.Cell(1, 0);
        var piece = locked.piece!;
        f.RunFor(0.25f);
        Assert.Null(piece.pd);
        // All three 1s count toward the colour, the locked one included, although its lock is
        // still there.
        Assert.Equal(3, f.Gm.matchCount[1]);
        Assert.IsType<LockedPanel>(locked.panel!.pnd);
        Assert.Equal(0, locked.panel.durability);
        // the emptied lock is refilled from above and holds the new piece fast
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.True(locked.isFilled);
        Assert.False(locked.panel.isSwitchable());
        // The lock was worn from 1 to 0 but not broken, so the goal counter has not moved.
        Assert.Equal(1, Counters().locks);
    }

    [Fact]
    public void A_walk_over_a_lock_only_hits_the_lock()
    {
        using var f = WithPanel(TypeCodes.LockedPanel, 2);
        SetCounters(1);
        var cell = f.Cell(2, 2);
        var piece = cell.piece!;
        // Strength 2 means durability 1: this hit lowers it to 0, and the same call below breaks
        // the lock.
        f.Gm.destroyInTime(cell, 0.1f, 1);
        f.RunFor(0.2f);
        Assert.Same(piece, cell.piece);
        Assert.NotNull(piece.pd);
        Assert.Equal(0, cell.panel!.durability);
        f.Gm.destroyInTime(cell, 0.1f, 1);
        f.RunFor(0.2f);
        Assert.Same(piece, cell.piece);
        // A broken blocker's cell takes the shared panel type at index 0, and only then does the
        // lock goal drop from 1 to 0.
        Assert.Same(f.Gm.panelTypes[0], cell.panel!.pnd);
        Assert.Equal(0, Counters().locks);
        Assert.All(f.Gm.matchCount, n => Assert.Equal(0, n));
    }

    [Fact]
    public void The_cells_below_a_locked_piece_are_filled_round_it()
    {
        using var f = WithPanel(TypeCodes.LockedPanel, 2);
        Assert.NotNull(f.RunUntilSettled(3f));
        var locked = f.Cell(2, 2);
        var piece = locked.piece;
        f.Clear(2, 1);
        f.Clear(2, 0);
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.True(f.Cell(2, 1).isFilled && f.Cell(2, 0).isFilled, "the column below the lock was left empty");
        Assert.Same(piece, locked.piece);
        // once its piece has gone the lock takes the next one from above
        locked.piece!.destroy(false);
        // The piece was destroyed directly instead of through the fixture's Clear, so the board is
        // told of the change by hand.
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.True(locked.isFilled);
        Assert.IsType<LockedPanel>(locked.panel!.pnd);
    }

    [Fact]
    public void A_rock_hides_its_piece_and_keeps_it_until_it_breaks()
    {
        using var f = WithPanel(TypeCodes.RockPanel, 2);
        Assert.NotNull(f.RunUntilSettled(3f));
        var cell = f.Cell(2, 2);
        var piece = cell.piece!;
        var stone = cell.panel!.frontPanel;
        Assert.NotNull(stone);
        Assert.Null(cell.panel.backPanel);
        Assert.True(stone!.Transform.LocalPosition.Z < piece.thisPiece!.Transform.LocalPosition.Z, "the stone is drawn over the piece");

        // a plain destroy passes it by, a scheduled one cracks the stone, the piece stays
        cell.destroyBox();
        f.Gm.destroyInTime(cell, 0f, 1);
        f.RunFor(0.05f);
        Assert.Same(piece, cell.piece);
        // Durability started at 1, so 0 shows that just one of the two calls above reached the
        // stone.
        Assert.Equal(0, cell.panel.durability);

        // the cell below empties: the rock's piece does not fall, the gap is filled round it
        f.Clear(2, 1);
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Same(piece, cell.piece);
        Assert.True(f.Cell(2, 1).isFilled);

        // With durability already 0, one splash breaks the rock and uncovers the same piece, which
        // can then be matched.
        cell.SplashDamage();
        Assert.Same(piece, cell.piece);
        Assert.Null(cell.panel.frontPanel);
        Assert.True(cell.canBeMatched());
    }

    [Theory]
    [InlineData(TypeCodes.FrostPanel, "Frost")]
    [InlineData(TypeCodes.dummyFrostPanel, "Frost")]
    [InlineData(TypeCodes.LockedPanel, "Untagged")]
    [InlineData(TypeCodes.RockPanel, "Untagged")]
    public void Blockers_over_the_piece_are_drawn_in_front(int code, string tag)
    {
        using var f = WithPanel(code, 3);
        var bp = f.Cell(2, 2).panel!;
        Assert.NotNull(bp.frontPanel);
        Assert.Equal(tag, bp.frontPanel!.Tag);
        Assert.True(bp.frontPanel.Transform.LocalPosition.Z < 0f);
        // Strength 3 gives durability 2, and the picture index follows it.
        Assert.Equal(2, PictureIndex(bp, bp.pnd));
    }
}
