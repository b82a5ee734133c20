namespace Glintora.Engine.Core;

/// <summary>Where the game's random numbers come from; tests may script one.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A uniform number in [0, 1).</summary>
    double NextDouble();
}
