
namespace Glintora.Game.economy;

/// <summary>The daily-challenge map's controller.</summary>
public partial class LController : Behaviour
{
    /// <summary>A daily-challenge level is chosen or played: no stars are saved and no map level unlocks.</summary>
    public static bool ChallengeMode;
    static LController() => StaticState.Register(typeof(LController));
}
