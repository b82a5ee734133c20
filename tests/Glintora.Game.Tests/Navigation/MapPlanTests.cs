namespace Glintora.Game.Tests.Navigation;

public sealed class MapPlanTests
{
    [Fact]
    public void Five_hundred_levels_make_fifty_sets_twenty_nine_water_strips_and_an_even_end()
    {
        var plan = MapPlan.For(500, 3);
        Assert.Equal(50, plan.Sets.Count);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => 51f - i), plan.Sets.Select(s => s.Position.Z));
        Assert.Equal(new[] { 0f, 11.7f, 22.1f, 33.8f, 44.2f }, plan.Sets.Take(5).Select(s => MathF.Round(s.Position.Y, 2)));
        Assert.Equal(new[] { 3, 1, 0, 1, 0 }, plan.Sets.Take(5).Select(s => s.Template));
        // the first set has the base decoration; the others take theirs in turn
        Assert.Equal(new[] { -1, 1, 2, 0, 1, 2 }, plan.Sets.Take(6).Select(s => s.Decoration));
        Assert.Equal(29, plan.WaterY.Count);
        Assert.Equal(new[] { 4f, 24f, 44f }, plan.WaterY.Take(3));
        Assert.Equal(564f, plan.WaterY[^1]);
        Assert.Equal(0, plan.EndTemplate);
        float last = plan.Sets[^1].Position.Y;
        Assert.Equal(last + 9.5f - 2.5f, plan.MaxLimitValue, 3);
        Assert.Equal(last + 10.4f, plan.EndPosition.Y, 3);   // the last set is odd: the next step is the even one
        Assert.Equal(plan.Sets[^1].Position.Z - 1f, plan.EndPosition.Z);
    }

    [Theory]
    [InlineData(30, 3, 1, 10.3f)]   // an odd number of sets: the other template ends the map, the top reaches further
    [InlineData(40, 4, 0, 9.5f)]
    [InlineData(34, 4, 0, 9.5f)]    // not a multiple of ten: the sets round up
    [InlineData(1, 1, 1, 10.3f)]
    public void The_set_count_decides_the_end_piece_and_the_top_bound(int levels, int sets, int endTemplate, float top)
    {
        var plan = MapPlan.For(levels, 3);
        Assert.Equal(sets, plan.Sets.Count);
        Assert.Equal(endTemplate, plan.EndTemplate);
        Assert.Equal(plan.Sets[^1].Position.Y + top - 2.5f, plan.MaxLimitValue, 3);
        // the end piece always stands above the last set, never on it
        Assert.True(plan.EndPosition.Y > plan.Sets[^1].Position.Y);
    }
}
