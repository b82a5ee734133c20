/*
 * Checks two ways a swap can stand without making a match: the player's armed free switch, and the
 * climb made through ZundarSwap. The first goes through a normal drag and must use up one stored
 * booster, refresh its text and save the counts. The second calls the tracker directly and must
 * leave the booster's stock and arming as they were. Both rely on static ExtraPack state, so each
 * test sets the values it depends on after its board has settled.
 */
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Moves.MoveBoards;

namespace Glintora.Game.Tests.Moves;

public class FreeSwitchTests
{
    /// <summary>
    /// The Prefs key under which the booster counts are stored; the tests read it to tell whether a
    /// charge was saved.
    /// </summary>
    private const string CountsKey = "BOOSTERSTARLO";

    /// <summary>An inventory with one count text per booster, so the strip's texts can be read.</summary>
    private static TextMesh[] Inventory()
    {
        var strip = new GameObject("BoosterStrip");
        var texts = Enumerable.Range(0, 8).Select(i => new GameObject("count" + i, strip.Transform).AddComponent<TextMesh>()).ToArray();
        var pack = strip.AddComponent<ExtraPack>();
        pack.specialPacks_txt = texts;
        return texts;
    }

    /// <summary>
    /// Columns are: matching swap, stock, whether the swap stands, moves counted, stock left and
    /// text shown. With a stock of 2, one is used and "1" is shown; at zero the text is "+". A
    /// matching swap also spends the switch, but counts as a move.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true, 0, 0, "+")]
    [InlineData(false, 2, true, 0, 1, "1")]
    [InlineData(true, 1, true, 1, 0, "+")]
    // armed with none left: an ordinary swap, which goes back; nothing is charged or saved
    [InlineData(false, 0, false, 0, 0, "+")]
    public void An_armed_free_switch_keeps_the_swap_and_is_used_up(bool matching, int stock, bool stands, int moves, int stockAfter, string text)
    {
        using var f = Settled(OneMove);
        var texts = Inventory();
        f.Host.Step();                                // the inventory loads the stored counts as the level starts
        ExtraPack.powerPacks[ExtraPack.FreeSwitchIndex] = stock;
        ExtraPack.mee!.updatePowerpackText();
        ExtraPack.Switchfreely = true;
        var (from, to) = matching ? ((2, 1), (2, 0)) : ((0, 4), (1, 4));
        var moved = f.Cell(from.Item1, from.Item2).piece!.thisPiece;

        Drag(f, from, to);
        f.RunFor(0.6f);

        Assert.Equal(moves, f.Gm.moves);
        // A matching swap clears the moved piece, so its place is compared only when there was no
        // match.
        if (!matching) Assert.Equal(stands, f.Cell(to.Item1, to.Item2).piece!.thisPiece == moved);
        Assert.Equal(stockAfter, ExtraPack.powerPacks[ExtraPack.FreeSwitchIndex]);
        Assert.False(ExtraPack.Switchfreely);
        Assert.Equal(text, texts[ExtraPack.FreeSwitchIndex].Text);
        if (stock > 0) Assert.Equal(stockAfter, Prefs.GetIntArray(CountsKey)[ExtraPack.FreeSwitchIndex]);
        else Assert.Equal(StoreManager.DefaultInGameCounts, Prefs.GetIntArray(CountsKey));   // as loaded: nothing saved
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_climb_stands_without_a_match_and_leaves_the_free_switch_alone(bool playerArmedIt)
    {
        using var f = Settled(OneMove);
        ExtraPack.powerPacks[ExtraPack.FreeSwitchIndex] = 1;
        ExtraPack.Switchfreely = playerArmedIt;
        var climber = f.Cell(0, 3).piece!.thisPiece!;
        Zund_charpiece.switchChar = true;

        // Moves the 1 at (0, 3) up beside the 1 at (1, 4): two in a row, no match, yet it has to
        // stay.
        climber.GetComponent<PieceTracker>()!.ZundarSwap(new[] { 0, 3 }, new[] { 0, 4 });
        f.RunFor(0.4f);

        Assert.Same(climber, f.Cell(0, 4).piece!.thisPiece);
        Assert.True(PieceTracker.ZundarCharswitch);
        Assert.False(Zund_charpiece.switchChar);          // a climb without a match makes no further climb due
        Assert.Equal(0, f.Gm.moves);
        Assert.Equal(1, ExtraPack.powerPacks[ExtraPack.FreeSwitchIndex]);
        Assert.Equal(playerArmedIt, ExtraPack.Switchfreely);
        // No inventory is built in this test, so a stored key could only come from a charge.
        Assert.False(Prefs.HasKey(CountsKey));
    }

    [Fact]
    public void A_climb_onto_a_cell_that_is_not_its_neighbour_does_nothing()
    {
        using var f = Settled(OneMove);
        var climber = f.Cell(0, 2).piece!.thisPiece!;
        // Two rows up in the same column, so the target is not adjacent and the call must be
        // ignored.
        climber.GetComponent<PieceTracker>()!.ZundarSwap(new[] { 0, 2 }, new[] { 0, 4 });
        f.RunFor(0.4f);
        Assert.Same(climber, f.Cell(0, 2).piece!.thisPiece);
        Assert.False(ExtraPack.Switchfreely);
    }
}
