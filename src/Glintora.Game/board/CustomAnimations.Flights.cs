using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>The dispatcher's timed parts: handing copies back, the hand hint and the key flight.</summary>
public sealed partial class CustomAnimations
{
    /// <summary>Seconds the key of a broken frost block lives (its flight takes about one).</summary>
    public const float KeyLifeSeconds = 2.5f;

    /// <summary>
    /// Takes the effect copy away after <paramref name="waitTime"/> seconds: back to the pool
    /// "Particles", or destroyed when it never came from there. The pool keeps the wait, so a copy
    /// that was handed back sooner (by its own lifespan) is not handed back twice.
    /// </summary>
    public IEnumerator DeSpawn(GameObject transformParticle, float waitTime)
    {
        EffectReturn.After(transformParticle, waitTime);
        yield break;
    }

    /// <summary>The free-switch hint: the hand slides from one piece to the other, then goes back to rest.</summary>
    public IEnumerator HandAnimSwitchFree(Vector3 from, Vector3 to)
    {
        var hand = HandPower;
        if (!hand.IsAlive()) yield break;
        var rest = hand.Transform.Position;
        // the hand's picture sits 2 units up and right of its object, so the finger lands on the piece
        hand.Transform.Position = new Vector3(from.X - 2f, from.Y - 2f, rest.Z);
        Tween.MoveTo(hand, Tween.Hash("position", new Vector3(to.X - 2f, to.Y - 2f, rest.Z), "time", 0.5f));
        yield return new WaitForSeconds(0.55f);
        if (hand.IsAlive()) hand.Transform.Position = rest;
    }

    /// <summary>The key of a broken frost block flies to the bear icon of the goal display.</summary>
    private void FindKey(Vector3 at)
    {
        Log.Debug("--- custom anim Find key anim 111::");
        if (!FindKeyAnim.IsAlive()) return;
        Log.Debug("--- custom anim Find key anim 222::");
        var copy = Objects.Instantiate(FindKeyAnim, at);
        copy.Transform.LocalRotation = 0f;
        Objects.Destroy(copy, KeyLifeSeconds);

        var wc = WinningConditions.obj;
        GameObject? icon = null;
        if (wc.IsAlive() && wc.KeyTargetRef >= 0 && wc.KeyTargetRef < wc.TargetRef.Count) icon = wc.TargetRef[wc.KeyTargetRef];
        if (!icon.IsAlive())
        {
            // no bear icon on the goal display: the key shows where the block broke and fades there
            Log.Warning("--- custom anim Find key anim: the goal display has no bear icon to fly to");
            return;
        }
        var parent = icon.Transform.Parent;
        if (parent != null)
        {
            Log.Debug("--- custom anim Find key anim make parent::");
            copy.Transform.SetParent(parent, true);
        }
        copy.Transform.Position = at;
        copy.Transform.LocalScale *= 1.5f;
        PerabolicPath.FollowTarget(copy, MovePath.Perabolic, icon.Transform.Position, 1f, icon.Transform.LocalScale, parent);
    }
}
