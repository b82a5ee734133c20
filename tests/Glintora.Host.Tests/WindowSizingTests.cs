namespace Glintora.Host.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]   // 90% of 1080 is 972: the preferred size fits
    [InlineData(1280, 1024, 518, 921)]   // shorter monitor: shrink, keep 9:16
    [InlineData(1366, 768, 388, 691)]
    [InlineData(3840, 2160, 540, 960)]   // never larger than preferred
    [InlineData(0, 0, 540, 960)]         // monitor unknown
    [InlineData(200, 300, 180, 320)]     // tiny: the minimum size
    public void The_window_is_portrait_and_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Fit(mw, mh));
    }
}
