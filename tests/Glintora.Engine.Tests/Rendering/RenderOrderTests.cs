/*
 * Checks what the cameras draw, in which order and within which clip. The order test reads the
 * host's recorded frame; the others render straight into a CaptureGraphics, which also keeps clips
 * and tints. Names given to SpriteAt come back as texture names, so a list of names is the draw
 * order.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class RenderOrderTests
{
    [Fact]
    public void Cameras_draw_by_depth_and_each_sorts_its_layers_by_sorting_layer_order_z_and_creation()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // made in an order unlike the expected one, so creation order alone can't pass
        Camera(depth: 1, mask: 1 << 5);
        Camera(depth: 0, mask: 1 << 0);
        SpriteAt("ui", 0, 0, layer: 5, sortingLayer: "UI");
        // Sorting order outranks z: this is as far back as "far" but is drawn after "near".
        SpriteAt("hi", 0, 0, z: 5, order: 1);
        SpriteAt("first", 0, 0);
        SpriteAt("near", 0, 0, z: -1);
        SpriteAt("second", 0, 0);
        // A name that isn't registered sorts as Default, so creation order puts it after "second".
        SpriteAt("unknownLayer", 0, 0, sortingLayer: "NoSuchLayer");
        SpriteAt("far", 0, 0, z: 5);
        // The sorting layer outranks both order and z, either of which would put this one late.
        SpriteAt("bg", 0, 0, z: -50, sortingLayer: "Background", order: 10);
        // Drawn after everything of the first camera despite its Background layer, since sorting
        // layers only count within one camera.
        SpriteAt("popupBehindUi", 0, 0, layer: 5, sortingLayer: "Background");
        SpriteAt("off", 0, 0).Enabled = false;
        // The view reaches 3.6 units to either side.
        SpriteAt("outOfView", 100, 0);
        var hidden = new GameObject("hiddenParent");
        SpriteAt("hidden", 0, 0, parent: hidden.Transform);
        hidden.SetActive(false);
        host.Step(2);

        var drawn = host.Graphics.LastFrame.Where(c => c.Kind == "sprite").Select(c => c.What).ToArray();
        Assert.Equal(new[] { "bg", "far", "first", "second", "unknownLayer", "near", "hi", "popupBehindUi", "ui" }, drawn);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("NoSuchLayer"));

        // The layer is looked up anew for the next draw. Registered above Default, the sprite
        // moves behind "near" and "hi", from index 4 to 6.
        SortingLayers.Register("NoSuchLayer", 50);
        host.Step();
        drawn = host.Graphics.LastFrame.Where(c => c.Kind == "sprite").Select(c => c.What).ToArray();
        Assert.Equal("unknownLayer", drawn[6]);
    }

    [Fact]
    public void A_camera_is_clipped_to_its_viewport_in_target_pixels_and_fills_its_background()
    {
        using var host = new HeadlessHost();
        var top = Camera();
        top.Viewport = new RectF(0.25f, 0.5f, 0.5f, 0.5f);   // upper half, middle columns (y up)
        top.ClearsBackground = true;
        top.BackgroundColor = Color.Blue;
        SpriteAt("piece", 0, 0);

        var g = new CaptureGraphics().Render();
        // The target is 720 by 1280, so x is 0.25 * 720 = 180 and the width 360. The upper half
        // has y 0 to 640, because target pixels count downwards.
        var expected = new RectInt(180, 0, 360, 640);
        var fill = g.Calls.First();
        Assert.Equal("rect", fill.Kind);
        Assert.Equal(expected, fill.Clip);
        Assert.Equal(new Vector2(180, 0), fill.Position);
        Assert.Equal(new Vector2(360, 640), fill.Size);
        Assert.Equal(Color.Blue, fill.Tint);
        var piece = g.Sprites.Single();
        Assert.Equal(expected, piece.Clip);
        // the viewport's centre is the camera's centre: (360, 320) in target pixels
        Assert.Equal(360, piece.Position.X, 3);
        Assert.Equal(320, piece.Position.Y, 3);
        // The clip is lifted after the camera, so it can't cut what is drawn next.
        Assert.Null(g.Clips.Last());
    }

    [Fact]
    public void Transparent_and_pictureless_renderers_draw_nothing()
    {
        using var host = new HeadlessHost();
        Camera();
        SpriteAt("clear", 0, 0).Color = Color.White.WithAlpha(0);
        SpriteAt("none", 0, 0).Sprite = null;
        // Half transparent still draws, and its colour arrives unchanged, not multiplied by alpha.
        var half = SpriteAt("half", 0, 0);
        half.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        var g = new CaptureGraphics().Render();
        var only = Assert.Single(g.Sprites);
        Assert.Equal("half", only.What);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), only.Tint);
    }
}
