namespace Glintora.Engine;

/// <summary>Clears the named pools between runs. Filled in by the pooling module.</summary>
internal static partial class PoolRunner
{
    internal static void Reset() { }
}
