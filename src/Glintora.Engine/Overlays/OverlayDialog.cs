/*
 * Builds a question box with one or two buttons. The constructor wraps the texts and fixes the
 * layout once, from the screen size it is given, so drawing only reads stored rectangles. Keys and
 * button taps meet in one answer step, which hands a callback to the base class; the overlay runs
 * it after taking the box off its list.
 */
namespace Glintora.Engine.Overlays;

/// <summary>A question with a yes and (optionally) a no button; Enter answers yes, Escape no.</summary>
internal sealed class OverlayDialog : OverlayModal
{
    private readonly Action<bool>? _result;
    private readonly List<string> _title;
    private readonly List<string> _message;
    private readonly float _titleLine, _messageLine;
    private RectF _titleRect, _messageRect;

    public OverlayDialog(string? title, string? message, string? yes, string? no, Action<bool>? result, int width, int height)
    {
        _result = result;
        Text = message ?? "";
        float panelW = PanelWidth(width);
        float inner = panelW - 2 * OverlayTheme.Padding;
        _title = string.IsNullOrEmpty(title) ? new List<string>() : OverlayPainter.Wrap(title, OverlayTheme.TitleSize, inner);
        _message = string.IsNullOrEmpty(message) ? new List<string>() : OverlayPainter.Wrap(message, OverlayTheme.MessageSize, inner);
        _titleLine = OverlayPainter.LineHeight(OverlayTheme.TitleSize);
        _messageLine = OverlayPainter.LineHeight(OverlayTheme.MessageSize) * 1.1f;

        // Buttons must be added before PlaceButtons runs, as it sizes them by their count: a lone
        // one gets the full inner width.
        Buttons.Add(new ModalButton(string.IsNullOrEmpty(yes) ? "OK" : yes, OverlayTheme.Yes, positive: true));
        if (!string.IsNullOrEmpty(no)) Buttons.Add(new ModalButton(no, OverlayTheme.No, positive: false));

        float titleH = _title.Count * _titleLine;
        float messageH = _message.Count * _messageLine;
        float gap = titleH > 0 && messageH > 0 ? 20f : 0f;
        // Adds up the same heights that y steps through below, so both must change together.
        // Without a title, titleH and gap are 0 and the message starts right at the padding.
        float panelH = OverlayTheme.Padding + titleH + gap + messageH + 36f + OverlayTheme.ButtonHeight + OverlayTheme.Padding;
        Panel = new RectF((width - panelW) / 2f, (height - panelH) / 2f, panelW, panelH);
        float y = Panel.Y + OverlayTheme.Padding;
        _titleRect = new RectF(Panel.X + OverlayTheme.Padding, y, inner, titleH);
        y += titleH + gap;
        _messageRect = new RectF(Panel.X + OverlayTheme.Padding, y, inner, messageH);
        PlaceButtons(y + messageH + 36f);
    }

    /// <summary>The question as asked.</summary>
    public string Text { get; }

    /// <summary>
    /// Escape answers false even when the box has no second button.
    /// </summary>
    public override void OnKeyDown(Key key)
    {
        if (key == Key.Enter) Answer(true);
        else if (key == Key.Escape) Answer(false);
    }

    protected override void OnButton(ModalButton button) => Answer(button.Positive);

    /// <summary>
    /// The first answer wins, since Finish ignores later ones; a null callback still closes the
    /// box.
    /// </summary>
    private void Answer(bool yes) => Finish(() => _result?.Invoke(yes));

    protected override void DrawContent(IGraphics g)
    {
        OverlayPainter.Lines(g, _titleRect, _title, OverlayTheme.TitleSize, _titleLine, OverlayTheme.Title, TextAlignment.Center);
        OverlayPainter.Lines(g, _messageRect, _message, OverlayTheme.MessageSize, _messageLine, OverlayTheme.Message, TextAlignment.Center);
    }
}
