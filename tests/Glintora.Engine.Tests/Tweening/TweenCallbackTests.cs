/*
 * Checks how tweens call back into game code: methods found by name on an object, delegates with
 * or without an argument, and value tweens that report as they run. A test creates a HeadlessHost
 * first, starts tweens from a Hash of keys and values, then calls Step to advance whole frames.
 * Expected numbers rest on 10 ms per frame, so a time of 0.1 takes ten steps. Results come back
 * through a TweenProbe, captured locals or a LogCapture.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Tweening;

public class TweenCallbackTests
{
    [Fact]
    public void Completion_by_name_reaches_the_tweened_object_or_the_named_target_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var own = go.AddComponent<TweenProbe>();
        var other = new GameObject("Other").AddComponent<TweenProbe>();

        // The delay adds to the run: 0.05 + 0.1 s is 15 frames, hence Done@15 below. The key is
        // written onComplete here and oncomplete on the next line, and both must be understood.
        Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.1f, "delay", 0.05f, "onComplete", nameof(TweenProbe.Done)));
        Tween.ScaleTo(go, Tween.Hash("x", 2f, "time", 0.2f, "oncomplete", nameof(TweenProbe.DoneWith), "onCompleteTarget", other.GameObject, "oncompleteparams", "hi"));
        Tween.FadeTo(go, Tween.Hash("alpha", 0f, "time", 0.1f, "onstart", nameof(TweenProbe.Began), "delay", 0.03f));
        // The last tween ends at frame 20, so the spare frames would reveal a completion that was
        // sent twice.
        host.Step(40);

        Assert.Equal(new[] { "Began@3", "Done@15" }, own.Calls);
        Assert.Equal(new[] { "DoneWith:hi" }, other.Calls);
    }

    [Fact]
    public void Completion_delegates_run_with_and_without_their_argument()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var seen = new List<object?>();
        Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.05f, "oncomplete", (Action)(() => seen.Add("plain"))));
        Tween.MoveTo(go, Tween.Hash("y", 1f, "time", 0.05f, "oncomplete", (Action<object?>)(p => seen.Add(p)), "oncompleteparams", 42));
        // The argument travels as an object and must be unboxed for the typed delegate; 21 * 2
        // gives the second 42.
        Tween.MoveTo(go, Tween.Hash("z", 1f, "time", 0.05f, "oncomplete", (Action<int>)(n => seen.Add(n * 2)), "oncompleteparams", 21));
        host.Step(10);
        // All three end on frame 5, so this also pins the order of completions to the order in
        // which the tweens were started.
        Assert.Equal(new object?[] { "plain", 42, 42 }, seen);
    }

    [Fact]
    public void A_completion_can_chain_the_next_tween_which_starts_where_the_first_ended()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        int legs = 0;
        void Leg()
        {
            legs++;
            // Odd legs go to -80 and even legs to 80, so from the second leg on each one covers
            // 160 degrees through 0.
            float to = legs % 2 == 1 ? -80f : 80f;
            Tween.RotateTo(go, Tween.Hash("z", to, "time", 0.1f, "islocal", true, "easetype", "easeInOutQuad", "oncomplete", (Action)Leg));
        }
        Leg();
        // Leg one ends at frame 10, so frame 15 is the middle of leg two, where the symmetric
        // easing is at exactly half.
        host.Step(15);
        float mid = go.Transform.LocalRotation;             // half-way from -80 to 80: through 0, not 180
        Assert.True(mid < 1f || mid > 359f, $"swung the long way: {mid}");
        host.Step(15);
        // Leg runs once by hand and again at frames 10, 20 and 30, which makes four.
        Assert.Equal(4, legs);
        Assert.Equal(280f, go.Transform.LocalRotation, 3);  // the third leg ended on -80
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var a = new GameObject("A");
        var b = new GameObject("B");
        bool bDone = false;
        Tween.MoveTo(a, Tween.Hash("x", 1f, "time", 0.05f, "oncomplete", (Action)(() => throw new InvalidOperationException("boom"))));
        Tween.MoveTo(b, Tween.Hash("x", 1f, "time", 0.05f, "oncomplete", (Action)(() => bDone = true)));
        host.Step(5);
        Assert.True(bDone);
        // The end value has to be written before the callback runs, or the throw would leave the
        // object short of 1.
        Assert.Equal(1f, a.Transform.Position.X);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void A_misspelt_callback_name_is_reported()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var go = new GameObject("G");
        go.AddComponent<TweenProbe>();
        Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.05f, "oncomplete", "Dnoe"));
        host.Step(5);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Dnoe"));
    }

    [Fact]
    public void Value_tweens_report_every_step_to_a_delegate_or_a_method()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner");
        var probe = new GameObject("Probe").AddComponent<TweenProbe>();
        var floats = new List<float>();
        Vector3 lastV = default;
        Color lastC = default;

        // the hint pulse: a value forth and back without end, handed to a two-argument method
        var pulse = Tween.ValueTo(owner, Tween.Hash("from", 1.544f, "to", 2.316f, "time", 0.5f, "easetype", Ease.Linear,
            "looptype", LoopType.PingPong, "onupdate", (Action<float>)(v => floats.Add(v))));
        // The ends are ints, yet the method takes a float: ten steps report 1, 2 and so on up to
        // 10.
        Tween.ValueTo(owner, Tween.Hash("from", 0, "to", 10, "time", 0.1f, "easetype", "linear", "onupdate", nameof(TweenProbe.OnValue), "onupdatetarget", probe.GameObject));
        Tween.ValueTo(owner, Tween.Hash("from", Vector3.Zero, "to", new Vector3(1, 2, 3), "time", 0.1f, "onupdate", (Action<Vector3>)(v => lastV = v)));
        Tween.ValueTo(owner, Tween.Hash("from", Color.Black, "to", Color.White, "time", 0.1f, "onupdate", (Action<Color>)(c => lastC = c)));

        host.Step(100);
        Assert.Equal(100, floats.Count);
        // One leg is 0.5 s or 50 frames, so index 49 is the top and index 99 is back at the
        // bottom.
        Assert.Equal(2.316f, floats[49]);
        Assert.Equal(1.544f, floats[99], 4);
        Assert.All(floats, v => Assert.InRange(v, 1.544f, 2.316f));
        Assert.True(pulse.IsRunning);
        Assert.Equal(10, probe.Values.Count);
        Assert.Equal(1f, probe.Values[0], 4);
        Assert.Equal(10f, probe.Values[^1]);
        Assert.Equal(new Vector3(1, 2, 3), lastV);
        Assert.Equal(Color.White, lastC);

        Tween.Stop(owner);
        host.Step(5);
        // The pulse has no end of its own; an unchanged count shows that Stop cut off its updates.
        Assert.Equal(100, floats.Count);
    }

    [Fact]
    public void A_value_tween_with_mismatched_ends_does_not_start()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var owner = new GameObject("Owner");
        var h = Tween.ValueTo(owner, Tween.Hash("from", 0f, "to", Vector3.One, "onupdate", (Action<float>)(_ => { })));
        // No Step is needed: the refusal happens inside the ValueTo call, which still returns a
        // handle that can be queried.
        Assert.False(h.IsRunning);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
