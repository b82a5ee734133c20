/*
 * Tests how delayed calls and coroutines run as a headless host is stepped frame by frame. Each
 * test adds a Probe component to a new object, schedules work on it, steps the host and compares
 * the order of entries in the Probe's Log. Nothing scheduled for later happens until Step is
 * called, so scheduling, switching off and time-scale changes made between steps take effect at
 * known points.
 */
using System.Collections;

namespace Glintora.Engine.Tests.Timing;

public class SchedulerTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Log = new();
        public void A() => Log.Add("A");
        public void B() => Log.Add("B");
        public void Boom() => throw new InvalidOperationException("boom");

        public IEnumerator Waits(string tag, float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Log.Add(tag);
        }

        public IEnumerator Throws()
        {
            Log.Add("before");
            // The yield puts the throw in a later frame, so the scheduler meets it on resuming the
            // routine and not inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("inside routine");
        }

        public IEnumerator Outer()
        {
            // Yielding another routine makes this one wait for its end, so "inner" is logged
            // before "outer".
            yield return Waits("inner", 0.05f);
            Log.Add("outer");
        }

        public IEnumerator Forever()
        {
            while (true) { Log.Add("tick"); yield return null; }
        }
    }

    [Fact]
    public void Calls_and_waits_due_together_run_in_registration_order()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("P").AddComponent<Probe>();
        p.Invoke(nameof(Probe.B), 0.1f);
        p.StartCoroutine(p.Waits("w", 0.1f));
        p.Invoke(nameof(Probe.A), 0.1f);
        // Registered last but due first, at 0.05 s, so it gives the leading "A". The other three
        // are due at 0.1 s and follow in the order they were registered: B, w, A.
        p.Invoke(nameof(Probe.A), 0.05f);
        host.Step(10);
        Assert.Equal(new[] { "A", "B", "w", "A" }, p.Log);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine_or_call()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var p = new GameObject("P").AddComponent<Probe>();
        p.StartCoroutine(p.Throws());
        p.Invoke(nameof(Probe.Boom), 0.01f);
        p.StartCoroutine(p.Waits("still running", 0.05f));
        host.Step(10);
        Assert.Equal(new[] { "before", "still running" }, p.Log);
        // One error from Boom and one from Throws; each is logged while the third routine carries
        // on.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Nested_routines_finish_before_the_outer_continues_and_stop_by_name_works()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("P").AddComponent<Probe>();
        p.StartCoroutine(p.Outer());
        host.Step(6);
        Assert.Equal(new[] { "inner", "outer" }, p.Log);

        p.Log.Clear();
        p.StartCoroutine(p.Forever());
        host.Step(3);
        // The routine was started from an enumerator, yet it can be found and stopped by its
        // method's name.
        Assert.True(p.IsRoutineRunning(nameof(Probe.Forever)));
        p.StopCoroutine(nameof(Probe.Forever));
        // Counted after the stop, so a single further tick in the next three frames would fail the
        // test.
        int ticks = p.Log.Count;
        host.Step(3);
        Assert.Equal(ticks, p.Log.Count);
    }

    [Fact]
    public void Switching_an_object_off_stops_its_routines_but_not_its_delayed_calls()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("P").AddComponent<Probe>();
        p.StartCoroutine(p.Waits("routine", 0.05f));
        p.Invoke(nameof(Probe.A), 0.05f);
        // Both are already scheduled when the object goes inactive; the routine is dropped and the
        // Invoke still fires.
        p.GameObject.SetActive(false);
        host.Step(10);
        Assert.Equal(new[] { "A" }, p.Log);
    }

    [Fact]
    public void Time_scale_freezes_game_time_waits_but_not_unscaled_ones()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("P").AddComponent<Probe>();
        p.StartCoroutine(p.Waits("scaled", 0.05f));
        p.StartCoroutine(Realtime(p));
        // At scale 0 game time stands still, so ten steps bring the scaled wait no nearer to its
        // 0.05 s, while the unscaled one runs out.
        Glintora.Engine.Timing.Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(new[] { "unscaled" }, p.Log);
        // The scaled wait was held, not cancelled: once time moves again it completes within six
        // steps.
        Glintora.Engine.Timing.Time.timeScale = 1f;
        host.Step(6);
        Assert.Equal(new[] { "unscaled", "scaled" }, p.Log);

        static IEnumerator Realtime(Probe p)
        {
            yield return new WaitForSecondsRealtime(0.05f);
            p.Log.Add("unscaled");
        }
    }
}
