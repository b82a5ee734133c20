/*
 * Turns a clip into a fixed-length list of band strengths over time, and compares two such lists.
 * Of cuts the samples into windows, runs Fft on each and adds the magnitudes into bands spaced
 * evenly in pitch; Similarity then takes the cosine of two results. Both lists must come from Of,
 * so that equal positions mean the same frame and band.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Art;

/// <summary>Short-time band spectra of clips, for telling sounds apart.</summary>
internal static class SoundFingerprint
{
    /// <summary>
    /// Window must stay a power of two, as Fft halves its way through the array.
    /// </summary>
    private const int Window = 1024, Frames = 48, Bands = 24;
    private const double LowHz = 80, HighHz = 16000;

    /// <summary>Square-rooted band magnitudes, frame after frame (about 1.1 s of the clip, mono).</summary>
    public static float[] Of(float[] samples, int sampleRate)
    {
        var feature = new float[Frames * Bands];
        var buf = new Complex[Window];
        for (int frame = 0; frame < Frames; frame++)
        {
            for (int i = 0; i < Window; i++)
            {
                int j = frame * Window + i;
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window);
                // Past the clip's end the window is filled with zeros, so short clips still give a
                // full-length feature.
                buf[i] = j < samples.Length ? samples[j] * hann : 0;
            }
            Fft(buf);
            for (int k = 1; k < Window / 2; k++)
            {
                double hz = k * (double)sampleRate / Window;
                if (hz < LowHz) continue;
                // Bands are equal steps of the logarithm: 800 Hz gives ln 10 / ln 200 × 24 = 10.4,
                // band 10. HighHz itself gives 24, which the next line drops.
                int band = (int)(Math.Log(hz / LowHz) / Math.Log(HighHz / LowHz) * Bands);
                if (band < Bands) feature[frame * Bands + band] += (float)buf[k].Magnitude;
            }
        }
        for (int i = 0; i < feature.Length; i++) feature[i] = MathF.Sqrt(feature[i]);
        return feature;
    }

    /// <summary>Cosine similarity: 1 for the same spectrum over time (whatever the loudness), 0 for nothing in common.</summary>
    public static double Similarity(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        // The tiny term keeps two silent clips from dividing by zero; they score 0.
        return ab / Math.Sqrt(aa * bb + 1e-12);
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Reorders by reversed index bits, so the passes below can work in place: with 8 entries,
        // 1 and 4 trade places. Testing i < j swaps each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex w = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var x = a[i + k];
                    var y = a[i + k + len / 2] * w;
                    a[i + k] = x + y;
                    a[i + k + len / 2] = x - y;
                    w *= step;
                }
            }
        }
    }
}
