namespace Glintora.Engine.Core;

/// <summary>
/// The game's one random source (main loop only). Integer ranges exclude their upper bound; an
/// empty integer range (max at or below min) gives min. A host seeds it from its clock when it
/// starts, so each launch deals differently; <see cref="Seed"/> makes a run repeatable (tests,
/// the command line's --seed). Particles and shakes keep streams of their own, so a change in how
/// the game looks never changes what a seed deals.
/// </summary>
public static class Rng
{
    private static IRandomSource _source = NewDefault();

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value ?? NewDefault();
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        int v = _source.Next(minInclusive, maxExclusive);
        // A scripted source must not push a caller's index out of range.
        return Math.Clamp(v, minInclusive, maxExclusive - 1);
    }

    /// <summary>A uniform float between min and max.</summary>
    public static float Range(float min, float max)
    {
        float v = (float)(min + (max - min) * _source.NextDouble());
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Value => Math.Clamp((float)_source.NextDouble(), 0f, 1f);

    public static void Seed(int seed) => _source = new SeededRandom(seed);

    /// <summary>The seed of the standard source in use; null for a scripted one.</summary>
    public static int? CurrentSeed => (_source as SeededRandom)?.Seed;

    internal static void Reset() => _source = NewDefault();

    private static IRandomSource NewDefault() => new SeededRandom(Random.Shared.Next());
}
