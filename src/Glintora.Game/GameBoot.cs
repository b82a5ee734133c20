using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The game's entry point for a host: registers the scenes.</summary>
public static class GameBoot
{
    public static void RegisterScenes()
    {
        InGameScene.Register();
    }
}
