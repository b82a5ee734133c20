/*
 * Converts equal-tempered note numbers to frequencies, with constants naming some natural notes.
 */
namespace Glintora.Game.art.Sound;

/// <summary>Pitches: MIDI note numbers to hertz (A4 = 69 = 440 Hz).</summary>
internal static class Notes
{
    /// <summary>
    /// Dividing by 12f keeps single semitones fractional; twelve double the pitch, so 81 gives 880
    /// Hz.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public const int C3 = 48, C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96;
}
