/*
 * Checks that one channel of one pixel, changed by a single step, is enough to stop a frame
 * counting as one flat colour.
 */
namespace Glintora.Host.Tests;

public class FramePixelsTests
{
    [Fact]
    public void A_frame_is_blank_only_when_every_pixel_matches()
    {
        var flat = new byte[4 * 100];
        for (int i = 0; i < flat.Length; i += 4) { flat[i] = 13; flat[i + 1] = 22; flat[i + 2] = 51; flat[i + 3] = 255; }
        Assert.True(FramePixels.IsUniform(flat));

        var onePixelOff = (byte[])flat.Clone();
        onePixelOff[^2] = 52;   // the last pixel's blue
        Assert.False(FramePixels.IsUniform(onePixelOff));

        // With no pixels there is none that differs, so an empty buffer counts as uniform.
        Assert.True(FramePixels.IsUniform(ReadOnlySpan<byte>.Empty));
    }
}
