using System.Runtime.CompilerServices;
namespace Glintora.Game.art.Sound;

/// <summary>
/// Single-cycle wavetables, band-limited by building them from a handful of harmonics: soft
/// timbres only (no raw square or saw edges), read with linear interpolation.
/// </summary>
internal sealed class Wave
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    private Wave(Func<int, float> harmonicAmplitude, int harmonics)
    {
        for (int i = 0; i <= Size; i++)
        {
            double ph = 2.0 * Math.PI * i / Size, v = 0;
            for (int h = 1; h <= harmonics; h++) v += harmonicAmplitude(h) * Math.Sin(ph * h);
            _table[i] = (float)v;
        }
        float peak = _table.Max(MathF.Abs);
        for (int i = 0; i <= Size; i++) _table[i] /= peak;
    }

    public static readonly Wave Sine = new(h => h == 1 ? 1f : 0f, 1);

    /// <summary>Odd harmonics falling as 1/n²: a mellow triangle.</summary>
    public static readonly Wave Triangle = new(h => (h & 1) == 1 ? ((h / 2) % 2 == 0 ? 1f : -1f) / (h * h) : 0f, 9);

    /// <summary>A saw rounded off after eight harmonics: warm pads and brass.</summary>
    public static readonly Wave SoftSaw = new(h => 1f / h * MathF.Exp(-h * 0.12f), 8);

    /// <summary>Fundamental with a little octave and twelfth: organ-like, for bass and marimba.</summary>
    public static readonly Wave Round = new(h => h switch { 1 => 1f, 2 => 0.28f, 3 => 0.12f, 4 => 0.05f, _ => 0f }, 4);

    /// <summary>The value at a fixed-point phase: a whole cycle is 2^32, so phases wrap by themselves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(uint phase)
    {
        int i = (int)(phase >> 21);
        float t = (phase & 0x1FFFFF) * (1f / 2097152f);
        var table = _table;
        float a = table[i];
        return a + (table[i + 1] - a) * t;
    }

    /// <summary>A frequency as a fixed-point phase step per sample.</summary>
    public static uint Step(double hz, int rate) => (uint)(long)(hz / rate * 4294967296.0);

    /// <summary>The value at a phase in cycles (any real number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * Size;
        int i = (int)x;
        if (i >= Size) i = Size - 1;
        float t = (float)(x - i);
        return _table[i] + (_table[i + 1] - _table[i]) * t;
    }
}
