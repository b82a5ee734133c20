namespace Glintora.Engine;

/// <summary>Forgets the loaded key-value store between runs. Filled in by the storage module.</summary>
internal static partial class StorageRunner
{
    internal static void Reset() { }
}
