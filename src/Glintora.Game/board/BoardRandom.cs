namespace Glintora.Game.board;

/// <summary>The board's random draws: integers with the upper bound excluded.</summary>
internal static class BoardRandom
{
    private static Random _random = new(12345);

    public static int Range(int a, int b) => b <= a ? a : _random.Next(a, b);

    /// <summary>Restarts the sequence (tests use a fixed seed for repeatable boards).</summary>
    public static void Seed(int seed) => _random = new Random(seed);
}
