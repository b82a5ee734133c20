/*
 * Checks how a destroy request is carried out or held back: by a new piece, by a power that
 * defers, by a panel over or behind the piece, and by a delay. Tests start from the Quiet board,
 * so that no run of its own clears pieces or adds score, and swap in small piece and panel types
 * from the end of the class to control what performPower or gotHit answers. Delayed destroys only
 * happen as RunFor advances the time, so the order of scheduling, running and asserting matters.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class DestroyTests
{
    // no ready-made run, but a possible move (through cell (3, 1)), so a settled board is not reshuffled
    private static readonly string[] Quiet = { "01234", "12340", "23401", "34002", "40123" };

    [Fact]
    public void Just_created_pieces_ignore_a_plain_destroy_but_not_a_forced_one()
    {
        using var f = BoardFixture.FromGrid(Quiet);
        var c = f.Cell(2, 2);
        c.justCreated = true;
        c.destroyBox();
        Assert.True(c.isFilled);
        c.forceDestroyBox();
        Assert.False(c.isFilled);
    }

    [Fact]
    public void A_piece_whose_power_defers_is_marked_and_ignores_a_second_destroy_until_destroyMarked()
    {
        using var f = BoardFixture.FromGrid(Quiet);
        // Its performPower returns true, which leaves the piece marked on the board instead of
        // removing it.
        var deferring = f.Gm.pieceManager!.AddComponent<DeferringPiece>();
        var c = f.Cell(1, 1);
        c.piece!.pd = deferring;
        c.destroyBox();
        Assert.True(c.piece.markedForDestroy);
        c.destroyBox();
        // The second destroy found the piece marked and did not ask its power again; only
        // destroyMarked takes it away.
        Assert.Equal(1, deferring.powers);
        c.destroyMarked();
        Assert.False(c.isFilled);
    }

    [Fact]
    public void A_lock_takes_the_delayed_destroy_and_keeps_the_piece()
    {
        using var f = BoardFixture.FromGrid(Quiet, panels: new[] { "00000", "00000", "00300", "00000", "00000" });
        f.RunFor(0.05f);
        var c = f.Cell(2, 2);
        f.Gm.destroyInTime(c, 0.1f, 1);
        f.RunFor(0.2f);
        Assert.True(c.isFilled);
        // The hit on the lock scores 10 although no piece was cleared.
        Assert.Equal(10L, f.Gm.score);
    }

    [Fact]
    public void A_power_that_reaches_its_own_piece_again_does_not_fire_twice()
    {
        // four pieces whose powers destroy each other in a ring (stripes on a rectangle's corners)
        using var f = BoardFixture.FromGrid(Quiet);
        // One shared component serves all four corners, so its counter adds up the powers of the
        // whole ring.
        var ring = f.Gm.pieceManager!.AddComponent<RingPiece>();
        ring.cells = new[] { (0, 0), (4, 0), (4, 4), (0, 4) };
        foreach (var (x, y) in ring.cells) f.Cell(x, y).piece!.pd = ring;
        f.Cell(0, 0).destroyBox();
        // Every power forces a destroy on all four cells, its own included. Without a guard for a
        // piece already firing, the calls would go round without end; with it each corner fires
        // once, which makes 4.
        Assert.Equal(4, ring.powers);
        foreach (var (x, y) in ring.cells) Assert.False(f.Cell(x, y).isFilled);
    }

    /// <summary>
    /// Durability is the strength digit less one, and the picture index is that durability kept
    /// within the three pictures: strength 4 gives durability 3 but picture 2, the last one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(4, 3, 2, 3)]
    [InlineData(0, -1, 0, 0)]
    public void Strength_gives_durability_and_picture(int strength, int durability, int picture, int afterDressing)
    {
        // glass: a panel drawn behind the piece
        using var f = BoardFixture.FromGrid(Quiet, panels: new[] { "50000", "00000", "00000", "00000", "00000" },
            strengths: new[] { strength.ToString() + "1111", "11111", "11111", "11111", "11111" });
        var glass = f.Gm.panelTypes[5];
        var holder = glass.skin[0].Transform.Parent;
        // The glass gets exactly three pictures, named R0 to R2, so the name of the built panel
        // tells which index was chosen. This must come before createPanels, which picks from them.
        glass.skin = Enumerable.Range(0, 3).Select(i => Glintora.Engine.SceneGraph.Objects.InstantiateNamed(glass.skin[0], "R" + i, holder)).ToArray();
        var bp = f.Cell(0, 4).panel!;
        // a strength digit of 0 gives -1, which the first dressing with pictures raises to 0
        Assert.Equal(Math.Max(durability, 0), bp.durability);
        bp.createPanels();
        Assert.Equal(afterDressing, bp.durability);
        Assert.StartsWith("R" + picture, bp.backPanel!.Name);
    }

    [Fact]
    public void A_dummy_frost_broken_by_a_hit_lowers_the_rescue_count_once_not_below_zero()
    {
        using var f = BoardFixture.FromGrid(Quiet, panels: new[] { "88000", "00000", "00000", "00000", "00000" });
        var hittable = f.Gm.pieceManager!; // keep the fixture's types; give the dummy frost hits
        var frost = f.Gm.panelManager!.AddComponent<HittableFrost>();
        // The type table and both cells hold their own references to the panel type, so all three
        // are changed to the hittable one.
        f.Gm.panelTypes[8] = frost;
        f.Cell(0, 4).panel!.pnd = frost;
        f.Cell(1, 4).panel!.pnd = frost;
        // One rescue is left for two frosts: the first break takes the count from 1 to 0, and the
        // second must leave it there.
        FenwaLevelParserXML.currentLevelVo.BearCount = 1;
        f.Cell(0, 4).panelHit();
        Assert.Equal(0, FenwaLevelParserXML.currentLevelVo.BearCount);
        Assert.Same(f.Gm.panelTypes[0], f.Cell(0, 4).panel!.pnd);
        f.Cell(1, 4).panelHit();
        Assert.Equal(0, FenwaLevelParserXML.currentLevelVo.BearCount);
        _ = hittable;
    }

    [Fact]
    public void The_board_does_not_rest_while_a_delayed_wave_is_pending()
    {
        using var f = BoardFixture.FromGrid(Quiet);
        Assert.NotNull(f.RunUntilSettled(3f));
        // The settle count is static and goes on from earlier activity, so only its change from
        // this value means anything.
        int settles = BoardFixture.Settles;
        f.Clear(0, 0);
        // The wave is due at 2.5 seconds and the run below stops at 2, so the gap at (0, 0) has
        // been refilled while half a second is still pending.
        f.Gm.destroyInTime(4, 4, 2.5f, 1);
        f.RunFor(2f);
        Assert.True(f.Cell(0, 0).isFilled);
        Assert.Equal(settles, BoardFixture.Settles);
        Assert.False(f.Gm.IsBoardAtRest());
        Assert.NotNull(f.RunUntilSettled(5f));
    }

    /// <summary>
    /// Answers true to every power, which defers the destroy, and counts how often it was asked.
    /// </summary>
    private sealed class DeferringPiece : TestPiece
    {
        public int powers;
        public override bool performPower(int[] arrayRef) { powers++; return true; }
    }

    /// <summary>
    /// Forces a destroy on all listed cells each time its power runs, then returns false so that
    /// its own piece goes at once.
    /// </summary>
    private sealed class RingPiece : TestPiece
    {
        public (int x, int y)[] cells = Array.Empty<(int, int)>();
        public int powers;
        public override bool performPower(int[] arrayRef)
        {
            powers++;
            foreach (var (x, y) in cells) gm!.board[x, y].forceDestroyBox();
            return false;
        }
    }

    private sealed class HittableFrost : BasicPanel
    {
        /// <summary>
        /// Takes one durability per hit and returns true to report that the hit was taken.
        /// </summary>
        public override bool gotHit(BoardPanel bp) { bp.durability--; return true; }
    }
}
