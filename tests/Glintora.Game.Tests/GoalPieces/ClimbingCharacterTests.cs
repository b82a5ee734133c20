using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.GoalPieces;

public class ClimbingCharacterTests
{
    /// <summary>
    /// Five colours with no run of three (top row first) and one move, on both board types, far
    /// from the characters: swapping (5,2) and (5,3) lines up three 1s in the right column.
    /// </summary>
    internal static readonly string[] Colours = { "012340", "340123", "123401", "401234", "234011", "012341" };

    /// <summary>A settled board with characters where the piece rows (top first) put code 7.</summary>
    internal static BoardFixture Board(string[] pieces, string[]? panels = null, Gravity gravity = Gravity.DOWN,
        BoardType boardType = BoardType.Square, int characters = 3)
    {
        var f = BoardFixture.FromGrid(Colours, pieces: pieces, panels: panels, boardType: boardType,
            configure: gm =>
            {
                gm.currentGravity = gravity;
                FenwaLevelParserXML.currentLevelVo.CharCount = characters;
            });
        Assert.NotNull(f.RunUntilSettled(5f));
        return f;
    }

    private static bool IsCharacter(Board c) => c.isFilled && c.pd is Zund_charpiece;

    /// <summary>The board settles again after something made a climb due.</summary>
    private static void SettleWithClimbDue(BoardFixture f)
    {
        Zund_charpiece.switchChar = true;
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
    }

    public static IEnumerable<object[]> Boards()
    {
        foreach (var type in new[] { BoardType.Square, BoardType.Hexagon })
            foreach (var g in new[] { Gravity.DOWN, Gravity.UP, Gravity.LEFT, Gravity.RIGHT })
                yield return new object[] { type, g };
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void With_a_climb_due_a_character_trades_places_with_the_piece_above_it_once(BoardType type, Gravity gravity)
    {
        using var f = Board(new[] { "", "", "", "", "700000", "" }, gravity: gravity, boardType: type);
        var character = f.Cell(0, 1).piece!.thisPiece!;
        Assert.Equal("Zund_char", character.Tag);
        var above = f.Cell(0, 2).piece!.thisPiece!;

        // a settle with no climb due leaves it where it is
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Same(character, f.Cell(0, 1).piece!.thisPiece);

        SettleWithClimbDue(f);
        f.RunFor(0.5f);
        Assert.Same(character, f.Cell(0, 2).piece!.thisPiece);
        Assert.Same(above, f.Cell(0, 1).piece!.thisPiece);
        Assert.True(PieceTracker.ZundarCharswitch);
        // the climb made no match: no further climb is due, and it is no move of the player's
        Assert.False(Zund_charpiece.switchChar);
        Assert.Equal(0, f.Gm.moves);
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(5f));
        Assert.Same(character, f.Cell(0, 2).piece!.thisPiece);
    }

    [Fact]
    public void A_players_matching_swap_makes_every_character_climb_at_the_next_settle()
    {
        // the swap of (3,5) and (4,5) lines up three 2s in the bottom row's neighbour row
        using var f = Board(new[] { "", "", "", "", "700007", "" });
        var left = f.Cell(0, 1).piece!.thisPiece!;
        var right = f.Cell(5, 1).piece!.thisPiece!;
        // a run of three made by hand on the top rows, away from both characters
        f.Cell(2, 5).piece!.slotNum = 4;
        f.Cell(3, 5).piece!.slotNum = 4;
        f.Cell(4, 4).piece!.slotNum = 4;
        f.Gm.draggedFromHere(new[] { 4, 4 }, new[] { 4, 5 });
        Assert.NotNull(f.RunUntilSettled(10f));
        f.RunFor(0.5f);
        Assert.Equal(1, f.Gm.moves);
        Assert.Same(left, f.Cell(0, 2).piece?.thisPiece);
        Assert.Same(right, f.Cell(5, 2).piece?.thisPiece);
    }

    [Theory]
    [InlineData("4", "a rock")]
    [InlineData("1", "a hole")]
    [InlineData("3", "a lock")]
    public void A_character_under_a_cell_it_cannot_enter_stays_and_tries_again_at_every_settle(string panel, string why)
    {
        using var f = Board(new[] { "", "", "", "", "700000", "" }, panels: new[] { "", "", "", panel + "00000", "", "" });
        var character = f.Cell(0, 1).piece!.thisPiece!;
        for (int i = 0; i < 3; i++)
        {
            SettleWithClimbDue(f);
            f.RunFor(0.5f);
            Assert.True(character == f.Cell(0, 1).piece?.thisPiece, why);
            // the refused climb leaves it due; nothing was charged
            Assert.True(Zund_charpiece.switchChar, why);
            Assert.False(ExtraPack.Switchfreely);
        }
    }

    [Fact]
    public void A_character_in_the_top_row_is_armed_at_one_settle_and_escapes_at_the_next_once()
    {
        using var f = Board(new[] { "700000", "", "", "", "", "" });
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        var character = f.Cell(0, 5).piece!.thisPiece!;
        float startY = character.Transform.Position.Y;
        SettleWithClimbDue(f);
        Assert.True(Zund_charpiece.ReadyForDie);
        Assert.False(wc.ZundCharEscaped);
        Assert.False(wc.IsEnding);

        SettleWithClimbDue(f);
        Assert.True(wc.ZundCharEscaped);
        Assert.Equal(0, wc.allowedMoves);
        Assert.Equal(0f, wc.TimeGiven);
        Assert.True(wc.IsEnding);
        Assert.False(onMouseDownFun.EndCLick);
        f.RunFor(0.4f);
        Assert.True(character.Transform.Position.Y > startY + 1f, "the character flies up");
        Assert.True(character.Transform.LocalScale.X > f.Cell(1, 5).piece!.thisPiece!.Transform.LocalScale.X, "and grows");

        // a later settle sees the armed character again: nothing starts a second time
        SettleWithClimbDue(f);
        Assert.False(f.Log.Has(LogLevel.Debug, "already ending"));
        // once escaped, a destroyed character no longer counts
        int collected = wc.charsCollected;
        f.Cell(0, 5).forceDestroyBox();
        Assert.Equal(collected, wc.charsCollected);
    }

    [Fact]
    public void A_character_in_the_top_row_does_not_escape_while_another_is_below_it()
    {
        using var f = Board(new[] { "700000", "", "", "", "", "007000" });
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        for (int i = 0; i < 3; i++)
        {
            SettleWithClimbDue(f);
            f.RunFor(0.5f);
        }
        Assert.False(wc.ZundCharEscaped);
        Assert.True(IsCharacter(f.Cell(0, 5)));
        Assert.True(IsCharacter(f.Cell(2, 3)));
    }

    [Fact]
    public void A_collected_character_counts_raises_its_statistic_and_exactly_one_new_one_enters_the_bottom_row()
    {
        using var f = Board(new[] { "", "", "007000", "", "", "" }, characters: 2);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        Assert.Single(wc.CharList);
        f.Cell(2, 3).destroyBox();
        Assert.Equal(1, wc.charsCollected);
        Assert.Equal(1, GSConfig.objCollectList[16]);
        Assert.Equal(1, Prefs.GetIntArray(GSConfig.StatsKey, 0, GSConfig.StatsCount)[16]);
        Assert.True(wc.callNewCharpiece);
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(10f));
        var now = f.Gm.board.Cast<Board>().Where(IsCharacter).ToList();
        Assert.Single(now);
        Assert.Equal(0, now[0].y);
        Assert.Equal("Zund_char", now[0].piece!.thisPiece!.Tag);
        Assert.False(wc.callNewCharpiece);
        Assert.Equal(2, wc.CharList.Count);

        // the last one asked for: none follows
        now[0].destroyBox();
        Assert.Equal(2, wc.charsCollected);
        Assert.False(wc.callNewCharpiece);
    }

    [Fact]
    public void A_new_character_with_no_plain_piece_in_the_bottom_row_waits_for_one()
    {
        // timer bombs fill the bottom row: a new character may replace none of them
        using var f = Board(new[] { "", "", "007000", "", "", "888888" }, characters: 2);
        var wc = f.Gm.GetComponent<WinningConditions>()!;
        f.Cell(2, 3).destroyBox();
        Assert.True(wc.callNewCharpiece);
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(10f));
        Assert.DoesNotContain(f.Gm.board.Cast<Board>(), IsCharacter);
        Assert.True(wc.callNewCharpiece);
        Assert.All(Enumerable.Range(0, 6), x => Assert.IsType<TimerBombPiece>(f.Cell(x, 0).pd));

        // once a plain piece stands there, the next settle brings the character in on it
        f.Clear(4, 0);
        Assert.NotNull(f.RunUntilSettled(10f));
        f.Gm.notifyBoardHasChanged();
        Assert.NotNull(f.RunUntilSettled(10f));
        var now = f.Gm.board.Cast<Board>().Where(IsCharacter).ToList();
        Assert.Single(now);
        Assert.Equal((4, 0), (now[0].x, now[0].y));
        Assert.False(wc.callNewCharpiece);
    }
}
