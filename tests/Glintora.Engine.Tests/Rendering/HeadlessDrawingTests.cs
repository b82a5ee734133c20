/*
 * Checks when a HeadlessHost really draws. By default stepping only advances the world, and
 * reading LastFrame draws it, at most once per step; FramesDrawn counts those draws. With
 * DrawsWhenAsked off, each step draws.
 */
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class HeadlessDrawingTests
{
    [Fact]
    public void A_headless_frame_draws_its_cameras_only_when_a_test_reads_what_was_drawn()
    {
        using var host = new HeadlessHost();
        Camera();
        var sprite = SpriteAt("piece", 0, 0);
        host.Step(5);
        Assert.Equal(0, host.Graphics.FramesDrawn);

        // the read draws the last frame, as the world stands after it
        Assert.Contains(host.Graphics.LastFrame, c => c.What == sprite.Sprite!.Texture.Name);
        Assert.Equal(1, host.Graphics.FramesDrawn);
        // A second read with no step between gets the frame already drawn, so the count stays at
        // 1.
        _ = host.Graphics.LastFrame;
        Assert.Equal(1, host.Graphics.FramesDrawn);

        sprite.Enabled = false;
        host.Step();
        Assert.DoesNotContain(host.Graphics.LastFrame, c => c.What == sprite.Sprite!.Texture.Name);
        Assert.Equal(2, host.Graphics.FramesDrawn);
    }

    [Fact]
    public void The_overlay_runs_every_headless_frame_and_a_host_asked_to_draws_every_frame()
    {
        using var host = new HeadlessHost();
        Camera();
        SpriteAt("piece", 0, 0);
        Glintora.Engine.Overlays.Overlay.Toast("hello", 1f);
        host.Step(3);
        // the overlay's toast is drawn with the frame and keeps its time though no camera drew
        Assert.Contains(host.Graphics.LastFrame, c => c.Kind == "text" && c.What == "hello");
        // Past the toast's one second. Its time must run on in steps that draw nothing.
        host.RunFor(2f);
        Assert.DoesNotContain(host.Graphics.LastFrame, c => c.What == "hello");

        host.Graphics.DrawsWhenAsked = false;
        // Taken after the reads above, which drew frames themselves, so only the four steps count.
        int before = host.Graphics.FramesDrawn;
        host.Step(4);
        Assert.Equal(before + 4, host.Graphics.FramesDrawn);
    }
}
