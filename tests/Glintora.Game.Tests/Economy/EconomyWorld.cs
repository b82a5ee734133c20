
namespace Glintora.Game.Tests.Economy;

/// <summary>A headless host with the economy's statics fresh, the kept relay in place and the log collected.</summary>
internal sealed class EconomyWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log = new();

    public EconomyWorld(DateTime? start = null, bool relay = true)
    {
        Host = new HeadlessHost(start: start ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        if (relay) ListenerClass.Ensure();
        Host.Step();
    }

    public DateTime Now => Host.Clock.Now.ToUniversalTime();

    /// <summary>Moves the wall clock (and the frame clock) on by whole steps.</summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>Jumps the wall clock alone (the game was closed, or the clock was changed).</summary>
    public void JumpClock(double seconds) => Host.Clock.Now = Host.Clock.Now.AddSeconds(seconds);

    public void AssertNoErrors() => Log.AssertNoErrors();

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
