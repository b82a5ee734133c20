/*
 * Builds the logo jingle as a mono clip: the property creates it once and keeps it, and the sample
 * callback mixes overlapping decaying bell notes into one buffer, then limits the peak.
 */
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The start-up scenes' sounds, synthesised on first use.</summary>
internal static class StartupSounds
{
    private const int Rate = AudioSource.OutputSampleRate;
    private static AudioClip? _logo;

    /// <summary>A bright rising bell arpeggio with a soft shimmer, about 1.6 s.</summary>
    public static AudioClip LogoSound => _logo ??= Bells("logo sound", new[] { (0.0f, 659.25f), (0.12f, 830.61f), (0.24f, 987.77f), (0.36f, 1318.5f) }, 1.6f);

    private static AudioClip Bells(string name, (float at, float hz)[] notes, float seconds)
    {
        int frames = (int)(seconds * Rate);
        return new AudioClip(name, 1, Rate, frames, () =>
        {
            var s = new float[frames];
            foreach (var (at, hz) in notes)
            {
                int start = (int)(at * Rate);
                for (int i = start; i < frames; i++)
                {
                    float t = (i - start) / (float)Rate;
                    // The ramp takes 2.5 ms to reach full level, so a note starts without a click.
                    // The decay leaves the last note, begun at 0.36 s, at about 2% when the clip
                    // ends.
                    float env = MathF.Exp(-t * 3.2f) * MathF.Min(1f, t * 400f);
                    // a bell: the fundamental plus two inharmonic partials that die away faster
                    float v = MathF.Sin(MathF.Tau * hz * t)
                              + 0.35f * MathF.Sin(MathF.Tau * hz * 2.76f * t) * MathF.Exp(-t * 6f)
                              + 0.18f * MathF.Sin(MathF.Tau * hz * 5.4f * t) * MathF.Exp(-t * 10f);
                    s[i] += v * env * 0.2f;
                }
            }
            float peak = 0f;
            foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
            // Only scales down: a peak of 1.7 halves every sample, while a quieter mix stays as it
            // is.
            if (peak > 0.85f) for (int i = 0; i < s.Length; i++) s[i] *= 0.85f / peak;
            return s;
        });
    }
}
