/*
 * Keeps scripted input events in first-in, first-out order until Input.BeginFrame polls them as
 * its source. A press and a release queued together therefore reach the same frame, press first.
 */
using System.Numerics;

namespace Glintora.Engine.Hosting;

/// <summary>Input that tests inject; every queued event is delivered on the next frame.</summary>
public sealed class ScriptedInput : IInput
{
    private readonly Queue<InputEvent> _queue = new();

    public void Enqueue(InputEvent e) => _queue.Enqueue(e);

    public void PointerDown(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.PointerDown, screen));
    public void PointerUp(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.PointerUp, screen));
    public void PointerMove(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.PointerMove, screen));
    public void KeyDown(Key k) => Enqueue(new InputEvent(InputEventKind.KeyDown, Key: k));
    public void KeyUp(Key k) => Enqueue(new InputEvent(InputEventKind.KeyUp, Key: k));
    /// <summary>
    /// One Char event per UTF-16 unit and no key events, so the text reaches Input.InputString but
    /// not GetKeyDown.
    /// </summary>
    public void Type(string text) { foreach (var ch in text) Enqueue(new InputEvent(InputEventKind.Char, Char: ch)); }
    /// <summary>
    /// The notches travel in Y because Input.BeginFrame adds Position.Y to ScrollDelta.
    /// </summary>
    public void Scroll(float notches) => Enqueue(new InputEvent(InputEventKind.Scroll, new Vector2(0f, notches)));
    public void RequestQuit() => Enqueue(new InputEvent(InputEventKind.QuitRequested));

    public void Poll(List<InputEvent> into)
    {
        while (_queue.Count > 0) into.Add(_queue.Dequeue());
    }
}
