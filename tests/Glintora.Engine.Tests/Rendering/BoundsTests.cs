/*
 * Checks the world rectangle Renderers computes for an object and the screen rectangle it gives
 * for a camera. The test sprites are 100 pixels square and cover one world unit, so the expected
 * edges follow from position, scale and rotation.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void Bounds_of_an_object_cover_its_own_picture_and_its_active_children()
    {
        using var host = new HeadlessHost();
        var root = SpriteAt("root", 1, 1);                                  // (0.5..1.5, 0.5..1.5)
        var big = SpriteAt("big", 0, 0, parent: root.Transform);
        // SpriteAt places in world space, so the offset from the parent is set afterwards.
        big.Transform.LocalPosition = new Vector3(2, 0, 0);
        big.Transform.LocalScale = new Vector3(2, 2, 1);                    // (2..4, 0..2)
        var turned = SpriteAt("turned", 0, 0, parent: root.Transform);
        turned.Transform.LocalPosition = new Vector3(0, 3, 0);
        turned.Transform.LocalRotation = 45;                                 // centre (1, 4), half diagonal 0.7071
        var off = SpriteAt("off", 0, 0, parent: root.Transform);
        // Would pull the left edge to -20 or so if inactive children counted.
        off.Transform.LocalPosition = new Vector3(-20, 0, 0);
        off.GameObject.SetActive(false);

        // The turned child gives the left edge, 1 - 0.7071, and the top, 4 + 0.7071; the big one
        // gives the bottom, 0, and the right, 4.
        var all = Renderers.BoundsOf(root.GameObject);
        Assert.Equal(0.2929f, all.X, 3);
        Assert.Equal(0f, all.Y, 3);
        Assert.Equal(4f, all.XMax, 3);
        Assert.Equal(4.7071f, all.YMax, 3);

        var own = Renderers.BoundsOf(root.GameObject, includeChildren: false);
        Assert.Equal(new RectF(0.5f, 0.5f, 1, 1), own);

        // With no renderer the result is an empty rectangle at the object's position.
        var bare = new GameObject("bare");
        bare.Transform.Position = new Vector3(3, -2, 0);
        Assert.Equal(new RectF(3, -2, 0, 0), Renderers.BoundsOf(bare));
    }

    [Fact]
    public void The_screen_rectangle_of_a_picture_is_in_pointer_coordinates()
    {
        using var host = new HeadlessHost();
        var cam = Camera();
        var r = SpriteAt("tile", 1, 2);
        // The view centre is (360, 640) at 100 pixels a unit, so the left edge is 360 + 100 - 50 =
        // 410.
        var rect = Renderers.ScreenRectOf(r.GameObject, cam)!.Value;
        Assert.Equal(410f, rect.X, 2);
        Assert.Equal(790f, rect.Y, 2);     // y up: 640 + 150
        Assert.Equal(100f, rect.Width, 2);
        Assert.True(rect.Contains(HeadlessHost.ScreenOf(new Vector3(1.2f, 2.3f, 0), cam)));
    }
}
