/*
 * Checks the gravity attribute from the level text to the falling pieces. The parsing tests put a
 * one-level document in place with UseDocument, call Read and look at the shared currentLevelVo or
 * at the reason given by CanOpenLevel. The last test builds a real board from the same kind of
 * text and lets it refill.
 */
using static Glintora.Game.Tests.Level.LevelTestWorld;

namespace Glintora.Game.Tests.Level;

/// <summary>A level's optional falling direction: read into the record and applied by the board.</summary>
public class GravityAttributeTests
{
    /// <summary>
    /// Holds no gravity, so each case can append its own attribute, with its leading space, without
    /// creating a duplicate that would make the XML malformed.
    /// </summary>
    private const string Attrs = "activeObj=\"4\" bid=\"b1\" score=\"1000\" moves=\"20\"";
    private static string Board => string.Concat(Enumerable.Repeat(Row("00000"), 5));

    /// <summary>
    /// A missing and an empty attribute both give null, which is distinct from 0, the number for
    /// UP.
    /// </summary>
    public static TheoryData<string, int?> Directions => new()
    {
        { "", null },
        { " gravity=\"\"", null },
        { " gravity=\"0\"", (int)Gravity.UP },
        { " gravity=\"1\"", (int)Gravity.DOWN },
        { " gravity=\"2\"", (int)Gravity.LEFT },
        { " gravity=\"3\"", (int)Gravity.RIGHT },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_level_names_its_falling_direction_or_keeps_the_scenes(string attribute, int? expected)
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(Attrs + attribute, Board));
        Assert.NotNull(Read());
        Assert.Equal(expected, FenwaLevelParserXML.currentLevelVo.gravity);
        Assert.False(w.Logged(LogLevel.Warning, ""));
    }

    /// <summary>
    /// The number 4 is one past RIGHT, and a direction's name is not accepted in place of its
    /// number. The third board pairs a valid sideways direction with panel codes 6 and 7, and is
    /// refused for its portals.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { " gravity=\"4\"", Board, "gravity" },
        { " gravity=\"down\"", Board, "gravity" },
        { " gravity=\"2\"", Row("00600") + Row("00000") + Row("00700") + Row("00000") + Row("00000"), "portals" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_direction_the_board_cannot_fall_in_is_refused(string attribute, string rows, string reason)
    {
        using var w = new LevelTestWorld();
        UseDocument(OneLevel(Attrs + attribute, rows));
        Assert.Null(Read());
        Assert.False(FenwaLevelParserXML.CanOpenLevel(1, out string why));
        Assert.Contains(reason, why);
    }

    [Theory]
    [InlineData(Gravity.UP)]
    [InlineData(Gravity.LEFT)]
    [InlineData(Gravity.RIGHT)]
    public void The_board_falls_the_way_the_level_asks(Gravity fall)
    {
        // The cast writes the enum's number, so LEFT becomes gravity="2" in the level text.
        using var f = Support.BoardFixture.FromLevelXml(OneLevel(Attrs + $" gravity=\"{(int)fall}\"", Board), 1);
        Assert.Equal(fall, f.Gm.currentGravity);
        // The opening fall has to finish first, so that the second wait measures only the refill
        // after the clear.
        f.RunUntilSettled(5f);
        // a cleared piece is refilled from the side pieces fall away from
        f.Clear(2, 2);
        Assert.NotNull(f.RunUntilSettled(10f));
        Assert.All(f.Gm.board.Cast<Board>(), c => Assert.True(c.isFilled));
    }
}
