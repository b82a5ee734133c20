namespace Glintora.Engine.Services;

/// <summary>No games service on the desktop: sign-in fails quietly and everything else does nothing.</summary>
public sealed class DesktopGamesService : IGamesService
{
    public bool IsSignedIn => false;
    public void SignIn(Action<bool> done) => MainThread.Post(() => done?.Invoke(false));
    public void SignOut() { }
    public void ReportAchievement(string achievementId, double percent) { }
    public void PushScore(string leaderboardId, long score) { }
    public void ShowAchievements() { }
    public void ShowLeaderboard(string? leaderboardId = null) { }
}
