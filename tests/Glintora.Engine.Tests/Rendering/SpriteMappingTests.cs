/*
 * Checks, through recorded draw calls, where a sprite's picture ends up on a render target whose y
 * grows downward. Each test opens a HeadlessHost, builds a camera and a sprite with the
 * RenderTestKit helpers, renders through CaptureGraphics and compares the single recorded sprite
 * call with expected pixels. The expected numbers rest on a target with its centre at (360, 640)
 * and, at a camera size of 6.4, on 100 pixels per world unit.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class SpriteMappingTests
{
    [Fact]
    public void A_unit_sprite_at_a_world_point_lands_at_100_pixels_per_unit_on_the_portrait_target()
    {
        using var host = new HeadlessHost();
        Camera(size: 6.4f, position: new Vector3(0, 0, -10));
        SpriteAt("p", 1, 2);
        var call = new CaptureGraphics().Render().Sprites.Single();
        // World x 1 gives 360 + 100 = 460 and world y 2 gives 640 - 200 = 440, because up in the
        // world means a smaller y on the target.
        Near(new Vector2(460, 440), call.Position);
        Near(new Vector2(100, 100), call.Size);
        Near(new Vector2(50, 50), call.Origin);
        Assert.Equal(0f, call.Rotation);
    }

    /// <summary>
    /// The rows mix two ways to mirror, a negative scale and a flip flag. The last row uses both on
    /// x, so they cancel out and the picture must come out unmirrored.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, bool, float, float, float> Placements => new()
    {
        // scaleX, scaleY, rotation, parentRotation, flipX, flipY, pivotX, pivotY, parentScale
        { 1, 1, 0, 0, false, false, 0.5f, 0.5f, 1 },
        { 2, 0.5f, 0, 0, false, false, 0, 0, 1 },
        { 1, 1, 90, 0, false, false, 0.5f, 0.5f, 1 },
        { 1, 1, 30, 0, false, false, 0, 0, 1 },
        { -1, 1, 0, 0, false, false, 0.2f, 0.3f, 1 },
        { 1, 1, 0, 0, true, false, 0.2f, 0.3f, 1 },
        { 1, -2, 45, 0, false, false, 0.2f, 0.9f, 1 },
        { 1, 1, 20, 0, false, true, 0, 1, 1 },
        { 1.5f, 1, 15, 60, false, false, 0.25f, 0.75f, 2 },
        { -1, 1, 10, 0, true, false, 0.1f, 0.4f, 1 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_corner_of_a_drawn_sprite_lands_where_the_camera_maps_the_world_corner(
        float sx, float sy, float rotation, float parentRotation, bool flipX, bool flipY, float pivotX, float pivotY, float parentScale)
    {
        using var host = new HeadlessHost();
        // Camera and parent both sit away from the origin, so an offset left out of the mapping
        // would show up in the corners.
        var cam = Camera(size: 6.4f, position: new Vector3(0.5f, -1, -10));
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0.7f, 0.3f, 0);
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var r = SpriteAt("p", 1.25f, -0.5f, parent: parent.Transform);
        r.Sprite = Sprite("p", 80, 50, new Vector2(pivotX, pivotY));
        r.Transform.LocalScale = new Vector3(sx, sy, 1);
        r.Transform.LocalRotation = rotation;
        r.FlipX = flipX;
        r.FlipY = flipY;

        var call = new CaptureGraphics().Render().Sprites.Single();
        var size = r.Sprite.Size;   // 0.8 x 0.5 world units
        foreach (var (a, b) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f), (0.5f, 0.5f) })
        {
            // the picture point (a, b) in the object's local space: mirrored about the pivot when flipped
            float lx = (a - pivotX) * size.X * (flipX ? -1 : 1);
            // With flipY, a pivotY of 1 and a height of 0.5, the edge b = 0 goes to (0 - 1) * 0.5
            // * -1 = 0.5, above the pivot instead of below it.
            float ly = (b - pivotY) * size.Y * (flipY ? -1 : 1);
            var world = r.Transform.TransformPoint(new Vector3(lx, ly, 0));
            var screen = cam.WorldToScreenPoint(world);
            // WorldToScreenPoint counts y from the bottom and the draw call counts it from the
            // top, so y is turned over before comparing.
            var expected = new Vector2(screen.X, Screen.Height - screen.Y);
            var landed = CaptureGraphics.Landing(call, a, b);
            Assert.True(Vector2.Distance(expected, landed) < 0.01f, $"corner ({a}, {b}): expected {expected}, drawn at {landed}");
        }
    }

    [Fact]
    public void A_counter_clockwise_world_turn_is_a_counter_clockwise_screen_turn()
    {
        using var host = new HeadlessHost();
        Camera();
        var r = SpriteAt("p", 0, 0);
        r.Transform.LocalRotation = 90;
        var call = new CaptureGraphics().Render().Sprites.Single();
        // clockwise angles in a y-down target: a quarter turn to the left is -90
        Assert.Equal(-90f, call.Rotation, 3);
        // the picture's right edge now points up the screen
        var right = CaptureGraphics.Landing(call, 1f, 0.5f);
        Assert.Equal(360, right.X, 2);
        // Half of the 100 px picture lies between its centre and its right edge, hence 50 px above
        // the middle.
        Assert.Equal(640 - 50, right.Y, 2);
    }

    [Fact]
    public void Texture_offset_shifts_the_source_and_wraps_on_a_repeating_texture()
    {
        using var host = new HeadlessHost();
        Camera();
        var r = SpriteAt("strip", 0, 0);
        // The offset counts in picture sizes: 2.25 * 100 gives x 225, and 0.5 gives y -50, so a
        // positive y offset moves the source up.
        r.TextureOffset = new Vector2(2.25f, 0.5f);
        var plain = new CaptureGraphics().Render().Sprites.Single().Source;
        Assert.Equal(new RectF(225, -50, 100, 100), plain);

        r.Sprite!.Texture.Repeat = true;
        var tiled = new CaptureGraphics().Render().Sprites.Single().Source;
        // Repeating takes the whole widths off x, 225 - 200 = 25, while y stays at -50.
        Assert.Equal(new RectF(25, -50, 100, 100), tiled);
    }

    [Fact]
    public void A_swapped_main_texture_is_drawn_whole_over_the_sprite_area()
    {
        using var host = new HeadlessHost();
        Camera();
        var r = SpriteAt("normal", 0, 0);
        r.MainTexture = Texture("downloaded", 400, 200);
        var call = new CaptureGraphics().Render().Sprites.Single();
        Assert.Equal("downloaded", call.What);
        // The source covers the whole replacement texture, but the drawn size still comes from the
        // sprite, so a 400 x 200 picture is squeezed into 100 x 100 px.
        Assert.Equal(new RectF(0, 0, 400, 200), call.Source);
        Near(new Vector2(100, 100), call.Size);
        r.MainTexture = null;
        Assert.Equal("normal", new CaptureGraphics().Render().Sprites.Single().What);
    }
}
