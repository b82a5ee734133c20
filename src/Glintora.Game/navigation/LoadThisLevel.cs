
namespace Glintora.Game.navigation;

/// <summary>A level button of the map.</summary>
public partial class LoadThisLevel : Behaviour
{
    /// <summary>The level chosen last on the map (daily-challenge levels as number + 999); the board is read for it.</summary>
    public static int lvlnum;
    static LoadThisLevel() => StaticState.Register(typeof(LoadThisLevel));
}
