/*
 * Shapes the noise voices of SynthBuffer.Noise, which makes a fresh Filter per voice and calls
 * Process once per sample in order, as each result depends on the state left behind.
 */
using System.Runtime.CompilerServices;
namespace Glintora.Game.art.Sound;

internal enum FilterKind { LowPass, BandPass, HighPass }

/// <summary>A state-variable filter (stable for cutoffs up to a quarter of the sample rate).</summary>
internal struct Filter
{
    private float _low, _band;

    private float _cutoff, _f;

    public float Process(float input, float cutoffHz, float q, FilterKind kind, int rate)
    {
        if (cutoffHz != _cutoff)
        {
            _cutoff = cutoffHz;
            // Cutoffs are capped at 0.22 of the rate, 9702 Hz at 44100, so a sweep to 11000 Hz
            // levels off there.
            _f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, rate * 0.22f) / rate);
        }
        float f = _f;
        float damp = 1f / MathF.Max(q, 0.5f);
        _low += f * _band;
        float high = input - _low - damp * _band;
        _band += f * high;
        return kind switch { FilterKind.LowPass => _low, FilterKind.BandPass => _band, _ => high };
    }
}
