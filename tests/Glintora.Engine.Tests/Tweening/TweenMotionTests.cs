/*
 * Checks the paths that objects take: punches, shakes, moves on separate axes, local against world
 * space, curved paths, speed in place of time, and hidden objects. Tests step a HeadlessHost at 10
 * ms a frame, and several sample the transform after every step, because the course matters as
 * much as the end. Tolerances guard the way there, while most end positions are compared exactly,
 * since a small leftover would add up over repeated effects.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Tweening;

public class TweenMotionTests
{
    [Fact]
    public void Punches_swing_out_and_return_exactly_to_the_start()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        // None of the starting values is a plain 0 or 1, so a punch that returned to a default
        // instead of the recorded start would fail.
        go.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        go.Transform.Position = new Vector3(0.25f, 0.5f, -1f);
        go.Transform.LocalRotation = 15f;
        float maxScale = 0f, maxY = 0f, maxRot = 0f;
        Tween.PunchScale(go, Tween.Hash("x", 0.5f, "y", 0.5f, "time", 0.5f));
        Tween.PunchPosition(go, Tween.Hash("y", 2f, "time", 0.4f, "islocal", true));
        Tween.PunchRotation(go, 10f, 0.3f);
        // The longest punch lasts 50 frames; the ten extra ones check that nothing moves after the
        // return.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            maxScale = MathF.Max(maxScale, go.Transform.LocalScale.X);
            maxY = MathF.Max(maxY, go.Transform.LocalPosition.Y);
            maxRot = MathF.Max(maxRot, go.Transform.LocalRotation);
        }
        // The limits are start plus amount: 1.3 + 0.5 = 1.8, then 0.5 + 2 = 2.5 and 15 + 10 = 25.
        // The peak must come close without passing them.
        Assert.InRange(maxScale, 1.7f, 1.8f);
        Assert.InRange(maxY, 2.3f, 2.5f);
        Assert.InRange(maxRot, 24f, 25f);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), go.Transform.LocalScale);
        Assert.Equal(new Vector3(0.25f, 0.5f, -1f), go.Transform.Position);
        Assert.Equal(15f, go.Transform.LocalRotation, 4);
    }

    [Fact]
    public void A_shake_stays_within_its_amount_dies_away_and_returns_to_the_start()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        float early = 0f, late = 0f;
        Tween.ShakePosition(cam, new Vector3(0.5f, 0.5f, 0f), 0.5f);
        for (int i = 1; i <= 50; i++)
        {
            host.Step();
            var p = cam.Transform.Position;
            Assert.InRange(MathF.Abs(p.X), 0f, 0.5f);
            Assert.InRange(MathF.Abs(p.Y), 0f, 0.5f);
            // The amount for z is 0, so the camera's depth must not change at all during the
            // shake.
            Assert.Equal(-10f, p.Z);
            if (i <= 10) early = MathF.Max(early, MathF.Abs(p.X) + MathF.Abs(p.Y));
            // Frame 50 is left out because it is the return to the start and would say nothing
            // about the decay. With an even fade, frame 40 allows 0.5 * 0.2 = 0.1 per axis, 0.2
            // for both, just under the 0.21 limit.
            if (i is >= 40 and < 50) late = MathF.Max(late, MathF.Abs(p.X) + MathF.Abs(p.Y));
        }
        Assert.True(early > 0.3f && late < 0.21f, $"early {early}, late {late}");
        Assert.Equal(new Vector3(0, 0, -10), cam.Transform.Position);
    }

    [Fact]
    public void Tweens_on_different_axes_share_an_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        Tween.MoveTo(go, Tween.Hash("x", -12f, "time", 0.5f, "easetype", "linear"));
        // Each tween may write only the axis it was given. If the punch wrote a whole position, it
        // would undo the move along x.
        Tween.PunchPosition(go, Tween.Hash("y", 1f, "time", 0.3f));
        host.Step(25);
        Assert.Equal(-6f, go.Transform.Position.X, 3);
        host.Step(25);
        Assert.Equal(new Vector3(-12f, 0f, 0f), go.Transform.Position);
    }

    [Fact]
    public void Local_moves_follow_the_parent_and_world_moves_ignore_it()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = GameObject.CreateChild("A", parent.Transform, Vector3.Zero);
        var b = GameObject.CreateChild("B", parent.Transform, Vector3.Zero);
        Tween.MoveTo(a, Tween.Hash("y", 1f, "islocal", true, "time", 0.1f));
        Tween.MoveTo(b, Tween.Hash("y", 1f, "time", 0.1f));
        host.Step(10);
        // Local y = 1 is doubled by the parent's scale, giving world y = 2, while the world move
        // lands on 1 whatever the parent's scale. Both keep x = 10 from the parent.
        Assert.Equal(new Vector3(10, 2, 0), a.Transform.Position);
        Assert.Equal(new Vector3(10, 1, 0), b.Transform.Position);
    }

    [Fact]
    public void A_path_move_curves_through_its_points_at_an_even_pace_and_ends_on_the_last()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        // the curved flight: start, a dip, the target
        var path = new[] { Vector3.Zero, new Vector3(1, -2, 0), new Vector3(8, 16, 0) };
        float nearest = float.MaxValue, maxStep = 0f, minStep = float.MaxValue;
        var prev = go.Transform.Position;
        Tween.MoveTo(go, Tween.Hash("path", path, "time", 1f, "easetype", Ease.Linear, "movetopath", false));
        for (int i = 0; i < 100; i++)
        {
            host.Step();
            var p = go.Transform.Position;
            nearest = MathF.Min(nearest, Vector3.Distance(p, path[1]));
            // The last step is left out of the pace check. Equal time per segment would fail it:
            // the straight legs are about 2.2 and 19.3 long, so their steps would differ almost
            // ninefold.
            if (i < 99) { maxStep = MathF.Max(maxStep, Vector3.Distance(p, prev)); minStep = MathF.Min(minStep, Vector3.Distance(p, prev)); }
            prev = p;
        }
        // The path is at least 21.5 long, so 100 steps are about 0.22 each. A sample can miss the
        // point by half of that, and 0.15 leaves a little room.
        Assert.True(nearest < 0.15f, $"missed the middle point by {nearest}");
        Assert.True(maxStep < minStep * 1.5f, $"uneven pace: {minStep}..{maxStep}");
        Assert.Equal(path[2], go.Transform.Position);
    }

    [Fact]
    public void A_speed_replaces_the_time_of_a_move()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("G");
        var h = Tween.MoveTo(go, Tween.Hash("x", 3f, "speed", 10f, "easetype", "linear"));
        // Distance over speed is 3 / 10 = 0.3 s, so the move must still run at frame 29 and end on
        // frame 30.
        host.Step(29);
        Assert.True(h.IsRunning);
        host.Step();
        Assert.False(h.IsRunning);
        Assert.Equal(3f, go.Transform.Position.X);
    }

    [Fact]
    public void Tweens_run_on_inactive_objects_so_a_reset_started_when_hidden_completes()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Flash");
        var tint = go.AddComponent<TintProbe>();
        tint.Color = Color.Clear;
        // The object is hidden before either tween starts, so both starting and advancing must
        // work without it being active.
        go.SetActive(false);
        Tween.ScaleTo(go, Tween.Hash("x", 0f, "y", 0f, "time", 0.1f, "easetype", "linear"));
        Tween.FadeTo(go, Tween.Hash("alpha", 1f, "time", 0.1f));
        host.Step(10);
        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);
        Assert.Equal(1f, tint.Color.A);
    }
}
