using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.BoardEngine;

public class SpawnClipTests
{
    private const int W = 5, H = 5;

    [Theory]
    [MemberData(nameof(GravityTests.Directions), MemberType = typeof(GravityTests))]
    public void A_new_piece_is_cut_at_the_edge_it_enters_through_until_it_arrives(Gravity g, BoardType type)
    {
        using var f = Board(g, type);
        var cell = EdgeCell(f, g);
        var piece = RunToSpawn(f, cell);

        // the edge lies half a cell pitch from the cell, on the side the piece comes from
        var clip = ClipOf(piece)!.Value;
        var p = cell.position;
        var start = piece.Transform.Position;
        bool vertical = g is Gravity.DOWN or Gravity.UP;
        var next = vertical ? f.Cell(cell.x, g == Gravity.DOWN ? cell.y - 1 : cell.y + 1).position
                            : f.Cell(g == Gravity.LEFT ? cell.x - 1 : cell.x + 1, cell.y).position;
        float half = vertical ? MathF.Abs(next.Y - p.Y) / 2f : MathF.Abs(next.X - p.X) / 2f;
        (float edge, float startAt, float farSide) = g switch
        {
            Gravity.DOWN => (clip.YMax - (p.Y + half), start.Y - clip.YMax, clip.Y),
            Gravity.UP => (clip.Y - (p.Y - half), clip.Y - start.Y, -clip.YMax),
            Gravity.LEFT => (clip.XMax - (p.X + half), start.X - clip.XMax, clip.X),
            _ => (clip.X - (p.X - half), clip.X - start.X, -clip.XMax),
        };
        Assert.Equal(0f, edge, 3);
        Assert.True(startAt > 0f, $"the piece starts beyond the edge ({startAt})");
        Assert.True(farSide < -100f, "the whole board lies on the kept side");
        Assert.True(clip.Contains(new Vector2(p.X, p.Y)) && clip.Contains(new Vector2(next.X, next.Y)));

        // no frame shows it moving in uncut, and it is whole once the entry is over
        while (cell.isFalling && cell.piece?.thisPiece == piece)
        {
            var at = piece.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(p.X, p.Y)) > 1e-4f)
                Assert.NotNull(ClipOf(piece));
            f.Step();
        }
        Assert.Null(ClipOf(piece));
        Assert.NotNull(f.RunUntilSettled(10f));
        foreach (var c in f.Gm.board) Assert.Null(ClipOf(c.piece?.thisPiece));
    }

    [Theory]
    [InlineData("released")]
    [InlineData("sent on another move")]
    [InlineData("flown to a goal")]
    public void A_piece_whose_entry_is_cut_short_is_never_left_cut(string how)
    {
        using var f = Board(Gravity.DOWN, BoardType.Square);
        var cell = EdgeCell(f, Gravity.DOWN);
        var piece = RunToSpawn(f, cell);
        f.Step(2);
        Assert.NotNull(ClipOf(piece));
        GameObject checkedObject = piece;
        switch (how)
        {
            case "released": f.Clear(cell.x, cell.y); break;
            case "sent on another move": cell.applyTweening(0.2f); break;
            default:
                var icon = new GameObject("goal icon");
                f.Gm.FlyPieceToGoal(cell, cell.piece!, icon);
                checkedObject = f.Gm._dummypieces.First(d => d.IsAlive())!;
                break;
        }
        Assert.Null(ClipOf(checkedObject));
    }

    [Fact]
    public void An_object_put_back_in_the_pool_still_cut_comes_out_whole()
    {
        using var f = Board(Gravity.DOWN, BoardType.Square);
        Assert.NotNull(f.RunUntilSettled(3f));
        var a = f.Cell(0, 0);
        var b = f.Cell(1, 0);
        var obj = a.piece!.thisPiece!;
        SpawnClip.EnterThroughEdge(a, Gravity.DOWN);
        Assert.NotNull(ClipOf(obj));
        // put away behind the board's back, as a careless release would
        Pools.Despawn(GamePiece.piecePoolName, obj);
        a.piece!.thisPiece = null;

        // b takes a's colour, so its new object is the one just put away
        Assert.NotEqual(a.piece.slotNum, b.piece!.slotNum);
        b.piece.resetMe(b.piece.pd!, a.piece.slotNum);
        Assert.Same(obj, b.piece.thisPiece);
        Assert.Null(ClipOf(obj));
    }

    private static BoardFixture Board(Gravity g, BoardType type)
        => BoardFixture.FromGrid(GravityTests.Quiet(W, H), configure: gm => gm.currentGravity = g, boardType: type);

    /// <summary>A cell in the middle of the edge new pieces come through.</summary>
    private static Board EdgeCell(BoardFixture f, Gravity g) => g switch
    {
        Gravity.DOWN => f.Cell(2, H - 1),
        Gravity.UP => f.Cell(2, 0),
        Gravity.LEFT => f.Cell(W - 1, 2),
        _ => f.Cell(0, 2),
    };

    /// <summary>Empties the cell and steps until a new piece is on its way into it.</summary>
    private static GameObject RunToSpawn(BoardFixture f, Board cell)
    {
        Assert.NotNull(f.RunUntilSettled(3f));
        f.Clear(cell.x, cell.y);
        // the pool may hand the released object straight back, so the cell's state tells, not the object
        Assert.True(f.Host.RunUntil(() => cell.isFalling && cell.isFilled, 5f), "no piece spawned");
        return cell.piece!.thisPiece!;
    }

    /// <summary>The clip all the piece's sprites share (null: none is cut).</summary>
    private static RectF? ClipOf(GameObject? piece)
    {
        if (piece == null) return null;
        var renderers = piece.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        var first = renderers[0].ClipRect;
        Assert.All(renderers, r => Assert.Equal(first, r.ClipRect));
        return first;
    }
}
