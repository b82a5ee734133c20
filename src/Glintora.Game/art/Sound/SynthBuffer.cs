using System.Runtime.CompilerServices;
namespace Glintora.Game.art.Sound;

/// <summary>
/// Float PCM being synthesised: voices are mixed in one after another. A looping buffer wraps
/// every write round its end, so notes that ring past the loop point carry on at its start and the
/// loop joins without a click.
/// </summary>
internal sealed class SynthBuffer
{
    public const int SampleRate = 44100;

    public SynthBuffer(int frames, int channels, bool loops)
    {
        Frames = Math.Max(1, frames);
        Channels = channels;
        Loops = loops;
        Rate = SampleRate;
        Data = new float[Frames * channels];
    }

    public static int FramesOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public int Frames { get; }
    public int Channels { get; }
    public int Rate { get; }
    public bool Loops { get; }
    public float[] Data { get; }

    [ThreadStatic] private static float[]? _voice;

    /// <summary>A per-thread scratch buffer a voice is rendered into before it is mixed in.</summary>
    private static float[] VoiceBuffer(int count)
    {
        if (_voice == null || _voice.Length < count) _voice = new float[Math.Max(count, 1 << 16)];
        Array.Clear(_voice, 0, count);
        return _voice;
    }

    /// <summary>Mixes a rendered voice in from a start frame, panned, wrapping round a looping buffer.</summary>
    private void MixIn(int startFrame, float[] voice, int count, float pan)
    {
        float a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gl = MathF.Cos(a) * 1.4142f, gr = MathF.Sin(a) * 1.4142f;
        var data = Data;
        int frames = Frames;
        int i = 0;
        while (i < count)
        {
            int f = startFrame + i;
            if (Loops) f = ((f % frames) + frames) % frames;
            else if (f < 0) { i += -f; continue; }
            else if (f >= frames) return;
            int run = Math.Min(count - i, frames - f);
            if (Channels == 1)
                for (int k = 0; k < run; k++) data[f + k] += voice[i + k];
            else
                for (int k = 0; k < run; k++)
                {
                    float v = voice[i + k];
                    data[(f + k) * 2] += v * gl;
                    data[(f + k) * 2 + 1] += v * gr;
                }
            i += run;
        }
    }

    /// <summary>Envelope, pitch and vibrato are updated at this many samples a step (linearly in between).</summary>
    private const int ControlStep = 16;

    /// <summary>
    /// A pitched voice gliding from f0 to f1 (exponentially, over <paramref name="glide"/> seconds,
    /// the whole note when negative), with optional vibrato.
    /// </summary>
    public void Tone(float start, float length, float f0, float f1, Wave wave, Env env, float amp,
        float pan = 0f, float vibrato = 0f, float vibratoRate = 5.5f, float glide = -1f)
    {
        int count = (int)(env.Span(length) * Rate);
        var v = VoiceBuffer(count);
        float glideTime = glide < 0f ? MathF.Max(length, 1e-3f) : MathF.Max(glide, 1e-3f);
        float ratio = f1 / f0;
        bool steady = f0 == f1 && vibrato <= 0f;
        uint phase = 0;
        float g0 = 0f, inc0 = f0 / Rate;
        int used = count;
        for (int i = 0; i < count; i += ControlStep)
        {
            float t1 = (i + ControlStep) / (float)Rate;
            float g1 = env.At(t1, length) * amp;
            float inc1 = inc0;
            if (!steady)
            {
                float f = f0 * MathF.Pow(ratio, MathF.Min(t1 / glideTime, 1f));
                if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(MathF.Tau * vibratoRate * t1) * MathF.Min(1f, t1 * 4f);
                inc1 = f / Rate;
            }
            int n = Math.Min(ControlStep, count - i);
            float dg = (g1 - g0) / ControlStep;
            float g = g0;
            uint step = (uint)(long)(inc0 * 4294967296.0), stepEnd = (uint)(long)(inc1 * 4294967296.0);
            int dstep = (int)((long)stepEnd - step) / ControlStep;
            for (int j = 0; j < n; j++)
            {
                phase += step;
                v[i + j] = wave.At(phase) * g;
                g += dg;
                step = (uint)(step + dstep);
            }
            if (g1 <= 0f && t1 > length) { used = i + n; break; }
            g0 = g1;
            inc0 = inc1;
        }
        MixIn((int)(start * Rate), v, used, pan);
    }

    /// <summary>A frequency-modulated bell: bright at the strike, mellowing as it rings.</summary>
    public void Bell(float start, float freq, float decay, float amp, float ratio = 3.5f, float index = 2.4f, float pan = 0f)
    {
        int count = (int)(decay * 4.6f * Rate); // down to -40 dB
        var v = VoiceBuffer(count);
        var sine = Wave.Sine;
        uint pc = 0, pm = 0;
        uint ic = Wave.Step(freq, Rate), im = Wave.Step(freq * ratio, Rate);
        float g = amp, gk = MathF.Exp(-1f / (decay * Rate));
        float idx = index / MathF.Tau * 4294967296f, ik = MathF.Exp(-1f / (decay * 0.35f * Rate));
        int attack = Math.Max(1, (int)(0.002f * Rate));
        for (int i = 0; i < count; i++)
        {
            pc += ic;
            pm += im;
            v[i] = sine.At(pc + (uint)(int)(idx * sine.At(pm))) * g;
            g *= gk;
            idx *= ik;
        }
        for (int i = 0; i < attack && i < count; i++) v[i] *= i / (float)attack;
        MixIn((int)(start * Rate), v, count, pan);
    }

    /// <summary>Filtered noise with the cutoff gliding from c0 to c1.</summary>
    public void Noise(float start, float length, FilterKind kind, float c0, float c1, float q, Env env, float amp, int seed, float pan = 0f)
    {
        int count = (int)(env.Span(length) * Rate);
        var v = VoiceBuffer(count);
        var filter = new Filter();
        uint s = (uint)seed * 2654435761u + 1u;
        float ratio = c1 / c0;
        float g = 0f, cutoff = c0;
        for (int i = 0; i < count; i++)
        {
            if (i % ControlStep == 0)
            {
                float t = i / (float)Rate;
                cutoff = c0 * MathF.Pow(ratio, MathF.Min(t / MathF.Max(length, 1e-3f), 1f));
                g = env.At(t, length) * amp;
            }
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            float white = (s >> 8) / 8388608f - 1f;
            v[i] = filter.Process(white, cutoff, q, kind, Rate) * g;
        }
        MixIn((int)(start * Rate), v, count, pan);
    }

    /// <summary>A feedback echo: repeats every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times softer.</summary>
    public void Echo(float delay, float feedback, float mix)
    {
        int d = Math.Max(1, (int)(delay * Rate)) * Channels;
        var wet = new float[Data.Length];
        for (int i = d; i < Data.Length; i++) wet[i] = (Data[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < Data.Length; i++) Data[i] += wet[i] * mix;
    }

    /// <summary>A gentle high-pass at about 20 Hz that takes out any offset left by low sweeps.</summary>
    public void RemoveDc()
    {
        const float r = 0.997f;
        for (int ch = 0; ch < Channels; ch++)
        {
            float prevIn = 0f, prevOut = 0f;
            for (int i = ch; i < Data.Length; i += Channels)
            {
                float x = Data[i];
                float y = x - prevIn + r * prevOut;
                prevIn = x;
                prevOut = y;
                Data[i] = y;
            }
        }
    }

    /// <summary>Scales the buffer so its loudest sample is at <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float max = 0f;
        foreach (float v in Data) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < Data.Length; i++) Data[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops on a step.</summary>
    public void FadeEdges(float inSeconds = 0.002f, float outSeconds = 0.012f)
    {
        int fi = Math.Min(Frames, (int)(inSeconds * Rate)), fo = Math.Min(Frames, (int)(outSeconds * Rate));
        for (int i = 0; i < fi; i++)
            for (int ch = 0; ch < Channels; ch++) Data[i * Channels + ch] *= i / (float)fi;
        for (int i = 0; i < fo; i++)
        {
            float k = i / (float)fo;
            for (int ch = 0; ch < Channels; ch++) Data[(Frames - 1 - i) * Channels + ch] *= k * k;
        }
    }
}
