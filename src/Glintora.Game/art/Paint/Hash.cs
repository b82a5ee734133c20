namespace Glintora.Game.art.Paint;

/// <summary>Repeatable pseudo-random numbers for painting (the same picture on every run).</summary>
internal static class Hash
{
    public static uint Mix(uint x)
    {
        x ^= x >> 16; x *= 0x7FEB352Du;
        x ^= x >> 15; x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    /// <summary>A float in [0, 1) from a seed and an index.</summary>
    public static float Float(int seed, int i) => (Mix((uint)seed * 0x9E3779B9u ^ Mix((uint)i + 0x632BE5ABu)) >> 8) / 16777216f;

    /// <summary>A float in [-1, 1).</summary>
    public static float Signed(int seed, int i) => Float(seed, i) * 2f - 1f;

    /// <summary>Smooth value noise in [0, 1] on a lattice of unit cells.</summary>
    public static float Noise(int seed, float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Lattice(seed, xi, yi), b = Lattice(seed, xi + 1, yi);
        float c = Lattice(seed, xi, yi + 1), d = Lattice(seed, xi + 1, yi + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Noise summed over octaves, in [0, 1].</summary>
    public static float Fbm(int seed, float x, float y, int octaves = 4)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(seed + o * 131, x, y) * amp;
            norm += amp;
            amp *= 0.5f;
            x *= 2.03f; y *= 2.03f;
        }
        return sum / norm;
    }

    private static float Lattice(int seed, int x, int y) => (Mix((uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)seed * 83492791u) >> 8) / 16777216f;
}
