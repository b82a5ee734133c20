/*
 * Edits one line of text in a modal box and reports it once. Typed characters and key presses
 * arrive through separate calls: the first only append, the second delete or answer. Editing
 * happens at the end of the text, so there is no cursor position to keep. Layout is fixed in the
 * constructor, while text width, alignment and caret are worked out afresh on each draw.
 */
using System.Text;

namespace Glintora.Engine.Overlays;

/// <summary>
/// A one-line text box: typed characters go in (up to the length limit), Backspace takes the
/// last one out, Enter or the OK button answers the text, Escape or Cancel answers null.
/// </summary>
internal sealed class OverlayTextEntry : OverlayModal
{
    private const int UnlimitedCap = 256;   // characters, when no limit is given
    private const float CaretBlinkSeconds = 0.5f;

    private readonly Action<string?>? _result;
    private readonly List<string> _title;
    private readonly float _titleLine;
    private readonly int _maxLength;
    private readonly StringBuilder _text = new();
    private RectF _titleRect, _field;

    public OverlayTextEntry(string? title, string? initial, int maxLength, Action<string?>? result, int width, int height)
    {
        _result = result;
        // Zero or a negative limit becomes UnlimitedCap, so the length stays bounded.
        _maxLength = maxLength > 0 ? maxLength : UnlimitedCap;
        // The starting text passes the same filter as typing: "ab\ncd" with a limit of 3 becomes
        // "abc".
        foreach (var c in initial ?? "") if (Accepts(c) && _text.Length < _maxLength) _text.Append(c);

        float panelW = PanelWidth(width);
        float inner = panelW - 2 * OverlayTheme.Padding;
        _title = string.IsNullOrEmpty(title) ? new List<string>() : OverlayPainter.Wrap(title, OverlayTheme.TitleSize, inner);
        _titleLine = OverlayPainter.LineHeight(OverlayTheme.TitleSize);
        Buttons.Add(new ModalButton("Cancel", OverlayTheme.No, positive: false));
        Buttons.Add(new ModalButton("OK", OverlayTheme.Yes, positive: true));

        float titleH = _title.Count * _titleLine;
        float panelH = OverlayTheme.Padding + titleH + 24f + OverlayTheme.FieldHeight + 36f + OverlayTheme.ButtonHeight + OverlayTheme.Padding;
        Panel = new RectF((width - panelW) / 2f, (height - panelH) / 2f, panelW, panelH);
        float y = Panel.Y + OverlayTheme.Padding;
        _titleRect = new RectF(Panel.X + OverlayTheme.Padding, y, inner, titleH);
        y += titleH + 24f;
        _field = new RectF(Panel.X + OverlayTheme.Padding, y, inner, OverlayTheme.FieldHeight);
        PlaceButtons(y + OverlayTheme.FieldHeight + 36f);
    }

    public string Text => _text.ToString();

    /// <summary>
    /// Keeps Enter, Backspace or Tab from entering the text when they also arrive as characters.
    /// </summary>
    private static bool Accepts(char c) => !char.IsControl(c);

    public override void OnChar(char c)
    {
        if (IsDone || !Accepts(c) || _text.Length >= _maxLength) return;
        // half of a pair that no longer fits would leave a broken character
        if (char.IsHighSurrogate(c) && _text.Length + 1 >= _maxLength) return;
        _text.Append(c);
    }

    public override void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                if (_text.Length == 0) break;
                // A character stored as a surrogate pair goes in one step: "a" plus an emoji has
                // length 3 and drops to 1. The length test guards the look at the second last
                // unit.
                int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
                _text.Length -= cut;
                break;
            case Key.Enter: Answer(true); break;
            case Key.Escape: Answer(false); break;
        }
    }

    protected override void OnButton(ModalButton button) => Answer(button.Positive);

    private void Answer(bool ok)
    {
        // The text is copied now because the callback runs later, once the box has been removed.
        string? answer = ok ? _text.ToString() : null;
        Finish(() => _result?.Invoke(answer));
    }

    protected override void DrawContent(IGraphics g)
    {
        OverlayPainter.Lines(g, _titleRect, _title, OverlayTheme.TitleSize, _titleLine, OverlayTheme.Title, TextAlignment.Center);
        OverlayPainter.RoundedBox(g, _field, 16f, OverlayTheme.Field);
        var inside = new RectF(_field.X + 20f, _field.Y, _field.Width - 40f, _field.Height);
        string shown = _text.ToString();
        // With 300 pixels inside and a text 340 wide, right alignment starts it 40 pixels left of
        // the field, where the clip hides it.
        float w = OverlayPainter.Measure(shown, OverlayTheme.FieldTextSize).X;
        // a long entry shows its end, where the typing happens
        var align = w > inside.Width ? TextAlignment.Right : TextAlignment.Left;
        g.SetClip(new RectInt((int)inside.X, (int)inside.Y, (int)inside.Width, (int)inside.Height));
        OverlayPainter.TextIn(g, inside, shown, OverlayTheme.FieldTextSize, OverlayTheme.FieldText, align);
        // The clip must end here: the caret may sit just past the inner edge, and the base class
        // draws the buttons next.
        g.SetClip(null);
        // Even half-seconds show the caret, odd ones hide it: at 1.2 s, 1.2 / 0.5 truncates to 2,
        // so it shows.
        if (((int)(Time.unscaledTime / CaretBlinkSeconds) & 1) == 0)
        {
            // The caret follows the text by 3 pixels and stops at the right edge once the text
            // fills the field.
            float caretX = MathF.Min(inside.X + w + 3f, inside.XMax);
            float h = OverlayTheme.FieldTextSize * 1.1f;
            g.DrawRect(new RectF(caretX, inside.Y + (inside.Height - h) / 2f, 3f, h), OverlayTheme.FieldText);
        }
    }
}
