using System.Numerics;

namespace Glintora.Engine.Overlays;

/// <summary>
/// Screen-space drawing over every camera, in target pixels (origin top-left, y down): toasts,
/// modal yes/no and text-entry boxes, and immediate-mode labels, pictures and buttons. The
/// overlay sees pointer and keys before the scene: while a box is open, or while the pointer
/// is on an overlay button, nothing behind is picked and the keys stay with the overlay.
/// </summary>
public static partial class Overlay
{
    private static readonly OverlayToasts Toasts = new();
    private static readonly List<OverlayModal> Modals = new();
    private static readonly List<OverlayCommand> Commands = new();
    private static List<RectF> _buttonsNow = new(), _buttonsShown = new();

    /// <summary>Raised every frame while drawing the overlay: immediate-mode users call Label, Image and Button here.</summary>
    public static event Action? Drawing;

    // ---- toasts ----

    /// <summary>Queues a short message; messages show one at a time, in order, each for its seconds.</summary>
    public static void Toast(string text, float seconds = OverlayToasts.DefaultSeconds) => Toasts.Add(text, seconds);

    /// <summary>The message on screen now (null when none).</summary>
    public static string? CurrentToast => Toasts.Current;

    /// <summary>Messages queued behind the current one.</summary>
    public static int ToastsWaiting => Toasts.Waiting;

    // ---- modal boxes ----

    /// <summary>
    /// Asks a yes/no question. <paramref name="result"/> gets true for yes (its button or Enter),
    /// false for no (its button or Escape). Without a no label the box has one button.
    /// Boxes asked for while one is open wait their turn.
    /// </summary>
    public static void ShowDialog(string title, string message, string yes, string? no, Action<bool>? result)
        => Modals.Add(new OverlayDialog(title, message, yes, no, result, Screen.Width, Screen.Height));

    /// <summary>
    /// Asks for one line of text, starting from <paramref name="initial"/>, at most
    /// <paramref name="maxLength"/> characters (0: no limit). <paramref name="result"/> gets the
    /// text on Enter or OK, null on Escape or Cancel.
    /// </summary>
    public static void ShowTextEntry(string title, string? initial, int maxLength, Action<string?>? result)
        => Modals.Add(new OverlayTextEntry(title, initial, maxLength, result, Screen.Width, Screen.Height));

    public static bool IsDialogOpen => Modals.Count > 0;

    /// <summary>The question of the yes/no box on screen (null when none is).</summary>
    public static string? DialogMessage => Modals.Count > 0 && Modals[0] is OverlayDialog d ? d.Text : null;

    /// <summary>A box is open, or the pointer is on an overlay button.</summary>
    public static bool IsBlockingInput => Modals.Count > 0 || OnButton(ToTarget(Input.PointerPosition));

    // ---- immediate mode ----

    /// <summary>
    /// A button for this frame (call it every frame from an Update or a <see cref="Drawing"/>
    /// handler). A picture fills it when given, else a plain rounded box; the label is centred.
    /// True on the frame it is tapped: pressed and released inside it.
    /// </summary>
    public static bool Button(RectF pixelRect, Texture? texture, string? label)
    {
        _buttonsNow.Add(pixelRect);
        bool pressed = _held && pixelRect.Contains(_pressAt) && pixelRect.Contains(ToTarget(Input.PointerPosition));
        Commands.Add(new OverlayCommand(OverlayCommandKind.Button, pixelRect, texture, label, 0f, Color.White, TextAlignment.Center, pressed));
        if (Modals.Count > 0) return false;
        return _releaseFrame == Time.frameCount && pixelRect.Contains(_pressAt) && pixelRect.Contains(_releaseAt);
    }

    /// <summary>Text for this frame, from the rectangle's left (or aligned), centred down it.</summary>
    public static void Label(RectF pixelRect, string text, float size, Color color, TextAlignment alignment = TextAlignment.Left)
        => Commands.Add(new OverlayCommand(OverlayCommandKind.Label, pixelRect, null, text, size, color, alignment, false));

    /// <summary>A picture stretched over the rectangle for this frame.</summary>
    public static void Image(RectF pixelRect, Texture texture)
        => Commands.Add(new OverlayCommand(OverlayCommandKind.Image, pixelRect, texture, null, 0f, Color.White, TextAlignment.Left, false));

    /// <summary>A filled rectangle for this frame (dimming, bars).</summary>
    public static void Box(RectF pixelRect, Color color)
        => Commands.Add(new OverlayCommand(OverlayCommandKind.Box, pixelRect, null, null, 0f, color, TextAlignment.Left, false));

    // ---- drawing ----

    internal static void Draw(IGraphics g)
    {
        Toasts.Update(Time.unscaledDeltaTime);
        if (Drawing != null)
            foreach (var d in Drawing.GetInvocationList())
            {
                try { ((Action)d)(); }
                catch (Exception ex) { Log.Exception(ex, "overlay drawing"); }
            }
        foreach (var c in Commands) DrawCommand(g, c);
        Commands.Clear();
        (_buttonsShown, _buttonsNow) = (_buttonsNow, _buttonsShown);
        _buttonsNow.Clear();

        Toasts.Draw(g);
        if (Modals.Count > 0) Modals[0].Draw(g, ToTarget(Input.PointerPosition), _held && _pressOnModal ? _pressAt : null);
    }

    private static void DrawCommand(IGraphics g, in OverlayCommand c)
    {
        switch (c.Kind)
        {
            case OverlayCommandKind.Box:
                g.DrawRect(c.Rect, c.Color);
                break;
            case OverlayCommandKind.Image:
                DrawPicture(g, c.Texture!, c.Rect, c.Color);
                break;
            case OverlayCommandKind.Label:
                if (!string.IsNullOrEmpty(c.Text))
                {
                    float lineH = OverlayPainter.LineHeight(c.Size);
                    if (c.Text.Contains('\n'))
                    {
                        var lines = c.Text.Split('\n');
                        float top = c.Rect.Y + (c.Rect.Height - lines.Length * lineH) / 2f;
                        OverlayPainter.Lines(g, new RectF(c.Rect.X, top, c.Rect.Width, lines.Length * lineH), lines, c.Size, lineH, c.Color, c.Alignment);
                    }
                    else OverlayPainter.TextIn(g, c.Rect, c.Text, c.Size, c.Color, c.Alignment);
                }
                break;
            case OverlayCommandKind.Button:
                var shade = c.Pressed ? OverlayTheme.PressedShade : 1f;
                if (c.Texture != null) DrawPicture(g, c.Texture, c.Rect, OverlayPainter.Shade(Color.White, shade));
                else OverlayPainter.RoundedBox(g, c.Rect, MathF.Min(c.Rect.Height, c.Rect.Width) * 0.25f, OverlayPainter.Shade(OverlayTheme.PlainButton, shade));
                if (!string.IsNullOrEmpty(c.Text))
                    OverlayPainter.TextIn(g, c.Rect, c.Text, MathF.Max(12f, c.Rect.Height * 0.42f), OverlayTheme.ButtonText);
                break;
        }
    }

    private static void DrawPicture(IGraphics g, Texture texture, RectF r, Color tint)
        => g.DrawSprite(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height), Vector2.Zero, 0f, tint);

    internal static void Reset()
    {
        Toasts.Clear();
        Modals.Clear();
        Commands.Clear();
        _buttonsNow.Clear();
        _buttonsShown.Clear();
        Drawing = null;
        ResetInput();
    }
}
