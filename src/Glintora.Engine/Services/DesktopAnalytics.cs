namespace Glintora.Engine.Services;

/// <summary>The desktop keeps analytics local: events go to the log and nowhere else.</summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = new();

    public void CheckReady(Action<bool> done) => MainThread.Post(() => done?.Invoke(true));

    public void LogEvent(string name)
    {
        Events.Add(name);
        Log.Debug($"Analytics event {name}");
    }
}
