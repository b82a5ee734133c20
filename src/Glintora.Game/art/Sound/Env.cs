namespace Glintora.Game.art.Sound;

/// <summary>
/// An amplitude envelope: a smooth attack, an exponential fall towards a sustain level, and a
/// linear release after the note's length.
/// </summary>
internal readonly record struct Env(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, exponential fade with time constant <paramref name="decay"/>.</summary>
    public static Env Perc(float decay, float attack = 0.003f) => new(attack, decay, 0f, 0.02f);

    /// <summary>A held sound.</summary>
    public static Env Pad(float attack, float release, float sustain = 0.8f, float decay = 0.4f) => new(attack, decay, sustain, release);

    /// <summary>Gain at time t (seconds) for a note lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0f) return 0f;
        float a;
        if (t < Attack)
        {
            float x = t / Attack;
            a = x * x * (3f - 2f * x);
        }
        else a = Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / MathF.Max(Decay, 1e-4f));
        if (t > length) a *= MathF.Max(0f, 1f - (t - length) / MathF.Max(Release, 1e-4f));
        return a;
    }

    /// <summary>How long the note sounds, release included.</summary>
    public float Span(float length) => length + Release;
}
