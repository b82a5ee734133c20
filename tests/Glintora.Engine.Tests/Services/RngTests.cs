/*
 * Checks the shared random source behind Rng: the bounds of its ranges, the repeatability of a
 * seed and the seed taken from a host's start time. Rng is static, so each test works inside a
 * HeadlessHost, and opening a new host brings back a SeededRandom.
 */
namespace Glintora.Engine.Tests.Services;

public class RngTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(10, 12)]
    [InlineData(-2, 1)]
    public void Integer_ranges_cover_every_value_but_the_upper_bound(int min, int max)
    {
        using var host = new HeadlessHost();
        Rng.Seed(1234);
        var seen = new HashSet<int>();
        // Comparing sets catches both a missing value and one outside the range. With at most
        // three possible values and a fixed seed, 2000 draws are ample, and the outcome repeats
        // from run to run.
        for (int i = 0; i < 2000; i++) seen.Add(Rng.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Empty_ranges_give_the_lower_bound_and_floats_stay_inside()
    {
        using var host = new HeadlessHost();
        Assert.Equal(10, Rng.Range(10, 10));
        // A reversed range counts as empty and gives its first argument instead of throwing.
        Assert.Equal(10, Rng.Range(10, 2));    // a board too small for its range still gets an index
        for (int i = 0; i < 1000; i++)
        {
            float f = Rng.Range(4f, 8f);
            Assert.InRange(f, 4f, 8f);
            Assert.InRange(Rng.Value, 0f, 1f);
        }
    }

    [Fact]
    public void A_seed_repeats_its_sequence_and_a_scripted_source_lasts_one_host()
    {
        int[] Draw() => Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        using (new HeadlessHost())
        {
            Rng.Seed(42);
            var first = Draw();
            Rng.Seed(42);
            Assert.Equal(first, Draw());
            Rng.Seed(43);
            Assert.NotEqual(first, Draw());

            Rng.Source = new Always(7);
            // The upper bound is exclusive, so 7 is held to 3 - 1 = 2.
            Assert.Equal(2, Rng.Range(0, 3));  // a scripted value outside the range is held inside it
        }
        using (new HeadlessHost())
            Assert.IsType<SeededRandom>(Rng.Source);
    }

    [Fact]
    public void A_host_seeds_from_its_clock_so_each_start_draws_its_own_sequence()
    {
        int[] DrawOn(DateTime start)
        {
            // The host is closed on return, so every call starts from a new seed rather than going
            // on with the last sequence.
            using var host = new HeadlessHost(start: start);
            Assert.Equal(Runtime.SeedOf(start), Rng.CurrentSeed);
            return Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        }
        var nine = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);
        Assert.Equal(DrawOn(nine), DrawOn(nine));
        // One millisecond must be enough to change the seed.
        Assert.NotEqual(DrawOn(nine), DrawOn(nine.AddMilliseconds(1)));
        Assert.NotEqual(DrawOn(nine), DrawOn(nine.AddDays(1)));
    }

    /// <summary>
    /// Ignores the bounds it is given, which leaves holding the value inside the range to Rng.
    /// </summary>
    private sealed class Always : IRandomSource
    {
        private readonly int _value;
        public Always(int value) => _value = value;
        public int Next(int minInclusive, int maxExclusive) => _value;
        public double NextDouble() => 0.5;
    }
}
