/*
 * Checks the picture on the exit page, which starts with its own default look and swaps it for a
 * promotion picture named in the configuration. Page puts the link and picture address into the
 * "allcommon" resource, boots the world and builds the image; the tests then wait for Download to
 * become null and inspect the sprite, or press the image and inspect what was opened. A
 * LoopbackServer plays the picture's host, and ImageDecoding.Decoder is replaced so that no real
 * picture is needed.
 */
using System.Numerics;
using static Glintora.Testing.LoopbackServer;

namespace Glintora.Game.Tests.Promo;

public class ExitPageImageTests
{
    /// <summary>
    /// Only the start looks like a PNG file; there is no picture behind it. The test that serves
    /// these bytes gets its image from the replaced decoder.
    /// </summary>
    private static readonly byte[] Png = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4 };

    /// <summary>
    /// The resource has to be added before Boot, which reads the configuration. Both values go into
    /// the XML attributes as they are, so a quote or an ampersand in them would break the document.
    /// </summary>
    private static ExitPageImage Page(PluginWorld w, string link, string img)
    {
        Resources.Add("allcommon", ConfigXml.Doc(exit: $"<exitpopupimg linkto=\"{link}\" img=\"{img}\" />"));
        w.Boot();
        var image = ExitPageImageBuilder.Create(null, Vector3.Zero, 4f, 3f, Sorts.Title);
        w.Host.Step(2);
        return image;
    }

    [Fact]
    public void The_promotion_picture_replaces_the_pages_own_once_it_has_arrived()
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/exit.png", new Reply(200, Png));
        // The decoder ignores the bytes and gives 8 by 6, a size by which the promotion's texture
        // is recognised below.
        ImageDecoding.Decoder = (_, _) => new ImageData(8, 6);
        var image = Page(w, "https://example.com/game", server.Url("/exit.png"));
        Assert.Same(image, ExitPageImage.obj);
        // Download goes back to null on success and on failure alike, so it only says that the
        // fetch is over; the texture and defaultLook tell how it ended.
        Assert.True(w.StepUntil(() => image.Download == null));
        var renderer = image.GetComponent<SpriteRenderer>()!;
        Assert.Equal((8, 6), (renderer.MainTexture!.Width, renderer.MainTexture.Height));
        Assert.False(image.defaultLook!.ActiveSelf);
        Assert.Equal("https://example.com/game", ExitPageImage.linkToTryMe);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("")]
    public void A_failed_picture_keeps_the_one_shown(string body)
    {
        using var w = new PluginWorld();
        using var server = new LoopbackServer();
        server.On("/exit.png", Reply.Text(body));
        // This decoder would accept any bytes, so the bad body has to be refused without its help.
        ImageDecoding.Decoder = (_, _) => new ImageData(8, 6);
        var image = Page(w, "https://example.com/game", server.Url("/exit.png"));
        var before = image.GetComponent<SpriteRenderer>()!.MainTexture;
        Assert.True(w.StepUntil(() => image.Download == null));
        Assert.Same(before, image.GetComponent<SpriteRenderer>()!.MainTexture);
        Assert.True(image.defaultLook!.ActiveSelf);
    }

    /// <summary>
    /// A web link opens. A two-character, empty or script link does nothing and shows nothing,
    /// while a store link opens nothing but tells the player why.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", "https://example.com/game", null)]
    [InlineData("ab", null, null)]
    [InlineData("", null, null)]
    [InlineData("javascript:alert(1)", null, null)]
    [InlineData("market://details?id=com.brolvanworks.alpha", null, PluginLinks.NotAvailable)]
    public void A_press_opens_the_link_only_through_the_guarded_opener(string link, string? opened, string? toast)
    {
        using var w = new PluginWorld();
        var image = Page(w, link, "");
        image.OnPointerDown();
        w.Host.Step(2);
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, Application.OpenedUrls);
        Assert.Equal(toast, Overlay.CurrentToast);
    }

    [Fact]
    public void The_pages_own_picture_is_drawn_before_any_promotion_on_the_layer_its_camera_sees()
    {
        using var w = new PluginWorld();
        w.Boot();
        var image = ExitPageImageBuilder.Create(null, Vector3.Zero, 4f, 3f, Sorts.Title, objectLayer: 7);
        w.Host.Step(2);
        Assert.True(image.defaultLook!.ActiveSelf);
        Assert.NotNull(image.GetComponent<BoxCollider2D>());
        Assert.Equal(ExitPageImageBuilder.Farewell, image.GetComponentInChildren<TextMesh>()!.Text);
        // The picture and its text are separate renderers, and one left on another layer would be
        // missing from the camera's view, so all of them are compared.
        Assert.All(image.GetComponentsInChildren<Renderer>(), r => Assert.Equal(7, r.GameObject.Layer));
    }
}
