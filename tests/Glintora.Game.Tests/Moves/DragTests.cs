/*
 * Drives pointer gestures against a small scripted board and checks when a drag becomes a move,
 * when it is undone or refused, and what it leaves behind. Each test settles a board whose one
 * good move is (2, 1) down into (2, 0), sends its gesture through the host, lets game time run on,
 * and then reads the outcome. The drag state is static in PieceTracker, so several tests look for
 * a drag that outlives its release, a pause or its level. Nested counting and recording types are
 * planted in cells to show which calls reach them.
 */
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Moves.MoveBoards;

namespace Glintora.Game.Tests.Moves;

public class DragTests
{
    /// <summary>
    /// Both rows make the same swap from opposite ends: the bottom row 1 1 0 becomes 1 1 1 once the
    /// 1 from (2, 1) lands in (2, 0). The second row drags the 0 instead, so it passes only if the
    /// partner's new place is checked as well.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 0)]   // the dragged piece completes the line
    [InlineData(2, 0, 2, 1)]   // only the partner's new place lines up
    public void A_swap_that_lines_up_three_counts_one_move_and_clears_them(int x1, int y1, int x2, int y2)
    {
        using var f = Settled(OneMove);
        Drag(f, (x1, y1), (x2, y2));
        f.RunFor(0.5f);
        Assert.Equal(1, f.Gm.moves);
        // Only a lower bound, because pieces that drop in afterwards can line up and score too.
        Assert.True(f.Gm.score >= 30L);
    }

    /// <summary>
    /// Trading the 0 at (0, 4) for the 1 at (1, 4) puts just two 1s together, at (0, 4) and (0, 3),
    /// so no run of three forms and the pair must return.
    /// </summary>
    [Fact]
    public void A_swap_without_a_match_goes_back_and_no_drag_is_taken_while_it_does()
    {
        using var f = Settled(OneMove);
        var a = f.Cell(0, 4).piece!.thisPiece;
        var b = f.Cell(1, 4).piece!.thisPiece;
        Drag(f, (0, 4), (1, 4));
        Assert.Same(a, f.Cell(1, 4).piece!.thisPiece);    // swapped at once
        f.RunFor(0.25f);                                  // inside the swap back
        Assert.False(f.Gm.canMove);
        Drag(f, (2, 1), (2, 0));                          // the board's one good move, refused meanwhile
        // Brings the time since the first drag to 0.55 s, enough for the swap back to end and
        // canMove to return.
        f.RunFor(0.3f);
        Assert.True(f.Gm.canMove);
        Assert.Same(a, f.Cell(0, 4).piece!.thisPiece);
        Assert.Same(b, f.Cell(1, 4).piece!.thisPiece);
        Assert.Equal(0, f.Gm.moves);
        Assert.Equal(0L, f.Gm.score);

        // The same drag now counts, which shows that the earlier refusal came from the running
        // swap back and not from the board.
        Drag(f, (2, 1), (2, 0));
        f.RunFor(0.5f);
        Assert.Equal(1, f.Gm.moves);
    }

    [Theory]
    [InlineData(0, 4, 1, 4, 1)]   // no match: the pair goes back with the bad-move sound
    [InlineData(2, 1, 2, 0, 0)]
    public void A_drag_sounds_the_touch_and_the_swap_and_only_a_swap_that_goes_back_sounds_bad(int x1, int y1, int x2, int y2, int bad)
    {
        using var f = Effects.EffectsBoard.Build(rows: OneMove);
        Assert.NotNull(f.RunUntilSettled(3f));
        Drag(f, (x1, y1), (x2, y2));
        // Long enough for a swap and its way back, so a count of one below also means that the
        // return repeats neither the touch nor the swap sound.
        f.RunFor(0.6f);
        Assert.Equal(1, Effects.EffectsBoard.Plays(f, "switchSoundFx"));
        Assert.Equal(1, Effects.EffectsBoard.Plays(f, "switchDropSoundFx"));
        Assert.Equal(bad, Effects.EffectsBoard.Plays(f, "badMoveSoundFx"));
    }

    /// <summary>
    /// On the square board (3, 0) meets (2, 1) only at a corner. Entering it uses up the drag, so
    /// reaching the good partner afterwards with the button still down must not revive it.
    /// </summary>
    [Fact]
    public void A_drag_that_enters_a_piece_that_is_not_a_neighbour_first_ends_without_a_move()
    {
        using var f = Settled(OneMove);
        var before = f.Snapshot();
        // corner to corner: the first piece entered is the diagonal one
        f.Host.Press(Screen(f, 2, 1));
        f.Host.MoveTo(Screen(f, 3, 0));
        f.Host.MoveTo(Screen(f, 2, 0));                   // then onto the good partner, still held
        f.Host.Release(Screen(f, 2, 0));
        f.RunFor(0.5f);
        Assert.Equal(before, f.Snapshot());
        Assert.Equal(0, f.Gm.moves);
    }

    [Fact]
    public void While_paused_pieces_ignore_touches_but_a_tap_on_a_panel_still_reaches_its_type()
    {
        using var f = Settled(OneMove);
        var panel = f.Gm.panelManager!.AddComponent<CountingPanel>();
        // Replacing the cell's panel type, and below the piece type of another cell, routes their
        // click callbacks to the counters.
        f.Cell(4, 4).panel!.pnd = panel;
        var piece = f.Gm.pieceManager!.AddComponent<CountingPiece>();
        piece.skin = f.Gm.pieceTypes[0].skin;
        f.Cell(4, 3).piece!.pd = piece;
        using (Paused())
        {
            Drag(f, (2, 1), (2, 0));
            f.Host.Tap(Screen(f, 4, 3));
            // Aimed 0.46 of a cell from the centre, past the padded piece, so the tap meets the
            // background tile and not the piece above it.
            f.Host.Tap(TileEdge(f, 4, 4));
            f.RunFor(0.5f);

            Assert.Equal(0, f.Gm.moves);
            Assert.Equal(0, piece.clicks);
            Assert.Equal(1, panel.clicks);
        }
        // The pause is over here; the same tap now counts, so the zero above was due to the pause
        // and not to a miss.
        f.Host.Tap(Screen(f, 4, 3));
        Assert.Equal(1, piece.clicks);
    }

    /// <summary>
    /// Each name must equal a case label in the test below, since the switch picks the gesture by
    /// this text.
    /// </summary>
    public static TheoryData<string> StaleDrags => new()
    {
        "release off the board", "pressed piece gone before its release", "hover after a tap", "pause during the drag",
        "released while paused",
    };

    [Theory]
    [MemberData(nameof(StaleDrags))]
    public void A_drag_that_has_ended_never_makes_a_move_later(string how)
    {
        using var f = Settled(OneMove);
        var input = f.Host;
        // Remembered by object, so that a swap into (2, 0) shows even before any move is counted.
        var partner = f.Cell(2, 0).piece!.thisPiece;
        switch (how)
        {
            case "release off the board":
            case "pressed piece gone before its release":
                input.Press(Screen(f, 2, 1));
                if (how == "pressed piece gone before its release")
                {
                    // its object goes back to the pool under the finger: the release reaches no tracker
                    f.Clear(2, 1);
                    // The gap at (2, 1) makes the column fall and refill, so the partner is read
                    // again once the board is still.
                    Assert.NotNull(f.RunUntilSettled(5f));
                    partner = f.Cell(2, 0).piece!.thisPiece;
                }
                input.MoveTo(OffBoard(f));
                input.Release(OffBoard(f));
                // a new press that starts on no piece, then slides onto the old partner
                input.Press(OffBoard(f));
                // (2, 0) is the good neighbour of the piece pressed first, so a remembered drag
                // would swap here.
                input.MoveTo(Screen(f, 2, 0));
                break;
            case "hover after a tap":
                input.Tap(Screen(f, 2, 1));
                input.MoveTo(Screen(f, 2, 0));             // button up: a desktop hover
                break;
            case "pause during the drag":
                input.Press(Screen(f, 2, 1));
                // A single paused frame with the button held has to end the drag; the slide after
                // it comes with the game running again.
                using (Paused()) input.Step();
                input.MoveTo(Screen(f, 2, 0));
                break;
            case "released while paused":
                input.Press(Screen(f, 2, 1));
                using (Paused())
                {
                    input.Release(OffBoard(f));
                    Assert.False(f.Gm.selecetedcandyobj!.ActiveSelf);   // the release still ends the drag
                }
                input.Press(OffBoard(f));
                input.MoveTo(Screen(f, 2, 0));
                break;
        }
        // Checked before the release, because a swap changes the cells as soon as the partner is
        // entered.
        Assert.Same(partner, f.Cell(2, 0).piece!.thisPiece);   // no swap started
        input.Release(Screen(f, 2, 0));
        f.RunFor(0.5f);
        Assert.Equal(0, f.Gm.moves);
        Assert.False(PieceTracker.isBeingDragged);
        Assert.False(f.Gm.selecetedcandyobj!.ActiveSelf);
    }

    [Fact]
    public void A_drag_left_half_way_in_one_level_is_gone_in_the_next()
    {
        using var first = Settled(OneMove);
        first.Host.Press(Screen(first, 2, 1));          // the level is left under the finger
        Assert.True(PieceTracker.isBeingDragged);

        // The new board takes over the first one's host, and with it a pointer that is still
        // pressed, so the static drag state has to be reset by the new level itself.
        var f = BoardFixture.FromGrid(OneMove, host: first.Host);
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.False(PieceTracker.isBeingDragged);
        Assert.Null(PieceTracker.dragOrigin);
        f.Host.Press(OffBoard(f));
        f.Host.MoveTo(Screen(f, 2, 0));
        f.Host.Release(Screen(f, 2, 0));
        f.RunFor(0.5f);
        Assert.Equal(0, f.Gm.moves);
    }

    [Fact]
    public void A_press_frames_the_piece_until_the_release_and_shows_nothing_while_paused()
    {
        using var f = Settled(OneMove);
        var marker = f.Gm.selecetedcandyobj!;
        Assert.False(marker.ActiveSelf);
        f.Host.Press(Screen(f, 3, 2));
        Assert.True(marker.ActiveSelf);
        // The marker must sit on the pressed cell's centre, compared to three decimals because the
        // positions are floats.
        Assert.Equal(f.Cell(3, 2).position.X, marker.Transform.Position.X, 3);
        Assert.Equal(f.Cell(3, 2).position.Y, marker.Transform.Position.Y, 3);
        f.Host.Release(OffBoard(f));
        Assert.False(marker.ActiveSelf);

        // Stays paused to the end of the test, so the last press and release both happen during
        // the pause; disposal then clears the static flag.
        using var paused = Paused();
        f.Host.Press(Screen(f, 3, 2));
        Assert.False(marker.ActiveSelf);
        f.Host.Release(Screen(f, 3, 2));
    }

    [Fact]
    public void No_drag_is_taken_once_the_goal_controller_allows_no_more_moves()
    {
        using var f = Settled(OneMove);
        var wc = WinningConditions.obj!;
        // With allowedMoves equal to the moves made, here 0, and the game over flag set,
        // CanMakeMove is false, which the test confirms before it tries the good move.
        wc.allowedMoves = f.Gm.moves;                     // the moves are used up
        wc.isGameOver = true;
        Assert.False(wc.CanMakeMove());
        var before = f.Snapshot();
        Drag(f, (2, 1), (2, 0));
        f.RunFor(0.5f);
        Assert.Equal(before, f.Snapshot());
        Assert.Equal(0, f.Gm.moves);
    }

    /// <summary>
    /// By colour alone this swap would give 1 1 1 in the bottom row. InertSpecial answers false to
    /// every match question, so the swap must go back with nothing scored.
    /// </summary>
    [Fact]
    public void A_special_swapped_beside_two_pieces_of_its_colour_index_is_no_match()
    {
        using var f = Settled(OneMove);
        InertSpecial.On(f.Gm, (2, 1));                    // keeps colour index 1, beside the bottom row's 1 1
        var special = f.Cell(2, 1).piece!.thisPiece;
        Drag(f, (2, 1), (2, 0));
        f.RunFor(0.6f);
        Assert.Equal(0, f.Gm.moves);
        Assert.Same(special, f.Cell(2, 1).piece!.thisPiece);
        Assert.Equal(0L, f.Gm.score);
    }

    /// <summary>
    /// Four questions are asked in order: the first form to both pieces, then the second form to
    /// both. Only the partner's second form says yes, so the whole sequence is seen before the move
    /// counts.
    /// </summary>
    [Fact]
    public void Combinations_are_asked_dragged_piece_first_in_both_forms_and_the_first_yes_counts_the_move()
    {
        using var f = Settled(OneMove);
        var dragged = f.Gm.pieceManager!.AddComponent<RecordingPiece>();
        var partner = f.Gm.pieceManager!.AddComponent<RecordingPiece>();
        dragged.label = "dragged";
        partner.label = "partner";
        partner.answerSecondForm = true;
        var calls = new List<string>();
        // One shared list keeps the calls of both pieces in the order they were made.
        dragged.calls = partner.calls = calls;
        f.Cell(0, 0).piece!.pd = dragged;
        f.Cell(1, 0).piece!.pd = partner;

        Drag(f, (0, 0), (1, 0));
        f.Step();

        Assert.Equal(new[]
        {
            "dragged 1 (0,0)-(1,0) with partner", "partner 1 (0,0)-(1,0) with dragged",
            "dragged 2 (0,0)-(1,0) with partner", "partner 2 (0,0)-(1,0) with dragged",
        }, calls);
        Assert.Equal(1, f.Gm.moves);
        Assert.Same(dragged, f.Cell(0, 0).pd);            // the type did its combination; no swap
    }

    [Fact]
    public void With_moves_only_after_a_settle_a_drag_during_a_cascade_is_refused()
    {
        using var f = Settled(OneMove);
        f.Gm.moveOnlyAfterSettle = true;
        // Emptying a far corner sets pieces falling but leaves the good move in column 2 in place,
        // so the refusal comes from the unsettled board.
        f.Clear(4, 4);
        f.Step();
        Drag(f, (2, 1), (2, 0));
        f.RunFor(0.5f);
        Assert.Equal(0, f.Gm.moves);
    }

    private sealed class CountingPanel : BasicPanel
    {
        public int clicks;
        public override void onPanelClicked(BoardPanel bp) => clicks++;
    }

    private sealed class CountingPiece : NormalPiece
    {
        public int clicks;
        public override void onPieceClicked(GamePiece gp) => clicks++;
    }

    /// <summary>Records the combination questions asked with execute true; answers as told.</summary>
    private sealed class RecordingPiece : TestPiece
    {
        public string label = "";
        public bool answerSecondForm;
        public List<string> calls = new();

        /// <summary>
        /// Answers no every time, so the board has to go on to the second form. The cast requires
        /// the other piece to be a RecordingPiece too.
        /// </summary>
        public override bool powerMatched(int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition pdSub)
        {
            if (execute) calls.Add($"{label} 1 ({posX1},{posY1})-({posX2},{posY2}) with {((RecordingPiece)pdSub).label}");
            return false;
        }

        public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
        {
            // Only acting calls are noted, since a search for possible moves can ask the same
            // question with execute false.
            if (execute) calls.Add($"{label} 2 ({posA[0]},{posA[1]})-({posB[0]},{posB[1]}) with {((RecordingPiece)otherGp.pd!).label}");
            return answerSecondForm;
        }
    }
}
