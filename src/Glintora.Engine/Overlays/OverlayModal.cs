using System.Numerics;

namespace Glintora.Engine.Overlays;

/// <summary>
/// A box that holds all input until it is answered: the screen is dimmed, the box sits in the
/// middle and its buttons answer on a tap (press and release on the same button).
/// </summary>
internal abstract class OverlayModal
{
    protected sealed class ModalButton
    {
        public ModalButton(string label, Color color, bool positive) { Label = label; Color = color; Positive = positive; }
        public RectF Rect;
        public string Label { get; }
        public Color Color { get; }
        public bool Positive { get; }
    }

    private Action? _report;
    protected readonly List<ModalButton> Buttons = new();

    protected RectF Panel { get; set; }
    public bool IsDone { get; private set; }

    /// <summary>Ends the box; the answer is reported once it has left the screen.</summary>
    protected void Finish(Action report)
    {
        if (IsDone) return;
        IsDone = true;
        _report = report;
    }

    public void Report()
    {
        var r = _report;
        _report = null;
        if (r == null) return;
        try { r(); }
        catch (Exception ex) { Log.Exception(ex, "overlay answer"); }
    }

    public abstract void OnKeyDown(Key key);
    public virtual void OnChar(char c) { }
    protected abstract void OnButton(ModalButton button);
    protected abstract void DrawContent(IGraphics g);

    public void OnTap(Vector2 press, Vector2 release)
    {
        if (IsDone) return;
        foreach (var b in Buttons)
            if (b.Rect.Contains(press) && b.Rect.Contains(release)) { OnButton(b); return; }
    }

    /// <summary>A button's rectangle in target pixels (tests and tools aim with it).</summary>
    public RectF? ButtonRect(bool positive)
    {
        foreach (var b in Buttons) if (b.Positive == positive) return b.Rect;
        return null;
    }

    public void Draw(IGraphics g, Vector2 pointer, Vector2? heldPress)
    {
        g.DrawRect(new RectF(0, 0, g.Width, g.Height), OverlayTheme.Dim);
        OverlayPainter.FramedBox(g, Panel, OverlayTheme.Radius, OverlayTheme.Edge, OverlayTheme.Panel, OverlayTheme.PanelEdge);
        DrawContent(g);
        foreach (var b in Buttons)
        {
            bool pressed = heldPress is { } p && b.Rect.Contains(p) && b.Rect.Contains(pointer);
            var fill = pressed ? OverlayPainter.Shade(b.Color, OverlayTheme.PressedShade) : b.Color;
            OverlayPainter.RoundedBox(g, b.Rect, OverlayTheme.ButtonHeight / 2f, fill);
            OverlayPainter.TextIn(g, b.Rect, b.Label, OverlayTheme.ButtonTextSize, OverlayTheme.ButtonText);
        }
    }

    /// <summary>Lays out one or two buttons along the bottom of the box (the positive one on the right).</summary>
    protected void PlaceButtons(float top)
    {
        float inner = Panel.Width - 2 * OverlayTheme.Padding;
        float x = Panel.X + OverlayTheme.Padding;
        if (Buttons.Count == 1)
        {
            Buttons[0].Rect = new RectF(x, top, inner, OverlayTheme.ButtonHeight);
            return;
        }
        float w = (inner - OverlayTheme.ButtonGap) / 2f;
        var (left, right) = Buttons[0].Positive ? (Buttons[1], Buttons[0]) : (Buttons[0], Buttons[1]);
        left.Rect = new RectF(x, top, w, OverlayTheme.ButtonHeight);
        right.Rect = new RectF(x + w + OverlayTheme.ButtonGap, top, w, OverlayTheme.ButtonHeight);
    }

    protected static float PanelWidth(int screenWidth)
        => MathF.Min(OverlayTheme.PanelWidth, screenWidth - 2 * OverlayTheme.Margin);
}
