namespace Glintora.Engine.Audio;

/// <summary>Float PCM (-1..1) to the signed 16-bit samples a device takes.</summary>
internal static class PcmConvert
{
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0f;   // a synthesis slip must not become a full-scale click
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
