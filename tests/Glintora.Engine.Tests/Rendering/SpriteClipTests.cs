/*
 * Checks that ClipRect cuts a sprite without moving or stretching what is left. The main test
 * draws each setup whole, then clipped, and compares the two recorded calls: the covered rectangle
 * must be the overlap of picture and clip, and each corner must show the same texel at the same
 * pixel. CaptureGraphics.Landing maps picture fractions to target pixels for both calls. Turned
 * sprites follow another rule, tested apart: they are drawn whole or not at all.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class SpriteClipTests
{
    // scaleX, scaleY, flipX, flipY, pivotX, pivotY
    private static readonly (float sx, float sy, bool fx, bool fy, float px, float py)[] Setups =
    {
        (1, 1, false, false, 0.5f, 0.5f),
        (2, 0.5f, false, false, 0.2f, 0.9f),
        (1, 1, true, false, 0.1f, 0.3f),
        (1.5f, 1, false, true, 0.7f, 0.2f),
        (-1, 1, false, true, 0, 1),
        (1, -2, false, false, 0.3f, 0.6f),
    };

    // the clip as fractions of the sprite's world bounds: x0, y0, x1, y1
    private static readonly (string name, float x0, float y0, float x1, float y1)[] Clips =
    {
        ("inside", -1, -1, 2, 2),
        ("cut left", 0.3f, -1, 2, 2),
        ("cut right", -1, -1, 0.6f, 2),
        ("cut bottom", -1, 0.25f, 2, 2),
        ("cut top", -1, -1, 2, 0.8f),
        ("cut all round", 0.1f, 0.2f, 0.7f, 0.9f),
        ("outside left", -2, -1, -0.5f, 2),
        ("outside above", -1, 1.2f, 2, 3),
        ("touching the right edge", 1, -1, 2, 2),
        ("a half-plane", -1e4f, 0.5f, 1e4f, 1e4f),
    };

    /// <summary>
    /// Pairs each setup with each clip, 6 * 10 = 60 cases. Clips are passed by name and looked up
    /// with Single, so their names must stay unique.
    /// </summary>
    public static TheoryData<int, string> Cases()
    {
        var data = new TheoryData<int, string>();
        for (int s = 0; s < Setups.Length; s++)
            foreach (var c in Clips) data.Add(s, c.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_clipped_sprite_draws_only_its_part_inside_the_rectangle_with_the_same_texels_where_they_were(int setup, string clipName)
    {
        using var host = new HeadlessHost();
        // Off centre on purpose, so a clip worked out without the camera's position would land
        // elsewhere.
        var cam = Camera(size: 6.4f, position: new Vector3(0.5f, -1, -10));
        var (sx, sy, fx, fy, px, py) = Setups[setup];
        var r = SpriteAt("p", 1.25f, -0.5f);
        // Unequal sides show up any mix-up of width and height.
        r.Sprite = Sprite("p", 80, 50, new Vector2(px, py));
        r.Transform.LocalScale = new Vector3(sx, sy, 1);
        r.FlipX = fx;
        r.FlipY = fy;
        // Must be drawn before the clip is set, as it is the reference for everything below.
        var whole = new CaptureGraphics().Render().Sprites.Single();

        var b = r.Bounds;
        var (_, x0, y0, x1, y1) = Clips.Single(c => c.name == clipName);
        // Turns fractions into world units. For "cut left" in the first setup the bounds start at
        // x 0.85 and are 0.8 wide, so the clip starts at 0.85 + 0.3 * 0.8 = 1.09.
        var clip = new RectF(b.X + x0 * b.Width, b.Y + y0 * b.Height, (x1 - x0) * b.Width, (y1 - y0) * b.Height);
        r.ClipRect = clip;
        var cut = new CaptureGraphics().Render().Sprites.ToList();

        var wholeBox = Landed(whole);
        var clipBox = TargetBox(cam, clip);
        // The overlap in target pixels, where y counts down, so top is the smaller value.
        float left = MathF.Max(wholeBox.X, clipBox.X), right = MathF.Min(wholeBox.XMax, clipBox.XMax);
        float top = MathF.Max(wholeBox.Y, clipBox.Y), bottom = MathF.Min(wholeBox.YMax, clipBox.YMax);
        // A clip that misses the picture or only touches its edge must give no call at all, not an
        // empty one.
        if (right - left <= 0.01f || bottom - top <= 0.01f)
        {
            Assert.Empty(cut);
            return;
        }
        var call = Assert.Single(cut);
        var box = Landed(call);
        Assert.True(Near(box, new RectF(left, top, right - left, bottom - top)), $"drawn over {box}, expected ({left}, {top}) to ({right}, {bottom})");

        // every corner of the cut picture shows the texel the whole picture showed on that pixel
        foreach (var (a, c) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            // Source rows count down while c counts up from the bottom, hence 1 - c.
            var texel = new Vector2(call.Source.X + a * call.Source.Width, call.Source.Y + (1 - c) * call.Source.Height);
            // Where that texel lies in the whole picture, as a fraction. With the left 30 percent
            // of 80 pixels cut, the source starts at 24, and 24 / 80 = 0.3.
            float wa = (texel.X - whole.Source.X) / whole.Source.Width;
            float wc = 1 - (texel.Y - whole.Source.Y) / whole.Source.Height;
            RenderTestKit.Near(CaptureGraphics.Landing(whole, wa, wc), CaptureGraphics.Landing(call, a, c), 0.02f);
        }
    }

    [Fact]
    public void Without_a_clip_the_call_is_the_unclipped_one_and_clearing_the_clip_restores_it()
    {
        using var host = new HeadlessHost();
        Camera();
        var r = SpriteAt("p", 0.3f, 0.2f);
        // Call is a record, so the comparisons below cover every recorded value, source and size
        // included.
        var before = new CaptureGraphics().Render().Sprites.Single();
        // The sprite spans x -0.2 to 0.8, so its left half is cut.
        r.ClipRect = new RectF(0.3f, -10, 10, 20);
        Assert.NotEqual(before, new CaptureGraphics().Render().Sprites.Single());
        r.ClipRect = null;
        Assert.Equal(before, new CaptureGraphics().Render().Sprites.Single());
    }

    [Theory]
    [InlineData(0.2f, true)]     // bounds overlap the clip: drawn whole
    [InlineData(5f, false)]      // bounds wholly outside: not drawn
    public void A_turned_sprite_is_drawn_whole_or_not_at_all_by_its_bounds(float clipLeft, bool drawn)
    {
        using var host = new HeadlessHost();
        Camera();
        var r = SpriteAt("p", 0, 0);
        // Turned by 30 degrees, the bounds reach 0.5 * (cos 30 + sin 30), about 0.68, to each
        // side. A clip from 0.2 overlaps them, one from 5 does not.
        r.Transform.LocalRotation = 30;
        var whole = new CaptureGraphics().Render().Sprites.Single();
        r.ClipRect = new RectF(clipLeft, -10, 20, 20);
        var calls = new CaptureGraphics().Render().Sprites.ToList();
        // Equal to the unclipped call: nothing is cut, though the clip covers only part of the
        // sprite.
        if (drawn) Assert.Equal(whole, Assert.Single(calls));
        else Assert.Empty(calls);
    }

    /// <summary>The target-pixel rectangle a drawn, unturned sprite covers.</summary>
    private static RectF Landed(CaptureGraphics.Call call)
    {
        // Two opposite corners are enough without rotation. Mirroring can swap them, so the
        // smaller and larger values are sorted out below.
        var p = CaptureGraphics.Landing(call, 0, 0);
        var q = CaptureGraphics.Landing(call, 1, 1);
        return RectF.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));
    }

    /// <summary>
    /// Screen points count y upwards; taking them from the screen height gives target pixels, as
    /// Landed returns. That swaps bottom and top, so the corners are sorted again.
    /// </summary>
    private static RectF TargetBox(Camera cam, RectF world)
    {
        var a = cam.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
        var b = cam.WorldToScreenPoint(new Vector3(world.XMax, world.YMax, 0));
        var p = new Vector2(a.X, Screen.Height - a.Y);
        var q = new Vector2(b.X, Screen.Height - b.Y);
        return RectF.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));
    }

    /// <summary>
    /// Hides the imported Near for points, which is why the call above names RenderTestKit.
    /// Compares position and size, each within 0.02 pixels.
    /// </summary>
    private static bool Near(RectF a, RectF b)
        => MathF.Abs(a.X - b.X) < 0.02f && MathF.Abs(a.Y - b.Y) < 0.02f
        && MathF.Abs(a.Width - b.Width) < 0.02f && MathF.Abs(a.Height - b.Height) < 0.02f;
}
