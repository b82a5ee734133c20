/*
 * Builds small boards with BoardFixture and checks that the cells, frames and backdrop of the
 * running scene show the very sprite objects PieceArt and PanelArt hand out. SpriteOf and Picture
 * dig the sprite out of a game object or a cell, giving null when a link in the chain is missing,
 * so a missing part fails the assert rather than throwing. The first test covers a square board
 * and also watches ArtKit's paint counter; the second covers what a hexagon board swaps.
 */
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Art;

public class LevelSceneLookTests
{
    private static Sprite? SpriteOf(GameObject? go) => go?.GetComponent<SpriteRenderer>()?.Sprite;

    /// <summary>
    /// The front panel wins and the back panel is read only when there is no front one, so a test
    /// need not know on which side of the piece a blocker is drawn.
    /// </summary>
    private static Sprite? Picture(Board cell) => SpriteOf(cell.panel?.frontPanel ?? cell.panel?.backPanel);

    [Fact]
    public void The_level_scene_wears_the_kits_looks_without_painting_them()
    {
        // Read before the board is built, because everything up to the last assert counts:
        // building, running and the art lookups in the asserts themselves. One texture painted in
        // between fails the test.
        int painted = ArtKit.TexturesPainted;
        // top row first: frost (strength 3), lock (1), glass (2), portal entrance; a treasure,
        // a climbing character and a timer bomb on the middle row
        using var f = BoardFixture.FromGrid(
            new[] { "0123", "4501", "2345" },
            colourCount: 6,
            panels: new[] { "2356", "0000", "0000" },
            strengths: new[] { "3121", "1115", "1111" },
            pieces: new[] { "0000", "0678", "0000" },
            prepare: () => PetAnimation.Bgindex = 3);
        f.RunFor(0.1f);

        // Grid rows are written top first but cell rows count from the bottom: Cell(0, 0) is the
        // first digit of "2345", colour 2, and Cell(0, 1) the first of "4501", colour 4.
        Assert.Same(PieceArt.Normal(2), SpriteOf(f.Cell(0, 0).piece?.thisPiece));
        Assert.Same(PieceArt.Normal(4), SpriteOf(f.Cell(0, 1).piece?.thisPiece));
        Assert.Same(PieceArt.Treasure, SpriteOf(f.Cell(1, 1).piece?.thisPiece));
        Assert.Contains(SpriteOf(f.Cell(2, 1).piece?.thisPiece), PieceArt.ClimberLooks);
        Assert.Contains(SpriteOf(f.Cell(3, 1).piece?.thisPiece), PieceArt.TimerBombLooks);

        // blockers by durability (whether over or under the piece is the panel type's)
        Assert.Same(PanelArt.Frost(2), Picture(f.Cell(0, 2)));
        // The look's index is the strength less one: strength 1 gives Lock(0), as frost's 3 gives
        // Frost(2) and glass's 2 gives Glass(1).
        Assert.Same(PanelArt.Lock(0), Picture(f.Cell(1, 2)));
        Assert.Same(PanelArt.Glass(1), Picture(f.Cell(2, 2)));
        Assert.Same(PanelArt.PortalEntrance, Picture(f.Cell(3, 2)));
        var tiles = new[] { PanelArt.CellTile(0), PanelArt.CellTile(1) };
        for (int x = 0; x < 4; x++) Assert.Contains(SpriteOf(f.Cell(x, 0).panel?.defaultPanel), tiles);

        var frames = f.Gm.Transform.Children.Select(c => c.GameObject.GetComponent<BorderController>()).Where(b => b != null).ToList();
        // One frame for each cell of the 4 × 3 board.
        Assert.Equal(12, frames.Count);
        Assert.All(frames, b =>
        {
            Assert.Same(PanelArt.Border(BorderPart.Box), SpriteOf(b!.Transform.Find("Boxx")?.GameObject));
            Assert.Same(PanelArt.Border(BorderPart.TopLeft), SpriteOf(b.Transform.Find("BORDER_top_left")?.GameObject));
            Assert.Same(PanelArt.Border(BorderPart.Down), SpriteOf(b.Transform.Find("Border_down")?.GameObject));
        });
        Assert.Same(PanelArt.Backdrop(3), SpriteOf(GameObject.Find("Backdrop")));

        Assert.Equal(painted, ArtKit.TexturesPainted);
    }

    [Fact]
    public void A_hexagon_board_takes_the_hexagon_tile_and_frame()
    {
        using var f = BoardFixture.FromGrid(new[] { "012", "120" }, colourCount: 3, boardType: BoardType.Hexagon);
        f.RunFor(0.1f);
        Assert.Same(PanelArt.HexTile, SpriteOf(f.Cell(1, 1).panel?.defaultPanel));
        var box = f.Gm.Transform.Children.Select(c => c.GameObject.GetComponent<BorderController>()).First(b => b != null)!;
        Assert.Same(PanelArt.HexFrameBox, SpriteOf(box.Transform.Find("Boxx")?.GameObject));
    }
}
