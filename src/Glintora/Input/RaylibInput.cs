using System.Numerics;
using Raylib_cs;

namespace Glintora;

/// <summary>
/// Turns raylib's per-frame mouse, keyboard and window state into engine input events. The
/// mouse is mapped through the letterbox into engine screen coordinates (origin bottom-left).
/// </summary>
public sealed class RaylibInput : IInput
{
    private static readonly (MouseButton Button, int Index)[] Buttons =
    {
        (MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2),
    };

    private readonly Func<Letterbox> _letterbox;
    private Vector2? _lastPointer;
    private bool _closeWasRequested;
    private readonly HashSet<Key> _pressed = new();

    public RaylibInput(Func<Letterbox> letterbox) => _letterbox = letterbox;

    public void Poll(List<InputEvent> into)
    {
        PollPointer(into);
        PollKeys(into);
        PollChars(into);

        // the close button asks the game; raise it once per press, not every frame it stays set
        bool close = Raylib.WindowShouldClose();
        if (close && !_closeWasRequested) into.Add(new InputEvent(InputEventKind.QuitRequested));
        _closeWasRequested = close;
    }

    private void PollPointer(List<InputEvent> into)
    {
        var box = _letterbox();
        if (box.IsEmpty) return;
        // re-mapped every frame: a resize moves the target under a still cursor
        var p = box.WindowToEngine(Raylib.GetMousePosition());
        if (_lastPointer != p) into.Add(new InputEvent(InputEventKind.PointerMove, p));
        _lastPointer = p;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) into.Add(new InputEvent(InputEventKind.Scroll, new Vector2(0f, wheel)));
        foreach (var (button, index) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(button)) into.Add(new InputEvent(InputEventKind.PointerDown, p, index));
            if (Raylib.IsMouseButtonReleased(button)) into.Add(new InputEvent(InputEventKind.PointerUp, p, index));
        }
    }

    private void PollKeys(List<InputEvent> into)
    {
        // raylib's press queue also holds keys pressed and let go within one frame, which its
        // per-frame key state misses
        _pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromRaylib(code);
            if (key != Key.None && _pressed.Add(key)) into.Add(new InputEvent(InputEventKind.KeyDown, Key: key));
        }
        foreach (var (key, rl) in KeyMap.Pairs)
        {
            if (!_pressed.Contains(key) && Raylib.IsKeyPressed(rl)) into.Add(new InputEvent(InputEventKind.KeyDown, Key: key));
            bool releasedWithinFrame = _pressed.Contains(key) && Raylib.IsKeyUp(rl);
            if (Raylib.IsKeyReleased(rl) || releasedWithinFrame) into.Add(new InputEvent(InputEventKind.KeyUp, Key: key));
        }
    }

    private static void PollChars(List<InputEvent> into)
    {
        for (int cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
        {
            if (cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF || char.IsControl((char)Math.Min(cp, 0xFFFF))) continue;
            foreach (char ch in char.ConvertFromUtf32(cp)) into.Add(new InputEvent(InputEventKind.Char, Char: ch));
        }
    }
}
