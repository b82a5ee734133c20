using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Moves;

/// <summary>Scripted boards and pointer gestures addressed by cell, for the move tests.</summary>
internal static class MoveBoards
{
    /// <summary>No ready-made run and no possible move.</summary>
    public static readonly string[] NoMove = { "01234", "12340", "23401", "34012", "40123" };

    /// <summary>
    /// Exactly one possible move: the 1 at (2, 1) down into (2, 0), which lines up 1 1 1 in the
    /// bottom row. No ready-made run.
    /// </summary>
    public static readonly string[] OneMove = { "01234", "12340", "23401", "34132", "11023" };

    /// <summary>
    /// Pauses the game until disposed, so an assertion that fails while paused does not leave
    /// the pause to the next test.
    /// </summary>
    public static IDisposable Paused()
    {
        GameManager.gamePaused = true;
        return new Unpause();
    }

    private sealed class Unpause : IDisposable
    {
        public void Dispose() => GameManager.gamePaused = false;
    }

    public static BoardFixture Settled(string[] rows, BoardType type = BoardType.Square)
    {
        var f = BoardFixture.FromGrid(rows, boardType: type);
        Assert.NotNull(f.RunUntilSettled(3f));
        return f;
    }

    public static Vector2 Screen(BoardFixture f, int x, int y) => HeadlessHost.ScreenOf(f.Cell(x, y).position);

    /// <summary>Press on one cell's piece, slide onto the other in three frames, release there.</summary>
    public static void Drag(BoardFixture f, (int x, int y) from, (int x, int y) to)
        => f.Host.DragWorld(f.Cell(from.x, from.y).position, f.Cell(to.x, to.y).position);

    /// <summary>A screen point well outside the board (below it, beside the booster strip's place).</summary>
    public static Vector2 OffBoard(BoardFixture f)
    {
        var corner = f.Cell(0, 0).position;
        float cell = f.Gm.size * f.Gm.Transform.LossyScale.X;
        return HeadlessHost.ScreenOf(corner - new Vector3(0f, 2.5f * cell, 0f));
    }

    /// <summary>A point of the cell's background tile that the padded piece does not cover.</summary>
    public static Vector2 TileEdge(BoardFixture f, int x, int y)
    {
        float cell = f.Gm.size * f.Gm.Transform.LossyScale.X;
        return HeadlessHost.ScreenOf(f.Cell(x, y).position + new Vector3(0.46f * cell, 0f, 0f));
    }

    public static bool BoardHasMove(GameManager gm)
    {
        foreach (var cell in gm.board)
            if (cell.isFilled && cell.panel!.isSwitchable() && gm.checkNeighbourMatch(cell, cell.piece!.slotNum)) return true;
        return false;
    }
}
