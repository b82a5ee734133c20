/*
 * Checks how a TextMesh turns its text, anchor, alignment and transform into draw calls, and that
 * its own measurements agree with them. The Text helper makes a labelled object with fixed font
 * settings, and CaptureGraphics records one call per line of text, plus further calls for an
 * outline. In a call, Position is the anchor's place on the target and Origin is the offset from
 * the line's top-left corner to that anchor, both in pixels with y growing downward.
 */
using System.Numerics;
using static Glintora.Engine.Tests.Rendering.RenderTestKit;

namespace Glintora.Engine.Tests.Rendering;

public class TextMeshTests
{
    /// <summary>
    /// The fixed sizes give letters 0.5 world units high, which is 50 px under a camera of size
    /// 6.4; the pixel numbers in the tests depend on this.
    /// </summary>
    private static TextMesh Text(string text, float x = 0, float y = 0, TextAnchor anchor = TextAnchor.UpperLeft,
        TextAlignment alignment = TextAlignment.Left)
    {
        var go = new GameObject("label");
        go.Transform.Position = new Vector3(x, y, 0);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = 0.1f;
        t.FontSize = 50;
        t.Anchor = anchor;
        t.Alignment = alignment;
        return t;
    }

    [Fact]
    public void Letter_size_follows_character_size_font_size_scale_and_the_camera()
    {
        using var host = new HeadlessHost();
        Camera(size: 6.4f);   // 100 px per unit
        var t = Text("abcd", 1, 1);
        // Four glyphs of 0.55 * 0.5 make a width of 1.1, and one line of 1.15 * 0.5 makes a height
        // of 0.575.
        Assert.Equal(0.5f, t.LetterSize, 5);
        // measured with the host's estimate: 0.55 of a letter per glyph, 1.15 per line
        Near(new Vector2(1.1f, 0.575f), t.MeasuredSize, 1e-4f);
        var call = new CaptureGraphics().Render().Texts.Single();
        Assert.Equal(50f, call.Size.Y, 3);
        Near(new Vector2(460, 540), call.Position);

        t.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(100f, new CaptureGraphics().Render().Texts.Single().Size.Y, 3);
        Near(new Vector2(2.2f, 1.15f), t.MeasuredSize, 1e-4f);

        Camera(size: 3.2f, depth: 1);   // a closer camera draws it twice as large
        // The first camera still draws the text too, so Last picks the call of the second one,
        // which has the higher depth. Half the camera size means 200 px per unit, and the scaled
        // letter is 1 unit high.
        Assert.Equal(200f, new CaptureGraphics().Render().Texts.Last().Size.Y, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    public void The_anchor_point_of_the_block_sits_on_the_object_and_bounds_agree(TextAnchor anchor, float fx, float fy)
    {
        using var host = new HeadlessHost();
        Camera();
        var t = Text("abcd", anchor: anchor);
        var call = new CaptureGraphics().Render().Texts.Single();
        // block of 110 x 57.5 px; its top-left is drawn at position - origin
        Near(new Vector2(fx * 110f, fy * 57.5f), call.Origin);
        Near(new Vector2(360, 640), call.Position);
        var b = t.Bounds;
        Assert.Equal(-fx * 1.1f, b.X, 4);
        // Bounds are in world units with y up and Y is the lower edge: an upper anchor puts it at
        // -0.575, a lower one at 0.
        Assert.Equal(fy * 0.575f - 0.575f, b.Y, 4);
        Assert.Equal(1.1f, b.Width, 4);
    }

    [Fact]
    public void Lines_are_aligned_inside_the_block_and_the_outline_is_drawn_first_around_them()
    {
        using var host = new HeadlessHost();
        Camera();
        var t = Text("abcd\nab", anchor: TextAnchor.MiddleCenter, alignment: TextAlignment.Center);
        t.LineSpacing = 2f;
        t.OutlineColor = Color.Black.WithAlpha(0.5f);
        t.OutlineWidth = 0.02f;
        t.Color = Color.White.WithAlpha(0.8f);
        var texts = new CaptureGraphics().Render().Texts.ToList();
        // Two lines, each drawn eight times for the outline and once for the text itself, make 18
        // calls.
        Assert.Equal(18, texts.Count);
        var outline = texts.Take(16).ToList();
        // The text's alpha fades the outline as well: 0.5 * 0.8 = 0.4.
        Assert.All(outline, c => Assert.Equal(0.4f, c.Tint.A, 4));
        Assert.Equal(8, outline.Count(c => c.What == "ab"));
        // The width of 0.02 units is 2 px here. A diagonal copy moves by the full 2 px on both
        // axes, a sideways one on x alone.
        Assert.Contains(outline, c => c.Position == new Vector2(362, 642));
        Assert.Contains(outline, c => c.Position == new Vector2(358, 640));

        var (first, second) = (texts[16], texts[17]);
        Assert.Equal("abcd", first.What);
        Assert.Equal(0.8f, first.Tint.A, 4);
        // block 110 px wide and 57.5 * (1 + 2) px tall, anchored at its middle
        float blockH = 57.5f * 3f;
        Near(new Vector2(55f, blockH / 2f), first.Origin);
        // the short line (55 px) is centred and one doubled line step lower
        Near(new Vector2(55f - 27.5f, blockH / 2f - 115f), second.Origin);
    }

    [Fact]
    public void Text_turns_with_its_object_about_the_anchor()
    {
        using var host = new HeadlessHost();
        Camera();
        var t = Text("abc", anchor: TextAnchor.MiddleCenter);
        t.Transform.LocalRotation = 30;
        var call = new CaptureGraphics().Render().Texts.Single();
        Assert.Equal(-30f, call.Rotation, 3);
        // The position stays put because the turn is about the anchor, so a rotated label needs no
        // corrected position.
        Near(new Vector2(360, 640), call.Position);
    }
}
