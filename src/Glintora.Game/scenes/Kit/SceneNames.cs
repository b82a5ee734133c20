namespace Glintora.Game.scenes.Kit;

/// <summary>The names of the game's scenes: every scene load and registration goes through these.</summary>
public static class SceneNames
{
    /// <summary>The maker's logo, the first scene at start-up.</summary>
    public const string Logo = "Logo";

    /// <summary>The title over the night backdrop while the game's next scene loads.</summary>
    public const string Loading = "Loading";

    public const string Menu = "Menu";

    /// <summary>The level map.</summary>
    public const string LevelSelection = "LevelSelection";

    /// <summary>The level scene: the board and its heads-up display.</summary>
    public const string InGame = "InGame";

    /// <summary>The result scene of a won level.</summary>
    public const string LevelCompleteNew = "LevelCompleteNew";

    /// <summary>The result scene of a lost level.</summary>
    public const string LevelFailedScene = "levelFailedScene";
}
