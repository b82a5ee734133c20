using System.Numerics;

namespace Glintora.Game.board;

/// <summary>Spawning and returning board objects through the named pools.</summary>
internal static class BoardPools
{
    public static GameObject Spawn(string pool, GameObject template, Vector3 position, Transform? parent)
        => Pools.Spawn(pool, template, position, parent);

    public static void Despawn(string pool, GameObject obj) => Pools.Despawn(pool, obj);
}
