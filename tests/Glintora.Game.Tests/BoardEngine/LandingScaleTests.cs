using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class LandingScaleTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(0.7f)]
    public void A_piece_pulled_on_while_its_landing_punch_runs_ends_at_its_own_scale(float secondGapAfter)
    {
        using var f = BoardFixture.FromGrid(Moves.MoveBoards.OneMove);
        Assert.NotNull(f.RunUntilSettled(3f));
        var rest = f.Cell(0, 0).piece!.thisPiece!.Transform.LocalScale;

        // the column drops one cell and lands; a second gap opens under it before the punches end
        f.Clear(4, 0);
        Assert.True(f.Host.RunUntil(() => f.Cell(4, 0).isFilled && !f.Cell(4, 0).isFalling, 2f));
        f.RunFor(secondGapAfter);
        f.Clear(4, 0);
        Assert.NotNull(f.RunUntilSettled(10f));
        f.RunFor(1.2f);                                   // the last landings' punches are over

        for (int y = 0; y < f.Gm.boardHeight; y++)
        {
            var scale = f.Cell(4, y).piece!.thisPiece!.Transform.LocalScale;
            Assert.Equal(rest.X, scale.X, 3);
            Assert.Equal(rest.Y, scale.Y, 3);
        }
    }
}
