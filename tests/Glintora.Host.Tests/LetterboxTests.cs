/*
 * Checks how a 720x1280 picture is placed in a window of another shape, and how window points are
 * carried back onto it. Each test gets a box from Letterbox.Fit and then reads its destination
 * rectangle or sends points through it. Points come back either as target pixels, with y down, or
 * as engine coordinates, with y up.
 */
using System.Numerics;

namespace Glintora.Host.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h -> destination x, y, w, h
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(900, 600, 281, 0, 338, 600)]      // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]     // tall: bars top and bottom
    [InlineData(1921, 1080, 656, 0, 608, 1080)]   // odd leftover: whole-pixel offset
    public void The_target_is_scaled_to_fit_and_centred(int ww, int wh, float x, float y, float w, float h)
    {
        // The smaller of the two ratios sets the scale. For 900x600 that is 600/1280 = 0.46875, so
        // the width is 337.5, rounded to 338, and the left bar is (900 - 338) / 2 = 281.
        var box = Letterbox.Fit(ww, wh, 720, 1280);
        Assert.Equal(new[] { x, y, w, h }, new[] { box.Destination.X, box.Destination.Y, box.Destination.Width, box.Destination.Height });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(1000, 1000)]
    [InlineData(333, 1777)]
    public void Window_points_map_back_to_the_target_pixel_and_flip_to_y_up(int ww, int wh)
    {
        var box = Letterbox.Fit(ww, wh, 720, 1280);
        var d = box.Destination;

        // The corners and the centre are taken from the rounded destination, so the mapping has to
        // use that same rectangle and not the unrounded scale.
        AssertNear(new Vector2(0, 0), box.WindowToTarget(new Vector2(d.X, d.Y)));
        AssertNear(new Vector2(720, 1280), box.WindowToTarget(new Vector2(d.XMax, d.YMax)));
        AssertNear(new Vector2(360, 640), box.WindowToTarget(new Vector2(d.X + d.Width / 2, d.Y + d.Height / 2)));

        // engine screen coordinates: the top-left of the picture is (0, height), y grows upwards
        AssertNear(new Vector2(0, 1280), box.WindowToEngine(new Vector2(d.X, d.Y)));
        AssertNear(new Vector2(720, 0), box.WindowToEngine(new Vector2(d.XMax, d.YMax)));
    }

    [Fact]
    public void Clicks_on_the_bars_land_outside_the_target_and_a_minimised_window_maps_nothing()
    {
        var wide = Letterbox.Fit(900, 600, 720, 1280);
        // The picture spans x 281 to 619 here, so 10 and 890 fall on the bars; the result is not
        // clamped to the edge, which lets a caller tell a miss from a hit.
        Assert.True(wide.WindowToTarget(new Vector2(10, 300)).X < 0);
        Assert.True(wide.WindowToTarget(new Vector2(890, 300)).X > 720);

        // A window of no size leaves no scale to divide by, so the box reports itself empty and
        // points map to zero.
        var gone = Letterbox.Fit(0, 0, 720, 1280);
        Assert.True(gone.IsEmpty);
        Assert.Equal(Vector2.Zero, gone.WindowToTarget(new Vector2(5, 5)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }
}
