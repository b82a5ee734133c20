/*
 * Drives an Animator through its states under a HeadlessHost and checks which state it is in, what
 * its clips did to the object, and which methods its events called. Make builds one actor and lets
 * the test add states and transitions before the first step. A test then sets parameters, steps
 * the host and reads the result, since a parameter change moves the state only when the host
 * steps. One step is 0.01 s, so step counts are also clip times.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// Records what the clip events call, in order. The events find these methods by name, so a
    /// rename here must be matched by the strings given to Event.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public void MoonWalkEnded() => Heard.Add("MoonWalkEnded");
        public void Said(string what) => Heard.Add(what);
    }

    /// <summary>
    /// Returns an actor whose states are built but not yet played: no step has run, so the caller
    /// may still add children or set parameters. The renderer is there for clips that animate
    /// colour.
    /// </summary>
    private static (Animator anim, Listener listener) Make(Action<Animator> build)
    {
        var go = new GameObject("actor");
        go.AddComponent<SpriteRenderer>().Sprite = Sprite("a");
        var listener = go.AddComponent<Listener>();
        var anim = go.AddComponent<Animator>();
        build(anim);
        return (anim, listener);
    }

    [Fact]
    public void States_change_on_bool_int_and_trigger_conditions_and_a_trigger_is_used_up()
    {
        using var host = new HeadlessHost();
        var (anim, _) = Make(a =>
        {
            // No default state is named anywhere; the one added first is where the animator
            // starts.
            a.AddState("Idle", new AnimationClip("idle", loop: true, length: 1f));
            a.AddState("Run");
            a.AddState("Jump");
            a.AddState("Dance");
            a.AddTransition("Idle", "Run").WhenBool("running", true);
            a.AddTransition("Run", "Idle").WhenBool("running", false);
            a.AddTransition("Idle", "Jump").WhenTrigger("jump");
            a.AddTransition("Jump", "Idle").WhenInt("animState", 0);
            // Greater than 2 lets 3 in but not the 0 and 1 used earlier, so this transition stays
            // out of the way until the last part of the test.
            a.AddAnyStateTransition("Dance").WhenInt("animState", 2, AnimatorConditionMode.Greater);
        });
        host.Step();
        Assert.Equal("Idle", anim.CurrentStateName);

        anim.SetBool("running", true);
        host.Step();
        Assert.True(anim.IsInState("Run"));
        anim.SetBool("running", false);
        host.Step();
        Assert.True(anim.IsInState("Idle"));

        // An unset integer reads 0, which would meet the Jump to Idle condition and lead straight
        // back out. 1 keeps the actor in Jump long enough to be seen.
        anim.SetInteger("animState", 1);
        anim.SetTrigger("jump");
        host.Step();
        Assert.True(anim.IsInState("Jump"));
        Assert.False(anim.GetBool("jump"));            // used up by the transition
        anim.SetInteger("animState", 0);
        host.Step();
        Assert.True(anim.IsInState("Idle"));
        host.Step(5);
        Assert.True(anim.IsInState("Idle"));           // the spent trigger does not jump again

        // Set and reset with no step between, so the animator never gets to act on the trigger.
        anim.SetTrigger("jump");
        anim.ResetTrigger("jump");
        host.Step();
        Assert.True(anim.IsInState("Idle"));

        anim.SetInteger("animState", 3);
        host.Step();
        Assert.True(anim.IsInState("Dance"));
        host.Step(3);
        Assert.True(anim.IsInState("Dance"));          // an any-state transition does not restart its own state
    }

    [Fact]
    public void A_clip_that_plays_once_holds_its_last_pose_and_its_end_leads_on()
    {
        using var host = new HeadlessHost();
        // No length is given, so the clip ends with its last key at 0.5 s. X runs evenly from 0 to
        // 2, while alpha stays 1 until 0.25 s and then drops to 0.5 at once.
        var walk = new AnimationClip("walk")
            .Animate(AnimatedProperty.PositionX, AnimationCurve.Linear((0, 0), (0.5f, 2)))
            .Animate(AnimatedProperty.Alpha, AnimationCurve.Stepped((0, 1), (0.25f, 0.5f)));
        var (anim, _) = Make(a =>
        {
            a.AddState("Walk", walk);
            a.AddState("Done", new AnimationClip("done", length: 0f));
            // Both conditions must hold: the clip has ended and the bool is true.
            a.AddTransition("Walk", "Done").AtEnd().WhenBool("mayFinish", true);
        });
        var sr = anim.GetComponent<SpriteRenderer>()!;
        // X is 2 * 0.25 / 0.5 = 1 here, and the stepped alpha key at 0.25 s has just taken effect.
        host.Step(25);                                  // 0.25 s
        Assert.Equal(1f, anim.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, sr.Color.A, 3);
        // 0.75 s in all, past the last key, so X must stay at 2 and neither run on nor fall back.
        host.Step(50);
        Assert.Equal(2f, anim.Transform.LocalPosition.X, 3);
        Assert.True(anim.IsInState("Walk"));            // ended, but the condition is not met yet

        anim.SetBool("mayFinish", true);
        host.Step();
        Assert.True(anim.IsInState("Done"));
        // The Done clip has no curves, so entering it must leave the pose of Walk as it was.
        Assert.Equal(2f, anim.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Events_call_methods_by_name_once_per_pass_also_on_every_loop()
    {
        using var host = new HeadlessHost();
        var (anim, listener) = Make(a =>
        {
            // The event at 0 s must fire too, though time never crosses it from below. The later
            // one sits at the very end of the clip and must be heard before the state is left.
            a.AddState("Logo", new AnimationClip("logo").Event(0f, "Said", "start").Event(0.3f, "MoonWalkEnded"));
            a.AddState("Blink", new AnimationClip("blink", loop: true, length: 0.2f).Event(0.1f, "Said", "blink"));
            a.AddTransition("Logo", "Blink").AtEnd();
        });
        host.Step(30);
        Assert.Equal(new[] { "start", "MoonWalkEnded" }, listener.Heard);
        // 1 / 0.2 = 5 passes, and each crosses the event at 0.1 s once.
        host.Step(100);                                  // 1 s of a 0.2 s loop
        Assert.Equal(5, listener.Heard.Count(h => h == "blink"));
        Assert.Equal(1, listener.Heard.Count(h => h == "MoonWalkEnded"));
    }

    [Fact]
    public void Sprite_keys_on_a_child_path_swap_its_picture_in_steps()
    {
        using var host = new HeadlessHost();
        var (s0, s1, s2) = (Sprite("s0"), Sprite("s1"), Sprite("s2"));
        var (anim, _) = Make(a => a.AddState("Flap",
            new AnimationClip("flap", loop: true, length: 0.3f).Sprites("Body/Wing", (0f, s0), (0.1f, s1), (0.2f, s2))));
        // The children are made after the clip was added, so their path is looked up when the clip
        // plays. It starts below the animator's own object: Body, then Wing.
        var body = GameObject.CreateChild("Body", anim.Transform, Vector3.Zero);
        var wing = GameObject.CreateChild("Wing", body.Transform, Vector3.Zero).AddComponent<SpriteRenderer>();
        // The reads fall at 0.05, 0.15, 0.25 and 0.35 s, midway between keys, so rounding of the
        // time can't change the picture. The last is 0.05 s into the second pass.
        host.Step(5);
        Assert.Same(s0, wing.Sprite);
        host.Step(10);
        Assert.Same(s1, wing.Sprite);
        host.Step(10);
        Assert.Same(s2, wing.Sprite);
        host.Step(10);
        Assert.Same(s0, wing.Sprite);                    // looped
    }

    [Fact]
    public void Disabling_pauses_and_deactivating_resets_to_the_default_state_and_parameters()
    {
        using var host = new HeadlessHost();
        var (anim, _) = Make(a =>
        {
            a.AddParameter("StartEffect", AnimatorParameterType.Bool);
            a.AddState("Wait", new AnimationClip("wait", loop: true, length: 1f));
            a.AddState("Play", new AnimationClip("play").Animate(AnimatedProperty.Rotation, AnimationCurve.Linear((0, 0), (1, 90))));
            a.AddState("Complete");
            a.AddTransition("Wait", "Play").WhenBool("StartEffect", true);
            a.AddTransition("Play", "Complete").AtEnd();
        });
        anim.SetBool("StartEffect", true);
        // One step more than half a second, as Wait has to be left first; Play is then about
        // halfway through its one-second turn.
        host.Step(51);
        Assert.True(anim.IsInState("Play"));
        float turned = anim.Transform.LocalRotation;
        anim.Enabled = false;
        // 2 s is longer than the whole Play clip, so if time ran on while disabled, the rotation
        // would change.
        host.Step(200);
        Assert.Equal(turned, anim.Transform.LocalRotation);
        anim.Enabled = true;
        // Another 0.6 s takes Play past its 1 s only if it goes on from where it paused; a restart
        // would still be in Play.
        host.Step(60);
        Assert.True(anim.IsInState("Complete"));

        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        // Read before any step: the parameter is already back to false. That also keeps the next
        // step from leaving Wait again.
        Assert.False(anim.GetBool("StartEffect"));
        host.Step();
        Assert.True(anim.IsInState("Wait"));
    }

    [Fact]
    public void A_copy_of_an_animated_object_plays_on_its_own()
    {
        using var host = new HeadlessHost();
        var (anim, _) = Make(a =>
        {
            a.AddState("A");
            a.AddState("B");
            a.AddTransition("A", "B").WhenInt("go", 1);
        });
        host.Step();
        // Copied after a step, when the source already plays state A. The copy must bring the
        // states and transitions along but keep its own parameters, or setting "go" on it would
        // move the source too.
        var copy = Objects.Instantiate(anim.GameObject).GetComponent<Animator>()!;
        copy.SetInteger("go", 1);
        host.Step();
        Assert.True(copy.IsInState("B"));
        Assert.True(anim.IsInState("A"));
        Assert.Equal(0, anim.GetInteger("go"));
    }
}
