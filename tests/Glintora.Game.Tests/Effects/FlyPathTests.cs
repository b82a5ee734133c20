/*
 * Steps a headless host frame by frame to pin how PerabolicPath moves an object: how long a flight
 * lasts, how it bends, and when the flyer grows. The flight tests place a flyer, hand it to
 * FollowTarget and then sample its transform while the host runs, since nothing moves until the
 * host steps. The last test calls Path directly and compares the three points that shape the
 * curve, without a host.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Effects;

public sealed class FlyPathTests
{
    /// <summary>
    /// The position is set before FollowTarget is called, because the flight starts from wherever
    /// the object stands.
    /// </summary>
    private static GameObject Flyer(Vector3 at)
    {
        var go = new GameObject("flyer");
        go.Transform.Position = at;
        return go;
    }

    /// <summary>
    /// Both rows come to 0.075 s per unit: 2 units take 0.15 s and 20 units take 1.5 s. The swell
    /// lasts 0.3 s and would begin 0.3 s before arrival, but not before the start: 1.5 - 0.3 = 1.2,
    /// while 0.15 - 0.3 is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.15f, 0f)]     // the scale-up starts at once and ends 0.15 s after the arrival
    [InlineData(20f, 1.5f, 1.2f)]   // the scale-up runs over the last 0.3 s
    public void A_curved_flight_takes_its_time_from_the_distance_and_swells_as_it_lands(float distance, float seconds, float scaleFrom)
    {
        using var host = new HeadlessHost();
        var target = new Vector3(0f, distance, 0f);
        var go = Flyer(Vector3.Zero);
        // The 99 s passed here must have no effect on a curved flight; if it did, the arrival
        // below would not be found within the sampled frames.
        PerabolicPath.FollowTarget(go, MovePath.Perabolic, target, 99f, Vector3.One, null);

        var frames = new List<(float t, Vector3 pos, Vector3 scale)>();
        float t0 = Time.time;
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            frames.Add((Time.time - t0, go.Transform.Position, go.Transform.LocalScale));
        }
        // First throws when no frame matches, so a flyer that does not reach the target height
        // fails the test here.
        float arrived = frames.First(f => MathF.Abs(f.pos.Y - distance) < 1e-3f).t;
        Assert.InRange(arrived, seconds - 0.005f, seconds + 0.005f);
        // The target has z 0, yet the flyer ends at FlightZ: a curved flight keeps its own depth
        // and takes only x and y from the target.
        Assert.Equal(PerabolicPath.FlightZ, frames[^1].pos.Z, 3);

        float swellStart = frames.First(f => f.scale.X > 1f + 1e-5f).t;
        float swellEnd = frames.First(f => MathF.Abs(f.scale.X - PerabolicPath.ArrivalScale) < 1e-5f).t;
        // Growth can only be seen in the frame after it begins, so the window opens at scaleFrom
        // and allows a little time after it.
        Assert.InRange(swellStart, scaleFrom, scaleFrom + 0.015f);
        Assert.InRange(swellEnd, scaleFrom + 0.295f, scaleFrom + 0.305f);
        Assert.Equal(PerabolicPath.ArrivalScale, frames[^1].scale.Y, 5);
        // Only x and y swell; z keeps its scale of 1.
        Assert.Equal(1f, frames[^1].scale.Z, 5);
    }

    [Fact]
    public void A_piece_flying_up_first_dips_below_its_start()
    {
        using var host = new HeadlessHost();
        var go = Flyer(new Vector3(-2f, -3f, 0f));
        PerabolicPath.FollowTarget(go, MovePath.Perabolic, new Vector3(1f, 5f, 0f), 1f, Vector3.One, null);
        // Starting from the initial height means a flight without a dip leaves this at -3 and
        // fails the strict comparison.
        float lowest = go.Transform.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, go.Transform.Position.Y);
        }
        Assert.True(lowest < -3f, $"lowest point {lowest}");
    }

    [Fact]
    public void A_straight_flight_takes_the_time_it_is_given()
    {
        using var host = new HeadlessHost();
        var go = Flyer(Vector3.Zero);
        // The target is about 5.1 units away, which at the curved rate would take about 0.38 s.
        // The flyer still being short of it at 0.48 s shows that the given 0.5 s counts.
        PerabolicPath.FollowTarget(go, MovePath.Linear, new Vector3(3f, 4f, -1f), 0.5f, Vector3.One, null);
        host.RunFor(0.48f);
        Assert.NotEqual(new Vector3(3f, 4f, -1f), go.Transform.Position);
        host.RunFor(0.02f);
        Assert.Equal(new Vector3(3f, 4f, -1f), go.Transform.Position);
        // A straight flight ends without the swell of a curved one.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    /// <summary>
    /// The middle point goes a share of the way in x and the same share the opposite way in y, so a
    /// rising flight dips first. The share is 1/8 with changeZ, giving (1, -2) for a target of (8,
    /// 16), and 1/2 without it, giving (4, -8). With changeZ all three points lie at z -30; without
    /// it the middle keeps the start's z.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3[]> Paths => new()
    {
        { Vector3.Zero, new Vector3(8f, 16f, 0f), true, new[] { new Vector3(0f, 0f, -30f), new Vector3(1f, -2f, -30f), new Vector3(8f, 16f, -30f) } },
        { Vector3.Zero, new Vector3(8f, 16f, 0f), false, new[] { Vector3.Zero, new Vector3(4f, -8f, 0f), new Vector3(8f, 16f, 0f) } },
        { new Vector3(2f, 2f, -4f), new Vector3(4f, 0f, -1f), false, new[] { new Vector3(2f, 2f, -4f), new Vector3(3f, 3f, -4f), new Vector3(4f, 0f, -1f) } },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_curve_runs_through_start_middle_and_target(Vector3 from, Vector3 to, bool changeZ, Vector3[] expected)
        => Assert.Equal(expected, PerabolicPath.Path(from, to, changeZ));
}
