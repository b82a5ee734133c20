/*
 * Queues messages and shows them singly, driven by Update for time and Draw for the picture. Add
 * puts a message in the queue, and Next moves the front one into Current and restarts its clock.
 * Draw derives opacity from that clock alone, so it changes no timing.
 */
namespace Glintora.Engine.Overlays;

/// <summary>
/// Short messages near the bottom of the screen, one at a time in the order they came, each
/// fading in and out over its time. Real (unscaled) time, so a paused game still shows them.
/// </summary>
internal sealed class OverlayToasts
{
    public const float DefaultSeconds = 2.5f;
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.35f;
    private const int MaxWaiting = 16;

    private readonly Queue<(string text, float seconds)> _waiting = new();
    private List<string> _lines = new();
    private float _shownFor, _seconds;

    public string? Current { get; private set; }
    public int Waiting => _waiting.Count;

    public void Add(string text, float seconds)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        // Written as a negation so that NaN, as well as zero and negative times, gets the default.
        if (!(seconds > 0f)) seconds = DefaultSeconds;
        // the same message asked for again while it is still to come is shown once
        foreach (var (t, _) in _waiting) if (t == text) return;
        // When 16 are waiting, the oldest of them is dropped to make room; the message on screen
        // is not in the queue and stays.
        if (_waiting.Count >= MaxWaiting) _waiting.Dequeue();
        _waiting.Enqueue((text, seconds));
        if (Current == null) Next();
    }

    public void Update(float dt)
    {
        if (Current == null) { Next(); return; }
        _shownFor += dt;
        if (_shownFor >= _seconds) Next();
    }

    private void Next()
    {
        Current = null;
        // An empty list tells Draw that the new text still has to be wrapped.
        _lines.Clear();
        if (_waiting.Count == 0) return;
        (Current, _seconds) = _waiting.Dequeue();
        _shownFor = 0f;
        Log.Info($"Toast: {Current}");
    }

    public void Draw(IGraphics g)
    {
        if (Current == null) return;
        // The smaller ramp wins. Over 2.5 seconds, alpha reaches 1 at 0.2 and starts falling at
        // 2.15; a 0.275 second toast peaks at only 0.5, at 0.1.
        float alpha = Mathx.Clamp01(MathF.Min(_shownFor / FadeInSeconds, (_seconds - _shownFor) / FadeOutSeconds));
        if (alpha <= 0f) return;
        float maxText = g.Width * 0.86f - 2 * OverlayTheme.ToastPadding;
        // Wrapped once per message and reused on later frames, so a change of width does not
        // rewrap a toast already showing.
        if (_lines.Count == 0) _lines = OverlayPainter.Wrap(Current, OverlayTheme.ToastTextSize, maxText);
        float lineH = OverlayPainter.LineHeight(OverlayTheme.ToastTextSize);
        float textW = 0f;
        foreach (var l in _lines) textW = MathF.Max(textW, OverlayPainter.Measure(l, OverlayTheme.ToastTextSize).X);
        float w = textW + 2 * OverlayTheme.ToastPadding;
        float h = _lines.Count * lineH + 2 * OverlayTheme.ToastPadding * 0.8f;
        var box = new RectF((g.Width - w) / 2f, g.Height * OverlayTheme.ToastCentreY - h / 2f, w, h);
        var back = OverlayTheme.ToastBack;
        OverlayPainter.RoundedBox(g, box, MathF.Min(h / 2f, 36f), back.WithAlpha(back.A * alpha));
        var inner = new RectF(box.X, box.Y + OverlayTheme.ToastPadding * 0.8f, box.Width, _lines.Count * lineH);
        OverlayPainter.Lines(g, inner, _lines, OverlayTheme.ToastTextSize, lineH, OverlayTheme.ToastText.WithAlpha(alpha), TextAlignment.Center);
    }

    public void Clear()
    {
        _waiting.Clear();
        Current = null;
        _lines.Clear();
    }
}
