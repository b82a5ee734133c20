using System.Numerics;

namespace Glintora.Engine.Inputs;

/// <summary>
/// Pointer and keyboard state of the current frame. The left mouse button stands for touch 0.
/// Positions are screen pixels of the render target, origin bottom-left, y up.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Held = new();
    private static readonly HashSet<Key> Down = new();
    private static readonly HashSet<Key> Up = new();
    private static readonly bool[] Buttons = new bool[3];
    private static readonly bool[] ButtonsDown = new bool[3];
    private static readonly bool[] ButtonsUp = new bool[3];
    private static readonly System.Text.StringBuilder Typed = new();
    private static readonly List<InputEvent> Events = new();
    private static Vector2 _lastFramePosition;
    private static bool _touchBeganThisFrame, _touchEndedThisFrame;
    private static bool _overlayPress;   // the overlay took the current press; its release goes there too

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame (up is positive); 0 when the overlay has a box open.</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public static string InputString { get; private set; } = "";

    public static bool GetKey(Key k) => Held.Contains(k);
    public static bool GetKeyDown(Key k) => Down.Contains(k);
    public static bool GetKeyUp(Key k) => Up.Contains(k);
    public static bool AnyKeyDown => Down.Count > 0 || ButtonsDown[0];

    public static bool GetMouseButton(int b) => b is >= 0 and < 3 && Buttons[b];
    public static bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && ButtonsDown[b];
    public static bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && ButtonsUp[b];

    /// <summary>Multi-touch is off for the whole app on a desktop: at most one touch.</summary>
    public static int TouchCount => Buttons[0] || _touchEndedThisFrame ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var delta = PointerPosition - _lastFramePosition;
        var phase = _touchBeganThisFrame ? TouchPhase.Began
            : _touchEndedThisFrame ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, delta, phase);
    }

    /// <summary>Raised when the window's close button is pressed; when nobody handles it the app quits.</summary>
    public static event Action? QuitRequested;

    /// <summary>Step 2 of the frame: takes the host's events and updates the state and the pointer hooks.</summary>
    internal static void BeginFrame(IInput? source)
    {
        _lastFramePosition = PointerPosition;
        Down.Clear();
        Up.Clear();
        Array.Clear(ButtonsDown);
        Array.Clear(ButtonsUp);
        _touchBeganThisFrame = _touchEndedThisFrame = false;
        Typed.Clear();
        ScrollDelta = 0f;
        Events.Clear();
        source?.Poll(Events);

        foreach (var e in Events)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    PointerDispatch.Move(e.Position);
                    break;
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position;
                    if (e.Button == 0)
                    {
                        _overlayPress = Overlay.TakePress(e.Position);
                        if (_overlayPress) break;
                    }
                    if (e.Button is >= 0 and < 3)
                    {
                        Buttons[e.Button] = true;
                        ButtonsDown[e.Button] = true;
                    }
                    if (e.Button == 0) { _touchBeganThisFrame = true; PointerDispatch.Press(e.Position); }
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    if (e.Button == 0 && _overlayPress)
                    {
                        _overlayPress = false;
                        Overlay.TakeRelease(e.Position);
                        break;
                    }
                    if (e.Button is >= 0 and < 3)
                    {
                        Buttons[e.Button] = false;
                        ButtonsUp[e.Button] = true;
                    }
                    if (e.Button == 0) { _touchEndedThisFrame = true; PointerDispatch.Release(e.Position); }
                    break;
                case InputEventKind.KeyDown:
                    if (Overlay.TakeKey(e.Key)) break;
                    if (Held.Add(e.Key)) Down.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (Overlay.TakeKeyUp(e.Key)) break;
                    Held.Remove(e.Key);
                    Up.Add(e.Key);
                    break;
                case InputEventKind.Char:
                    if (Overlay.TakeChar(e.Char)) break;
                    Typed.Append(e.Char);
                    break;
                case InputEventKind.Scroll:
                    if (!Overlay.Covers(PointerPosition)) ScrollDelta += e.Position.Y;
                    break;
                case InputEventKind.QuitRequested:
                    if (QuitRequested == null) Application.Quit();
                    else
                        try { QuitRequested.Invoke(); }
                        catch (Exception ex) { Log.Exception(ex, "quit request"); }
                    break;
            }
        }
        InputString = Typed.ToString();
        // objects move under a still pointer too: re-pick once a frame
        PointerDispatch.Refresh(PointerPosition);
    }

    internal static void Reset()
    {
        Held.Clear(); Down.Clear(); Up.Clear();
        Array.Clear(Buttons); Array.Clear(ButtonsDown); Array.Clear(ButtonsUp);
        PointerPosition = _lastFramePosition = Vector2.Zero;
        _overlayPress = false;
        InputString = "";
        ScrollDelta = 0f;
        QuitRequested = null;
        PointerDispatch.Reset();
    }
}
