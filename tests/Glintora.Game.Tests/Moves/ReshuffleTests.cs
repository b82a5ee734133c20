/*
 * Takes boards without a possible move through the reshuffle and checks its two outcomes: the free
 * pieces are re-coloured until a move exists, or the level ends because no colouring can give one.
 * Tests build a board from rows of colour digits, pin some cells with InertSpecial or locked
 * panels, let it settle, and then advance game time by sums of the reshuffle's own waits.
 * Board.IsShuffling marks the phase in between and is static, as are WinningConditions.obj and the
 * input flags. Changing a delay in the reshuffle therefore means changing the RunFor lengths here
 * as well.
 */
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Moves.MoveBoards;

namespace Glintora.Game.Tests.Moves;

public class ReshuffleTests
{
    [Fact]
    public void A_board_without_a_move_is_reshuffled_keeping_specials_and_tagged_pieces_and_gets_a_move()
    {
        using var f = BoardFixture.FromGrid(NoMove);
        InertSpecial.On(f.Gm, (0, 0));
        f.Cell(4, 4).piece!.thisPiece!.Tag = "BombTile";
        var special = f.Cell(0, 0).piece!.thisPiece;
        var tagged = f.Cell(4, 4).piece!.thisPiece;
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.True(Board.IsShuffling);
        float start = Time.time;

        // the banner's wait, the box's 0.3 s and 23 pieces 0.02 s apart
        f.RunFor(2f + 0.3f + 23 * 0.02f + 0.05f);
        // The special at (0, 0) and the tagged piece at (4, 4) are not counted, because the
        // reshuffle leaves them alone; the identity and colour checks below confirm that for both.
        Assert.Equal(23, f.Gm.noOfShufflePieces);
        Assert.Same(special, f.Cell(0, 0).piece!.thisPiece);
        Assert.Equal(4, f.Colour(0, 0));
        Assert.Same(tagged, f.Cell(4, 4).piece!.thisPiece);
        Assert.Equal(4, f.Colour(4, 4));
        Assert.True(BoardHasMove(f.Gm));

        // the loops stay idle and drags are ignored until 3.1 s after the last piece
        Assert.True(Board.IsShuffling);
        // Plants three alike in row 2 while the shuffle phase still runs. The line has to stay
        // unscored until the phase ends, which shows that the match loops are idle.
        foreach (var x in new[] { 1, 2, 3 })
        {
            f.Cell(x, 2).piece!.slotNum = 4;
            f.Cell(x, 2).isActive = true;
        }
        var held = f.Cell(1, 1).piece!.thisPiece;
        Drag(f, (1, 1), (2, 1));
        // About 2.81 s have passed already, so this reaches roughly 5.3 s, still short of the end
        // of the phase.
        f.RunFor(2.5f);
        Assert.True(Board.IsShuffling);
        Assert.Same(held, f.Cell(1, 1).piece!.thisPiece);
        Assert.Equal(0L, f.Gm.score);

        Assert.True(f.Host.RunUntil(() => !Board.IsShuffling, 1f));
        // 2 s banner + 0.3 s box + 23 × 0.02 s for the pieces + 3.1 s of rest = 5.86 s, with a
        // little room for whole frames.
        Assert.InRange(Time.time - start, 5.8f, 5.95f);
        f.RunFor(0.5f);
        Assert.True(f.Gm.score >= 30L);
    }

    // with these seeds none of the random colourings tried first gives a move: one is built
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_reshuffle_of_a_few_pieces_among_specials_still_leaves_a_move(int seed)
    {
        // only (0, 0), (1, 1) and (2, 1) can change colour; a move needs all three alike
        using var f = BoardFixture.FromGrid(new[] { "012", "340", "123" }, seed: seed);
        // Pins six of the nine cells. Swapping (0, 0) with (0, 1) then brings it beside (1, 1) and
        // (2, 1), which is why those three must share a colour.
        InertSpecial.On(f.Gm, (0, 2), (1, 2), (2, 2), (0, 1), (1, 0), (2, 0));
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.True(Board.IsShuffling);
        // Three pieces need 2 + 0.3 + 3 × 0.02 = 2.36 s, so the re-colouring is complete by now.
        f.RunFor(2.5f);
        Assert.Equal(3, f.Gm.noOfShufflePieces);
        Assert.Equal(f.Colour(0, 0), f.Colour(1, 1));
        Assert.Equal(f.Colour(0, 0), f.Colour(2, 1));
        Assert.True(BoardHasMove(f.Gm));
    }

    /// <summary>
    /// The pairs are the cells that stay normal; the test turns the rest of the 3 × 3 board into
    /// specials.
    /// </summary>
    public static TheoryData<string, (int, int)[]> DeadBoards => new()
    {
        { "nothing to re-colour", Array.Empty<(int, int)>() },
        { "two pieces that can never line up", new[] { (0, 0), (2, 2) } },
    };

    [Theory]
    [MemberData(nameof(DeadBoards))]
    public void A_dead_board_that_no_reshuffle_can_help_ends_the_level_instead_of_looping(string what, (int, int)[] normal)
    {
        using var f = BoardFixture.FromGrid(new[] { "012", "340", "123" });
        // Index i becomes the cell (i / 3, i % 3), so 5 gives (1, 2).
        var all = Enumerable.Range(0, 9).Select(i => (i / 3, i % 3)).Where(c => !normal.Contains(c)).ToArray();
        InertSpecial.On(f.Gm, all);
        Assert.NotNull(f.RunUntilSettled(3f));
        // Just past the banner's 2 s, when the reshuffle has tried its colourings and given up.
        f.RunFor(2.1f);

        var wc = WinningConditions.obj!;
        Assert.True(wc.isGameOver, what);
        Assert.Equal(GameState.GameFinalizing, f.Gm.gameState);
        Assert.False(f.Gm.canMove);
        Assert.True(onMouseDownFun.EndCLick);
        Assert.False(Board.IsShuffling);
        Assert.Contains(f.Log.Texts, l => l.Contains("no moves left"));

        f.RunFor(8f);
        // A looping reshuffle would have logged this line again during the extra 8 s; a single
        // entry means one attempt.
        Assert.Single(f.Log.Texts, l => l.StartsWith("going to modify"));
    }

    public static TheoryData<string, string[], string[], bool, (int x, int y, int colour)[]> CrowdedBoards => new()
    {
        // name, colours and panels (top row first), whether no colouring can give a move, the colours the only move needs
        { "nine colours on a 5 × 5 board", new[] { "01234", "56780", "23401", "78563", "40123" }, new[] { "00000", "00000", "00000", "00000", "00000" },
            false, Array.Empty<(int, int, int)>() },
        // only (2, 2) and (3, 2) can be swapped; (3, 2)'s column holds two locked 7s
        { "locks fix the colours of the only line", new[] { "01273", "45670", "12345", "67801", "23456" }, new[] { "33333", "33333", "33003", "33333", "33333" },
            false, new[] { (2, 2, 7) } },
        { "holes keep every piece apart", new[] { "01234", "56780", "23401", "78563", "40123" }, new[] { "01010", "10101", "01010", "10101", "01010" },
            true, Array.Empty<(int, int, int)>() },
    };

    /// <summary>
    /// Needs are checked only for boards that can be helped. In the locked case a 7 at (2, 2),
    /// swapped into (3, 2), completes a line with the two locked 7s of that column, so 7 is the one
    /// colour that works there.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrowdedBoards))]
    public void A_dead_board_with_many_colours_or_blockers_gets_a_move_from_one_reshuffle_or_ends_the_level(string what, string[] colours,
        string[] panels, bool dead, (int x, int y, int colour)[] needs)
    {
        using var f = BoardFixture.FromGrid(colours, colourCount: 9, panels: panels);
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.True(Board.IsShuffling, what);
        f.RunFor(2.1f);

        if (dead)
        {
            Assert.True(WinningConditions.obj!.isGameOver, what);
            Assert.False(Board.IsShuffling, what);
            Assert.Contains(f.Log.Texts, l => l.Contains("no moves left"));
            return;
        }
        // the box's 0.3 s and at most 25 pieces 0.02 s apart
        f.RunFor(0.3f + 25 * 0.02f);
        Assert.False(WinningConditions.obj!.isGameOver, what);
        Assert.True(BoardHasMove(f.Gm), what + "\n" + string.Join("\n", f.Snapshot()));
        foreach (var (x, y, colour) in needs) Assert.Equal(colour, f.Colour(x, y));
        // The rest after the last piece takes 3.1 s, so 3.2 s is enough for the phase to end.
        Assert.True(f.Host.RunUntil(() => !Board.IsShuffling, 3.2f), what);
        Assert.Single(f.Log.Texts, l => l.StartsWith("going to modify"));
    }

    [Fact]
    public void A_search_that_fails_after_the_level_has_ended_starts_no_reshuffle_and_does_not_block_the_scan()
    {
        using var f = BoardFixture.FromGrid(NoMove);
        // Set before the search runs, so the search finds no move on a level that is already over.
        WinningConditions.obj!.isGameOver = true;
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.False(Board.IsShuffling);
        Assert.False(f.Gm.isCheckingPossibleMoves);

        // Disturbs the board so that it has to settle a second time. A checking flag left on by
        // the failed search would hold up that later scan.
        f.Clear(2, 2);
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.DoesNotContain(f.Log.Texts, l => l.StartsWith("suggest before"));
    }
}
