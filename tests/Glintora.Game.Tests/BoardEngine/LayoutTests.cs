/*
 * Checks what a board looks like straight after it is built, from digit grids and from level XML.
 * The digits index the type registries, so the order of panelTypes and pieceTypes is part of the
 * level format. LayoutTests covers that order, the removal of ready-made runs and the colours
 * dealt; LevelFileBoardTests takes one level from XML to a settled board. HasRun is the
 * independent check that no run of three is left.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class LayoutTests
{
    [Fact]
    public void Type_registry_follows_the_level_codes()
    {
        using var f = BoardFixture.FromGrid(new[] { "012", "120", "201" });
        // The position in the array is the digit used in a level's panels string: 1 is EmptyPanel
        // and 4 is RockPanel. Moving an entry would change the meaning of existing levels.
        var panels = new[] { typeof(BasicPanel), typeof(EmptyPanel), typeof(FrostPanel), typeof(LockedPanel), typeof(RockPanel),
            typeof(ShadedPanel), typeof(PortalA), typeof(PortalB), typeof(dummyFrostPanel), typeof(bearRescue) };
        var pieces = new[] { typeof(NormalPiece), typeof(HorizontalPiece), typeof(VerticalPiece), typeof(BombPiece), typeof(SpecialFive),
            typeof(SpecialSix), typeof(TreasurePiece), typeof(Zund_charpiece), typeof(TimerBombPiece) };
        for (int i = 0; i < panels.Length; i++) Assert.IsType(panels[i], f.Gm.panelTypes[i]);
        for (int i = 0; i < pieces.Length; i++) Assert.IsType(pieces[i], f.Gm.pieceTypes[i]);
        // The registries go on past the ten panel and nine piece codes listed above, so further
        // types belong after them.
        Assert.True(f.Gm.panelTypes.Length > 10 && f.Gm.pieceTypes.Length > 9);
    }

    /// <summary>
    /// Looks right and up from each cell, which is enough because any run has a leftmost or lowest
    /// cell to be found from. A negative colour means no piece, and a cell whose type is not a
    /// NormalPiece breaks the run.
    /// </summary>
    private static bool HasRun(BoardFixture f)
    {
        for (int x = 0; x < f.Gm.boardWidth; x++)
            for (int y = 0; y < f.Gm.boardHeight; y++)
            {
                int c = f.Colour(x, y);
                if (c < 0 || f.Cell(x, y).pd is not NormalPiece) continue;
                if (x + 2 < f.Gm.boardWidth && f.Colour(x + 1, y) == c && f.Colour(x + 2, y) == c && f.Cell(x + 1, y).pd is NormalPiece && f.Cell(x + 2, y).pd is NormalPiece) return true;
                if (y + 2 < f.Gm.boardHeight && f.Colour(x, y + 1) == c && f.Colour(x, y + 2) == c && f.Cell(x, y + 1).pd is NormalPiece && f.Cell(x, y + 2).pd is NormalPiece) return true;
            }
        return false;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_prestart_fix_leaves_no_run_and_keeps_placed_specials(int seed)
    {
        // With the same colour everywhere, each cell starts inside a run, so the fix has to change
        // the board whatever the seed.
        var rows = Enumerable.Repeat("111111111", 9).ToArray();
        var pieces = Enumerable.Repeat("000000000", 9).ToArray();
        // Row 4 of nine is the middle one from either end, so it is also y 4. Its digits skip code
        // 6, so from column 6 on code and column differ: column 6 holds code 7 and column 7 holds
        // code 8.
        pieces[4] = "012345780";
        using var f = BoardFixture.FromGrid(rows, colourCount: 4, pieces: pieces, removeReadyMatches: true, seed: seed);
        Assert.False(HasRun(f), string.Join("\n", f.Snapshot()));
        var types = f.Gm.pieceTypes;
        int[] expected = { 1, 2, 3, 4, 5, 7, 8 };
        int[] xs = { 1, 2, 3, 4, 5, 6, 7 };
        for (int i = 0; i < xs.Length; i++) Assert.Same(types[expected[i]], f.Cell(xs[i], 4).pd);
    }

    [Fact]
    public void Placed_specials_draw_only_colours_in_play()
    {
        // No digit is 0, so each cell holds a special and the loop below needs no filter. Three
        // colours in play allow slots 0 to 2.
        var pieces = Enumerable.Repeat("1234578", 7).ToArray();
        using var f = BoardFixture.FromGrid(Enumerable.Repeat("0000000", 7).ToArray(), colourCount: 3, pieces: pieces, seed: 11);
        foreach (var cell in f.Gm.board)
        {
            Assert.InRange(cell.piece!.slotNum, 0, 2);
        }
    }

    [Fact]
    public void Level_colours_are_kept_without_the_fix()
    {
        // The grid has no run of its own, and the snapshot is taken before any step, so a
        // difference could come from the layout alone.
        var rows = new[] { "0120", "1201", "2012", "0120" };
        using var f = BoardFixture.FromGrid(rows, colourCount: 3);
        Assert.Equal(rows, f.Snapshot());
    }
}

public class LevelFileBoardTests
{
    /// <summary>
    /// Rows run from top to bottom, one digit per cell. The second row's piece digit 1 lands at (2,
    /// 3), and the third row's panel digit 4 at (2, 2).
    /// </summary>
    private const string Xml = """
        <choco>
          <totallevels count="1" />
          <lv1 activeObj="4" bid="b1" score="500" moves="20" timebase="" treasures="" collecttarget="" />
          <b1>
            <r panels="10001" pStrength="11111" piecpowerary="00000" />
            <r panels="00000" pStrength="11111" piecpowerary="00100" />
            <r panels="00400" pStrength="11211" piecpowerary="00000" />
            <r panels="00000" pStrength="11111" piecpowerary="00000" />
            <r panels="10001" pStrength="11111" piecpowerary="00000" />
          </b1>
        </choco>
        """;

    [Fact]
    public void A_level_from_the_file_lays_out_its_holes_panels_and_pieces_and_settles()
    {
        using var f = BoardFixture.FromLevelXml(Xml, 1);
        Assert.Equal(5, f.Gm.boardWidth);
        Assert.Equal(4, f.Gm.NumOfActiveType);
        Assert.False(f.Cell(0, 4).isFilled);
        Assert.IsType<EmptyPanel>(f.Cell(4, 0).panel!.pnd);
        Assert.IsType<RockPanel>(f.Cell(2, 2).panel!.pnd);
        // The rock's pStrength digit is 2, and the panel ends up with durability 1.
        Assert.Equal(1, f.Cell(2, 2).panel!.durability);
        Assert.IsType<HorizontalPiece>(f.Cell(2, 3).pd);
        Assert.True(f.Gm.GetComponent<WinningConditions>()!.isScoreGame);
        Assert.NotNull(f.RunUntilSettled(15f));
    }
}
