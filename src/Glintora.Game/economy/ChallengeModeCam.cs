
namespace Glintora.Game.economy;

/// <summary>The daily-challenge map.</summary>
public partial class ChallengeModeCam : Behaviour
{
    /// <summary>Daily-challenge levels: 20 until the level file is read, then the file's count.</summary>
    public static int DailyChallengeTotlevels = 20;
    static ChallengeModeCam() => StaticState.Register(typeof(ChallengeModeCam));
}
