namespace Glintora.Engine.Pooling;

/// <summary>Clears the named pools between runs and follows destroyed objects.</summary>
internal static partial class PoolRunner
{
    internal static void Reset()
    {
        Pools.Reset();
        // the object registry drops its listeners on reset, so listen again
        Objects.Destroyed -= Pools.OnDestroyed;
        Objects.Destroyed += Pools.OnDestroyed;
    }
}
