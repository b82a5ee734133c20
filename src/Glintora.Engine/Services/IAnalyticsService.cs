namespace Glintora.Engine.Services;

/// <summary>Named analytics events, after a readiness check whose answer arrives on the main loop.</summary>
public interface IAnalyticsService
{
    void CheckReady(Action<bool> done);
    void LogEvent(string name);
}
