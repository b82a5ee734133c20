namespace Glintora.Game.art.Music;

/// <summary>
/// Writes a piece of music on a beat grid into a stereo buffer: pads, bass, arpeggios, a melody in
/// simple note text and soft drums. A looping piece is exactly a whole number of beats long and
/// every note wraps round the end, so it loops seamlessly.
/// </summary>
internal sealed class Composer
{
    public Composer(float bpm, int bars, bool loops, float tailSeconds = 0f)
    {
        SamplesPerBeat = (int)MathF.Round(SynthBuffer.SampleRate * 60f / bpm);
        Beat = SamplesPerBeat / (float)SynthBuffer.SampleRate;
        Bars = bars;
        int frames = bars * 4 * SamplesPerBeat + (loops ? 0 : SynthBuffer.FramesOf(tailSeconds));
        Buffer = new SynthBuffer(frames, 2, loops);
    }

    /// <summary>
    /// Writes independent layers (pads, arpeggios, rhythm, melody) on parallel threads into their
    /// own buffers and sums them into one piece.
    /// </summary>
    public static Composer Layered(float bpm, int bars, bool loops, float tailSeconds, params Action<Composer>[] layers)
    {
        var parts = new Composer[layers.Length];
        Parallel.For(0, layers.Length, i =>
        {
            parts[i] = new Composer(bpm, bars, loops, tailSeconds);
            layers[i](parts[i]);
        });
        var sum = parts[0];
        for (int i = 1; i < parts.Length; i++)
        {
            var src = parts[i].Buffer.Data;
            var dst = sum.Buffer.Data;
            for (int k = 0; k < dst.Length; k++) dst[k] += src[k];
        }
        return sum;
    }

    public static int FramesFor(float bpm, int bars, bool loops, float tailSeconds = 0f)
        => bars * 4 * (int)MathF.Round(SynthBuffer.SampleRate * 60f / bpm) + (loops ? 0 : SynthBuffer.FramesOf(tailSeconds));

    public int SamplesPerBeat { get; }
    public float Beat { get; }
    public int Bars { get; }
    public SynthBuffer Buffer { get; }

    /// <summary>Seconds at a bar (from 0) and a beat within it.</summary>
    public float T(int bar, float beat = 0f) => (bar * 4 + beat) * Beat;

    public static int[] Major(int root) => new[] { root, root + 4, root + 7 };
    public static int[] Minor(int root) => new[] { root, root + 3, root + 7 };

    /// <summary>A held chord: two slightly detuned soft-saw voices per note, spread left and right.</summary>
    public void Pad(int bar, float beats, int[] notes, float amp)
    {
        float len = beats * Beat;
        foreach (int n in notes)
        {
            float f = Notes.Hz(n);
            Buffer.Tone(T(bar), len, f * 0.997f, f * 0.997f, Wave.SoftSaw, Env.Pad(0.35f, 0.7f, 0.75f, 0.8f), amp, pan: -0.45f);
            Buffer.Tone(T(bar), len, f * 1.003f, f * 1.003f, Wave.SoftSaw, Env.Pad(0.4f, 0.7f, 0.75f, 0.8f), amp, pan: 0.45f);
        }
    }

    public void Bass(float time, float beats, int note, float amp)
        => Buffer.Tone(time, beats * Beat * 0.9f, Notes.Hz(note), Notes.Hz(note), Wave.Round, new Env(0.008f, 0.35f, 0.35f, 0.08f), amp);

    /// <summary>A plucked bell arpeggio over <paramref name="notes"/>, one note every <paramref name="step"/> beats.</summary>
    public void Arp(int bar, float beats, int[] notes, float step, float amp, float ratio = 3.5f, float index = 1.3f, float decay = 0.2f)
    {
        int count = (int)MathF.Round(beats / step);
        for (int i = 0; i < count; i++)
            Buffer.Bell(T(bar, i * step), Notes.Hz(notes[i % notes.Length]), decay, amp * (i % 2 == 0 ? 1f : 0.8f), ratio, index, pan: i % 2 == 0 ? -0.35f : 0.35f);
    }

    /// <summary>A mallet arpeggio (rounder than the bell).</summary>
    public void Mallet(float time, int note, float amp, float pan)
    {
        Buffer.Tone(time, 0.02f, Notes.Hz(note), Notes.Hz(note), Wave.Round, Env.Perc(0.16f, 0.002f), amp, pan);
        Buffer.Tone(time, 0.02f, Notes.Hz(note) * 4f, Notes.Hz(note) * 4f, Wave.Sine, Env.Perc(0.03f, 0.001f), amp * 0.25f, pan);
    }

    public void Kick(float time, float amp = 0.42f)
        => Buffer.Tone(time, 0.05f, 115f, 44f, Wave.Sine, Env.Perc(0.13f, 0.002f), amp, glide: 0.07f);

    public void Snare(float time, float amp = 0.16f)
    {
        Buffer.Noise(time, 0.05f, FilterKind.BandPass, 2000f, 1500f, 1.1f, Env.Perc(0.07f, 0.002f), amp, (int)(time * 997));
        Buffer.Tone(time, 0.03f, 210f, 170f, Wave.Sine, Env.Perc(0.05f, 0.002f), amp * 0.6f);
    }

    public void Hat(float time, float amp = 0.05f, float pan = 0.25f)
        => Buffer.Noise(time, 0.02f, FilterKind.HighPass, 8000f, 7000f, 0.8f, Env.Perc(0.022f, 0.001f), amp, (int)(time * 7919) + 3, pan);

    /// <summary>
    /// A melody in note text: "E5:1 G5:0.5 r:0.5 C6:2 | …", each token a note (letter, optional # or b,
    /// octave) or r for a rest, and its length in beats; '|' is only for reading.
    /// </summary>
    public void Melody(int startBar, string text, Action<float, float, int> voice)
    {
        float beat = startBar * 4f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            float len = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r") voice(beat * Beat, len * Beat, Parse(parts[0]));
            beat += len;
        }
    }

    /// <summary>A note name such as "C#5" or "Bb4" as a MIDI number.</summary>
    public static int Parse(string name)
    {
        int semis = char.ToUpperInvariant(name[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, _ => 11 };
        int i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semis;
    }

    /// <summary>Room, loudness and, for a one-off piece, a fade at the very end.</summary>
    public float[] Finish(float reverbWet, float peak)
    {
        Reverb.Apply(Buffer, reverbWet, 0.8f, 0.35f);
        Buffer.Normalize(peak);
        if (!Buffer.Loops) Buffer.FadeEdges(0.002f, 0.05f);
        return Buffer.Data;
    }
}
