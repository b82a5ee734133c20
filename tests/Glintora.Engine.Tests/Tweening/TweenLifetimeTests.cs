/*
 * Checks when tweens end and what they leave behind: stopping by object, by tree or by name,
 * destroying the target, and running from a given value back to the current one. It also covers
 * which renderers a fade reaches and which way a rotation turns. Each test owns a HeadlessHost and
 * moves time only through Step, at 10 ms a frame. Tween.Count and the returned handles show what
 * is still alive, while transforms and colours show the values left in place.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void Stop_ends_every_tween_of_the_object_without_callbacks_and_leaves_it_where_it_is()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = GameObject.CreateChild("C", parent.Transform, Vector3.Zero);
        bool called = false;
        Tween.MoveTo(parent, Tween.Hash("x", 1f, "time", 0.1f, "easetype", "linear", "oncomplete", (Action)(() => called = true)));
        Tween.ScaleTo(parent, Tween.Hash("x", 2f, "time", 0.1f, "delay", 0.5f));
        Tween.MoveTo(child, Tween.Hash("islocal", true, "y", 1f, "time", 0.1f));
        // The scale is still waiting out its delay but counts already, and the child's move is not
        // charged to the parent.
        Assert.Equal(2, Tween.Count(parent));
        host.Step(5);

        Tween.Stop(parent);
        Assert.Equal(0, Tween.Count(parent));
        Assert.Equal(1, Tween.Count(child));
        // The stopped scale would have run from frame 50 to frame 60. Stepping to frame 65 proves
        // that a waiting tween is cancelled too, not merely postponed.
        host.Step(60);
        Assert.False(called);
        // Five of ten linear frames ran before the stop, which leaves x at 0.5 instead of snapping
        // to either end.
        Assert.Equal(0.5f, parent.Transform.Position.X, 4);
        Assert.Equal(1f, parent.Transform.LocalScale.X);
        Assert.Equal(1f, child.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Stop_all_with_children_and_stop_by_name()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = GameObject.CreateChild("C", parent.Transform, Vector3.Zero);
        var other = new GameObject("O");
        // With no time given these tweens last the default second, and no frame is stepped, so
        // none can finish by itself and the counts show only what the stops did.
        Tween.MoveTo(parent, Tween.Hash("x", 1f));
        Tween.MoveTo(child, Tween.Hash("x", 1f));
        Tween.MoveTo(other, Tween.Hash("x", 1f, "name", "wiggle"));
        Tween.ScaleTo(other, Tween.Hash("x", 2f));

        Tween.StopAll(parent, includeChildren: true);
        Assert.Equal(0, Tween.Count(parent));
        Assert.Equal(0, Tween.Count(child));

        Tween.StopByName("wiggle");
        // Only the move carries the name, so the scale on the same object survives.
        Assert.Equal(1, Tween.Count(other));
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_silently()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var go = new GameObject("G");
        var probe = go.AddComponent<TweenProbe>();
        // The watcher sits on another object that outlives go, so an empty call list means the
        // completion was not sent, not that its receiver was gone.
        var watcher = new GameObject("W").AddComponent<TweenProbe>();
        var h = Tween.MoveTo(go, Tween.Hash("x", 1f, "time", 0.1f, "oncomplete", nameof(TweenProbe.Done), "oncompletetarget", watcher.GameObject));
        Tween.ValueTo(go, Tween.Hash("from", 0f, "to", 1f, "time", 0.1f, "onupdate", (Action<float>)(v => probe.Values.Add(v))));
        Tween.FadeTo(go, 0f, 0.1f);
        host.Step(3);
        Objects.Destroy(go);
        host.Step(20);
        Assert.False(h.IsRunning);
        Assert.Equal(0, Tween.CountAll());
        Assert.Empty(watcher.Calls);
        // Three frames ran before Destroy and one more before it took effect, which gives 3 + 1 =
        // 4 reports.
        Assert.Equal(4, probe.Values.Count);   // a destroy lands at the end of the next frame
        Assert.Empty(log.Lines);
        // Starting a tween on a destroyed object must not throw; it returns a handle that is not
        // running.
        Assert.False(Tween.MoveTo(go, Tween.Hash("x", 2f)).IsRunning);
    }

    [Fact]
    public void From_tweens_show_their_start_at_once_and_return_to_the_current_values()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var tint = go.AddComponent<TintProbe>();
        go.Transform.Position = new Vector3(1, 2, 3);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        go.Transform.LocalRotation = 30f;

        // The start value is applied during the call itself, even with a delay; otherwise the
        // object would show at y = 2 for 20 frames and then jump.
        Tween.MoveFrom(go, Tween.Hash("y", 10f, "time", 0.1f, "delay", 0.2f));
        Tween.ScaleFrom(go, Tween.Hash("scale", new Vector3(1.6f, 1.6f, 1f), "time", 0.1f));
        Tween.RotateFrom(go, Tween.Hash("z", -20f, "time", 0.1f, "islocal", true));
        Tween.FadeFrom(go, 0.3f, 0.1f);
        Assert.Equal(new Vector3(1, 10, 3), go.Transform.Position);
        Assert.Equal(new Vector3(1.6f, 1.6f, 1f), go.Transform.LocalScale);
        // Rotations read back within one turn, so -20 appears as 340.
        Assert.Equal(340f, go.Transform.LocalRotation, 3);
        Assert.Equal(0.3f, tint.Color.A);

        host.Step(5);
        Assert.Equal(10f, go.Transform.Position.Y);          // still waiting out its delay
        Assert.InRange(go.Transform.LocalRotation, 0f, 30f);  // -20 to 30 the short way, through 0
        // The move needs 0.2 + 0.1 s, which is 30 frames; 5 + 25 steps land on its last one.
        host.Step(25);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Assert.Equal(30f, go.Transform.LocalRotation, 3);
        Assert.Equal(1f, tint.Color.A);
    }

    [Fact]
    public void Fades_reach_children_unless_told_not_to_and_keep_the_tint()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var own = go.AddComponent<TintProbe>();
        own.Color = new Color(1f, 0.5f, 0.2f, 1f);
        var child = GameObject.CreateChild("C", go.Transform, Vector3.Zero);
        var childTint = child.AddComponent<TintProbe>();
        // The child is inactive before the fade starts, so the fade must find renderers on hidden
        // children as well.
        child.SetActive(false);

        Tween.FadeTo(go, Tween.Hash("alpha", 0f, "time", 0.1f));
        host.Step(10);
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0f), own.Color);
        Assert.Equal(0f, childTint.Color.A);

        Tween.FadeTo(go, Tween.Hash("alpha", 1f, "time", 0.1f, "includechildren", false));
        Tween.ColorTo(child, Tween.Hash("r", 0f, "time", 0.1f));
        host.Step(10);
        Assert.Equal(1f, own.Color.A);
        // Red goes to 0 while green and blue stay at 1. Alpha is still 0 from the first fade,
        // which shows that the second one skipped the child and that ColorTo leaves unnamed
        // channels alone.
        Assert.Equal(new Color(0f, 1f, 1f, 0f), childTint.Color);
    }

    [Theory]
    [InlineData(0f, 1080f, 10, 180f)]   // a target beyond a turn spins: half of three turns
    [InlineData(350f, 60f, 10, 25f)]    // within a turn: the short way, through 0
    [InlineData(300f, 320f, 10, 310f)]
    [InlineData(60f, -10f, 10, 25f)]
    public void Rotations_take_the_short_way_within_a_turn_and_spin_beyond_it(float start, float to, int frames, float expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        go.Transform.LocalRotation = start;
        // The whole turn takes 20 frames, so the rows' 10 frames read the midpoint. From 350 to 60
        // is 70 degrees upwards: 350 + 35 = 385, which reads as 25.
        Tween.RotateTo(go, Tween.Hash("z", to, "time", 0.2f, "easetype", Ease.Linear, "islocal", true));
        host.Step(frames);
        Assert.Equal(expected, go.Transform.LocalRotation, 2);
        host.Step(20);
        Assert.Equal(Mathx.NormalizeAngle(to), go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Rotate_by_turns_the_given_degrees()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var seen = new List<float>();
        // The amount is in degrees: -2520 is seven full turns, so the object ends at 0 again. The
        // update delegate runs after the new rotation is set, so the first entry is already one
        // step in.
        Tween.RotateBy(go, Tween.Hash("z", -2520f, "time", 0.7f, "easetype", Ease.Linear, "onupdate", (Action)(() => seen.Add(go.Transform.Rotation))));
        host.Step(75);
        Assert.Equal(0f, go.Transform.Rotation, 3);
        Assert.Equal(360f - 36f, seen[0], 2);   // -3600°/s for one 10 ms step
    }
}
