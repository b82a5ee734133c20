
namespace Glintora.Game.board;

/// <summary>
/// The look a blast copy takes for one piece colour: the frames of its burst and the tint of
/// its sparks. Applied to every flip-book and emitter of the copy, which start over in it.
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
            // the copy burst as it was made, still in the template's colour: burst again in this one
            if (!e.IsPlaying) continue;
            e.Stop(clear: true);
            e.Play();
        }
    }
}
