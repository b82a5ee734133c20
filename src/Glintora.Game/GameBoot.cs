
namespace Glintora.Game;

/// <summary>The game's entry point for a host: registers the scenes and names the first one.</summary>
public static class GameBoot
{
    /// <summary>The scene a host opens at start-up.</summary>
    public const string FirstScene = SceneNames.Logo;

    public static void RegisterScenes()
    {
        LogoScene.Register();
        LoadingScene.Register();
        MenuScene.Register();
        LevelSelectionScene.Register();
        InGameScene.Register();
        LevelCompleteScene.Register();
        LevelFailedScene.Register();
        // taps of names no page routes itself go to the button table
        ButtonDispatcher.Plug();
    }
}
