using System.Numerics;
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Moves.MoveBoards;

namespace Glintora.Game.Tests.Moves;

public class MoveSearchTests
{
    private const int C = 9;   // a colour index that the base board does not use

    // Target cell (2, 1); the listed cells get colour C, the rest keep the board's own colours.
    public static TheoryData<BoardType, string, Check, bool> Lines => new()
    {
        // square: the two above the target, for a piece arriving from below (UP)
        { BoardType.Square, "2,2 2,3", Check.UP, true },
        { BoardType.Square, "2,2 2,3", Check.DOWN, false },      // the run on the arriving side is never counted
        { BoardType.Square, "2,2 2,3", Check.LEFT, true },
        { BoardType.Square, "2,1 2,2", Check.UP, false },        // the target's own piece is not counted
        { BoardType.Square, "0,1 1,1", Check.UP, true },
        { BoardType.Square, "0,1 1,1", Check.RIGHT, false },
        { BoardType.Square, "3,2 4,2", Check.UP, false },
        // hexagon: no left and right runs, the two diagonals instead
        { BoardType.Hexagon, "0,1 1,1", Check.UP, false },
        { BoardType.Hexagon, "3,2 4,2", Check.UP, true },        // the top-right diagonal
        { BoardType.Hexagon, "3,2 4,2", Check.TopLeft, true },
        { BoardType.Hexagon, "3,2 4,2", Check.BottomLeft, false },
        { BoardType.Hexagon, "1,1 0,0", Check.TopRight, false },
        { BoardType.Hexagon, "1,1 0,0", Check.BottomLeft, true },
        { BoardType.Hexagon, "2,2 2,3", Check.UP, true },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_would_be_match_test_counts_the_runs_beside_the_cell(BoardType type, string cells, Check dir, bool expected)
    {
        using var f = BoardFixture.FromGrid(NoMove, boardType: type);
        foreach (var xy in cells.Split(' '))
        {
            var p = xy.Split(',').Select(int.Parse).ToArray();
            f.Cell(p[0], p[1]).piece!.slotNum = C;
        }
        Assert.Equal(expected, f.Gm.checkThisPosition(2, 1, C, dir));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_special_beside_a_special_has_a_move_only_when_a_type_would_combine_them(bool combines, bool expected)
    {
        using var f = Settled(NoMove);
        var asker = f.Gm.pieceManager!.AddComponent<AskedPiece>();
        var answer = f.Gm.pieceManager!.AddComponent<AskedPiece>();
        asker.isSpecial = answer.isSpecial = true;
        answer.combines = combines;
        f.Cell(2, 2).piece!.pd = asker;
        f.Cell(2, 3).piece!.pd = answer;
        var before = f.Snapshot();

        Assert.Equal(expected, f.Gm.checkNeighbourMatch(f.Cell(2, 2), f.Colour(2, 2)));
        Assert.True(asker.asked > 0 && answer.asked > 0);
        Assert.False(asker.executed || answer.executed);
        Assert.Equal(before, f.Snapshot());
    }

    [Fact]
    public void The_hint_pulses_the_only_movable_piece_from_its_own_scale_and_stops_at_the_next_move()
    {
        using var f = Settled(OneMove);
        var hinted = f.Cell(2, 1).piece!.thisPiece!;
        var dressed = hinted.Transform.LocalScale;
        Assert.Equal(new[] { hinted }, f.Gm.suggestedPieces);

        f.RunFor(4.8f);
        Assert.Equal(dressed, hinted.Transform.LocalScale);   // nothing before the quiet time
        float low = float.MaxValue, high = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            low = MathF.Min(low, hinted.Transform.LocalScale.X);
            high = MathF.Max(high, hinted.Transform.LocalScale.X);
        }
        Assert.InRange(low, 0.79f * dressed.X, 0.9f * dressed.X);
        Assert.InRange(high, 1.1f * dressed.X, 1.21f * dressed.X);

        // a free switch elsewhere is a move that leaves the hinted piece where it is
        ExtraPack.powerPacks[ExtraPack.FreeSwitchIndex] = 1;
        ExtraPack.Switchfreely = true;
        Drag(f, (0, 4), (1, 4));
        f.RunFor(0.25f);
        Assert.Equal(dressed, hinted.Transform.LocalScale);
        f.RunFor(0.5f);
        Assert.Equal(dressed, hinted.Transform.LocalScale);
    }

    [Fact]
    public void A_hinted_piece_that_falls_when_the_board_changes_still_lands_in_its_new_cell()
    {
        // the one movable piece is the 1 at (3, 1), which moves left into the row's 1 1 _
        using var f = Settled(new[] { "01234", "12340", "23401", "11012", "40323" });
        var hinted = f.Cell(3, 1).piece!.thisPiece!;
        Assert.Equal(new[] { hinted }, f.Gm.suggestedPieces);
        f.RunFor(5.3f);                                   // pulsing
        f.Cell(3, 0).piece!.destroy(false);               // emptied by a power: the fall itself tells the board
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Same(hinted, f.Cell(3, 0).piece!.thisPiece);
        var at = hinted.Transform.Position;
        var cell = f.Cell(3, 0).position;
        Assert.Equal(cell.X, at.X, 3);
        Assert.Equal(cell.Y, at.Y, 3);
    }

    [Theory]
    [InlineData(true, false)]    // a tutorial pop-up is showing
    [InlineData(false, true)]    // hints are switched off
    public void No_hint_shows_during_guidance_or_with_hints_off(bool guidance, bool hintsOff)
    {
        using var f = Settled(OneMove);
        TargetBoard.IsHelpShowing = guidance;
        TargetBoard.Hint = !hintsOff;
        var hinted = f.Cell(2, 1).piece!.thisPiece!;
        var dressed = hinted.Transform.LocalScale;
        f.RunFor(6f);
        Assert.Equal(dressed, hinted.Transform.LocalScale);
    }

    /// <summary>A special type that answers the combination question it is asked, and notes whether it was told to act.</summary>
    private sealed class AskedPiece : TestPiece
    {
        public bool combines;
        public int asked;
        public bool executed;

        public override bool powerMatched(int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition pdSub)
        {
            asked++;
            executed |= execute;
            return combines;
        }

        public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp)
        {
            asked++;
            executed |= execute;
            return false;
        }
    }
}
