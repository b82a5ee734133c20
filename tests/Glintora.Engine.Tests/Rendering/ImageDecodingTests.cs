/*
 * Checks how ImageDecoding turns raw bytes into a texture: it sniffs the format, hands the bytes
 * to a pluggable decoder, and on refusal returns null with a reason. The decoder is static state,
 * so each test runs inside a HeadlessHost and a new host must start without one.
 */
namespace Glintora.Engine.Tests.Rendering;

public class ImageDecodingTests
{
    private static readonly byte[] PngHead = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private static readonly byte[] JpegHead = { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10, (byte)'J', (byte)'F' };

    /// <summary>
    /// Pads a head with zeros up to the length, which must not be less than the head's or CopyTo
    /// throws.
    /// </summary>
    private static byte[] With(byte[] head, int length) { var b = new byte[length]; head.CopyTo(b, 0); return b; }

    /// <summary>
    /// Label, bytes and expected format; null as format means refused. The label is only the
    /// failure message.
    /// </summary>
    public static TheoryData<string, byte[]?, string?> Sniffs => new()
    {
        { "png", With(PngHead, 20), "png" },
        { "jpeg", With(JpegHead, 20), "jpg" },
        { "gif", System.Text.Encoding.ASCII.GetBytes("GIF89a......"), null },
        { "html", System.Text.Encoding.ASCII.GetBytes("<html><body>"), null },
        { "too short", new byte[] { 0x89, (byte)'P' }, null },
        { "nothing", null, null },
    };

    [Theory]
    [MemberData(nameof(Sniffs))]
    public void Only_png_and_jpeg_pass_the_sniff(string what, byte[]? bytes, string? format)
        => Assert.True(format == ImageDecoding.Sniff(bytes), what);

    [Fact]
    public void A_sound_picture_becomes_a_texture_and_every_refusal_says_why()
    {
        using var host = new HeadlessHost();
        // The head is a good PNG, so the missing decoder is the reason given.
        Assert.Null(ImageDecoding.Decode("p", With(PngHead, 20), out var why));
        Assert.Equal("no picture decoder in this host", why);

        string? seenFormat = null;
        // Stands for a real decoder: it notes the format it is handed and returns a 3 by 2
        // picture, whose size the texture must take over.
        ImageDecoding.Decoder = (_, f) => { seenFormat = f; return new ImageData(3, 2); };
        var texture = ImageDecoding.Decode("p", With(JpegHead, 20), out why);
        Assert.Equal((3, 2, "jpg"), (texture!.Width, texture.Height, seenFormat));
        Assert.Null(why);

        // One byte over the limit with a good head, so only the size can be the cause.
        Assert.Null(ImageDecoding.Decode("p", With(PngHead, (int)ImageDecoding.MaxBytes + 1), out why));
        Assert.Contains("cap", why);
        Assert.Null(ImageDecoding.Decode("p", new byte[20], out why));
        Assert.Contains("not a PNG or JPEG", why);

        ImageDecoding.Decoder = (_, _) => new ImageData(ImageDecoding.MaxSide + 1, 1);
        Assert.Null(ImageDecoding.Decode("p", With(PngHead, 20), out why));
        Assert.Contains("a side", why);
        // An exception from the decoder must not escape; its message ends up in the reason.
        ImageDecoding.Decoder = (_, _) => throw new InvalidDataException("bad chunk");
        Assert.Null(ImageDecoding.Decode("p", With(PngHead, 20), out why));
        Assert.Contains("bad chunk", why);
    }

    [Fact]
    public void A_host_reset_forgets_the_decoder()
    {
        // Set while the first host lives, which is disposed at the end of this statement.
        using (var host = new HeadlessHost()) ImageDecoding.Decoder = (_, _) => null;
        using var again = new HeadlessHost();
        Assert.Null(ImageDecoding.Decoder);
    }
}
