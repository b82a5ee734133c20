using System.Runtime.CompilerServices;
namespace Glintora.Game.art.Sound;

/// <summary>
/// A small room: four feedback combs in parallel, then two all-passes, per channel, mixed back
/// with the dry sound. On a looping buffer the filters first run over the end, so the tail that
/// spills over the loop point is heard at the start.
/// </summary>
internal static class Reverb
{
    private static readonly int[] Combs = { 1557, 1617, 1491, 1422 };
    private static readonly int[] AllPasses = { 225, 556 };

    public static void Apply(SynthBuffer buf, float wet, float feedback = 0.78f, float damping = 0.3f)
    {
        for (int ch = 0; ch < buf.Channels; ch++)
        {
            int spread = ch * 23;
            var combs = Combs.Select(n => new float[n + spread]).ToArray();
            var combPos = new int[combs.Length];
            var combLow = new float[combs.Length];
            var aps = AllPasses.Select(n => new float[n + spread]).ToArray();
            var apPos = new int[aps.Length];
            int frames = buf.Frames;
            int warm = buf.Loops ? Math.Min(frames, buf.Rate * 3) : 0;
            var outBuf = new float[frames];
            for (int k = -warm; k < frames; k++)
            {
                int i = k < 0 ? k + frames : k;
                float x = buf.Data[i * buf.Channels + ch] * 0.2f;
                float y = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    float o = line[combPos[c]];
                    combLow[c] = o * (1f - damping) + combLow[c] * damping;
                    line[combPos[c]] = x + combLow[c] * feedback;
                    if (++combPos[c] == line.Length) combPos[c] = 0;
                    y += o;
                }
                for (int a = 0; a < aps.Length; a++)
                {
                    var line = aps[a];
                    float o = line[apPos[a]];
                    float v = y + o * 0.5f;
                    line[apPos[a]] = v;
                    y = o - v * 0.5f;
                    if (++apPos[a] == line.Length) apPos[a] = 0;
                }
                if (k >= 0) outBuf[i] = y;
            }
            for (int i = 0; i < frames; i++) buf.Data[i * buf.Channels + ch] += outBuf[i] * wet;
        }
    }
}
