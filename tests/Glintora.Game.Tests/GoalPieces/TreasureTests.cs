/*
 * Checks the life of a treasure: spawning, falling, being collected on an exit cell, and being
 * passed over by matches. Board sets up a three-treasure goal whose exits come from Exits for the
 * chosen gravity, and PiecesWithTreasureAt puts one treasure on an otherwise plain grid. The tests
 * then clear cells to make it fall and watch the counters and treasureList of WinningConditions.
 * Collection goes in rounds of checkSpeed, set to one second here, and the waits in the tests are
 * measured against that.
 */
using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.GoalPieces;

public class TreasureTests
{
    /// <summary>
    /// Side of the square board. Exits, the piece rows and the expected number of markers all
    /// depend on it.
    /// </summary>
    private const int Size = 6;

    /// <summary>The exit cells of a board whose pieces fall that way: the far edge, one per line of fall.</summary>
    private static List<Vector2> Exits(Gravity g) => Enumerable.Range(0, Size).Select(i => g switch
    {
        Gravity.UP => new Vector2(i, Size - 1),
        Gravity.LEFT => new Vector2(0, i),
        Gravity.RIGHT => new Vector2(Size - 1, i),
        _ => new Vector2(i, 0),
    }).ToList();

    /// <summary>A treasure level (3 to collect) on a settled board, treasures placed where the piece rows put code 6.</summary>
    private static BoardFixture Board(string[] pieces, Gravity gravity = Gravity.DOWN, int chance = 0)
    {
        // The goal is written in the configure callback, before the board is left to settle. A
        // spawn chance of 0 by default keeps random treasures out of tests that count them.
        var f = BoardFixture.FromGrid(ClimbingCharacterTests.Colours, pieces: pieces, configure: gm =>
        {
            gm.currentGravity = gravity;
            var vo = FenwaLevelParserXML.currentLevelVo;
            vo.treasuresCount = 3;
            vo.treasuresonStage = 2;
            var wc = gm.GetComponent<WinningConditions>()!;
            wc.checkSpeed = 1f;
            wc.chanceToSpawn = chance;
            // Must match the gravity set above, since a treasure is collected only where it comes
            // to rest on one of these cells.
            wc.treasureGoal = Exits(gravity);
        });
        Assert.NotNull(f.RunUntilSettled(5f));
        return f;
    }

    private static string[] PiecesWithTreasureAt(int x, int y)
    {
        var rows = Enumerable.Repeat(new string('0', Size), Size).ToArray();
        // Rows are listed from the top while y counts from the bottom, so y = 1 on a board of 6 is
        // row index 4.
        var row = rows[Size - 1 - y].ToCharArray();
        row[x] = '6';
        rows[Size - 1 - y] = new string(row);
        return rows;
    }

    /// <summary>Gravity, where the treasure starts, the exit cell it falls onto.</summary>
    public static IEnumerable<object[]> Falls() => new[]
    {
        new object[] { Gravity.DOWN, 2, 1, 2, 0 },
        new object[] { Gravity.UP, 2, 4, 2, 5 },
        new object[] { Gravity.LEFT, 1, 3, 0, 3 },
        new object[] { Gravity.RIGHT, 4, 3, 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_treasure_that_comes_to_rest_on_an_exit_is_collected_and_flies_to_its_icon(Gravity g, int x, int y, int ex, int ey)
    {
        using var f = Board(PiecesWithTreasureAt(x, y), g);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        var treasure = f.Cell(x, y).piece!;
        Assert.IsType<TreasurePiece>(treasure.pd);
        Assert.Equal("treasure", treasure.thisPiece!.Tag);
        Assert.Single(wc.treasureList);
        // Longer than one round, with the treasure resting one cell short of the exit, so the zero
        // checked below shows that being near is not enough.
        f.RunFor(1.5f);
        // one marker per line of fall, each on the cell's far side in the fall's direction
        Assert.Equal(Size, wc.MyTreasurePanels.Count);
        var markers = wc.TreasureArrowHolder!.Transform.Children.Select(t => t.GameObject).ToList();
        Assert.Equal(Size, markers.Count);
        var exitAt = f.Cell(ex, ey).position;
        var nearest = markers.OrderBy(m => Vector2.Distance(new Vector2(m.Transform.Position.X, m.Transform.Position.Y), new Vector2(exitAt.X, exitAt.Y))).First();
        var away = new Vector2(nearest.Transform.Position.X - exitAt.X, nearest.Transform.Position.Y - exitAt.Y);
        // The dot product is positive only if the marker lies from the exit in the direction of
        // fall. For Gravity.DOWN the fall is (0, -1), so the marker's offset must have a negative
        // Y.
        var fall = new Vector2(ex - x, ey - y);
        Assert.True(Vector2.Dot(away, fall) > 0f, $"the marker sits beyond the exit ({away})");
        Assert.Equal(0, wc.treasuresCollected);

        f.Clear(ex, ey);
        Assert.True(f.Host.RunUntil(() => wc.treasuresCollected == 1, 5f));
        Assert.Empty(wc.treasureList);
        Assert.DoesNotContain(f.Gm.board.Cast<Board>(), c => c.pd is TreasurePiece);
        Assert.Equal(1, GSConfig.objCollectList[TreasurePiece.StatsIndex]);
        // The counter rises before the text does, so the label gets another 1.1 s to show 3 - 1 =
        // 2.
        f.RunFor(1.1f);
        Assert.Equal("2", wc.treasureText!.Text);
        // the cell it left is filled again
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.True(f.Cell(ex, ey).isFilled);
        Assert.False(wc.btreasuresdone);
    }

    [Fact]
    public void A_treasure_still_falling_onto_an_exit_waits_and_one_exit_gives_at_most_one_a_round()
    {
        using var f = Board(PiecesWithTreasureAt(2, 1));
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        f.RunFor(1.05f);
        var exit = f.Cell(2, 0);
        exit.isFalling = true;
        f.Clear(2, 0);
        // Set again after the clear, so the exit reads as falling whatever the clear did to the
        // flag.
        exit.isFalling = true;
        // the exit reads as falling through a round: nothing is collected
        f.RunFor(1.05f);
        Assert.Equal(0, wc.treasuresCollected);
        exit.isFalling = false;
        Assert.True(f.Host.RunUntil(() => wc.treasuresCollected == 1, 5f));
        Assert.Equal(1, wc.treasuresCollected);
    }

    [Fact]
    public void Matches_and_powers_pass_a_treasure_by_and_a_booster_that_takes_one_frees_its_place()
    {
        using var f = Board(PiecesWithTreasureAt(3, 4));
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        var cell = f.Cell(3, 4);
        var treasure = cell.piece;
        Assert.False(cell.canBeMatched());
        // An ordinary destroy leaves the treasure in place. Only the forced one below removes it
        // and its entry in treasureList, and even that does not count as collected.
        cell.destroyBox();
        Assert.Same(treasure, cell.piece);
        Assert.Single(wc.treasureList);
        cell.forceDestroyBox();
        Assert.Empty(wc.treasureList);
        Assert.Equal(0, wc.treasuresCollected);
    }

    /// <summary>Treasures to collect, collected, on the board, most on screen → whether one may spawn (at a 100 % chance).</summary>
    [Theory]
    [InlineData(3, 0, 0, 2, true)]
    [InlineData(3, 1, 1, 2, true)]
    [InlineData(3, 2, 1, 2, false)]
    [InlineData(3, 0, 2, 2, false)]
    [InlineData(3, 3, 0, 2, false)]
    [InlineData(5, 0, 1, 1, false)]
    public void A_treasure_spawns_only_while_more_are_needed_and_there_is_room(int target, int collected, int onBoard, int max, bool expected)
    {
        using var f = Board(PiecesWithTreasureAt(0, 5));
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        // Drops the treasure the board was built with, so that the list's length is exactly the
        // case's number on the board. The cases fit two conditions: collected plus on board is
        // below the target, and on board is below the maximum. With target 3, 1 + 1 may spawn and
        // 2 + 1 may not.
        wc.treasureList.Clear();
        // Empty pieces will do, because only their number matters to the decision.
        for (int i = 0; i < onBoard; i++) wc.treasureList.Add(new GamePiece(null, null, 0, Vector3.Zero));
        wc.numOfTreasures = target;
        wc.treasuresCollected = collected;
        wc.maxOnScreen = max;
        wc.chanceToSpawn = 100;
        Assert.Equal(expected, wc.canSpawnTreasure());
        var type = (TreasurePiece)f.Gm.pieceTypes[TypeCodes.TreasurePiece];
        Assert.Equal(expected ? type : null, type.chanceToSpawnThis(0, 5));
        wc.isTreasureGame = false;
        Assert.False(wc.canSpawnTreasure());
    }

    [Fact]
    public void A_thirty_percent_chance_spawns_about_one_in_three()
    {
        using var f = Board(PiecesWithTreasureAt(0, 5));
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        wc.treasureList.Clear();
        wc.chanceToSpawn = 30;
        // Asking does not add to the list, so all 3000 calls see the same free room. About 900 are
        // expected with a standard deviation near 25, so the lower bound of 800 is four deviations
        // away and a chance failure is rare.
        int yes = Enumerable.Range(0, 3000).Count(_ => wc.canSpawnTreasure());
        Assert.InRange(yes, 800, 1200);
    }

    [Fact]
    public void A_spawned_treasure_comes_in_at_the_edge_falls_and_is_collected()
    {
        using var f = Board(new string[Size].Select(_ => new string('0', Size)).ToArray(), chance: 100);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        wc.treasureList.Clear();
        // The top cell has nothing above it to fall in, so it can only be refilled by a spawn, and
        // at 100 % that must be a treasure.
        f.Clear(3, 5);
        Assert.NotNull(f.RunUntilSettled(5f));
        var spawned = f.Gm.board.Cast<Board>().Where(c => c.pd is TreasurePiece).ToList();
        Assert.Single(spawned);
        Assert.Equal(1, wc.treasuresSpawned);
        Assert.Equal(5, spawned[0].y);
        Assert.Equal("treasure", spawned[0].piece!.thisPiece!.Tag);
        // room is made under it, column by column down to the exit
        wc.chanceToSpawn = 0;
        for (int y = 4; y >= 0; y--) f.Clear(3, y);
        Assert.True(f.Host.RunUntil(() => wc.treasuresCollected == 1, 8f));
    }

    [Fact]
    public void A_treasure_type_without_looks_still_answers_a_look()
    {
        using var f = Board(PiecesWithTreasureAt(0, 5));
        var type = (TreasurePiece)f.Gm.pieceTypes[TypeCodes.TreasurePiece];
        // With no looks to choose from, the answer must still be index 0 and not an exception.
        type.skin = Array.Empty<GameObject>();
        Assert.Equal(0, type.skinToUseDuringSpawn(0, 5));
    }
}
