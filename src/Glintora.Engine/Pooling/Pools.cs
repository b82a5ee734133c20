namespace Glintora.Engine.Pooling;

/// <summary>
/// Named object pools ("Pieces", "Panels", "Particles", …), made on first use. With pooling
/// off, every pool creates a fresh copy on spawn and destroys it on despawn.
/// </summary>
public static class Pools
{
    private static readonly Dictionary<string, Pool> ByName = new(StringComparer.Ordinal);

    /// <summary>When false, spawning instantiates and despawning destroys.</summary>
    public static bool Enabled { get; set; } = true;

    public static Pool Get(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!ByName.TryGetValue(name, out var pool)) ByName[name] = pool = new Pool(name);
        return pool;
    }

    /// <summary>Spawns from the named pool (a shortcut for <c>Get(name).Spawn(...)</c>).</summary>
    public static GameObject Spawn(string pool, GameObject template, Transform? parent = null) => Get(pool).Spawn(template, parent);

    public static GameObject Spawn(string pool, GameObject template, System.Numerics.Vector3 position, Transform? parent = null)
        => Get(pool).Spawn(template, position, parent);

    /// <summary>Returns a copy to the named pool (a shortcut for <c>Get(name).Despawn(...)</c>).</summary>
    public static void Despawn(string pool, GameObject obj) => Get(pool).Despawn(obj);

    public static void Despawn(string pool, GameObject obj, float delay) => Get(pool).Despawn(obj, delay);

    internal static void OnDestroyed(GameObject go)
    {
        foreach (var pool in ByName.Values) pool.OnDestroyed(go);
    }

    internal static void Reset()
    {
        ByName.Clear();
        Enabled = true;
    }
}
