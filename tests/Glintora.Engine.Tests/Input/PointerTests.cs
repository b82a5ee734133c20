/*
 * Checks which collider receives pointer events when a tap or drag lands on the screen. Box builds
 * a collider with a Hooks recorder, MakeCamera builds the camera that picks, and the host then
 * plays the gesture. Each test compares the recorded event names, in order, with what that gesture
 * should send. A frame is stepped after the objects are built and before the first gesture.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Input;

public class PointerTests
{
    private sealed class Hooks : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void OnPointerDown() => Seen.Add("down");
        public override void OnPointerEnter() => Seen.Add("enter");
        public override void OnPointerExit() => Seen.Add("exit");
        public override void OnPointerUp() => Seen.Add("up");
        public override void OnPointerTap() => Seen.Add("tap");
    }

    /// <summary>
    /// The default mask ~0 has every bit set, so such a camera picks on all layers.
    /// </summary>
    private static Camera MakeCamera(float depth = 0, int mask = ~0, bool blocks = false)
    {
        var cam = new GameObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.BlocksPicking = blocks;
        return cam;
    }

    private static Hooks Box(string name, float x, float y, float z, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, z);
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<Hooks>();
    }

    [Fact]
    public void The_nearest_collider_wins_and_hides_what_lies_behind()
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var far = Box("Far", 0, 0, 5);
        // Both boxes share the same x and y, so depth alone decides: z -1 is nearer to the camera
        // than z 5.
        var near = Box("Near", 0, 0, -1);
        host.Step();
        host.TapWorld(Vector3.Zero);
        Assert.Equal(new[] { "down", "up", "tap" }, near.Seen);
        Assert.Empty(far.Seen);

        // With the near collider off, the same tap falls through to the far box, whose list was
        // empty until now.
        near.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.TapWorld(Vector3.Zero);
        Assert.Equal(new[] { "down", "up", "tap" }, far.Seen);
    }

    [Theory]
    [InlineData(true)]   // the box's own scale
    [InlineData(false)]  // a parent's
    public void A_box_scaled_to_nothing_takes_no_tap_and_lets_the_one_behind_have_it(bool own)
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var behind = Box("Behind", 0.3f, 0.2f, 5);
        var shrunk = Box("Shrunk", 0, 0, -1);
        var holder = new GameObject("Holder");
        shrunk.Transform.SetParent(holder.Transform);
        (own ? shrunk.Transform : holder.Transform).LocalScale = new Vector3(0f, 0f, 1f);
        host.Step();
        // The tap is off the shrunk box's centre but on the centre of the one behind. A collapsed
        // box must not claim points away from its own position, whether the zero scale is its own
        // or inherited.
        host.TapWorld(new Vector3(0.3f, 0.2f, 0f));
        Assert.Empty(shrunk.Seen);
        Assert.Equal(new[] { "down", "up", "tap" }, behind.Seen);
    }

    [Fact]
    public void A_camera_only_picks_its_layers_and_a_blocking_camera_stops_the_ones_below()
    {
        using var host = new HeadlessHost();
        var board = MakeCamera(depth: 0, mask: 1 << 0);
        // Bit 5 alone is set, so this camera never picks the piece on layer 0, although its
        // greater depth puts it above the board camera.
        var popup = MakeCamera(depth: 1, mask: 1 << 5);
        var piece = Box("Piece", 0, 0, 0, layer: 0);
        host.Step();
        host.TapWorld(Vector3.Zero, board);
        Assert.Contains("tap", piece.Seen);

        piece.Seen.Clear();
        // Nothing lies on the popup's layer, yet blocking stops the pick from going down to the
        // board camera.
        popup.BlocksPicking = true;
        host.TapWorld(Vector3.Zero, board);
        Assert.Empty(piece.Seen);
    }

    [Fact]
    public void Dragging_onto_a_neighbour_sends_enter_there_and_the_release_to_the_pressed_one()
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var a = Box("A", 0, 0, 0);
        var b = Box("B", 1.5f, 0, 0);
        host.Step();
        host.DragWorld(Vector3.Zero, new Vector3(1.5f, 0, 0));
        // The pressed box gets the release even though the pointer has left it, but no tap, since
        // press and release fell on different boxes.
        Assert.Equal(new[] { "down", "exit", "up" }, a.Seen);
        Assert.Equal(new[] { "enter" }, b.Seen);

        // hovering with the button up is not a drag
        a.Seen.Clear(); b.Seen.Clear();
        host.MoveTo(HeadlessHost.ScreenOf(Vector3.Zero));
        host.MoveTo(HeadlessHost.ScreenOf(new Vector3(1.5f, 0, 0)));
        Assert.Empty(a.Seen);
        Assert.Empty(b.Seen);
    }
}
