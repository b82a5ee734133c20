using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// Text drawn in the world. Its letter size is <see cref="CharacterSize"/> × <see cref="FontSize"/>
/// / 10 world units (CharacterSize 0.1 at FontSize 50 gives 0.5 units), times the object's world
/// y scale; so it grows and shrinks with the camera like any sprite. Lines are split at '\n',
/// lined up by <see cref="Alignment"/>, and the block is placed so that its <see cref="Anchor"/>
/// point sits at the object's position. An outline colour draws the text eight times around
/// itself first, for legibility over busy pictures.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Font size taken when <see cref="FontSize"/> is 0 or less.</summary>
    public const int DefaultFontSize = 10;

    private const float ReferencePixels = 100f;   // measuring size; widths scale linearly from it
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private string _text = "";
    private FontAsset? _font;

    // layout measured at the reference size, redone when the text, font or backend changes
    private bool _layoutValid;
    private object? _measuredWith;
    private string[] _lines = Array.Empty<string>();
    private float[] _lineWidths = Array.Empty<float>();
    private float _lineHeight;

    public string Text
    {
        get => _text;
        set { value ??= ""; if (value == _text) return; _text = value; _layoutValid = false; }
    }

    /// <summary>World units per letter at font size 10 (see the class notes).</summary>
    public float CharacterSize { get; set; } = 1f;

    public int FontSize { get; set; } = DefaultFontSize;

    /// <summary>The font; null is the game's default font.</summary>
    public FontAsset? Font
    {
        get => _font;
        set { if (value == _font) return; _font = value; _layoutValid = false; }
    }

    private FontAsset DrawFont => _font ?? FontAsset.Default;

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Multiplies the distance from one line to the next.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When set, an outline of this colour (its alpha times the text's) is drawn around the letters.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in world units at scale 1.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    /// <summary>Letter size in world units at scale 1.</summary>
    public float LetterSize => CharacterSize * (FontSize > 0 ? FontSize : DefaultFontSize) / 10f;

    /// <summary>Size of the text block in world units at scale 1.</summary>
    public Vector2 LocalSize
    {
        get
        {
            EnsureLayout();
            float k = LetterSize / ReferencePixels;
            return new Vector2(MaxLineWidth() * k, BlockHeight(_lineHeight) * k);
        }
    }

    /// <summary>Size of the text block in world units, with the object's scale.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            var s = LocalSize;
            var scale = Transform.LossyScale;
            return new Vector2(s.X * MathF.Abs(scale.X), s.Y * MathF.Abs(scale.Y));
        }
    }

    public override RectF Bounds
    {
        get
        {
            var t = Transform;
            var p = t.Position;
            if (_text.Length == 0) return new RectF(p.X, p.Y, 0, 0);
            var size = MeasuredSize;
            var (ax, ay) = AnchorFractions(Anchor);
            // block extents around the anchor point, y up
            float x0 = -ax * size.X, x1 = (1f - ax) * size.X;
            float y1 = ay * size.Y, y0 = y1 - size.Y;
            return Geometry.RotatedBounds(p.X, p.Y, t.Rotation, x0, y0, x1, y1);
        }
    }

    /// <summary>Fractions of the block's width and height (from its top-left) where the anchor lies.</summary>
    private static (float x, float y) AnchorFractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    private void EnsureLayout()
    {
        var backend = (object?)Runtime.Graphics;
        if (_layoutValid && ReferenceEquals(backend, _measuredWith)) return;
        _measuredWith = backend;
        _layoutValid = true;
        _lines = _text.Length == 0 ? Array.Empty<string>() : _text.Replace("\r\n", "\n").Split('\n');
        _lineWidths = new float[_lines.Length];
        for (int i = 0; i < _lines.Length; i++)
            _lineWidths[i] = _lines[i].Length == 0 ? 0f : TextMeasure.Measure(DrawFont, _lines[i], ReferencePixels).X;
        _lineHeight = TextMeasure.Measure(DrawFont, "Ag", ReferencePixels).Y;
    }

    private float MaxLineWidth()
    {
        float w = 0f;
        foreach (var lw in _lineWidths) if (lw > w) w = lw;
        return w;
    }

    private float BlockHeight(float lineHeight)
        => _lines.Length == 0 ? 0f : lineHeight * (1f + (_lines.Length - 1) * LineSpacing);

    internal override void Draw(IGraphics graphics, in ViewMapping view)
    {
        var tint = Color;
        if (_text.Length == 0 || tint.A <= 0f) return;
        EnsureLayout();
        var t = Transform;
        var scale = t.LossyScale;
        float px = LetterSize * MathF.Abs(scale.Y) * view.PixelsPerUnitY;
        if (px < 0.5f) return;

        float k = px / ReferencePixels;
        float blockW = MaxLineWidth() * k;
        float lineH = _lineHeight * k;
        float blockH = BlockHeight(lineH);
        float advance = lineH * LineSpacing;
        var (fx, fy) = AnchorFractions(Anchor);
        float anchorX = fx * blockW, anchorY = fy * blockH;

        var p = t.Position;
        var at = view.ToTarget(p.X, p.Y);
        float rotation = Geometry.ToTargetRotation(t.Rotation);

        if (OutlineColor is { } outline && OutlineWidth > 0f)
        {
            float o = OutlineWidth * MathF.Abs(scale.Y) * view.PixelsPerUnitY;
            if (o >= 0.5f)
            {
                var oc = outline.WithAlpha(outline.A * tint.A);
                foreach (var d in OutlineDirections) DrawLines(graphics, at + d * o, anchorX, anchorY, blockW, advance, k, px, rotation, oc);
            }
        }
        DrawLines(graphics, at, anchorX, anchorY, blockW, advance, k, px, rotation, tint);
    }

    private void DrawLines(IGraphics graphics, Vector2 at, float anchorX, float anchorY, float blockW, float advance,
        float k, float px, float rotation, Color color)
    {
        for (int i = 0; i < _lines.Length; i++)
        {
            if (_lines[i].Length == 0) continue;
            float w = _lineWidths[i] * k;
            float left = Alignment switch
            {
                TextAlignment.Center => (blockW - w) / 2f,
                TextAlignment.Right => blockW - w,
                _ => 0f,
            };
            // every line turns about the block's anchor, so a rotated block stays in one piece
            var origin = new Vector2(anchorX - left, anchorY - i * advance);
            graphics.DrawText(DrawFont, _lines[i], at, origin, rotation, px, color);
        }
    }

    protected internal override void OnCloned(Component source)
    {
        // the copy measures for itself (the arrays would otherwise be copies of a stale layout)
        _layoutValid = false;
    }
}
