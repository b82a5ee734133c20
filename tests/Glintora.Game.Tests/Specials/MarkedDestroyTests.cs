/*
 * Marks pieces for a delayed destroy, once through a six's wave and once by calling
 * destroyInTimeMarked, then steps the board and checks the pieces, the collected characters and
 * the score. Pieces are followed as objects, because a cell can hold a different piece by the time
 * a mark falls due.
 */
namespace Glintora.Game.Tests.Specials;

/// <summary>Pieces taken by a mark (destroyed later without firing): what they count, and what they leave alone.</summary>
public class MarkedDestroyTests
{
    [Fact]
    public void A_climbing_character_dragged_onto_a_six_is_taken_by_the_wave_and_counted()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(7, 7), new[] { ".......", ".......", ".......", "...ZS..", ".......", ".......", "......." });
        Assert.NotNull(f.RunUntilSettled(3f));
        var character = f.Cell(3, 3).piece!;
        character.thisPiece!.Tag = "Zund_char";
        // Static level data, reset to 0 in the finally block so that other tests don't see it.
        // With two wanted and one collected, another is still due.
        FenwaLevelParserXML.currentLevelVo.CharCount = 2;
        var goals = f.Gm.GetComponent<WinningConditions>()!;
        try
        {
            f.Gm.draggedFromHere(new[] { 3, 3 }, new[] { 4, 3 });
            bool marked = false;
            for (int i = 0; i < 40; i++)
            {
                f.Step();
                // Collected over all steps, because the mark is no use as evidence once the piece
                // is gone.
                marked |= character.markedForDestroy;
            }
            Assert.True(marked, "the character, now on the target cell, is taken by the wave's mark");
            Assert.Null(character.pd);
            Assert.Equal(1, goals.charsCollected);
            Assert.True(goals.callNewCharpiece, "one more character is still to come");
        }
        finally { FenwaLevelParserXML.currentLevelVo.CharCount = 0; }
    }

    [Fact]
    public void A_second_mark_on_a_piece_already_gone_leaves_the_piece_now_in_its_cell_alone()
    {
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(5, 5));
        var cell = f.Cell(2, 2);
        int colour = f.Colour(2, 2); // the quiet colour: the newcomer makes no run
        f.Gm.destroyInTimeMarked(cell, 0.1f, 1);
        // Both marks aim at the same piece. The first empties the cell by 0.2 s; the second falls
        // due at 0.5 s, when the newcomer is there.
        f.Gm.destroyInTimeMarked(cell, 0.5f, 1);
        f.RunFor(0.2f);
        Assert.False(cell.isFilled);
        cell.createObject(f.Gm.pieceTypes[0], colour);
        cell.piece!.dressMe();
        var newcomer = cell.piece;
        long score = f.Gm.score;
        f.RunFor(0.5f);
        Assert.Same(newcomer, cell.piece);
        Assert.NotNull(newcomer.pd);
        Assert.Equal(score, f.Gm.score);
    }
}
