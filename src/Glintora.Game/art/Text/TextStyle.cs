
namespace Glintora.Game.art.Text;

/// <summary>
/// How a kind of text looks: the font, the size (height of a line in world units; one unit is 100
/// design pixels), the fill colour and an outline drawn round every glyph for legibility on busy
/// backgrounds, plus an optional drop shadow. Plain data for the text renderer.
/// </summary>
public sealed record TextStyle(
    string Name,
    FontAsset Font,
    float Size,
    Color Colour,
    Color OutlineColour,
    float OutlineWidth,
    Color ShadowColour,
    float ShadowOffset)
{
    /// <summary>The size in design pixels (720-pixel-wide target).</summary>
    public float SizePixels => Size * 100f;

    /// <summary>The outline width in design pixels.</summary>
    public float OutlinePixels => OutlineWidth * 100f;

    /// <summary>The same style at another size (outline and shadow scale with it).</summary>
    public TextStyle WithSize(float size)
    {
        float k = Size > 0f ? size / Size : 1f;
        return this with { Size = size, OutlineWidth = OutlineWidth * k, ShadowOffset = ShadowOffset * k };
    }

    public TextStyle WithColour(Color colour) => this with { Colour = colour };

    /// <summary>Sets a text mesh's font, letter size, colour and outline to this style.</summary>
    public void ApplyTo(TextMesh text)
    {
        text.Font = Font;
        text.FontSize = TextMesh.DefaultFontSize;
        text.CharacterSize = Size;
        text.Color = Colour;
        text.OutlineColor = OutlineWidth > 0f && OutlineColour.A > 0f ? OutlineColour : null;
        text.OutlineWidth = OutlineWidth;
    }
}
