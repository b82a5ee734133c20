namespace Glintora.Engine.Services;

/// <summary>The games service: sign-in, achievements and leaderboards. Callbacks arrive on the main loop.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }
    void SignIn(Action<bool> done);
    void SignOut();
    void ReportAchievement(string achievementId, double percent);
    void PushScore(string leaderboardId, long score);
    void ShowAchievements();
    void ShowLeaderboard(string? leaderboardId = null);
}
