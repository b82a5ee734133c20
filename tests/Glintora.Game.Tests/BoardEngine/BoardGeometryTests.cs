/*
 * Pins down the shape of square and hexagon boards: which cells are linked, where they stand,
 * which cells lie at a given ring distance, and how tiles, pieces, panels and frame are layered.
 * Boards come from BoardFixture.FromGrid, mostly filled by Grid, and the expected values are
 * written out by hand for chosen corner and inner cells. Cell (0, 0) is at the bottom left, while
 * panel grids list the top row first. Links turns a cell's neighbours into one string, so a single
 * comparison covers every direction.
 */
using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class BoardGeometryTests
{
    /// <summary>
    /// Builds h rows of w colour digits from (r + 2c) % 5; five columns start with "02413". A step
    /// across changes the digit by 2, a step down by 1 and a hexagon diagonal by 1, 2 or 3 modulo
    /// 5, so linked cells never share a colour and no run is ready on either board type.
    /// </summary>
    private static string[] Grid(int w, int h) => Enumerable.Range(0, h).Select(r => new string(Enumerable.Range(0, w).Select(c => (char)('0' + (r + 2 * c) % 5)).ToArray())).ToArray();

    /// <summary>
    /// Writes each link as its direction and "x,y", or "-" where there is none, then the neighbour
    /// count after n. The count comes from allNeighbourBoards, so it also checks that list against
    /// the single links.
    /// </summary>
    private static string Links(Board b)
    {
        string P(Board? n) => n == null ? "-" : $"{n.x},{n.y}";
        return $"T{P(b.top)} B{P(b.bottom)} L{P(b.left)} R{P(b.right)} TL{P(b.topLeft)} TR{P(b.topRight)} BL{P(b.bottomLeft)} BR{P(b.bottomRight)} n{b.allNeighbourBoards.Count}";
    }

    /// <summary>
    /// Square cells link only along rows and columns, hexagon cells only up, down and diagonally.
    /// Even hexagon columns sit half a cell higher, so the top right of (0, 0) is (1, 1), while
    /// that of (1, 0) is (2, 0).
    /// </summary>
    [Theory]
    [InlineData(BoardType.Square, 0, 0, "T0,1 B- L- R1,0 TL- TR- BL- BR- n2")]
    [InlineData(BoardType.Square, 2, 2, "T2,3 B2,1 L1,2 R3,2 TL- TR- BL- BR- n4")]
    [InlineData(BoardType.Square, 4, 4, "T- B4,3 L3,4 R- TL- TR- BL- BR- n2")]
    [InlineData(BoardType.Hexagon, 0, 0, "T0,1 B- L- R- TL- TR1,1 BL- BR1,0 n3")]
    [InlineData(BoardType.Hexagon, 1, 0, "T1,1 B- L- R- TL0,0 TR2,0 BL- BR- n3")]
    [InlineData(BoardType.Hexagon, 2, 2, "T2,3 B2,1 L- R- TL1,3 TR3,3 BL1,2 BR3,2 n6")]
    [InlineData(BoardType.Hexagon, 3, 2, "T3,3 B3,1 L- R- TL2,2 TR4,2 BL2,1 BR4,1 n6")]
    [InlineData(BoardType.Hexagon, 4, 4, "T- B4,3 L- R- TL- TR- BL3,4 BR- n2")]
    public void Neighbour_links(BoardType type, int x, int y, string expected)
    {
        using var f = BoardFixture.FromGrid(Grid(5, 5), boardType: type);
        Assert.Equal(expected, Links(f.Cell(x, y)));
    }

    [Fact]
    public void Direction_walks_follow_links_to_the_edge()
    {
        using var f = BoardFixture.FromGrid(Grid(5, 5), boardType: BoardType.Hexagon);
        var c = f.Cell(0, 0);
        // The walk gains a row only when it leaves an even column: (0, 0) to (1, 1), along to (2,
        // 1), up to (3, 2), along to (4, 2).
        Assert.Equal(new[] { "1,1", "2,1", "3,2", "4,2" }, c.getAllBoardInDirection(BoardDirection.TopRight).Select(b => $"{b.x},{b.y}"));
        Assert.Equal(f.Cell(2, 1), c.getBoardFromDirection(BoardDirection.TopRight, 2));
        // Distance 0 gives the first neighbour, the same as a single step, and not the starting
        // cell.
        Assert.Equal(f.Cell(1, 1), c.getBoardFromDirection(BoardDirection.TopRight, 0));
        Assert.Null(c.getBoardFromDirection(BoardDirection.Bottom, 1));
        // Only one row lies above (0, 3), so a walk of three steps runs off the board and gives
        // null.
        Assert.Null(f.Cell(0, 3).getBoardFromDirection(BoardDirection.Top, 3));
    }

    /// <summary>
    /// Boards are centred on the origin with rows 4 apart: nine square cells span -16 to 16.
    /// Hexagon columns are 3.46 apart, so nine start at -13.84; eight rows would start at -14, and
    /// even columns are shifted up by 1 and odd ones down by 1.
    /// </summary>
    [Theory]
    [InlineData(BoardType.Square, 9, 9, 0, 0, -16f, -16f)]
    [InlineData(BoardType.Square, 9, 9, 8, 8, 16f, 16f)]
    [InlineData(BoardType.Hexagon, 9, 8, 0, 0, -13.84f, -13f)]
    [InlineData(BoardType.Hexagon, 9, 8, 1, 0, -10.38f, -15f)]
    public void Cell_positions(BoardType type, int w, int h, int x, int y, float ex, float ey)
    {
        using var f = BoardFixture.FromGrid(Grid(w, h), boardType: type);
        var p = f.Cell(x, y).localPos;
        Assert.Equal(ex, p.X, 2);
        Assert.Equal(ey, p.Y, 2);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void Ring_distances_and_rings()
    {
        using var sq = BoardFixture.FromGrid(Grid(5, 5));
        // Ring distance counts diagonal cells even on a square board, where they are not linked: 8
        // cells here against 4 links.
        Assert.Equal(8, sq.Gm.getBoardsFromDistance(sq.Cell(2, 2), 1).Count);
        // Two distances ask for the rings from 0 to 1: the centre comes first, then its 8
        // neighbours, 9 in all.
        var rings = sq.Gm.getBoardsFromDistance(sq.Cell(2, 2), 0, 1);
        Assert.Equal(sq.Cell(2, 2), rings[0]);
        Assert.Equal(9, rings.Count);
        // Closed here so that two fixtures are never open together; the using disposes it again at
        // the end of the method, so Dispose has to bear a second call.
        sq.Dispose();
        using var hex = BoardFixture.FromGrid(Grid(5, 5), boardType: BoardType.Hexagon);
        var ring = hex.Gm.getBoardsFromDistance(hex.Cell(2, 2), 1);
        // The order within a ring is not part of the rule, so both sides are sorted by x * 10 + y,
        // which is unique while coordinates stay below 10.
        Assert.Equal(hex.Cell(2, 2).allNeighbourBoards.OrderBy(b => b.x * 10 + b.y), ring.OrderBy(b => b.x * 10 + b.y));
    }

    [Fact]
    public void Depths_front_panel_piece_back_tile_frame()
    {
        // a glass cell: its picture lies behind the piece
        using var f = BoardFixture.FromGrid(Grid(5, 5), panels: new[] { "50000", "00000", "00100", "00000", "00000" });
        f.RunFor(0.1f);
        var glass = f.Cell(0, 4);
        var plain = f.Cell(1, 1);
        float piece = plain.piece!.thisPiece!.Transform.LocalPosition.Z;
        float tile = plain.panel!.defaultPanel!.Transform.LocalPosition.Z;
        float frame = f.Gm.Transform.Children.Select(c => c.GameObject).First(g => g.Name.StartsWith(BoardLayout.BorderTemplateName)).Transform.LocalPosition.Z;
        var tileObj = plain.panel!.defaultPanel!;
        Assert.Equal(0f, piece);
        // A larger z lies further back, so the tile is behind the piece at 0, with the glass
        // picture between them.
        Assert.Equal(4f * f.Gm.size * tileObj.Transform.LocalScale.Z, tile, 2);
        Assert.Equal(26f, frame);
        float back = glass.panel!.backPanel!.Transform.LocalPosition.Z;
        Assert.True(back > piece && back < tile, $"back {back} piece {piece} tile {tile}");
        // the frame draws behind everything of the board whatever its z
        var frameObj = f.Gm.Transform.Children.Select(c => c.GameObject).First(g => g.Name.StartsWith(BoardLayout.BorderTemplateName));
        // The highest order among the frame's renderers is compared, so no part of it can come in
        // front of a tile.
        int frameOrder = frameObj.GetComponentsInChildren<SpriteRenderer>().Max(r => r.SortingOrder);
        Assert.True(frameOrder < tileObj.GetComponent<SpriteRenderer>()!.SortingOrder);
        // the hole has no tile and no frame
        Assert.Null(f.Cell(2, 2).panel!.defaultPanel);
        int frames = f.Gm.Transform.Children.Count(c => c.GameObject.Name.StartsWith(BoardLayout.BorderTemplateName));
        Assert.Equal(24, frames);
    }

    [Fact]
    public void Tiles_alternate_by_parity_and_keep_their_colour_when_rebuilt()
    {
        using var f = BoardFixture.FromGrid(Grid(4, 4));
        // Tiles are compared by object name without its last three characters.
        string TileOf(Board b) => b.panel!.defaultPanel!.Name[..^3];
        var a = TileOf(f.Cell(0, 0));
        var b = TileOf(f.Cell(1, 0));
        Assert.NotEqual(a, b);
        // Cells (0, 0) and (1, 1) both have an even x + y and share a tile; (1, 0) is odd and gets
        // the other.
        Assert.Equal(a, TileOf(f.Cell(1, 1)));
        f.Cell(0, 0).panel!.createPanels();
        f.Cell(0, 0).panel!.createPanels();
        Assert.Equal(a, TileOf(f.Cell(0, 0)));
    }
}
