
namespace Glintora.Game.social;

/// <summary>The social layer.</summary>
public partial class FBMainMenu : Behaviour
{
    /// <summary>True when the network was reachable as the social layer woke; the desktop build stays offline.</summary>
    public static bool IsInternetON;
    static FBMainMenu() => StaticState.Register(typeof(FBMainMenu));
}
