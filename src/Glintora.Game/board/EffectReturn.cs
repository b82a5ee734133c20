
namespace Glintora.Game.board;

/// <summary>
/// Takes an effect copy away after a time: back to the pool "Particles" when it is a copy of
/// that pool that is still out, destroyed otherwise. The pool's delayed return only returns the
/// use it was asked for, so a copy handed back early (and perhaps spawned again for another
/// effect) is never taken away twice.
/// </summary>
internal static class EffectReturn
{
    public static void After(GameObject? obj, float seconds)
    {
        if (!obj.IsAlive()) return;
        var pool = Pools.Get(QorvUtils.particlePoolName);
        if (pool.IsSpawned(obj)) pool.Despawn(obj, seconds);
        else Objects.Destroy(obj, Math.Max(0f, seconds));
    }
}
