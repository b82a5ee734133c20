using System.Globalization;

namespace Glintora;

/// <summary>
/// The command line's "--seed N": the random seed a run starts from instead of the clock's, so a
/// deal seen once (the seed is logged at every start) can be played again.
/// </summary>
public static class SeedOption
{
    public const string Name = "--seed";
    public const string Help = "start the random source from seed N (a whole number) instead of the clock";

    /// <summary>Reads N; false with a message when it is missing or not a 32-bit whole number.</summary>
    public static bool TryParse(string? text, out int seed, out string error)
    {
        error = "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed)) return true;
        error = text == null ? $"{Name} needs N" : $"{Name} needs a whole number, not '{text}'";
        return false;
    }

    /// <summary>Seeds the running host's source when a seed was given, and logs the seed in use.</summary>
    public static void Apply(int? seed)
    {
        if (seed is int s) Rng.Seed(s);
        Log.Info($"Random seed {Rng.CurrentSeed} ({Name} {Rng.CurrentSeed} deals the same again)");
    }
}
