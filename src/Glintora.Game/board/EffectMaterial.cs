using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The look a blast copy takes for one piece colour: the frames of its burst and the tint of
/// its sparks. Applied to every flip-book and emitter of the copy.
/// </summary>
public sealed class EffectMaterial
{
    public Sprite[] frames = Array.Empty<Sprite>();
    public float framesPerSecond = 20f;
    public Color particleColor = Color.White;

    public void ApplyTo(GameObject copy)
    {
        if (frames.Length > 0)
            foreach (var f in copy.GetComponentsInChildren<FlipBookPlayer>(true)) f.SetFrames(frames, framesPerSecond);
        foreach (var e in copy.GetComponentsInChildren<ParticleEmitter>(true))
        {
            e.StartColor = particleColor;
            e.StartColorMax = null;
        }
    }
}
