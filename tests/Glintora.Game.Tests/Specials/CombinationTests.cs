using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

/// <summary>
/// Two pieces dragged together through the move logic: which combination answers, whether the
/// move counts, which of the two pieces are marked (taken without firing), and which cells it
/// takes. The drag is from (3,3) onto (4,3) of a frozen 7 × 7 board; after the run the emptied
/// cells are compared with the cells the combination must reach.
/// </summary>
public class CombinationTests
{
    private const int W = 7, H = 7;
    private static readonly (int x, int y) PosA = (3, 3), PosB = (4, 3);

    public static TheoryData<char, char, bool, BoardType, string, string> Matrix => new()
    {
        // dragged, partner, free switch selected, board type, what fires, which of the two pieces get marked
        { 'H', 'H', false, BoardType.Square, "cross", "both" },
        { 'V', 'V', false, BoardType.Square, "cross", "both" },
        { 'H', 'V', false, BoardType.Square, "cross", "both" },
        { 'V', 'H', false, BoardType.Square, "cross", "both" },
        { 'B', 'H', false, BoardType.Square, "three lines", "both" },
        { 'H', 'B', false, BoardType.Square, "three lines", "both" },
        { 'B', 'V', false, BoardType.Square, "three lines", "both" },
        { 'V', 'B', false, BoardType.Square, "three lines", "both" },
        { 'B', 'B', false, BoardType.Square, "double blast", "both" },
        { 'C', 'N', false, BoardType.Square, "clear colour", "colour bomb" },
        { 'N', 'C', false, BoardType.Square, "clear colour", "colour bomb" },
        { 'C', 'T', false, BoardType.Square, "clear colour", "colour bomb" },
        { 'C', 'V', false, BoardType.Square, "columns of colour", "colour bomb" },
        { 'V', 'C', false, BoardType.Square, "columns of colour", "colour bomb" },
        { 'C', 'H', false, BoardType.Square, "rows of colour", "colour bomb" },
        { 'H', 'C', false, BoardType.Square, "rows of colour", "colour bomb" },
        { 'C', 'B', false, BoardType.Square, "bombs of colour", "colour bomb" },
        { 'B', 'C', false, BoardType.Square, "bombs of colour", "colour bomb" },
        { 'C', 'C', false, BoardType.Square, "board", "both" },
        // the six: the dragged piece, now on the target, is taken without firing; the partner is
        // reached by the wave and fires, and a six or a colour bomb there marks itself in turn
        { 'S', 'N', false, BoardType.Square, "board", "dragged" },
        { 'N', 'S', false, BoardType.Square, "board", "both" },
        { 'S', 'C', false, BoardType.Square, "board", "both" },
        { 'C', 'S', false, BoardType.Square, "board", "both" },
        { 'B', 'S', false, BoardType.Square, "board", "both" },
        { 'S', 'B', false, BoardType.Square, "board", "dragged" },
        { 'S', 'S', false, BoardType.Square, "board", "both" },
        { 'S', 'H', false, BoardType.Square, "board", "dragged" },
        { 'C', 'R', false, BoardType.Square, "none", "none" },
        { 'C', 'Z', false, BoardType.Square, "none", "none" },
        { 'H', 'N', false, BoardType.Square, "none", "none" },
        { 'B', 'N', false, BoardType.Square, "none", "none" },
        { 'V', 'T', false, BoardType.Square, "none", "none" },
        { 'N', 'N', false, BoardType.Square, "none", "none" },
        { 'H', 'H', true, BoardType.Square, "none", "none" },
        { 'B', 'V', true, BoardType.Square, "none", "none" },
        { 'B', 'B', true, BoardType.Square, "none", "none" },
        { 'C', 'N', true, BoardType.Square, "none", "none" },
        { 'B', 'C', true, BoardType.Square, "none", "none" },
        { 'C', 'C', true, BoardType.Square, "none", "none" },
        { 'S', 'N', true, BoardType.Square, "board", "dragged" },
        { 'N', 'S', true, BoardType.Square, "board", "both" },
        { 'H', 'H', false, BoardType.Hexagon, "hex column and diagonals", "both" },
        { 'V', 'H', false, BoardType.Hexagon, "hex column and diagonals", "both" },
        { 'H', 'V', false, BoardType.Hexagon, "hex column and diagonals", "both" },
        { 'B', 'H', false, BoardType.Hexagon, "three columns", "both" },
        { 'B', 'B', false, BoardType.Hexagon, "double blast", "both" },
        { 'C', 'N', false, BoardType.Hexagon, "clear colour", "colour bomb" },
        { 'C', 'C', false, BoardType.Hexagon, "board", "both" },
        { 'S', 'N', false, BoardType.Hexagon, "board", "dragged" },
    };

    [Theory]
    [MemberData(nameof(Matrix))]
    public void A_drag_of_two_pieces_fires_its_combination(char dragged, char partner, bool freeSwitch, BoardType type, string fires, string marked)
    {
        var specials = Enumerable.Repeat(".......", H).Select(r => r.ToCharArray()).ToArray();
        specials[H - 1 - PosA.y][PosA.x] = dragged == 'N' ? '.' : dragged;
        specials[H - 1 - PosB.y][PosB.x] = partner == 'N' ? '.' : partner;
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(W, H, type), specials.Select(r => new string(r)).ToArray(), boardType: type);
        Assert.NotNull(f.RunUntilSettled(3f));
        if (freeSwitch) Extrapack_btns.selectedPowerIs = SpecialRules.FreeSwitchId;
        var expected = Expected(f, fires);
        var draggedPiece = f.Cell(PosA.x, PosA.y).piece!;
        var partnerPiece = f.Cell(PosB.x, PosB.y).piece!;
        var expectMarked = marked switch
        {
            "both" => new[] { draggedPiece, partnerPiece },
            "dragged" => new[] { draggedPiece },
            "colour bomb" => new[] { draggedPiece, partnerPiece }.Where(p => p.pd is SpecialFive).ToArray(),
            _ => Array.Empty<GamePiece>(),
        };

        // the move search asks without acting and gets the same answer
        bool asked = SpecialsBoard.Combine(f, PosA.x, PosA.y, PosB.x, PosB.y, execute: false);
        Assert.Equal(0, f.Gm.pendingBoardWork);
        Assert.False(ComboPopUp.IsColorBombUsed);
        Assert.Equal(fires != "none", asked);

        f.Gm.draggedFromHere(new[] { PosA.x, PosA.y }, new[] { PosB.x, PosB.y });
        // a combination is a move at once; a plain swap without a match goes back uncounted
        Assert.Equal(asked ? 1 : 0, f.Gm.moves);
        // the praise flag comes with the colour bomb's own rule, not with the bomb's rule for a bomb dragged onto it
        bool colourBombRule = asked && (dragged == 'C' || partner == 'C') && dragged != 'S' && partner != 'S'
            && !(dragged == 'B' && partner == 'C');
        Assert.Equal(colourBombRule, ComboPopUp.IsColorBombUsed);

        var seenMarked = new HashSet<GamePiece>();
        for (float t = 0f; t < 8f; t += f.Host.StepSeconds)
        {
            f.Step();
            foreach (var p in new[] { draggedPiece, partnerPiece })
                if (p.markedForDestroy) seenMarked.Add(p);
        }
        Assert.Equal(expected, SpecialsBoard.EmptyMask(f));
        Assert.Equal(expectMarked.ToHashSet(), seenMarked);
        Assert.Equal(asked ? 1 : 0, f.Gm.moves);
        Assert.False(SpecialFive.BoardShouldNotStable);
    }

    /// <summary>The cells a combination must have emptied, from the board before the drag.</summary>
    private static string[] Expected(BoardFixture f, string fires)
    {
        var gm = f.Gm;
        var a = f.Cell(PosA.x, PosA.y);
        var b = f.Cell(PosB.x, PosB.y);
        bool Pair(int x, int y) => (x, y) == PosA || (x, y) == PosB;
        var bomb = a.pd is SpecialFive ? a : b;
        var other = bomb == a ? b : a;
        int colour = other.piece!.slotNum;
        // after the swap the partner stands where the colour bomb stood
        var reached = new HashSet<(int, int)>();
        foreach (var c in SpecialRules.BoardOrder(gm))
            if (c != a && c != b && SpecialRules.HoldsPlain(c, colour)) reached.Add((c.x, c.y));
        reached.Add((bomb.x, bomb.y));

        var posB = f.Cell(PosB.x, PosB.y);
        var hexLines = new HashSet<Board>(new[] { BoardDirection.Top, BoardDirection.Bottom, BoardDirection.TopLeft,
            BoardDirection.TopRight, BoardDirection.BottomLeft, BoardDirection.BottomRight }.SelectMany(posB.getAllBoardInDirection));

        Func<int, int, bool> pick = fires switch
        {
            "none" => (x, y) => false,
            "board" => (x, y) => true,
            "cross" => (x, y) => y == PosB.y || x == PosB.x,
            "three lines" => (x, y) => Math.Abs(y - PosB.y) <= 1 || Math.Abs(x - PosB.x) <= 1,
            "three columns" => (x, y) => Math.Abs(x - PosB.x) <= 1 && (x, y) != (PosB.x + 1, PosB.y),
            "double blast" => (x, y) => Ring(gm, x, y, PosA) <= 2 || Ring(gm, x, y, PosB) <= 2,
            "clear colour" => (x, y) => Pair(x, y) || reached.Contains((x, y)),
            "columns of colour" => (x, y) => Pair(x, y) || reached.Any(r => r.Item1 == x),
            "rows of colour" => (x, y) => Pair(x, y) || reached.Any(r => r.Item2 == y),
            "bombs of colour" => (x, y) => Pair(x, y) || reached.Any(r => Ring(gm, x, y, r) <= 1),
            "hex column and diagonals" => (x, y) => Pair(x, y) || hexLines.Contains(f.Cell(x, y)),
            _ => throw new ArgumentException(fires),
        };
        return SpecialsBoard.Mask(W, H, pick);
    }

    // ring distance as the board measures it (cube distance on a hexagon board)
    private static int Ring(GameManager gm, int x, int y, (int x, int y) c) => gm.boardRadiusDistance(new[] { x, y }, new[] { c.x, c.y });
}
