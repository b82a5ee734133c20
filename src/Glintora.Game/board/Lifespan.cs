using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// Lets an effect remove itself once it has played: each time its object is enabled (a new copy,
/// or one taken from the pool) its removal is scheduled after the longest particle start
/// lifetime plus duration of its emitters (or its flip-book, when that runs longer).
/// </summary>
public sealed class Lifespan : Behaviour
{
    public override void OnEnable()
    {
        float seconds = 0f;
        foreach (var e in GetComponentsInChildren<ParticleEmitter>(true))
            seconds = MathF.Max(seconds, MathF.Max(e.StartLifetime.Min, e.StartLifetime.Max) + e.Duration);
        foreach (var f in GetComponentsInChildren<FlipBookPlayer>(true))
            seconds = MathF.Max(seconds, f.Duration);
        EffectReturn.After(GameObject, seconds);
    }
}
