namespace Glintora.Game.navigation;

/// <summary>The level map's level-start board: the chosen level's board lists and the tutorial flag.</summary>
public sealed class TargetBoard : Behaviour
{
    public static TargetBoard? obj;

    /// <summary>Board lists of the chosen level: [0] panels, [1] strengths, [2] pieces, [3] colours.</summary>
    public static List<int>[]? PregameValues;

    /// <summary>A tutorial pop-up is showing: the hint is suppressed.</summary>
    public static bool IsHelpShowing;

    /// <summary>The hints setting; on unless the player switched hints off.</summary>
    public static bool Hint = true;
    static TargetBoard() => StaticState.Register(typeof(TargetBoard));
}
