using System.Collections;

namespace Glintora.Game.board;

/// <summary>
/// Lets an effect remove itself once it has played: each time its object is enabled (a new copy,
/// or one taken from the pool) its removal is due after the longest particle start lifetime plus
/// duration of its emitters (or its flip-book, when that runs longer). A copy of the pool
/// "Particles" goes back there, anything else is destroyed. Handing a copy back stops this
/// routine, so a later use of the same copy keeps its own full time.
/// </summary>
public sealed class Lifespan : Behaviour
{
    public override void OnEnable() => StartCoroutine(RemoveLater(PlaySeconds()));

    /// <summary>Seconds the effect takes to play through.</summary>
    public float PlaySeconds()
    {
        float seconds = 0f;
        foreach (var e in GetComponentsInChildren<ParticleEmitter>(true))
            seconds = MathF.Max(seconds, MathF.Max(e.StartLifetime.Min, e.StartLifetime.Max) + e.Duration);
        foreach (var f in GetComponentsInChildren<FlipBookPlayer>(true))
            seconds = MathF.Max(seconds, f.Duration);
        return seconds;
    }

    private IEnumerator RemoveLater(float seconds)
    {
        // decided when due: a copy being made by the pool is enabled before the pool knows it
        yield return new WaitForSeconds(seconds);
        EffectReturn.After(GameObject, 0f);
    }
}
