/*
 * Checks ParticleEmitter by particle counts, its playing and alive states, and the sprites it
 * draws. Emitter configures one while its object is inactive and then activates it, which starts
 * play. The tests step the host at 0.01 s a step and compare counts with what duration, rate and
 * lifetime allow.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The object is inactive while it is set up because the burst fires on enable; otherwise it
    /// would go off with the default settings.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> set)
    {
        var go = new GameObject("Blast");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        set(e);
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void A_burst_plays_on_enable_and_every_particle_dies_at_the_end_of_its_life()
    {
        using var host = new HeadlessHost();
        Camera();
        var e = Emitter(p =>
        {
            p.BurstCount = 12;
            p.StartLifetime = new FloatRange(0.3f, 0.5f);
            p.Duration = 0.2f;
            p.SortingLayerName = "Foreground";
        });
        // No step has run yet: the burst is emitted by the activation itself.
        Assert.Equal(12, e.ParticleCount);
        host.Step();
        Assert.Equal(12, host.Graphics.LastFrame.Count(c => c.What == "particle-dot"));
        // The shortest life is 0.3 s, so none may have died by now, though IsPlaying has turned
        // false.
        host.Step(20);                                      // 0.21 s: the cycle is over, the particles live on
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
        Assert.Equal(12, e.ParticleCount);
        host.Step(30);                                      // 0.51 s: past the longest life
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
        // Duration plus the longest life: 0.2 + 0.5.
        Assert.Equal(0.7f, e.TotalTime, 4);

        e.Play();
        Assert.Equal(12, e.ParticleCount);
        // Clearing removes the particles at once; without it they would live on and keep IsAlive
        // true.
        e.Stop(clear: true);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Rate_emission_follows_the_switch_and_looping_bursts_repeat()
    {
        using var host = new HeadlessHost();
        var e = Emitter(p =>
        {
            p.BurstCount = 0;
            p.RatePerSecond = 50;
            p.Loop = true;
            // Longer than the whole 5 s run, so no particle dies and the counts show emission
            // alone.
            p.StartLifetime = 10f;
            p.EmissionEnabled = false;
        });
        host.Step(100);
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsAlive);                             // still playing, quietly
        e.EmissionEnabled = true;
        host.Step(100);                                     // 1 s at 50 a second
        // One either way is allowed for rounding where the steps add up to whole particles.
        Assert.InRange(e.ParticleCount, 49, 51);

        // Removes the particles from the rate part, so that only bursts are counted: 3 cycles of 4
        // make 12.
        e.Clear();
        e.RatePerSecond = 0;
        e.BurstCount = 4;
        host.Step(300);                                     // three more one-second cycles
        Assert.Equal(12, e.ParticleCount);
    }

    [Fact]
    public void Particles_fall_with_gravity_fade_out_and_draw_with_their_emitter_sorting()
    {
        using var host = new HeadlessHost();
        Camera();
        var e = Emitter(p =>
        {
            p.BurstCount = 1;
            // With no start speed only gravity moves the particle: 10 * 0.5 * 0.5 / 2 = 1.25
            // units, or 125 pixels. The check asks for just 100, to leave room for stepping.
            p.StartSpeed = 0f;
            p.Gravity = 10f;
            p.StartLifetime = 1f;
            p.StartSize = 0.5f;
            p.SortingOrder = 5;
        });
        // Both sprites are made after the emitter, so only the sorting order can put this one
        // beneath its particle.
        var under = SpriteAt("under", 0, 0, order: 4);
        var over = SpriteAt("over", 0, 0, order: 6);
        host.Step(50);
        var frame = host.Graphics.LastFrame.Where(c => c.Kind == "sprite").ToList();
        Assert.Equal(new[] { "under", "particle-dot", "over" }, frame.Select(c => c.What));
        var dot = frame[1];
        Assert.InRange(dot.Tint.A, 0.45f, 0.55f);          // half its life gone
        Assert.True(dot.Position.Y > 640 + 100);            // about 1.25 units down after 0.5 s
        // 0.5 units at 100 pixels a unit.
        Assert.Equal(50f, dot.Size.X, 2);
    }
}
