using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Blockers;

public class PortalTests
{
    private const int N = 5;

    /// <summary>
    /// Board position of a point given in the gravity's own frame: u across the fall, v the
    /// height against it (v = 0 is where pieces come to rest).
    /// </summary>
    private static (int x, int y) At(Gravity g, int u, int v) => g switch
    {
        Gravity.UP => (u, N - 1 - v),
        Gravity.LEFT => (v, u),
        Gravity.RIGHT => (N - 1 - v, u),
        _ => (u, v),
    };

    /// <summary>
    /// A 5 × 5 board under that gravity with portal panels at the given frame points (code,
    /// strength). The pieces laid out wear colours 3 to 8, which new pieces (colours 0 to 2) never
    /// take, in lines that never repeat a colour, so no fall makes a run; the one possible move
    /// (in frame column 4, which nothing here moves) keeps the board from being reshuffled.
    /// </summary>
    private static BoardFixture Board(Gravity g, params (int u, int v, int code, int strength)[] portals)
    {
        var panels = new char[N, N];
        var strengths = new char[N, N];
        var colours = new char[N, N];
        for (int u = 0; u < N; u++)
            for (int v = 0; v < N; v++)
            {
                var (x, y) = At(g, u, v);
                panels[x, y] = '0';
                strengths[x, y] = '1';
                colours[x, y] = (char)('3' + (u + 2 * v) % 5);
            }
        foreach (var (v, c) in new[] { (0, '8'), (1, '8'), (2, '5'), (3, '8') })
        {
            var (x, y) = At(g, 4, v);
            colours[x, y] = c;
        }
        foreach (var (u, v, code, s) in portals)
        {
            var (x, y) = At(g, u, v);
            panels[x, y] = (char)('0' + code);
            strengths[x, y] = (char)('0' + s);
        }
        string[] Rows(char[,] grid) =>
            Enumerable.Range(0, N).Select(r => new string(Enumerable.Range(0, N).Select(x => grid[x, N - 1 - r]).ToArray())).ToArray();
        return BoardFixture.FromGrid(Rows(colours), colourCount: 3, panels: Rows(panels), strengths: Rows(strengths),
            configure: gm => gm.currentGravity = g);
    }

    private static Board Cell(BoardFixture f, Gravity g, int u, int v)
    {
        var (x, y) = At(g, u, v);
        return f.Cell(x, y);
    }

    [Theory]
    [InlineData(Gravity.DOWN)]
    [InlineData(Gravity.UP)]
    [InlineData(Gravity.LEFT)]
    [InlineData(Gravity.RIGHT)]
    public void A_piece_falls_through_the_portal_into_the_gap_beyond_the_exit(Gravity g)
    {
        using var f = Board(g, (1, 3, TypeCodes.PortalA, 1), (3, 3, TypeCodes.PortalB, 1));
        Assert.NotNull(f.RunUntilSettled(3f));
        var entrance = Cell(f, g, 1, 3);
        var exit = Cell(f, g, 3, 3);
        // both ends start empty; with the exit's way on full the entrance takes nothing
        Assert.False(entrance.isFilled || exit.isFilled);
        Assert.False(entrance.replacementNeeded());

        var above = Cell(f, g, 1, 4).piece;
        var beyond = Cell(f, g, 3, 2);
        f.Clear(beyond.x, beyond.y);
        Assert.NotNull(f.RunUntilSettled(5f));

        Assert.Same(above, beyond.piece);
        Assert.Equal(beyond.position.X, above!.thisPiece!.Transform.Position.X, 3);
        Assert.Equal(beyond.position.Y, above.thisPiece.Transform.Position.Y, 3);
        // the landing in the entrance, cut short by the jump, leaves no squashed piece
        f.RunFor(1.1f);
        var resting = Cell(f, g, 0, 0).piece!.thisPiece!.Transform.LocalScale;
        Assert.Equal(resting.X, above.thisPiece.Transform.LocalScale.X, 3);
        Assert.Equal(resting.Y, above.thisPiece.Transform.LocalScale.Y, 3);
        Assert.False(entrance.isFilled || exit.isFilled);
        foreach (var cell in f.Gm.board)
            if (cell != entrance && cell != exit) Assert.True(cell.isFilled, $"({cell.x}, {cell.y}) was left empty");
    }

    [Fact]
    public void Two_entrances_of_one_strength_feed_the_same_exit()
    {
        const Gravity g = Gravity.DOWN;
        using var f = Board(g, (0, 3, TypeCodes.PortalA, 2), (1, 3, TypeCodes.PortalA, 2), (3, 3, TypeCodes.PortalB, 2),
            (2, 4, TypeCodes.PortalB, 1));
        var portal = (PortalA)f.Gm.panelTypes[TypeCodes.PortalA];
        Assert.Equal(new[] { Cell(f, g, 0, 3), Cell(f, g, 1, 3) }, portal.boardA);
        Assert.Equal(new[] { Cell(f, g, 3, 3), Cell(f, g, 3, 3) }, portal.boardB);
        Assert.NotNull(f.RunUntilSettled(3f));

        var fromFirst = Cell(f, g, 0, 4).piece;
        var fromSecond = Cell(f, g, 1, 4).piece;
        for (int v = 0; v <= 2; v++) f.Clear(3, v);
        Assert.NotNull(f.RunUntilSettled(8f));

        var column = Enumerable.Range(0, 3).Select(v => Cell(f, g, 3, v).piece).ToList();
        Assert.Contains(fromFirst, column);
        Assert.Contains(fromSecond, column);
        Assert.All(Enumerable.Range(0, 3), v => Assert.True(Cell(f, g, 3, v).isFilled));
    }

    [Theory]
    [InlineData(Gravity.DOWN)]
    [InlineData(Gravity.LEFT)]
    public void An_exit_on_the_board_edge_or_without_a_partner_takes_nothing(Gravity g)
    {
        // the first pair's exit is on the edge pieces fall toward; the second entrance has no exit of its strength
        using var f = Board(g, (1, 3, TypeCodes.PortalA, 1), (3, 0, TypeCodes.PortalB, 1), (0, 2, TypeCodes.PortalA, 3));
        Assert.NotNull(f.RunUntilSettled(3f));
        var above = Cell(f, g, 1, 4).piece;
        // room beside the edge exit and below both entrances (refilled round them, not through them)
        f.Clear(Cell(f, g, 3, 1).x, Cell(f, g, 3, 1).y);
        f.Clear(Cell(f, g, 1, 2).x, Cell(f, g, 1, 2).y);
        f.Clear(Cell(f, g, 0, 1).x, Cell(f, g, 0, 1).y);
        Assert.NotNull(f.RunUntilSettled(5f));

        Assert.Same(above, Cell(f, g, 1, 4).piece);
        Assert.False(Cell(f, g, 1, 3).isFilled || Cell(f, g, 0, 2).isFilled || Cell(f, g, 3, 0).isFilled);
        Assert.False(Cell(f, g, 1, 3).panel!.allowsGravity());
        Assert.False(Cell(f, g, 0, 2).panel!.allowsGravity());
    }

    [Fact]
    public void Portals_count_nothing_and_never_break()
    {
        using var f = Board(Gravity.DOWN, (1, 3, TypeCodes.PortalA, 1), (3, 3, TypeCodes.PortalB, 1));
        f.Gm.destroyInTime(1, 3, 0f, 1);
        f.Gm.destroyInTime(3, 3, 0f, 1);
        f.Gm.splashFromHere(2, 3);
        f.RunFor(0.1f);
        Assert.IsType<PortalA>(f.Cell(1, 3).panel!.pnd);
        Assert.IsType<PortalB>(f.Cell(3, 3).panel!.pnd);
    }

    [Theory]
    [InlineData(Gravity.DOWN)]
    [InlineData(Gravity.UP)]
    [InlineData(Gravity.LEFT)]
    public void A_portal_whose_exit_leads_back_to_its_own_entrance_answers_no_instead_of_asking_itself_for_ever(Gravity g)
    {
        // the exit stands right above its entrance: the walk beyond the exit meets the entrance first
        using var f = Board(g, (2, 2, TypeCodes.PortalA, 1), (2, 3, TypeCodes.PortalB, 1));
        var entrance = Cell(f, g, 2, 2);
        Assert.NotNull(f.RunUntilSettled(3f));
        Assert.False(entrance.panel!.allowsGravity());
        // room below the loop and beside it is still refilled; nothing recurses on the way
        f.Clear(Cell(f, g, 2, 0).x, Cell(f, g, 2, 0).y);
        f.Clear(Cell(f, g, 1, 2).x, Cell(f, g, 1, 2).y);
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.True(Cell(f, g, 1, 2).isFilled);
        Assert.False(entrance.isFilled || Cell(f, g, 2, 3).isFilled);
        Assert.True(f.Log.Has(LogLevel.Warning, "reached again through its own exit"));
        // no error: the fixture fails the test on disposal otherwise
    }
}
