/*
 * Checks the clock and the curves behind tweens: exact durations, easing shapes and names, loops,
 * delays, time scale and defaults. Frames are 10 ms, so tests step to one frame before the
 * expected end, then one more, to catch a tween that ends early or late. Easing is also tested
 * directly, without a host. A small Behaviour at the end starts a tween from inside Update to fix
 * on which frame it first moves.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// The rows come from the enum itself, so a newly added easing is tested without touching this
    /// class.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_ends_exactly_on_the_target_and_not_a_frame_early(Ease ease)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        go.Transform.Position = new Vector3(0.3f, -1f, 2f);
        var h = Tween.MoveTo(go, Tween.Hash("x", 3.7f, "y", 0.1f, "time", 0.25f, "easetype", ease));
        // The move lasts 25 frames. One that overshoots or arrives early must still be running at
        // 24.
        host.Step(24);
        Assert.True(h.IsRunning);
        host.Step();
        Assert.False(h.IsRunning);
        // The comparison is exact, so the last frame must set the target itself and not a rounded
        // blend. z was not given and keeps its 2.
        Assert.Equal(new Vector3(3.7f, 0.1f, 2f), go.Transform.Position);
    }

    /// <summary>
    /// Each row gives a time and the range its value must fall in. Equal bounds demand an exact
    /// value, such as 1 - 0.5 cubed = 0.875 for EaseOutCubic.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f, 0.25f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f, 0.875f)]
    [InlineData(Ease.EaseInOutSine, 0.5f, 0.5f, 0.5f)]
    [InlineData(Ease.EaseOutBack, 0.6f, 1.0f, 1.2f)]       // overshoots past the end
    [InlineData(Ease.EaseInBack, 0.2f, -0.2f, 0f)]         // pulls back before it goes
    [InlineData(Ease.EaseOutElastic, 0.15f, 1.0f, 1.5f)]
    [InlineData(Ease.Spring, 0.5f, 1.0f, 1.3f)]
    [InlineData(Ease.EaseOutBounce, 0.36364f, 0.99f, 1.0f)] // first landing
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96f, 0.98f)]
    public void Curves_have_their_characteristic_shape(Ease ease, float t, float min, float max)
    {
        float v = Easing.Evaluate(ease, t);
        Assert.InRange(v, min, max);
        // The ends are exact for every row, even for curves that leave the 0 to 1 range in
        // between; tweens could not start or land cleanly otherwise.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Case, spaces and hyphens do not matter, the ease prefix may be missing, and the direction
    /// may follow the curve: back in and EaseInBack are the same.
    /// </summary>
    [Theory]
    [InlineData("easeInOutQuad", Ease.EaseInOutQuad)]
    [InlineData("EASEOUTBACK", Ease.EaseOutBack)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("spring", Ease.Spring)]
    [InlineData("ease-out-elastic", Ease.EaseOutElastic)]
    [InlineData("outBounce", Ease.EaseOutBounce)]
    [InlineData("elastic out", Ease.EaseOutElastic)]
    [InlineData("back in", Ease.EaseInBack)]
    public void Easing_names_parse_in_any_spelling(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var e));
        Assert.Equal(expected, e);
    }

    [Fact]
    public void An_unknown_easing_name_falls_back_to_the_default_with_a_warning()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var go = new GameObject("G");
        Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.1f, "easetype", "wobbly"));
        host.Step(10);
        Assert.Equal(1f, go.Transform.Position.X);
        // One warning after ten frames means the name is not reported again on each step.
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// A leg is ten frames. Ping-pong repeats every 20, so 1003 is 3 frames into a cycle and gives
    /// 0.3; loop repeats every 10, so 1007 gives 0.7. The long rows would show timing error that
    /// builds up over many cycles.
    /// </summary>
    [Theory]
    [InlineData("pingPong", 5, 0.5f)]
    [InlineData("pingPong", 10, 1f)]
    [InlineData("pingPong", 15, 0.5f)]
    [InlineData("pingPong", 20, 0f)]
    [InlineData("pingPong", 1003, 0.3f)]
    [InlineData("loop", 5, 0.5f)]
    [InlineData("loop", 13, 0.3f)]
    [InlineData("loop", 1007, 0.7f)]
    public void Loops_run_until_stopped(string loop, int frames, float expectedX)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var h = Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.1f, "easetype", "linear", "looptype", loop));
        host.Step(frames);
        Assert.True(h.IsRunning);
        Assert.Equal(expectedX, go.Transform.Position.X, 3);
        h.Stop();
        float at = go.Transform.Position.X;
        host.Step(5);
        // Stopping through the handle leaves the object where it was, without finishing the leg or
        // going back.
        Assert.Equal(at, go.Transform.Position.X);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_object_is_at_that_moment()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        // as the opening animations chain them: a quick step, then a delayed second leg
        Tween.ScaleTo(go, Tween.Hash("x", 0.7f, "y", 0.7f, "time", 0.1f, "easetype", Ease.Linear));
        var second = Tween.ScaleTo(go, Tween.Hash("x", 0.9f, "y", 0.9f, "time", 0.2f, "delay", 0.3f, "easetype", Ease.Linear));
        host.Step(30);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), go.Transform.LocalScale);
        host.Step(10);
        // Half-way from 0.7 to 0.9 is 0.8. Had the start been read when the tween was made, at
        // scale 0, this would be 0.45.
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 4);
        host.Step(10);
        Assert.False(second.IsRunning);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), go.Transform.LocalScale);
    }

    [Fact]
    public void Game_time_scale_freezes_tweens_except_those_that_ignore_it()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        Tween.MoveTo(a, Tween.Hash("x", 1f, "time", 0.1f));
        Tween.MoveTo(b, Tween.Hash("x", 1f, "time", 0.1f, "ignoretimescale", true));
        // The scale is set to 0 after both tweens exist, so it must be looked up on every frame
        // and not once at the start.
        Glintora.Engine.Timing.Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(0f, a.Transform.Position.X);
        Assert.Equal(1f, b.Transform.Position.X);
    }

    [Fact]
    public void A_missing_time_uses_the_default_and_a_missing_easing_the_default_curve()
    {
        using var host = new HeadlessHost();
        // The two defaults are checked first because the frame counts and the curve below depend
        // on them.
        Assert.Equal(1f, Tween.DefaultTime);
        Assert.Equal(Ease.EaseOutExpo, Tween.DefaultEase);
        var go = new GameObject("G");
        var h = Tween.MoveTo(go, Tween.Hash("x", 10f));
        host.Step(50);
        // The object starts at 0, so its position is the eased fraction times 10, about 9.69 at
        // half time.
        Assert.Equal(10f * Easing.Evaluate(Ease.EaseOutExpo, 0.5f), go.Transform.Position.X, 3);
        host.Step(49);
        Assert.True(h.IsRunning);
        host.Step();
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var starter = go.AddComponent<StartsTweenInUpdate>();
        host.Step();
        // The tween is created during frame 1 and must not move yet. Its ten steps are frames 2 to
        // 11, hence CompletedAt is 11.
        Assert.Equal(0f, go.Transform.Position.X);
        host.Step(10);
        Assert.Equal(1f, go.Transform.Position.X);
        Assert.Equal(11, starter.CompletedAt);
    }

    private sealed class StartsTweenInUpdate : Behaviour
    {
        public int CompletedAt;
        private bool _done;
        public override void Update()
        {
            // Update runs every frame; without this guard each one would start another tween and
            // the completion frame would be overwritten.
            if (_done) return;
            _done = true;
            Tween.MoveTo(GameObject, Tween.Hash("x", 1f, "time", 0.1f, "oncomplete", (Action)(() => CompletedAt = Glintora.Engine.Timing.Time.frameCount)));
        }
    }
}
