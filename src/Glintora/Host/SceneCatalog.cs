
namespace Glintora;

/// <summary>The scenes the executable can open, and the one it starts in.</summary>
public static class SceneCatalog
{
    public const string FirstScene = GameBoot.FirstScene;

    /// <summary>Registers every scene builder (the capture tool registers the same ones).</summary>
    public static void RegisterAll() => GameBoot.RegisterScenes();
}
