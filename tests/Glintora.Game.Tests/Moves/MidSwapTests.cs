using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Moves;

public class MidSwapTests
{
    /// <summary>
    /// Swapping (2,1) down into (2,0) lines up three 0s along the bottom row; nothing else makes
    /// a run. Every cell is still waiting for the level's first match check (0.2 s in).
    /// </summary>
    private static readonly string[] Rows =
    {
        "23414",
        "14230",
        "31043",
        "42031",
        "00142",
    };

    [Fact]
    public void A_match_check_during_a_swap_leaves_the_moving_pieces_to_the_swap()
    {
        using var f = BoardFixture.FromGrid(Rows, colourCount: 5);
        var lines = new List<(LogLevel level, string text)>();
        void Add(LogLevel level, string text) => lines.Add((level, text));
        Log.Written += Add;
        try
        {
            f.Step(4);
            Assert.True(Time.time < f.Gm.matchCheckSpeed);
            var arriving = f.Cell(2, 1).piece;
            var leaving = f.Cell(2, 0).piece;
            f.Gm.draggedFromHere(new[] { 2, 1 }, new[] { 2, 0 });
            // the first match check runs while both pieces are on their way
            f.RunFor(f.Gm.matchCheckSpeed - Time.time + 0.02f);
            Assert.True(f.Cell(2, 0).isFalling, "the swap should still be running");
            Assert.NotNull(arriving!.pd);
            Assert.Same(arriving, f.Cell(2, 0).piece);
            Assert.Same(leaving, f.Cell(2, 1).piece);

            Assert.NotNull(f.RunUntilSettled(8f));
            // the swap stood as the match it makes: counted, not taken back
            Assert.Equal(1, f.Gm.moves);
            Assert.DoesNotContain('.', string.Concat(f.Snapshot()));
            foreach (var cell in f.Gm.board)
            {
                var obj = cell.piece!.thisPiece!;
                Assert.Equal(cell.position.X, obj.Transform.Position.X, 3);
                Assert.Equal(cell.position.Y, obj.Transform.Position.Y, 3);
            }
        }
        finally { Log.Written -= Add; }
        Assert.DoesNotContain(lines, l => l.level == LogLevel.Error);
    }
}
