namespace Glintora.Game.art.Sound;

/// <summary>How to synthesise one clip: its length, its loudness and the voices that make it.</summary>
internal sealed record SoundRecipe(string Name, float Seconds, float Peak, Action<SynthBuffer> Build)
{
    public float[] Render()
    {
        var buf = new SynthBuffer(SynthBuffer.FramesOf(Seconds), 1, loops: false);
        Build(buf);
        buf.RemoveDc();
        buf.Normalize(Peak);
        // a clip fades out over its last fifth (at most 0.15 s), so a ringing tail never stops short
        buf.FadeEdges(0.002f, MathF.Min(0.15f, Seconds * 0.2f));
        return buf.Data;
    }
}
