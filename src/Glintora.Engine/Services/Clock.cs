namespace Glintora.Engine.Services;

/// <summary>Wall-clock dates for the game (lives refill, daily challenge); tests drive it through the headless host.</summary>
public static class Clock
{
    internal static IClock Source = new SystemClock();
    public static DateTime Now => Source.Now;
}
