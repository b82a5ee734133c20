using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Specials;

/// <summary>
/// Two pieces dragged together: which combination answers, and which cells it takes. The drag is
/// from (3,3) onto (4,3) of a frozen 7 × 7 board; after the run the emptied cells are compared
/// with the cells the combination must reach.
/// </summary>
public class CombinationTests
{
    private const int W = 7, H = 7;
    private static readonly (int x, int y) PosA = (3, 3), PosB = (4, 3);

    public static TheoryData<char, char, bool, BoardType, string> Matrix => new()
    {
        // dragged, partner, free switch selected, board type, what fires
        { 'H', 'H', false, BoardType.Square, "cross" },
        { 'V', 'V', false, BoardType.Square, "cross" },
        { 'H', 'V', false, BoardType.Square, "cross" },
        { 'V', 'H', false, BoardType.Square, "cross" },
        { 'B', 'H', false, BoardType.Square, "three lines" },
        { 'H', 'B', false, BoardType.Square, "three lines" },
        { 'B', 'V', false, BoardType.Square, "three lines" },
        { 'V', 'B', false, BoardType.Square, "three lines" },
        { 'B', 'B', false, BoardType.Square, "double blast" },
        { 'C', 'N', false, BoardType.Square, "clear colour" },
        { 'N', 'C', false, BoardType.Square, "clear colour" },
        { 'C', 'T', false, BoardType.Square, "clear colour" },
        { 'C', 'V', false, BoardType.Square, "columns of colour" },
        { 'V', 'C', false, BoardType.Square, "columns of colour" },
        { 'C', 'H', false, BoardType.Square, "rows of colour" },
        { 'H', 'C', false, BoardType.Square, "rows of colour" },
        { 'C', 'B', false, BoardType.Square, "bombs of colour" },
        { 'B', 'C', false, BoardType.Square, "bombs of colour" },
        { 'C', 'C', false, BoardType.Square, "board" },
        { 'S', 'N', false, BoardType.Square, "board" },
        { 'N', 'S', false, BoardType.Square, "board" },
        { 'S', 'C', false, BoardType.Square, "board" },
        { 'C', 'S', false, BoardType.Square, "board" },
        { 'B', 'S', false, BoardType.Square, "board" },
        { 'S', 'S', false, BoardType.Square, "board" },
        { 'C', 'R', false, BoardType.Square, "none" },
        { 'C', 'Z', false, BoardType.Square, "none" },
        { 'H', 'N', false, BoardType.Square, "none" },
        { 'B', 'N', false, BoardType.Square, "none" },
        { 'V', 'T', false, BoardType.Square, "none" },
        { 'N', 'N', false, BoardType.Square, "none" },
        { 'H', 'H', true, BoardType.Square, "none" },
        { 'B', 'V', true, BoardType.Square, "none" },
        { 'B', 'B', true, BoardType.Square, "none" },
        { 'C', 'N', true, BoardType.Square, "none" },
        { 'B', 'C', true, BoardType.Square, "none" },
        { 'C', 'C', true, BoardType.Square, "none" },
        { 'S', 'N', true, BoardType.Square, "board" },
        { 'N', 'S', true, BoardType.Square, "board" },
        { 'H', 'H', false, BoardType.Hexagon, "hex column and diagonals" },
        { 'V', 'H', false, BoardType.Hexagon, "hex column and diagonals" },
        { 'H', 'V', false, BoardType.Hexagon, "hex column and diagonals" },
        { 'B', 'H', false, BoardType.Hexagon, "three columns" },
        { 'C', 'N', false, BoardType.Hexagon, "clear colour" },
        { 'C', 'C', false, BoardType.Hexagon, "board" },
        { 'S', 'N', false, BoardType.Hexagon, "board" },
    };

    [Theory]
    [MemberData(nameof(Matrix))]
    public void A_drag_of_two_pieces_fires_its_combination(char dragged, char partner, bool freeSwitch, BoardType type, string fires)
    {
        var specials = Enumerable.Repeat(".......", H).Select(r => r.ToCharArray()).ToArray();
        specials[H - 1 - PosA.y][PosA.x] = dragged == 'N' ? '.' : dragged;
        specials[H - 1 - PosB.y][PosB.x] = partner == 'N' ? '.' : partner;
        using var f = SpecialsBoard.Build(SpecialsBoard.Quiet(W, H, type), specials.Select(r => new string(r)).ToArray(), boardType: type);
        try
        {
            if (freeSwitch) Extrapack_btns.selectedPowerIs = SpecialRules.FreeSwitchId;
            var expected = Expected(f, fires);

            // the move search asks without acting and gets the same answer
            bool asked = SpecialsBoard.Combine(f, PosA.x, PosA.y, PosB.x, PosB.y, execute: false);
            Assert.Equal(0, f.Gm.pendingBoardWork);
            Assert.False(ComboPopUp.IsColorBombUsed);
            bool combined = SpecialsBoard.Combine(f, PosA.x, PosA.y, PosB.x, PosB.y);
            Assert.Equal(fires != "none", combined);
            Assert.Equal(combined, asked);
            // the praise flag comes with the colour bomb's own rule, not with the bomb's rule for a bomb dragged onto it
            bool colourBombRule = combined && (dragged == 'C' || partner == 'C') && dragged != 'S' && partner != 'S'
                && !(dragged == 'B' && partner == 'C');
            Assert.Equal(colourBombRule, ComboPopUp.IsColorBombUsed);

            f.RunFor(8f);
            Assert.Equal(expected, SpecialsBoard.EmptyMask(f));
            Assert.False(SpecialFive.BoardShouldNotStable);
        }
        finally
        {
            Extrapack_btns.selectedPowerIs = "None";
            ComboPopUp.IsColorBombUsed = false;
        }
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
            "double blast" => (x, y) => Ring(x, y, PosA) <= 2 || Ring(x, y, PosB) <= 2,
            "clear colour" => (x, y) => Pair(x, y) || reached.Contains((x, y)),
            "columns of colour" => (x, y) => Pair(x, y) || reached.Any(r => r.Item1 == x),
            "rows of colour" => (x, y) => Pair(x, y) || reached.Any(r => r.Item2 == y),
            "bombs of colour" => (x, y) => Pair(x, y) || reached.Any(r => Ring(x, y, r) <= 1),
            "hex column and diagonals" => (x, y) => Pair(x, y) || hexLines.Contains(f.Cell(x, y)),
            _ => throw new ArgumentException(fires),
        };
        return SpecialsBoard.Mask(W, H, pick);
    }

    private static int Ring(int x, int y, (int x, int y) c) => Math.Max(Math.Abs(x - c.x), Math.Abs(y - c.y));
}
