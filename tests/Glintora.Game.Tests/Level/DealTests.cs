using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Level;

/// <summary>Each launch deals its own boards; a seed deals the same one again.</summary>
public class DealTests
{
    /// <summary>An 8 × 8 level of plain cells and no given colours: every piece is the deal's.</summary>
    private static string Level(int boardType)
    {
        string rows = string.Concat(Enumerable.Repeat(LevelTestWorld.Row("00000000"), 8));
        return $"<choco><totallevels count=\"1\" dccount=\"0\"/><lv1 activeObj=\"5\" bid=\"b1\" score=\"\" moves=\"20\" boardtype=\"{boardType}\"/>" +
               $"<b1>{rows}</b1></choco>";
    }

    private static readonly DateTime Nine = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The board a launch at <paramref name="start"/> deals, with or without a seed given.</summary>
    private static string Deal(int boardType, DateTime start, int? seed)
    {
        using var f = BoardFixture.FromLevelXml(Level(boardType), 1, seed: seed, host: new HeadlessHost(start: start));
        f.RunFor(0.5f);
        return string.Join("/", f.Snapshot());
    }

    [Theory]
    [InlineData((int)BoardType.Square)]
    [InlineData((int)BoardType.Hexagon)]
    public void Two_launches_deal_different_boards_and_one_seed_deals_the_same(int boardType)
    {
        string first = Deal(boardType, Nine, seed: null);
        Assert.DoesNotContain(".", first);                                             // a full board was dealt
        Assert.NotEqual(first, Deal(boardType, Nine.AddSeconds(1.5), seed: null));      // a later launch
        Assert.NotEqual(first, Deal(boardType, Nine.AddDays(1), seed: null));
        Assert.Equal(first, Deal(boardType, Nine, seed: null));                          // the same moment is the same seed

        Assert.Equal(Deal(boardType, Nine, seed: 5), Deal(boardType, Nine.AddDays(3), seed: 5));
        Assert.NotEqual(Deal(boardType, Nine, seed: 5), Deal(boardType, Nine, seed: 6));
    }
}
