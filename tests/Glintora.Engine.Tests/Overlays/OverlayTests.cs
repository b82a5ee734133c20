/*
 * Checks toasts, dialogs, overlay buttons and text entry, and above all how they keep input away
 * from the scene. ButtonUser draws an immediate button each frame and Tappable records what
 * reaches a collider behind it. The host plays taps and keys, and the tests compare the two sides.
 * Overlay rectangles count y downwards while the host's pointer counts it upwards, so points taken
 * from them go through Screen or CentreOf first.
 */
using System.Numerics;
using Glintora.Engine.Tests.Rendering;

namespace Glintora.Engine.Tests.Overlays;

public class OverlayTests
{
    private sealed class Tappable : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void OnPointerDown() => Seen.Add("down");
        public override void OnPointerTap() => Seen.Add("tap");
        public override void OnPointerOver() => Seen.Add("over");
    }

    private sealed class ButtonUser : Behaviour
    {
        /// <summary>
        /// It spans x 260 to 460 and y 590 to 690, so its centre is (360, 640).
        /// </summary>
        public static readonly RectF Rect = new(260, 590, 200, 100);   // target pixels around the centre
        public int Taps;
        public bool EscapeSeen;
        public override void Update()
        {
            // The button exists only through this call, which has to be made every frame; it
            // returns true on the frame of the tap.
            if (Overlay.Button(Rect, null, "Go")) Taps++;
            // Stands for game code listening to the same key, to show whether a dialog let Escape
            // through.
            if (Glintora.Engine.Inputs.Input.GetKeyDown(Key.Escape)) EscapeSeen = true;
        }
    }

    private static Tappable ColliderAtCentre()
    {
        var go = new GameObject("behind");
        // Six units wide and high, it reaches 3 units from the centre, so points 2 units above or
        // below it still hit while lying clear of the button.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(6, 6);
        return go.AddComponent<Tappable>();
    }

    /// <summary>The engine screen point (y up) of a target-pixel point (y down).</summary>
    private static Vector2 Screen(Vector2 target) => new(target.X, Glintora.Engine.Rendering.Screen.Height - target.Y);

    private static Vector2 CentreOf(RectF r) => Screen(r.Center);

    [Fact]
    public void Toasts_show_one_at_a_time_in_order_and_each_leaves_after_its_time()
    {
        using var host = new HeadlessHost();
        RenderTestKit.Camera();
        RenderTestKit.SpriteAt("scene", 0, 0);
        Overlay.Toast("first", 1f);
        Overlay.Toast("second", 0.5f);
        Overlay.Toast("second");                    // already waiting: shown once
        Assert.Equal("first", Overlay.CurrentToast);
        Assert.Equal(1, Overlay.ToastsWaiting);

        host.RunFor(0.5f);
        var frame = host.Graphics.LastFrame;
        // The frame lists its draws in order, so a higher index means drawn later and therefore on
        // top.
        int sceneAt = frame.ToList().FindIndex(c => c.What == "scene");
        int toastAt = frame.ToList().FindIndex(c => c.Kind == "text" && c.What == "first");
        Assert.True(toastAt > sceneAt, "the overlay draws over the cameras");
        Assert.Equal(1f, frame[toastAt].Tint.A, 3);

        // This makes 0.95 seconds in total, just short of the first toast's one second; the next
        // 0.1 passes it.
        host.RunFor(0.45f);
        Assert.Equal("first", Overlay.CurrentToast);
        host.RunFor(0.1f);
        Assert.Equal("second", Overlay.CurrentToast);
        // The second toast asked for 0.5 seconds, counted from when it appeared and not from when
        // it was queued.
        host.RunFor(0.55f);
        Assert.Null(Overlay.CurrentToast);
        Assert.DoesNotContain(host.Graphics.LastFrame, c => c.Kind == "text");
    }

    [Fact]
    public void A_dialog_answers_through_its_buttons_and_keys_and_hides_the_scene_meanwhile()
    {
        using var host = new HeadlessHost();
        RenderTestKit.Camera();
        var behind = ColliderAtCentre();
        var user = new GameObject("user").AddComponent<ButtonUser>();
        var answers = new List<bool>();
        Overlay.ShowDialog("Exit", "Do you really want to quit?", "Yes", "No", answers.Add);
        // Queued behind the open one: its text is drawn only after the first has been answered.
        Overlay.ShowDialog("Second", "Asked while the first was open", "OK", null, answers.Add);
        host.Step();
        Assert.True(Overlay.IsBlockingInput);
        Assert.Contains(host.Graphics.LastFrame, c => c.Kind == "text" && c.What == "Exit");

        // pressed on yes, released off it: no answer
        var yes = Overlay.DialogButtonRect(true)!.Value;
        var no = Overlay.DialogButtonRect(false)!.Value;
        host.Press(CentreOf(yes));
        // Press and release hit different buttons, so neither counts and the dialog stays open.
        host.Release(CentreOf(no));
        Assert.Empty(answers);

        // The answer closes the first box, and the queued one is already in the frame checked
        // below.
        host.Tap(CentreOf(no));
        Assert.Equal(new[] { false }, answers);
        Assert.Contains(host.Graphics.LastFrame, c => c.Kind == "text" && c.What == "Second");

        // the one-button box: Enter is yes, and the key never reaches the game
        host.Input.KeyDown(Key.Escape);
        host.Step();
        host.Input.KeyUp(Key.Escape);
        host.Step();
        // Escape answers false here as well, although this box offers only an OK button.
        Assert.Equal(new[] { false, false }, answers);
        Assert.False(user.EscapeSeen);
        Assert.False(Overlay.IsDialogOpen);

        Overlay.ShowDialog("Again", "", "Sure", "Never", answers.Add);
        // The rectangle is asked for again because it belongs to the dialog now open.
        host.Tap(CentreOf(Overlay.DialogButtonRect(true)!.Value));
        Assert.Equal(new[] { false, false, true }, answers);
        Assert.DoesNotContain("down", behind.Seen);
        Assert.Equal(0, user.Taps);                 // the immediate button under the box stayed dead

        // With the dialogs gone, the world's origin is covered by the button of ButtonUser, which
        // takes the press in place of the collider.
        host.TapWorld(Vector3.Zero);
        Assert.DoesNotContain("down", behind.Seen);  // the overlay button sits on the collider
        // Two units up is clear of the button but still within the collider.
        host.TapWorld(new Vector3(0, 2, 0));
        Assert.Contains("tap", behind.Seen);
    }

    [Fact]
    public void An_overlay_button_is_tapped_by_press_and_release_inside_and_blocks_the_collider_behind()
    {
        using var host = new HeadlessHost();
        RenderTestKit.Camera();
        var behind = ColliderAtCentre();
        var user = new GameObject("user").AddComponent<ButtonUser>();
        host.Step();

        host.MoveTo(CentreOf(ButtonUser.Rect));
        Assert.True(Overlay.IsBlockingInput);
        Assert.Empty(behind.Seen);                  // not even hovered through the button
        host.Tap(CentreOf(ButtonUser.Rect));
        Assert.Equal(1, user.Taps);
        Assert.Empty(behind.Seen);
        host.Step(3);
        Assert.Equal(1, user.Taps);                 // true on that one frame only

        // pressed on the button, released beside it: no tap
        host.Press(CentreOf(ButtonUser.Rect));
        // At y 900 the point is well below the button's lower edge at 690.
        host.Release(Screen(new Vector2(360, 900)));
        Assert.Equal(1, user.Taps);
        Assert.Equal(new[] { "over" }, behind.Seen); // the release point is on the collider: hovered, not tapped

        var frame = host.Graphics.LastFrame;
        Assert.Contains(frame, c => c.Kind == "text" && c.What == "Go");

        host.TapWorld(new Vector3(0, -2, 0));       // beside the button the collider answers
        Assert.Equal(new[] { "over", "down", "tap" }, behind.Seen);
        Assert.False(Overlay.IsBlockingInput);

        // a press on the button whose release got lost (focus gone) does not hold the scene for ever
        behind.Seen.Clear();
        host.Press(CentreOf(ButtonUser.Rect));
        // No release was sent for the press before this. The new press has to start afresh, reach
        // the collider and leave the button's tap count at 1.
        host.TapWorld(new Vector3(0, -2, 0));
        // Hover events come along with the gesture, so they are filtered out and only press and
        // tap are compared.
        Assert.Equal(new[] { "down", "tap" }, behind.Seen.Where(s => s != "over"));
        Assert.Equal(1, user.Taps);
    }

    [Fact]
    public void Text_entry_takes_typed_characters_up_to_the_limit_backspace_and_enter()
    {
        using var host = new HeadlessHost();
        var answers = new List<string?>();
        var user = new GameObject("user").AddComponent<ButtonUser>();
        string typedSeenByGame = "";
        // Collects whatever typed text the game side could read while the entry box is open; it
        // has to stay empty.
        Overlay.Drawing += () => typedSeenByGame += Glintora.Engine.Inputs.Input.InputString;

        // The box starts with "ab" and allows 5 characters, so of "cdefg" only "cde" fits.
        Overlay.ShowTextEntry("Promo code", "ab", 5, answers.Add);
        host.Input.Type("cdefg");
        host.Step();
        Assert.Equal("abcde", Overlay.EnteredText);
        // Down, up and down again before one step make two presses in a single frame. Both must
        // count: "abcde" loses the e and the d.
        host.Input.KeyDown(Key.Backspace);
        host.Input.KeyUp(Key.Backspace);
        host.Input.KeyDown(Key.Backspace);
        host.Step();
        Assert.Equal("abc", Overlay.EnteredText);
        host.Input.Type("\t\u0001Z");               // control characters are not text
        // Enter arrives in the same frame as the Z, so the typed text must be added before the box
        // closes; the answer is "abcZ".
        host.Input.KeyDown(Key.Enter);
        host.Step();
        Assert.Equal(new[] { "abcZ" }, answers);
        Assert.Equal("", typedSeenByGame);

        Overlay.ShowTextEntry("Name", null, 0, answers.Add);
        host.Input.Type("Zed");
        host.Input.KeyDown(Key.Escape);
        host.Step();
        // Escape answers null and not the typed "Zed", so a caller can tell giving up from
        // entering text.
        Assert.Equal(new[] { "abcZ", null }, answers);
        Assert.False(user.EscapeSeen);

        Overlay.ShowTextEntry("Name", "Mia", 10, answers.Add);
        host.Step();
        host.Tap(CentreOf(Overlay.DialogButtonRect(true)!.Value));
        // The starting text is returned as it stands when it is confirmed without typing.
        Assert.Equal("Mia", answers[^1]);
    }
}
