/*
 * Checks how the colour bomb's sequences play out over time: clearing one colour, turning it into
 * stripes or bombs, changing it to another colour, and blasting the whole board. Each test builds
 * a small board, starts a sequence by destroying the bomb, dragging two pieces together or calling
 * SpecialFive.mee directly, then steps the board's clock and looks at which cells emptied and
 * when. The running sequences and the flag that holds the board are static on SpecialFive, so
 * overlapping sequences and successive boards share them. Piece counts are taken before a sequence
 * starts, because the expected times grow with the number of pieces.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

public class ColourBombTests
{
    /// <summary>
    /// In seconds. Emptied cells are only noticed after a whole step, so an exact comparison with
    /// the scheduled time would fail.
    /// </summary>
    private const float Tolerance = 0.015f;

    /// <summary>
    /// A quiet board with one colour bomb at (x, y). The caller disposes it.
    /// </summary>
    private static BoardFixture WithColourBomb(int x, int y, int w = 7, int h = 7)
    {
        var specials = Enumerable.Repeat(new string('.', w), h).Select(r => r.ToCharArray()).ToArray();
        // Drawings list the top row first while y counts from the bottom, so on a board 7 high y =
        // 0 is written into row 6.
        specials[h - 1 - y][x] = 'C';
        return SpecialsBoard.Build(SpecialsBoard.Quiet(w, h), specials.Select(r => new string(r)).ToArray());
    }

    /// <summary>
    /// Reads the board as it is at the moment of the call. A list or count needed later must be
    /// taken before the sequence changes the board.
    /// </summary>
    private static List<Board> PlainOf(BoardFixture f, int colour)
        => SpecialRules.BoardOrder(f.Gm).Where(c => SpecialRules.HoldsPlain(c, colour)).ToList();

    [Fact]
    public void Destroyed_by_a_power_it_stays_sends_flyers_then_clears_a_random_colour_and_goes_two_seconds_later()
    {
        using var f = WithColourBomb(3, 3);
        var bomb = f.Cell(3, 3);
        // The bomb picks its colour at random, so the cells of all five colours, 0 to 4, are
        // remembered and the one it picked is found afterwards.
        var before = Enumerable.Range(0, 5).ToDictionary(c => c, c => PlainOf(f, c));
        bomb.destroyBox();
        // Being destroyed only starts the sequence: the bomb is still in its cell and the board is
        // held.
        Assert.Equal('C', SpecialsBoard.Kind(bomb));
        Assert.True(SpecialFive.BoardShouldNotStable);

        int flyersSeen = 0;
        var at = new Dictionary<Board, float>();
        float start = Time.time;
        float? released = null;
        for (int i = 0; i < 500; i++)
        {
            f.Step();
            // Flyers come and go during the run, so the peak is kept; it has to reach one flyer
            // per piece of the colour.
            flyersSeen = Math.Max(flyersSeen, SpecialFive.mee!.effGMList.Count);
            // Only the first time a cell is seen empty is stored.
            foreach (var c in SpecialRules.BoardOrder(f.Gm))
                if (!c.isFilled && !at.ContainsKey(c)) at[c] = Time.time - start;
            if (released == null && !SpecialFive.BoardShouldNotStable) released = Time.time - start;
        }

        // Exactly one colour may have lost all its cells. The Count > 0 test matters because All
        // is true for an empty list, so a colour absent from the board would count as cleared.
        var cleared = before.Single(kv => kv.Value.Count > 0 && kv.Value.All(at.ContainsKey));
        int n = cleared.Value.Count;
        Assert.Equal(n, flyersSeen);
        Assert.Empty(SpecialFive.mee!.effGMList);
        // With 10 pieces this is 1.5 s: the pieces go at 1.51 s, the board is released at 2.0 s
        // and the bomb goes at 3.5 s.
        float scheduled = 0.05f * n + 1f;
        Assert.All(cleared.Value, c => Assert.InRange(at[c], scheduled + 0.01f - Tolerance, scheduled + 0.01f + Tolerance));
        Assert.InRange(at[bomb], scheduled + 2f - Tolerance, scheduled + 2f + Tolerance);
        Assert.InRange(released!.Value, scheduled + 0.5f - Tolerance, scheduled + 0.5f + Tolerance);
        // The colour's cells and the bomb, and no other cell, have emptied.
        Assert.Equal(n + 1, at.Count);
    }

    [Theory]
    [InlineData(3, 3, 4, 3)] // the colour bomb dragged onto a plain piece
    [InlineData(4, 3, 3, 3)] // a plain piece dragged onto the colour bomb
    public void With_a_plain_piece_it_clears_that_colour_and_goes_a_tenth_after(int dx, int dy, int px, int py)
    {
        using var f = WithColourBomb(3, 3);
        // The colour bomb starts at (3,3), so the plain piece is at whichever end of the drag is
        // not (3,3).
        var plainCell = (dx, dy) == (3, 3) ? f.Cell(px, py) : f.Cell(dx, dy);
        int colour = plainCell.piece!.slotNum;
        // Pieces are kept rather than cells, since the swap moves the plain piece to another cell
        // before it is cleared.
        var targets = PlainOf(f, colour).Select(c => c.piece!).ToList();
        Assert.True(SpecialsBoard.Combine(f, dx, dy, px, py));
        var at = SpecialsBoard.EmptiedAt(f, 3f);
        // With 10 targets the pieces are due at 0.2 + 0.5 + 1 + 0.01 = 1.71 s and the bomb at 1.80
        // s.
        float pieces = 0.2f + 0.05f * targets.Count + 1f + 0.01f;
        Assert.All(targets, p => Assert.Null(p.pd));
        // The same choice as plainCell: after the swap the bomb stands where the plain piece was.
        var bombCell = (dx, dy) == (3, 3) ? f.Cell(px, py) : f.Cell(dx, dy);
        Assert.InRange(at[bombCell.x, bombCell.y]!.Value, pieces + 0.09f - Tolerance, pieces + 0.09f + Tolerance);
        // The dragged plain piece is already among the targets, so the one extra cell is the
        // bomb's.
        Assert.Equal(targets.Count + 1, SpecialsBoard.EmptyMask(f).Sum(r => r.Count(ch => ch == '#')));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_colour_clear_plays_the_flyer_clip_per_piece_or_once_while_the_level_ends(bool levelEnding)
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7));
        var player = RPlayer.Create();
        player.PlayMusicDefault = false;
        // The flyer sound is the third clip, so three are needed for index 2 to exist. Each has
        // its own name, which lets the plays be counted by clip.
        for (int i = 0; i < 3; i++)
            player.soundclips.Add(new AudioClip("clip" + i, 1, AudioSource.OutputSampleRate, new float[AudioSource.OutputSampleRate / 10]));
        f.Gm.GetComponent<WinningConditions>()!.isGameOver = levelEnding;
        int pieces = PlainOf(f, 1).Count;
        SpecialFive.mee!.specialfive_powerup(new[] { 0, 0 }, f.Cell(0, 0), 1, 0.5f, true);
        // Pieces are taken 0.05 s apart, so this lasts until the final flyer has left, with 0.2 s
        // to spare.
        f.RunFor(0.05f * pieces + 0.2f);
        Assert.Equal(levelEnding ? 1 : pieces, f.Host.Audio.Plays.Count(p => p.Clip == "clip2"));
    }

    [Fact]
    public void Overlapping_sequences_hold_the_board_until_the_last_one_ends()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7));
        var five = SpecialFive.mee!;
        // Both colours are counted before either sequence starts, while the board is still whole.
        int n1 = PlainOf(f, 1).Count, n2 = PlainOf(f, 2).Count;
        five.specialfive_powerup(new[] { 0, 0 }, f.Cell(0, 0), 1, 0.5f, true);
        f.RunFor(0.3f);
        five.specialfive_powerup(new[] { 1, 0 }, f.Cell(1, 0), 2, 0.5f, true);
        Assert.Equal(2, SpecialFive.RunningSequenceCount);

        // Both times run from the first call. With 10 pieces of each colour the first sequence
        // ends at 2.0 s and the second, started 0.3 s later, at 2.3 s.
        float firstEnds = 0.05f * n1 + 1.5f, lastEnds = 0.3f + 0.05f * n2 + 1.5f;
        // The next check is made 0.1 s after the first end. A gap above 0.2 s keeps that moment at
        // least 0.1 s before the last end.
        Assert.True(lastEnds - firstEnds > 0.2f);
        // 0.3 s have already run, so this brings the clock to firstEnds + 0.1.
        f.RunFor(firstEnds + 0.1f - 0.3f);
        Assert.Equal(1, SpecialFive.RunningSequenceCount);
        Assert.True(SpecialFive.BoardShouldNotStable, "the first sequence to end must not release the board");
        f.RunFor(lastEnds - firstEnds);
        Assert.False(SpecialFive.BoardShouldNotStable);
    }

    [Fact]
    public void A_sequence_cut_short_by_the_end_of_a_level_does_not_hold_the_next_level()
    {
        // The inner block disposes the board in the middle of the sequence, before the next one is
        // built.
        using (var f = WithColourBomb(3, 3))
        {
            f.Cell(3, 3).destroyBox();
            f.RunFor(0.3f);
            Assert.True(SpecialFive.BoardShouldNotStable);
        }
        using var next = BoardFixture.FromGrid(SpecialsBoard.Quiet(5, 5));
        // Checked before the new board takes a step, so the hold must already be gone once the
        // board is built.
        Assert.False(SpecialFive.BoardShouldNotStable);
        Assert.NotNull(next.RunUntilSettled(3f));
        Assert.True(QorvRelay.isStabled);
        Assert.False(GameManager.PlayerMadeAMoveCheck);
    }

    [Fact]
    public void A_colour_bomb_gone_before_its_sequence_ends_leaves_the_piece_now_in_its_cell_alone()
    {
        using var f = WithColourBomb(3, 3);
        var cell = f.Cell(3, 3);
        SpecialFive.mee!.specialfive_powerup(new[] { 3, 3 }, cell, 1, 0.1f, true);
        // The cell is emptied and refilled before any step runs, so the sequence later finds a
        // different piece where its bomb was.
        f.Clear(3, 3);
        cell.createObject(f.Gm.pieceTypes[0], 4); // its quiet colour: no run
        cell.piece!.dressMe();
        var newcomer = cell.piece;
        f.RunFor(3f);
        // The piece must be the same object, still alive (pd set) and not even marked for a later
        // destroy.
        Assert.Same(newcomer, cell.piece);
        Assert.NotNull(newcomer.pd);
        Assert.False(newcomer.markedForDestroy);
    }

    [Fact]
    public void A_colour_bomb_that_fell_meanwhile_is_marked_where_it_is_now()
    {
        using var f = WithColourBomb(3, 3);
        var from = f.Cell(3, 3);
        var below = f.Cell(3, 2);
        var bomb = from.piece!;
        SpecialFive.mee!.specialfive_powerup(new[] { 3, 3 }, from, 1, 0.1f, true);
        // The sequence is under way when the two pieces change cells by hand, as if the bomb had
        // dropped one row.
        f.RunFor(0.1f);
        (from.piece, below.piece) = (below.piece, from.piece);
        var fallenInto = from.piece!;
        f.RunFor(3f);
        // The bomb is followed as an object: it is destroyed in its new cell (3,2), while the
        // piece that took its old cell survives.
        Assert.Null(bomb.pd);
        Assert.Same(fallenInto, from.piece);
        Assert.NotNull(fallenInto.pd);
    }

    [Fact]
    public void A_conversion_leaves_pieces_under_frost_plain_and_fires_the_partner_first()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7), new[] { ".......", ".......", ".......", "...CV..", ".......", ".......", "......." });
        int colour = f.Cell(4, 3).piece!.slotNum;
        // Taken before the drag, as the plain pieces of this colour become stripes during the
        // conversion.
        var frosted = PlainOf(f, colour).First();
        var front = new GameObject("FrostFront") { Tag = "Frost" };
        frosted.panel!.frontPanel = front;
        Assert.True(SpecialsBoard.Combine(f, 3, 3, 4, 3));
        // Conversion takes 0.03 s a piece, so 10 pieces give 0.6 s here: enough for all of them to
        // be converted.
        f.RunFor(0.2f + 0.03f * PlainOf(f, colour).Count + 0.1f);
        // the converted stripes keep the colour: the frosted piece is the one normal piece of it left
        Assert.Equal(new[] { frosted }, PlainOf(f, colour).Where(c => c.pd is NormalPiece));
        Assert.All(SpecialRules.BoardOrder(f.Gm).Where(c => c.pd is VerticalPiece), c => Assert.Equal(colour, c.piece!.slotNum));
        // the partner, now where the colour bomb stood, fires first: its whole column goes before any other cell
        var at = SpecialsBoard.EmptiedAt(f, 3f);
        // 99 means never emptied. One cell of column 3 left standing therefore pushes the maximum
        // to 99 and fails the comparison.
        float column = Enumerable.Range(0, 7).Max(y => at[3, y] ?? 99f);
        // (4,3) is left out because the colour bomb stands there after the swap.
        float others = SpecialRules.BoardOrder(f.Gm).Where(c => c.x != 3 && (c.x, c.y) != (4, 3)).Min(c => at[c.x, c.y] ?? 99f);
        Assert.True(column < others, $"column 3 done at {column}, first other cell at {others}");
    }

    [Fact]
    public void The_booster_conversion_marks_the_tapped_stripe_so_it_never_fires_and_its_random_firing_ends()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7), new[] { ".......", ".......", ".......", "...B...", ".......", ".......", "......." });
        var tapped = f.Cell(3, 3);
        int colour = tapped.piece!.slotNum;
        SpecialFive.mee!.specialfive_zund_bomb(tapped.arrayRef, tapped, colour, 0.5f, true);
        // Long enough for the tapped bomb's mark to take it. Had it fired, the neighbours checked
        // below would have been blasted too.
        f.RunFor(0.25f);
        Assert.False(tapped.isFilled);
        Assert.True(f.Cell(3, 4).isFilled && f.Cell(2, 3).isFilled, "the tapped bomb went without its blast");
        Assert.True(SpecialFive.BoardShouldNotStable);
        // The converted pieces fire in random order, so no exact end is expected, only that the
        // hold is lifted within this time.
        f.RunFor(25f);
        Assert.False(SpecialFive.BoardShouldNotStable);
        Assert.Empty(PlainOf(f, colour));
    }

    [Fact]
    public void The_colour_changer_keeps_one_colour_to_the_end_of_a_long_walk()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(9, 9));
        // Wraps within the five quiet colours: from 4 goes to 0.
        int from = f.Cell(0, 0).piece!.slotNum, to = (from + 1) % 5;
        // The pieces are remembered as objects, since a search by the old colour no longer finds
        // them once they have changed.
        var reached = PlainOf(f, from).Select(c => c.piece!).ToList();
        Assert.True(reached.Count > 14);
        SpecialFive.mee!.colorChange_zundar(new[] { 0, 0 }, f.Cell(0, 0), from, 2f, true, to);
        // 0.2 s a piece plus a second to spare: 15 pieces run for 4 s.
        f.RunFor(0.2f * reached.Count + 1f);
        Assert.All(reached, p => Assert.Equal(to, p.slotNum));
        Assert.Empty(PlainOf(f, from));
    }

    [Fact]
    public void The_whole_board_blast_sweeps_every_cell_without_holding_the_board()
    {
        using var f = WithColourBomb(2, 2, 5, 5);
        SpecialFive.mee!.BlastFullBoard(new[] { 2, 2 });
        Assert.False(SpecialFive.BoardShouldNotStable);
        var at = SpecialsBoard.EmptiedAt(f, 0.5f);
        // The corner (4,4) is 2 columns and 2 rows from the centre (2,2), so 4 steps of 0.05 s.
        Assert.InRange(at[4, 4]!.Value, 0.2f - Tolerance, 0.2f + Tolerance);
        Assert.All(SpecialsBoard.EmptyMask(f), r => Assert.Equal("#####", r));
    }
}
